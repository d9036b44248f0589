namespace Coilvane.Engine;

/// <summary>One clip being played. The game steers it from the main thread while the mixer reads it from its own.</summary>
internal sealed class Voice(AudioClip clip, float volume, bool loops)
{
    // Every change of loudness takes about 6 ms, or it would click.
    private const float GainStep = 1f / 256;

    private double position;
    private float gain = volume;

    public float Volume { get; set; } = volume;

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    public bool IsSpent => HasRunOut || (IsStopped && gain == 0);

    public bool IsPlaying => !IsPaused && !IsStopped && !HasRunOut;

    private bool HasRunOut => position >= clip.FrameCount;

    public void AddTo(Span<float> stereo)
    {
        var samples = clip.Samples;
        var step = (double)clip.SampleRate / AudioMixer.SampleRate;
        var wanted = IsPaused || IsStopped ? 0 : Volume;
        for (var i = 0; i + 1 < stereo.Length && !HasRunOut && (gain > 0 || IsPlaying); i += 2)
        {
            gain = Math.Clamp(wanted, gain - GainStep, gain + GainStep);
            var left = (int)position * clip.Channels;
            stereo[i] += samples[left] * gain / short.MaxValue;
            stereo[i + 1] += samples[left + clip.Channels - 1] * gain / short.MaxValue;
            Move(step);
        }
    }

    public void Skip(double seconds)
    {
        gain = IsPlaying ? Volume : 0;
        Move(IsPlaying ? seconds * clip.SampleRate : 0);
    }

    private void Move(double frames) => position = loops ? (position + frames) % clip.FrameCount : position + frames;
}
