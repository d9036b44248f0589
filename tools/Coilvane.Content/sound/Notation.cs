namespace Coilvane.Content.Sound;

internal readonly record struct Note(int Step, int Length, double Hertz);

/// <summary>Reads music written as text. Notes are named like "C5", "F#4" and "Ab3".</summary>
internal static class Notation
{
    public static double Hertz(string note)
    {
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitone = "C D EF G A B".IndexOf(note[0]) + accidental + 12 * (note[^1] - '0');
        const int concertA = 57;
        return 440 * Math.Pow(2, (semitone - concertA) / 12.0);
    }

    public static double[] Pitches(string notes) => [.. Words(notes).Select(Hertz)];

    /// <summary>Each word is one step: a note starts, "-" holds it, "." rests. Bar lines are for the reader.</summary>
    public static IEnumerable<Note> Tune(string text)
    {
        var steps = Words(text);
        return steps.Index()
            .Where(step => step.Item is not ("-" or "."))
            .Select(step => new Note(step.Index, 1 + HeldAfter(step.Index), Hertz(step.Item)));

        int HeldAfter(int step) => steps.Skip(step + 1).TakeWhile(word => word == "-").Count();
    }

    private static string[] Words(string text) => text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
}
