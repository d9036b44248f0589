using System.Numerics;
using static Coilvane.Content.Sound.Instruments;

namespace Coilvane.Content.Sound;

/// <summary>
/// One breath of a voice. Mouth shapes (the letters a, e, i, o, u and m) and pitches are each spread evenly over its length.
/// </summary>
internal sealed record Syllable(string Mouth, string Pitches, double Seconds, double Pause = 0.03, bool Breathy = false);

/// <summary>A formant synthesiser: the harmonics of a gliding pitch, each as loud as the mouth's resonances make it.</summary>
/// <param name="Smallness">Raises the resonances; 1 is a grown person.</param>
/// <param name="Wobble">The depth of the vibrato, as a share of the pitch.</param>
internal sealed record Throat(double Smallness, double Wobble = 0.008, double WobbleHertz = 7)
{
    private const double HighestHertz = 7000;
    private const double Puff = 0.035;

    private static readonly Dictionary<char, Mouth> mouthShapes = new()
    {
        ['a'] = new(new(800, 1250, 2700), 1),
        ['e'] = new(new(520, 1850, 2600), 0.9),
        ['i'] = new(new(320, 2250, 3000), 0.8),
        ['o'] = new(new(500, 850, 2600), 0.7),
        ['u'] = new(new(330, 720, 2400), 0.4),
        ['m'] = new(new(250, 1100, 2300), 0.08),
    };

    public Signal Say(params Syllable[] syllables)
    {
        var start = 0.0;
        var spoken = new List<(double, Signal)>();
        foreach (var syllable in syllables)
        {
            spoken.Add((start, syllable.Breathy ? Breath(syllable) + Voice(syllable).Delayed(Puff) : Voice(syllable)));
            start += syllable.Seconds + syllable.Pause + (syllable.Breathy ? Puff : 0);
        }

        return Signal.Mix(spoken).InRoom(0.3, 0.08);
    }

    private Signal Voice(Syllable syllable)
    {
        var pitches = Notation.Pitches(syllable.Pitches);
        var mouths = syllable.Mouth.Select(letter => mouthShapes[letter]).ToArray();
        var phase = 0.0;

        return Signal.Of(syllable.Seconds, time =>
        {
            var progress = time / syllable.Seconds;
            var hertz = Along(pitches, progress, double.Lerp) * Waver(time);
            phase += Math.Tau * hertz / Signal.Rate;
            return Harmonics(phase, hertz, Along(mouths, progress, Mouth.Lerp));
        }).Faded(0.02, syllable.Seconds * 0.4);
    }

    private double Harmonics(double phase, double hertz, Mouth mouth)
    {
        double sum = 0, power = 0;
        for (var number = 1; number * hertz < HighestHertz; number++)
        {
            var rollOff = Signal.Ease((HighestHertz - number * hertz) / 2500) / number;
            var level = mouth.Resonance(number * hertz / Smallness) * rollOff;
            sum += level * Math.Sin(number * phase);
            power += level * level;
        }

        // A high voice has few harmonics, and would blare whenever one of them crossed a resonance.
        return sum / Math.Sqrt(power) * (0.5 + 0.5 * mouth.Openness);
    }

    private Signal Breath(Syllable syllable)
    {
        var formants = mouthShapes[syllable.Mouth[0]].Formants;
        var air = Signal.Noise(Puff * 3, (int)formants.Y);
        return (air.BandPass(_ => formants.X * Smallness, 4) + air.BandPass(_ => formants.Y * Smallness, 5))
            .LowPass(4500).Faded(Puff, Puff * 2) * 0.7;
    }

    /// <summary>The wobble, and on top of it the slight unsteadiness that tells a creature from an oscillator.</summary>
    private double Waver(double time) =>
        Vibrato(Wobble, WobbleHertz, time) * Vibrato(0.003, 23, time) * Vibrato(0.003, 37, time);

    private static T Along<T>(T[] points, double progress, Func<T, T, double, T> blend)
    {
        var position = progress * (points.Length - 1);
        var index = (int)position;
        return blend(points[index], points[Math.Min(index + 1, points.Length - 1)], Signal.Ease(position - index));
    }

    private readonly record struct Mouth(Vector3 Formants, double Openness)
    {
        public static Mouth Lerp(Mouth from, Mouth to, double amount) =>
            new(Vector3.Lerp(from.Formants, to.Formants, (float)amount), double.Lerp(from.Openness, to.Openness, amount));

        public double Resonance(double hertz) =>
            0.3 * Hump(hertz, 250, 250)
            + Hump(hertz, Formants.X, 110)
            + Openness * (1.1 * Hump(hertz, Formants.Y, 140) + 0.5 * Hump(hertz, Formants.Z, 200));

        private static double Hump(double hertz, double centre, double width) => 1 / (1 + Math.Pow((hertz - centre) / width, 2));
    }
}
