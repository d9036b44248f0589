namespace Coilvane.Content.Sound;

/// <summary>One channel of sound. Every operation gives a new signal; times are in seconds.</summary>
internal sealed class Signal(double[] samples)
{
    public const int Rate = 44_100;

    public IReadOnlyList<double> Samples => samples;

    public double Seconds => (double)samples.Length / Rate;

    public double Peak => samples.Max(Math.Abs);

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Samples a function of time, strictly in order, so the function may carry state such as a phase.</summary>
    public static Signal Of(double seconds, Func<double, double> wave) =>
        new Signal(new double[Count(seconds)]).Map((_, time) => wave(time));

    /// <summary>A sine whose frequency is a function of time.</summary>
    public static Signal Glide(double seconds, Func<double, double> hertz)
    {
        var phase = 0.0;
        return Of(seconds, time => Math.Sin(phase += Math.Tau * hertz(time) / Rate));
    }

    public static Signal Noise(double seconds, int seed)
    {
        var random = new Random(seed);
        return Of(seconds, _ => random.NextDouble() * 2 - 1);
    }

    /// <summary>Lays sounds over one another, each from its own starting time.</summary>
    public static Signal Mix(params IEnumerable<(double Start, Signal Sound)> parts)
    {
        var placed = parts.Select(part => (Offset: Count(part.Start), part.Sound.Samples)).ToList();
        var sum = new double[placed.Max(part => part.Offset + part.Samples.Count)];
        foreach (var (offset, part) in placed)
        {
            for (var i = 0; i < part.Count; i++)
            {
                sum[offset + i] += part[i];
            }
        }

        return new Signal(sum);
    }

    public static Signal operator +(Signal a, Signal b) => Mix((0, a), (0, b));

    public static Signal operator *(Signal signal, double gain) => signal.Map((sample, _) => sample * gain);

    /// <summary>Transforms each sample, given with its time, strictly in order.</summary>
    public Signal Map(Func<double, double, double> transform) =>
        new([.. samples.Select((sample, i) => transform(sample, (double)i / Rate))]);

    public Signal Delayed(double seconds) => Mix((seconds, this));

    /// <summary>Eases in from silence and out to silence.</summary>
    public Signal Faded(double attack, double release) =>
        Map((sample, time) => sample * Ease(time / attack) * Ease((Seconds - time) / release));

    /// <summary>Starts at once and dies away exponentially, to a thousandth by the end, as anything struck does.</summary>
    public Signal Struck(double attack = 0.002) =>
        Map((sample, time) => sample * Math.Pow(0.001, time / Seconds)).Faded(attack, Seconds / 10);

    /// <summary>Cuts the signal to a loop, adding whatever rings past the end onto the beginning.</summary>
    public Signal Wrapped(double seconds)
    {
        var loop = new double[Count(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            loop[i % loop.Length] += samples[i];
        }

        return new Signal(loop);
    }

    /// <summary>A smooth step from 0 to 1.</summary>
    public static double Ease(double progress) => progress >= 1 ? 1 : (1 - Math.Cos(Math.PI * progress)) / 2;
}
