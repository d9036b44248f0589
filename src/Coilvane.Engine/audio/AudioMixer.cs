namespace Coilvane.Engine;

/// <summary>Sums everything that is sounding. The host pulls the mix, from any thread, or lets time pass in silence.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44_100;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Raised on the main thread whenever a clip begins.</summary>
    public event Action<AudioClip>? ClipStarted;

    /// <summary>Fills the buffer with the next left and right samples, in turn.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.AddTo(stereo);
            }

            voices.RemoveAll(static voice => voice.IsSpent);
        }

        foreach (ref var sample in stereo)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    public void Skip(double seconds)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.Skip(seconds);
            }

            voices.RemoveAll(static voice => voice.IsSpent);
        }
    }

    internal Voice Start(AudioClip clip, float volume, bool loops)
    {
        var voice = new Voice(clip, volume, loops);
        lock (gate)
        {
            voices.Add(voice);
        }

        ClipStarted?.Invoke(clip);
        return voice;
    }
}
