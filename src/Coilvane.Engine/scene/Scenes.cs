namespace Coilvane.Engine;

/// <summary>The scenes by name. A change happens at the end of the frame in which it is due.</summary>
public static class Scenes
{
    /// <summary>Raised with the names of the old and the new scene, after the new one's creation steps.</summary>
    public static readonly StaticSignal<string, string> ActiveChanged = new();

    /// <summary>Raised with the scene's name, after <see cref="ActiveChanged"/> and before its first-frame steps.</summary>
    public static readonly StaticSignal<string> Loaded = new();

    private static readonly PerRun<State> state = new(() => new State());

    /// <summary>Empty until the first scene has loaded.</summary>
    public static string ActiveName => state.Value.ActiveName;

    /// <param name="build">Makes the scene's objects. No creation step runs until it returns.</param>
    public static void Define(string name, Action build) => state.Value.Builders[name] = build;

    /// <exception cref="ArgumentException">There is no such scene.</exception>
    public static void Load(string name) => LoadInBackground(name).AllowActivation = true;

    /// <summary>Readies a scene and holds it back until its activation is allowed. It replaces an earlier request.</summary>
    /// <exception cref="ArgumentException">There is no such scene.</exception>
    public static SceneLoad LoadInBackground(string name) =>
        state.Value.Builders.ContainsKey(name)
            ? state.Value.Requested = new SceneLoad(name)
            : throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));

    internal static bool ApplyRequestedChange()
    {
        var scenes = state.Value;
        if (scenes.Requested is not { } load)
        {
            return false;
        }

        load.Progress = load.AllowActivation ? 1 : SceneLoad.Ready;
        if (!load.AllowActivation)
        {
            return false;
        }

        var previous = scenes.ActiveName;
        scenes.Requested = null;
        World.DestroyRoots(includingKept: false);
        scenes.ActiveName = load.Name;
        Guard.Call(scenes.Builders[load.Name], Wiring.Run);
        ActiveChanged.Raise(previous, load.Name);
        Loaded.Raise(load.Name);
        return true;
    }

    private sealed class State
    {
        public readonly Dictionary<string, Action> Builders = [];
        public string ActiveName = "";
        public SceneLoad? Requested;
    }
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad(string name)
{
    /// <summary>The progress at which a load waits for its activation to be allowed.</summary>
    public const float Ready = 0.9f;

    public string Name => name;

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; }
}
