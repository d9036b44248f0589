namespace Coilvane.Content.Sound;

/// <summary>What the snakes have to say. No two share a rhythm and a contour, so each is told apart at once.</summary>
internal static class Voices
{
    private const double Reaction = 0.08;

    public static Signal[] Happy() =>
    [
        // One long, rising squeal.
        new Throat(1.3).Say(new Syllable("uiii", "E4 C5 G5 E5", 0.46)),

        // A whoop.
        new Throat(1.2).Say(new("uu", "E4 A4", 0.13), new("uu", "C5 E5 C5", 0.27, Breathy: true)),

        // A giggle.
        new Throat(1.4).Say(
            new("i", "E5 G5", 0.07, 0.015, Breathy: true),
            new("i", "G5 E5", 0.07, 0.015, Breathy: true),
            new("ie", "E5 D5", 0.07, 0.015, Breathy: true),
            new("e", "D5 C5", 0.11, Breathy: true)),

        // A cheer.
        new Throat(1.25).Say(new Syllable("iaaei", "D4 A4 C5 A4 G4", 0.4)),

        // A contented hum.
        new Throat(1.2).Say(new("mom", "E4 C4", 0.15, 0.05), new("mem", "E4 G4 C5", 0.24)),

        // A rolling chirrup.
        new Throat(1.45, Wobble: 0.06, WobbleHertz: 24).Say(new("ui", "G4 A4 D5", 0.24, 0.04), new("ia", "E5 A5", 0.09)),

        // Three notes, sung.
        new Throat(1.3).Say(
            new("ma", "F4 G4 G4", 0.11, 0.01),
            new("mi", "A4 C5 C5", 0.11, 0.01),
            new("uaa", "D5 E5 E5 E5", 0.26)),
    ];

    /// <summary>Each waits a moment, so that it is heard as an answer to the bump and is not lost under it.</summary>
    public static Signal[] Dazed() =>
    [
        // A yelp that sags.
        new Throat(1.25, Wobble: 0.025).Say(new Syllable("aaou", "A4 C5 F4 D4", 0.42)).Delayed(Reaction),

        // Two falling notes of dismay.
        new Throat(1.2, Wobble: 0.02).Say(new("a", "G4 A4", 0.12, 0.08), new("oou", "F4 E4 C4", 0.32)).Delayed(Reaction),

        // Seeing stars.
        new Throat(1.15, Wobble: 0.09, WobbleHertz: 6.5).Say(new Syllable("uauauou", "B4 F4 B3", 0.66)).Delayed(Reaction),
    ];
}
