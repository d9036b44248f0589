namespace Coilvane.Engine;

/// <summary>One looping animation.</summary>
/// <param name="Show">Takes the seconds since the loop began, and poses whatever is animated.</param>
public sealed record Reel(string Name, float Seconds, Action<float> Show);

/// <summary>Plays one of its reels, the first until told otherwise. Disabling it holds the frame that it shows.</summary>
public sealed class FrameAnimation(params Reel[] reels) : Component
{
    private float time;

    public Reel Current { get; private set; } = reels[0];

    /// <exception cref="ArgumentException">It has no reel of that name.</exception>
    public void Play(string name)
    {
        Current = Array.Find(reels, reel => reel.Name == name)
            ?? throw new ArgumentException($"There is no reel '{name}'.", nameof(name));
        Restart();
    }

    public void Restart() => Current.Show(time = 0);

    protected override void OnFirstFrame() => Current.Show(time);

    protected override void OnFrame() => Current.Show(time = (time + Clock.DeltaTime) % Current.Seconds);
}
