namespace Coilvane.Content.Sound;

/// <summary>The toy band that plays both the theme and the effects.</summary>
internal static class Instruments
{
    /// <summary>A plucked metal tine: a round tone with a brief glint on top.</summary>
    public static Signal MusicBox(double hertz, double seconds) =>
        Ring(hertz, seconds, 0.003, (1, 1, 1), (1.002, 0.15, 1), (2, 0.22, 0.55), (3, 0.07, 0.3), (6.27, 0.05, 0.08));

    /// <summary>A wooden bar under a soft mallet.</summary>
    public static Signal Marimba(double hertz, double seconds) =>
        Ring(hertz, seconds, 0.003, (1, 1, 1), (2, 0.1, 0.5), (4, 0.24, 0.25), (9.8, 0.04, 0.07));

    public static Signal Chime(double hertz, double seconds) =>
        Ring(hertz, seconds, 0.002, (1, 1, 1), (2.76, 0.14, 0.3), (5.4, 0.03, 0.12));

    /// <summary>A thumbed string, with enough overtones to carry on small speakers.</summary>
    public static Signal Bass(double hertz, double seconds) =>
        Ring(hertz, seconds, 0.012, (1, 1, 1), (2, 0.5, 0.7), (3, 0.2, 0.45), (4, 0.08, 0.3));

    /// <summary>A clay flute, whose vibrato grows as the note is held.</summary>
    public static Signal Ocarina(double hertz, double seconds)
    {
        var breath = Signal.Noise(seconds, (int)hertz).BandPass(_ => hertz * 2, 8).LowPass(3000);
        return (Harmonic(1) + Harmonic(2) * 0.1 + Harmonic(3) * 0.06 + breath * 0.12).Faded(0.07, 0.16);

        Signal Harmonic(int number) =>
            Signal.Glide(seconds, time => number * hertz * Vibrato(0.005 * Signal.Ease(time / 0.7), 5, time));
    }

    /// <summary>A slow, hushed tone that fills the space between struck notes.</summary>
    public static Signal Hum(double hertz, double seconds) =>
        (Sine(hertz, seconds) + Sine(hertz * 1.003, seconds) * 0.3 + Sine(hertz * 2, seconds) * 0.2).Faded(0.45, 0.45);

    public static Signal Shaker(int seed) => Signal.Noise(0.16, seed).BandPass(_ => 5500, 2).LowPass(8000).Struck(0.02);

    /// <summary>The factor by which a wavering pitch stands above or below its centre.</summary>
    public static double Vibrato(double depth, double hertz, double time) => 1 + depth * Math.Sin(Math.Tau * hertz * time);

    /// <summary>Partials as a ratio to the pitch, a level, and the share of the note for which they ring.</summary>
    private static Signal Ring(
        double hertz, double seconds, double attack, params (double Ratio, double Level, double Share)[] partials) =>
        Signal.Mix(partials
            .Where(partial => hertz * partial.Ratio < 12_000)
            .Select(partial => (0.0, Sine(hertz * partial.Ratio, seconds * partial.Share).Struck(attack) * partial.Level)));

    private static Signal Sine(double hertz, double seconds) => Signal.Glide(seconds, _ => hertz);
}
