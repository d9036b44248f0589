/*
 * Puts a grid, a snake builder and a dot manager on one scene object, so that tests can build
 * snakes and place cells without loading a level. The constructor supplies materials and templates
 * before it adds the components; after that a test calls Build and compares positions with
 * AssertNear.
 */
using Coilvane.Stage;

namespace Coilvane.Tests;

/// <summary>The board's components with their own defaults and the game's templates, and nothing else of the game.</summary>
public sealed class BareBoard : TestRun
{
    public BareBoard()
    {
        // Comes first because the dot template below takes its material from BoardMaterials.
        BoardMaterials.Provide();
        var beads = new BodyTemplates();
        (Builder.bodyTemplate, Builder.elbowTemplate, Builder.tailTemplate) = (beads.Body, beads.Elbow, beads.Tail);
        Builder.headTemplate = HeadTemplate.Create();
        Dots.gridDotTemplate = new Template("Dot", dot => dot.Add(new MeshRenderer(Mesh.Sphere(1), BoardMaterials.Dot)));
        Wiring.Run(() =>
        {
            var controller = new SceneObject("Controller");
            Array.ForEach<Component>([Grid, Builder, Dots], component => controller.Add(component));
        });
    }

    public GridSystem Grid { get; } = new();

    public SnakeGenerator Builder { get; } = new();

    public GridDotManager Dots { get; } = new();

    /// <param name="snake">In the notation of <see cref="Boards.Of"/>.</param>
    public SnakeGenerator.Snake Build(string snake, int id = 0) => Builder.GenerateSnake(Boards.Snake(snake), id);

    /// <summary>
    /// Compares by distance, not by coordinate, so rounding below 0.001 units in total passes.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, not {actual}.");
}
