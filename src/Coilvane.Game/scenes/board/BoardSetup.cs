/*
 * Makes the camera and the components that show the board and generate its snakes. The caller owns
 * the controller object and passes it to AddBoard, which puts the grid, snake, dot and level
 * components on it and gives batching and colouring objects of their own. Templates receive their
 * materials while AddBoard runs, so materials provided later would not reach them.
 */
using Coilvane.RenderingSystem;

namespace Coilvane.Stage;

/// <summary>The board's share of the game scene.</summary>
internal static class BoardSetup
{
    private const float DotRadius = 0.13f;

    private static readonly Mesh dot = Mesh.Sphere(DotRadius);

    /// <summary>
    /// The outer ellipsoid has a radius of 1.7 * 0.13 = 0.221 and uses slot 1, so it can take a
    /// different material from the dot inside it.
    /// </summary>
    private static readonly Mesh haloedDot = new(
        MeshPart.Ellipsoid(Vector3.Zero, new Vector3(DotRadius)),
        MeshPart.Ellipsoid(Vector3.Zero, new Vector3(1.7f * DotRadius), slot: 1));

    /// <summary>A camera that looks straight down, with north up.</summary>
    public static Camera AddCamera() =>
        new SceneObject("Main Camera") { Transform = { Position = new(0, 20, 0), Rotation = Rotations.Euler(90, 0, 0) } }
            .Add(new Camera { ClearColor = Theme.Lawn });

    public static void AddBoard(SceneObject controller)
    {
        controller.Add(new GridSystem
        {
            gridSpacing = 1.4f,
            sphereRadius = 0.35f,
            gridWidth = 64,
            gridHeight = 64,
            backgroundMode = BackgroundMode.SpriteBackground,
            backgroundSpriteRenderer = new SceneObject("Backdrop").Add(
                new SpriteRenderer { Sprite = ResourceStore.Sprite("Sprites/backdrop_board"), Enabled = false }),
        });

        var beads = new BodyTemplates();
        controller.Add(new SnakeGenerator
        {
            headTemplate = HeadTemplate.Create(),
            bodyTemplate = beads.Body,
            elbowTemplate = beads.Elbow,
            tailTemplate = beads.Tail,
            useMaterialBasedColoring = true,
        });

        // The position in this array is the mesh slot, so Gleam must stay at index 1 to land on
        // the halo.
        Material[] dotMaterials = [BoardMaterials.Dot, BoardMaterials.Gleam];
        controller.Add(new GridDotManager
        {
            gridDotTemplate = new Template("GridDot", root => root.Add(new MeshRenderer(dot, dotMaterials))),
            gridDotBgTemplate = new Template("GridDotBg", root => root.Add(new MeshRenderer(haloedDot, dotMaterials))),
            dotColor = Theme.Ink.WithAlpha(0.22f),
        });

        controller.Add<LevelLoader>();
        new SceneObject(nameof(BatchingOptimizer)).Add(new BatchingOptimizer { optimizeForMobile = false });
        new SceneObject(nameof(MaterialBasedColoringSystem)).Add(new MaterialBasedColoringSystem { enableDebugLogs = false });
    }
}
