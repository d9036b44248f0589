/*
 * Measures the fully built board at level 50: its draw calls, its log output, its memory use and
 * the width of its meshes. The constructor sets things up in a fixed order, with materials and
 * camera before the board, then the snakes, then one frame so that the new components have
 * started. Each test gets a board of its own.
 */
using Coilvane.CameraSystem;
using Coilvane.SnakeSystem;
using Coilvane.Stage;

namespace Coilvane.Tests;

/// <summary>The board as the game scene sets it up, with a level of the largest size.</summary>
public sealed class GameBoardTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly SceneObject controller;

    public GameBoardTests()
    {
        BoardMaterials.Provide();
        var camera = BoardSetup.AddCamera();
        (camera.Transform.Position, camera.OrthographicSize) = (new Vector3(45, 20, 45), 100);
        controller = new SceneObject("Controller");
        Wiring.Run(() => BoardSetup.AddBoard(controller));
        controller.Add<CameraController>();
        controller.Get<SnakeGenerator>()!.GenerateSnakes(controller.Get<LevelLoader>()!.LoadLevel(50)!);
        run.Frames();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void It_takes_few_draw_calls_whatever_its_snakes_are_doing()
    {
        var heads = World.FindAll<SnakeEyeAnimator>();
        // Stunned, blinking and scaled heads are mixed, since differing states are what could
        // split a batch. The lower bound on instances below keeps an empty picture from passing.
        foreach (var (index, eyes) in heads.Index())
        {
            (index % 3 == 0 ? (Action)eyes.StartStunEffect : eyes.TriggerBlink)();
            eyes.Transform.LocalScale *= index == 0 ? 1.17f : 1;
        }

        run.Frames(5);
        Assert.InRange(run.Runtime.DrawList.Instances.Length, 4000, 8000);
        Assert.InRange(run.Runtime.DrawList.Batches.Length, 1, 32);
    }

    [Fact]
    public void It_is_built_without_a_warning_or_a_line_for_each_piece()
    {
        // The reference lines miss their toggle here, since this board has no heads-up display.
        Assert.DoesNotContain(run.Lines, line => line.Level == LogLevel.Warning && !line.Text.StartsWith("ReferenceLineManager"));
        // The board has thousands of pieces, so a line for each would break the upper bound.
        Assert.InRange(run.Lines.Count, 1, 200);
    }

    [Fact]
    public void Idling_and_blinking_allocate_nothing_once_every_snake_has_blinked()
    {
        run.FrameRate = 10;
        // Each snake blinks once before the measurement, so that whatever is allocated on a first
        // blink is not counted.
        World.FindAll<SnakeEyeAnimator>().ForEach(eyes => eyes.TriggerBlink());
        run.Seconds(1);

        Assert.Equal(0, run.BytesAllocatedIn(seconds: 8));
    }

    [Fact]
    public void Every_mesh_that_becomes_a_collider_keeps_out_of_the_next_lane()
    {
        var halfCell = controller.Get<GridSystem>()!.CellSize / 2;
        var pieces = controller.Get<SnakeGenerator>()!.GetGeneratedSnakes().SelectMany(snake => snake.spheres);
        // Half the mesh width times the length of its world X axis gives the real half width. With
        // cells of 5 it must lie between 1.25 and 2.5.
        Assert.All(pieces.Select(piece => piece.Children[0].Get<MeshRenderer>()!), mesh =>
            Assert.InRange(mesh.Mesh.Bounds.Extents.X * mesh.Transform.LocalToWorld.X.Length(), halfCell / 2, halfCell));
    }
}
