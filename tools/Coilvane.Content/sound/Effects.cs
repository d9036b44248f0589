using static Coilvane.Content.Sound.Instruments;
using static Coilvane.Content.Sound.Notation;

namespace Coilvane.Content.Sound;

/// <summary>The sound effects. Whatever has a pitch is in the theme's key, since the two are always heard together.</summary>
internal static class Effects
{
    /// <summary>A tick on a small wooden block.</summary>
    public static Signal ButtonClick() =>
        Marimba(Hertz("C6"), 0.09) + Bend(0.1, Hertz("G5"), Hertz("C5"), 0.006).Struck() * 0.7;

    /// <summary>A bubble and a breath of air as the snake slips away. Heard all the time, so it is short and round.</summary>
    public static Signal SnakeSuccessTap()
    {
        var bubble = Bend(0.26, Hertz("G4"), Hertz("G5"), 0.016).Struck(0.005);
        var glint = Marimba(Hertz("D6"), 0.18).Delayed(0.045);
        var air = Signal.Noise(0.2, 1).BandPass(time => 1200 + 9000 * time, 2.5).LowPass(3500).Faded(0.05, 0.15);
        return bubble + glint * 0.16 + air * 0.1;
    }

    /// <summary>A rubbery rebound, pitched above the <see cref="Collision"/> that sounds with it.</summary>
    public static Signal SnakeFailTap()
    {
        return Rubber(1, 0.5) + Rubber(2, 0.4) * 0.45 + Rubber(3, 0.25) * 0.25;

        static Signal Rubber(int harmonic, double seconds) => Signal.Glide(seconds, time => harmonic * Pitch(time)).Struck(0.004);
        static double Pitch(double time) => Settle(400, Hertz("A3"), time / 0.07) * Vibrato(0.08, 19, time);
    }

    /// <summary>A padded thump, with a knock in it for speakers too small for the thump.</summary>
    public static Signal Collision() =>
        Bend(0.32, 210, 85, 0.03).Struck(0.003)
        + Bend(0.12, 520, 260, 0.02).Struck() * 0.35
        + Signal.Noise(0.08, 2).LowPass(900).Struck() * 0.9;

    /// <summary>Two notes shaking their head.</summary>
    public static Signal Fail() =>
        Run("E4 C4", 0.14, hertz => Marimba(hertz, 0.55) + Marimba(hertz * 2, 0.3) * 0.3).InRoom(0.5, 0.15);

    /// <summary>Three steps down and a sigh: a pity rather than a punishment.</summary>
    public static Signal LevelFail()
    {
        var steps = Run("E5 D5 C5", 0.19, hertz => Marimba(hertz, 0.6) + Ocarina(hertz, 0.24) * 0.3);
        var sigh = Signal.Glide(0.7, time => Hertz("A4") * (1 - 0.11 * Math.Pow(time / 0.7, 3)) * Vibrato(0.012, 6, time));
        var ending = sigh.Faded(0.03, 0.5) * 0.5 + Run("A3 E4", 0.02, hertz => Marimba(hertz, 1.2)) * 0.5;
        return (steps + ending.Delayed(0.6)).InRoom(0.9, 0.2);
    }

    /// <summary>A little fanfare that lands on the home chord.</summary>
    public static Signal LevelWin()
    {
        var climb = Run("G4 C5 E5 G5", 0.1, hertz => Marimba(hertz, 0.5) + MusicBox(hertz * 2, 0.4) * 0.3);
        var chord = Run("C4 G4 E5 C6", 0.015, hertz => MusicBox(hertz, 1.6)) * 0.55 + Ocarina(Hertz("C6"), 0.5) * 0.2;
        return (climb + chord.Delayed(0.46)).InRoom(1, 0.25);
    }

    /// <summary>A ripple up the scale, about as long as the wave takes to cross the dots.</summary>
    public static Signal LevelWinDotAnimation() =>
        Run("C5 D5 E5 G5 A5 C6 D6 E6 G6 A6 C7", 0.055, hertz => MusicBox(hertz, 0.55) * Math.Sqrt(500 / hertz)).InRoom(0.9, 0.25);

    /// <summary>Two party poppers, a bright chord, and glitter drifting down with the confetti.</summary>
    public static Signal LevelWinFirework()
    {
        var chord = Run("C5 E5 G5 C6", 0.03, hertz => MusicBox(hertz, 1.5)).Delayed(0.12);
        return (Popper(3) + Popper(4).Delayed(0.11) * 0.8 + chord * 0.36 + Glitter().Delayed(0.25) * 0.2).InRoom(1, 0.25);
    }

    private static Signal Popper(int seed) =>
        Bend(0.2, 480, 130, 0.02).Struck() * 0.8
        + Signal.Noise(0.4, seed).BandPass(time => Settle(2600, 1100, time / 0.08), 0.9).LowPass(6000).Struck();

    private static Signal Glitter()
    {
        const int sparks = 18;
        var random = new Random(5);
        var pitches = Pitches("E7 D7 C7 A6 G6 E6 D6 C6");
        return Signal.Mix(Enumerable.Range(0, sparks).Select(spark =>
        {
            var fallen = (double)spark / sparks;
            var hertz = pitches[(int)(fallen * 5) + random.Next(4)];
            return (1.15 * Math.Pow(fallen, 1.3) + 0.03 * random.NextDouble(), Chime(hertz, 0.35) * (1 - 0.8 * fallen));
        }));
    }

    private static Signal Run(string notes, double gap, Func<double, Signal> instrument) =>
        Signal.Mix(Pitches(notes).Select((hertz, i) => (i * gap, instrument(hertz))));

    /// <summary>A tone that slides from one pitch and settles on another, mostly within the lag.</summary>
    private static Signal Bend(double seconds, double from, double to, double lag) =>
        Signal.Glide(seconds, time => Settle(from, to, time / lag));

    private static double Settle(double from, double to, double progress) => to + (from - to) * Math.Exp(-progress);
}
