namespace Coilvane.Content.Sound;

/// <summary>Performs the <see cref="Score"/> as a seamless stereo loop.</summary>
internal static class Theme
{
    private const double Step = 30.0 / Score.BeatsPerMinute;
    private const double Bar = Step * Score.StepsPerBar;

    /// <summary>The share of a step by which off-beats come late.</summary>
    private const double Lilt = 0.14;

    /// <summary>The left and the right channel.</summary>
    public static Signal[] Perform()
    {
        var touch = new Random(1);
        var chords = Score.Chords.Select(Notation.Pitches).ToArray();

        // Pan runs from 0, the left, to 1.
        (Signal Sound, double Pan)[] band =
        [
            (Melody(touch), 0.42),
            (Blow(Score.OcarinaSolo, section: 2) * 0.33 + Blow(Score.OcarinaShadow, section: 3) * 0.16, 0.62),
            (EveryBar((chord, _) => Instruments.Bass(chord[0], Bar * 1.5)) * 0.65, 0.5),
            (EveryBar((chord, bar) => Accompaniment(chord[1..], bar, touch)) * 0.4, 0.72),
            (EveryBar((chord, _) => Sustain(chord[1..])) * 0.06, 0.25),
            (EveryBar((_, bar) => Shake(bar, touch)) * 0.22, 0.2),
        ];

        return [Channel(ear: 0, pan => 1 - pan), Channel(ear: 1, pan => pan)];

        Signal EveryBar(Func<double[], int, Signal> play) =>
            Signal.Mix(chords.Select((chord, bar) => (bar * Bar, play(chord, bar))));

        Signal Channel(int ear, Func<double, double> share)
        {
            var dry = Signal.Mix(band.Select(player => (0.0, player.Sound * Math.Sqrt(share(player.Pan)))));
            return (dry + dry.Echoes(1.8, ear) * 0.3).Wrapped(chords.Length * Bar);
        }
    }

    private static Signal Melody(Random touch) =>
        Signal.Mix(Notation.Tune(Score.MusicBox).Select(note =>
            Play(note.Step, Instruments.MusicBox(note.Hertz, 1.1 + note.Length * Step), touch)));

    private static Signal Blow(string tune, int section) =>
        Signal.Mix(Notation.Tune(tune).Select(note =>
            (section * Score.BarsPerSection * Bar + TimeOf(note.Step),
                Instruments.Ocarina(note.Hertz, note.Length * Step + 0.08))));

    private static Signal Sustain(double[] voices) =>
        Signal.Mix(voices.Select(hertz => (0.0, Instruments.Hum(hertz, Bar + 0.3))));

    /// <summary>Strummed after-beats in the first and third sections, a rippling broken chord in the other two.</summary>
    private static Signal Accompaniment(double[] voices, int bar, Random touch)
    {
        (int Step, int Voice)[] figure = bar / Score.BarsPerSection % 2 == 0
            ? [(2, 0), (2, 2), (4, 1), (4, 2)]
            : [(1, 0), (2, 1), (3, 2), (4, 1), (5, 0)];
        return Signal.Mix(figure.Select(hit => Play(hit.Step, Instruments.Marimba(voices[hit.Voice], 0.9), touch)));
    }

    private static Signal Shake(int bar, Random touch)
    {
        int[] steps = bar % 2 == 0 ? [2, 4] : [2, 4, 5];
        return Signal.Mix(steps.Select(step => Play(step, Instruments.Shaker(touch.Next()), touch)));
    }

    /// <summary>Places a note as a hand would: leaning on the downbeat, and never twice quite the same.</summary>
    private static (double, Signal) Play(int step, Signal note, Random touch)
    {
        var accent = (step % Score.StepsPerBar) switch { 0 => 1, 2 or 4 => 0.85, _ => 0.7 };
        return (TimeOf(step) + 0.012 * touch.NextDouble(), note * (accent * (0.88 + 0.12 * touch.NextDouble())));
    }

    private static double TimeOf(int step) => (step + step % 2 * Lilt) * Step;
}
