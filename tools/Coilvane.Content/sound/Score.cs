namespace Coilvane.Content.Sound;

/// <summary>The theme as written: a 32-bar waltz in C, six steps to the bar, in the form A A' B A''.</summary>
internal static class Score
{
    public const int StepsPerBar = 6;
    public const int BarsPerSection = 8;
    public const int BeatsPerMinute = 108;

    public const string MusicBox = """
        E5 -  G5 -  -  E5 | D5 -  E5 -  B4 -  | C5 -  E5 -  -  C5 | G4 -  -  -  .  .
        A4 C5 F5 -  -  A5 | G5 -  E5 -  C5 -  | D5 -  F5 -  E5 C5 | D5 -  -  -  .  .

        E5 -  G5 -  -  E5 | D5 -  E5 -  B5 -  | A5 -  -  G5 E5 -  | G5 -  -  -  E5 G5
        A5 -  -  G5 F5 E5 | D5 -  G4 -  B4 D5 | C5 -  -  -  -  -  | .  .  .  .  .  .

        .  .  .  .  .  .  | .  .  G5 B5 D6 -  | .  .  .  .  .  .  | .  .  A5 C6 E6 -
        .  .  .  .  .  .  | .  .  .  .  .  .  | .  .  D6 C6 G5 -  | .  .  .  .  G4 D5

        E5 -  G5 -  -  E5 | D5 -  E5 -  B4 -  | C5 -  E5 -  A5 -  | G5 -  -  -  E5 G5
        C6 -  -  A5 F5 -  | G5 -  -  E5 C5 -  | D5 -  F5 -  A4 C5 | D5 -  -  -  .  .
        """;

    /// <summary>The ocarina takes the tune for the third section.</summary>
    public const string OcarinaSolo = """
        A4 -  C5 -  E5 -  | D5 -  -  -  B4 -  | G4 -  B4 -  D5 -  | C5 -  -  -  E5 -
        F5 -  -  E5 D5 -  | C5 -  Ab4 - D5 -  | C5 -  -  -  -  -  | B4 -  -  -  .  .
        """;

    /// <summary>In the last section it shadows the music box from below.</summary>
    public const string OcarinaShadow = """
        C5 -  -  -  -  -  | B4 -  -  -  G4 -  | A4 -  -  -  C5 -  | Bb4 - -  -  -  -
        A4 -  -  -  -  -  | G4 -  -  -  -  -  | F4 -  -  -  -  -  | G4 -  B4 -  -  .
        """;

    /// <summary>One chord to a bar: the bass note, then three upper voices.</summary>
    public static readonly string[] Chords =
    [
        "C3 G3 C4 E4", "B2 G3 B3 E4", "A2 A3 C4 E4", "G2 G3 C4 E4",
        "F2 A3 C4 F4", "E2 G3 C4 G4", "D2 A3 C4 F4", "G2 G3 B3 D4",

        "C3 G3 C4 E4", "B2 G3 B3 E4", "A2 A3 C4 E4", "G2 Bb3 C4 E4",
        "F2 A3 C4 F4", "G2 G3 B3 F4", "C3 G3 C4 E4", "E2 G3 C4 G4",

        "F2 A3 C4 E4", "G2 G3 B3 D4", "E2 G3 B3 E4", "A2 A3 C4 E4",
        "D3 A3 C4 F4", "F2 Ab3 C4 F4", "G2 G3 C4 D4", "G2 G3 B3 F4",

        "C3 G3 C4 E4", "B2 G3 B3 E4", "A2 A3 C4 E4", "G2 G3 C4 E4",
        "F2 A3 C4 F4", "E2 G3 C4 E4", "D2 A3 C4 D4", "G2 G3 B3 F4",
    ];
}
