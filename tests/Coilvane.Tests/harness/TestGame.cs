using Coilvane.Stage;

namespace Coilvane.Tests;

/// <summary>The whole game, headless.</summary>
public sealed class TestGame : TestRun
{
    private TestGame(TestSetup setup) : base(setup.Files, setup.StartRun, setup.Debug, setup.Seed)
    {
        Now = setup.Now ?? Now;
        setup.Arrange?.Invoke(this);
    }

    /// <summary>Starts the game as a player does, and stops on the splash screen's first frame.</summary>
    public static TestGame Launch(TestSetup? setup = null) => new TestGame(setup ?? new TestSetup()).Frames();

    /// <summary>Starts the game and goes straight to a scene, without sitting through the splash screen.</summary>
    public static TestGame In(string scene, TestSetup? setup = null)
    {
        var game = Launch(setup).Frames(2);
        Scenes.Load(scene);
        return game.Frames(2);
    }

    /// <summary>Quits, and starts again in a scene with the files that this run left behind.</summary>
    public TestGame RestartIn(string scene)
    {
        Dispose();
        return In(scene, new TestSetup { Files = Files, Now = Now });
    }
}

/// <summary>What a test decides before the game starts.</summary>
public sealed record TestSetup
{
    public MemoryFileSystem Files { get; init; } = new();

    public DateTime? Now { get; init; }

    public bool Debug { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Offers services of the test's own, which take the place of the game's stand-ins.</summary>
    public Action<Host>? Services { get; init; }

    /// <summary>Runs before the first frame: the place to resize the display or replace a provided asset.</summary>
    public Action<TestGame>? Arrange { get; init; }

    internal Runtime StartRun(Host host)
    {
        Services?.Invoke(host);
        return CoilvaneGame.Start(host);
    }
}
