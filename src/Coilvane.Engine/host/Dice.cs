namespace Coilvane.Engine;

/// <summary>The run's shared random numbers. The same seed gives the same draws on every machine (SplitMix64).</summary>
public static class Dice
{
    private static readonly PerRun<ulong> state = new(() => (ulong)Runtime.Current.Host.Seed);

    /// <summary>Restarts the sequence for everyone.</summary>
    public static void Seed(int seed) => state.Value = (ulong)seed;

    /// <summary>A draw from 0 to 1.</summary>
    public static float Fraction() => (Next() >> 40) / (float)(1 << 24);

    public static float Between(float min, float max) => float.Lerp(min, max, Fraction());

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Roll(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min + 1)));

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Roll(0, choices.Count - 1)];

    public static Guid UniqueId()
    {
        Span<byte> bytes = stackalloc byte[16];
        BitConverter.TryWriteBytes(bytes, Next());
        BitConverter.TryWriteBytes(bytes[8..], Next());
        return new Guid(bytes);
    }

    private static ulong Next()
    {
        var z = state.Value += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
