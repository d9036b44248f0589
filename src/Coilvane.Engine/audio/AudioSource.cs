namespace Coilvane.Engine;

/// <summary>Plays one clip that can be paused and looped, and any number of overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> oneShots = [];
    private Voice? main;

    public AudioClip? Clip { get; set; }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            main?.Volume = value;
        }
    } = 1;

    /// <summary>Whether <see cref="Clip"/> is sounding. One-shots do not count.</summary>
    public bool IsPlaying => main is { IsPlaying: true };

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        main?.IsStopped = true;
        main = Clip is null ? null : Runtime.Current.Mixer.Start(Clip, Volume, Loop);
    }

    public void PlayOneShot(AudioClip clip)
    {
        oneShots.RemoveAll(static voice => voice.IsSpent);
        oneShots.Add(Runtime.Current.Mixer.Start(clip, Volume, loops: false));
    }

    public void Pause() => main?.IsPaused = true;

    public void Resume() => main?.IsPaused = false;

    /// <summary>Silences the clip and the one-shots.</summary>
    public void Stop()
    {
        main?.IsStopped = true;
        oneShots.ForEach(static voice => voice.IsStopped = true);
    }

    protected override void OnDisabled() => Stop();
}
