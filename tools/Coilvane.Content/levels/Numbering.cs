namespace Coilvane.Content.Levels;

/// <summary>Orders a level's snakes so that neighbours contrast in colour and the order hints at nothing.</summary>
internal static class Numbering
{
    private const int Colors = 9;
    private const int SwapsPerSnake = 60;
    private const int SameColor = 1000;

    /// <summary>Blue, grey and turquoise; green and light green; light green and yellow; orange with red or yellow.</summary>
    private static readonly (int, int)[] similarColors = [(0, 1), (0, 5), (1, 5), (3, 6), (6, 8), (4, 7), (4, 8)];

    public static IReadOnlyList<Snake> Arrange(Draft draft, Dice dice)
    {
        var neighbours = Neighbours([.. draft.Snakes.Select(entry => entry.Snake)]);
        while (true)
        {
            var indices = dice.Shuffled(Enumerable.Range(0, neighbours.Length));
            if (SeparateColors(indices, neighbours, dice) && !FollowsWaves(indices, draft))
            {
                return [.. draft.Snakes.Zip(indices).OrderBy(pair => pair.Second).Select(pair => pair.First.Snake)];
            }
        }
    }

    /// <summary>For each snake, the others that touch it at a side or a corner.</summary>
    private static int[][] Neighbours(Snake[] snakes)
    {
        var owners = snakes.SelectMany((snake, i) => snake.Cells.Select(cell => (cell, i))).ToDictionary();
        return [.. snakes.Select((snake, i) => snake.Cells
            .SelectMany(_ => Cell.Around, (cell, step) => owners.GetValueOrDefault(cell + step, i))
            .Where(owner => owner != i)
            .Distinct()
            .ToArray())];
    }

    /// <summary>Swaps indices wherever that does no harm; false if two neighbours still share a colour afterwards.</summary>
    private static bool SeparateColors(int[] indices, int[][] neighbours, Dice dice)
    {
        for (var swap = 0; swap < SwapsPerSnake * indices.Length; swap++)
        {
            var (a, b) = (dice.Below(indices.Length), dice.Below(indices.Length));
            var before = Clashes(a) + Clashes(b);
            (indices[a], indices[b]) = (indices[b], indices[a]);
            if (Clashes(a) + Clashes(b) > before)
            {
                (indices[a], indices[b]) = (indices[b], indices[a]);
            }
        }

        return Enumerable.Range(0, indices.Length).All(snake => Clashes(snake) < SameColor);

        int Clashes(int snake) => neighbours[snake].Sum(other => Clash(indices[snake] % Colors, indices[other] % Colors));
    }

    private static int Clash(int a, int b)
    {
        if (a == b)
        {
            return SameColor;
        }

        return similarColors.Contains((Math.Min(a, b), Math.Max(a, b))) ? 1 : 0;
    }

    /// <summary>True when low indices tend to leave early, or tend to leave late.</summary>
    private static bool FollowsWaves(int[] indices, Draft draft)
    {
        var votes = (
            from a in Enumerable.Range(0, indices.Length)
            from b in Enumerable.Range(0, a)
            select Math.Sign(indices[a] - indices[b]) * Math.Sign(draft.Snakes[a].Wave - draft.Snakes[b].Wave)).ToList();
        return Math.Abs(votes.Sum()) * 10 > votes.Count;
    }
}
