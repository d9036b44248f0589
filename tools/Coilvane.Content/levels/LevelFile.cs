/*
 * Turns a level's snakes into the JSON text of one level file. Format finds one shift from the
 * cells of the whole level and applies it to each head, so the snakes keep their places relative
 * to one another. Bodies need no shift, because Runs describes them as steps leading away from the
 * head.
 */
namespace Coilvane.Content.Levels;

/// <summary>The text of a level file: one snake to a line, with the board in the middle of the game's grid.</summary>
internal static class LevelFile
{
    private const int GridSize = 64;

    public static string Format(int levelNumber, IReadOnlyList<Snake> snakes)
    {
        var cells = snakes.SelectMany(snake => snake.Cells).ToList();
        var shift = new Cell(Centring(cells.Select(cell => cell.X)), Centring(cells.Select(cell => cell.Y)));
        return $$"""
            {
              "levelNumber": {{levelNumber}},
              "snakes": [
                {{string.Join(",\n    ", snakes.Select(snake => Line(snake, shift)))}}
              ]
            }

            """;
    }

    /// <summary>
    /// The shift that leaves equal room on both sides, to within a cell. Values from 0 to 9 give
    /// (63 - 0 - 9) / 2 = 27, so they land on 27 to 36 with 27 free cells either side. Min throws
    /// on an empty level.
    /// </summary>
    private static int Centring(IEnumerable<int> values) => (GridSize - 1 - values.Min() - values.Max()) / 2;

    private static string Line(Snake snake, Cell shift)
    {
        var (x, y) = snake.Head + shift;
        var parts = string.Join(',', Runs(snake).Select(Part));
        return $$"""{"headDirection":"{{Letter(snake.Facing)}}","headPosition":{"x":{{x}},"y":{{y}}},"parts":[{{parts}}]}""";
    }

    private static string Part((Cell Step, int Count) run) =>
        $$"""{"direction":"{{Letter(run.Step)}}","count":"{{run.Count}}"}""";

    /// <summary>
    /// Walks from head to tail, merging equal steps, so the first run points opposite to the head's
    /// facing. Cells (5,5), (4,5), (3,5), (3,4) give a run of 2 and a run of 1: the counts add up
    /// to one less than the number of cells.
    /// </summary>
    private static List<(Cell Step, int Count)> Runs(Snake snake)
    {
        List<(Cell Step, int Count)> runs = [];
        foreach (var step in snake.Cells.Zip(snake.Cells.Skip(1), (cell, next) => next - cell))
        {
            if (runs is [.., var last] && last.Step == step)
            {
                runs[^1] = (step, last.Count + 1);
            }
            else
            {
                runs.Add((step, 1));
            }
        }

        return runs;
    }

    /// <summary>
    /// The letter is picked by position, so Cell.Steps has to keep the order of this string. A step
    /// that isn't in it gives index -1 and throws.
    /// </summary>
    private static char Letter(Cell step) => "NESW"[Array.IndexOf(Cell.Steps, step)];
}
