namespace Coilvane.Tests;

/// <summary>Writes down each step that the engine calls, and can be given something to do in one of them.</summary>
internal sealed class Probe(string name, List<string> journal) : Component
{
    public Action<string>? During { get; init; }

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnAppPaused(bool paused) => Note($"paused {paused}");

    protected override void OnAppQuit() => Note("quit");

    private void Note(string step)
    {
        journal.Add($"{name} {step}");
        During?.Invoke(step);
    }
}

/// <summary>A component that does nothing but own things.</summary>
internal sealed class Idle : Component
{
    public static Idle Spawn() => new SceneObject("Idle").Add<Idle>();
}
