namespace Coilvane.Content.Levels;

/// <summary>The daily challenges: pictures and shapes by turns, deepening from Monday to Sunday.</summary>
internal static class Dailies
{
    public static readonly DateOnly First = new(2025, 9, 1);
    public static readonly DateOnly Last = new(2028, 12, 31);

    private const int MondayDepth = 9;

    // Neither list has a multiple of seven entries, so every outline visits every day of the week.
    private static readonly string[] pictures =
    [
        "cat", "apple", "umbrella", "whale", "house", "butterfly", "moon", "teapot", "duck", "star", "anchor", "tulip",
        "crown", "bell", "ice-cream", "ghost", "music", "fir", "paw", "key", "balloon", "sailboat", "rocket",
    ];

    private static readonly Func<int, int, Outline>[] figures =
    [
        Shapes.Box, Shapes.Ring, Shapes.Cross, Shapes.Islands, Shapes.Oval, Shapes.Hourglass,
        Shapes.Frame, Shapes.Diamond, Shapes.Fort, Shapes.Octagon, Shapes.Window,
    ];

    public static IReadOnlyList<Snake> Make(DateOnly date)
    {
        var dice = new Dice(seed: date.DayNumber);
        var daysSinceMonday = ((int)date.DayOfWeek + 6) % 7;
        var (round, turn) = Math.DivRem(date.DayNumber, 2);
        var outline = turn == 0
            ? Outline.Picture(pictures[round % pictures.Length])
            : Sized(figures[round % figures.Length], area: 270 + 20 * daysSinceMonday, dice);
        var recipe = new Recipe(outline, MondayDepth + daysSinceMonday, dice.Pick(MixesFor(outline)));
        return (recipe with { MinSnakes = 30, MaxSnakes = 70 }).Make(dice);
    }

    /// <summary>The smallest figure of at least this area, square or somewhat upright.</summary>
    private static Outline Sized(Func<int, int, Outline> figure, int area, Dice dice)
    {
        var extraRows = 2 * dice.Below(3);
        return Enumerable.Range(8, 12)
            .Select(half => figure(2 * half, 2 * half + extraRows))
            .First(outline => outline.Cells.Count >= area);
    }

    /// <summary>Longer snakes for larger outlines, which keeps their number in range.</summary>
    private static Gait[][] MixesFor(Outline outline) => outline.Cells.Count switch
    {
        < 260 => [Gaits.Mixed, Gaits.Straight],
        < 380 => [Gaits.Mixed, Gaits.Straight, Gaits.Winding, Gaits.Long],
        < 450 => [Gaits.Mixed, Gaits.Winding, Gaits.Long],
        _ => [Gaits.Long],
    };
}
