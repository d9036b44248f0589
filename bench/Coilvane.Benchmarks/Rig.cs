using Coilvane.Desktop;
using Coilvane.Input;
using Coilvane.Movement;
using Coilvane.Stage;
using Silk.NET.OpenGL;

namespace Coilvane.Benchmarks;

/// <summary>The real game in its real window, with a data folder of its own and no waiting for the display.</summary>
internal sealed class Rig : IDisposable
{
    private const double FrameSeconds = 1.0 / 60;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("coilvane-");
    private readonly GameWindow window = new((540, 960)) { WaitsForDisplay = false };
    private readonly LogFile log;
    private readonly Runtime runtime;
    private readonly GameLoop loop;

    public Rig()
    {
        log = new LogFile(data.FullName);
        runtime = CoilvaneGame.Start(DesktopHost.Create(new LaunchOptions(data.FullName, null, IsDebug: false), log));
        loop = new GameLoop(window, runtime);
        while (Scenes.ActiveName != SceneNames.Home)
        {
            WholeFrame();
        }

        Scenes.Load(SceneNames.Game);
        WholeFrame();
    }

    public string GraphicsName => window.Gl.GetStringS(StringName.Renderer);

    public int Shapes => runtime.DrawList.Instances.Length;

    public int DrawCalls => runtime.DrawList.Batches.Length;

    public CoilvaneManager Puzzle => World.Find<CoilvaneManager>()!;

    public List<SnakeMovementController> Snakes => Puzzle.movementManager.GetAllMovementControllers();

    /// <summary>Everything that the game does for one picture, until the picture is finished.</summary>
    public void WholeFrame()
    {
        loop.Step();
        log.Flush();
        window.Gl.Finish();
    }

    /// <summary>Only the drawing of the board as the last frame left it.</summary>
    public void BareFrame()
    {
        loop.Renderer.Board.Draw(runtime.DrawList);
        window.Present();
        window.Gl.Finish();
    }

    public void HeadlessFrame() => runtime.Frame(FrameSeconds);

    /// <summary>Makes a level the player's own, with no attempt at it saved.</summary>
    public void Choose(int level)
    {
        var player = GameManager.Instance!.PlayerData;
        player.ClearLevelProgress();
        player.SetLevel(level);
    }

    /// <summary>Loads a level afresh and sits through its intro.</summary>
    public void Open(int level)
    {
        Choose(level);
        Puzzle.LoadSavedLevel();
        Settle();
        WholeFrame();
    }

    public void Settle()
    {
        do
        {
            HeadlessFrame();
        }
        while (Puzzle.cameraController.IsAnimating || Puzzle.IsAnySnakeMoving());

        log.Flush();
    }

    public bool IsFree(SnakeMovementController snake) => Puzzle.movementManager.releaseValidator!.CanSnakeBeReleasedSafely(snake);

    public void ReleaseAnyFreeSnake()
    {
        InputManager.OnSnakeClicked.Raise(Snakes.First(IsFree).snakeData.spheres[0]);

        // The search logs every probe, and no frame comes between two releases to write those lines out.
        log.Flush();
    }

    /// <summary>Presses the mouse on a snake's head and lets go. The next frame is the one that takes the tap.</summary>
    public void QueueTap(SnakeMovementController snake)
    {
        runtime.Input.MoveMouse(Camera.Main!.WorldToScreen(snake.snakeData.spheres[0].Transform.Position));
        runtime.Input.SetMouseButton(true);
        HeadlessFrame();
        runtime.Input.SetMouseButton(false);
    }

    public void Dispose()
    {
        loop.Dispose();
        runtime.Dispose();
        log.Dispose();
        window.Dispose();
        data.Delete(recursive: true);
    }
}
