namespace Coilvane.Tests;

/// <summary>The rule of the puzzle on the bare grid: the oracle for the level files and for the game's own probes.</summary>
public sealed class GridSolver
{
    private readonly int[][] blockers;

    public GridSolver(LevelData level)
    {
        var bodies = level.snakes.Select(snake => snake.Cells()).ToList();
        blockers = [.. level.snakes.Select(InLaneOf)];

        int[] InLaneOf(SnakeData snake) =>
            [.. Enumerable.Range(0, bodies.Count).Where(id => bodies[id].Exists(cell => IsInLane(snake, cell)))];
    }

    /// <summary>True for any cell straight ahead of the head, however far.</summary>
    public static bool IsInLane(SnakeData snake, Cell cell)
    {
        var offset = cell - snake.headPosition;
        return new Cell(Math.Sign(offset.X), Math.Sign(offset.Y)) == DirectionHelper.GetDirectionVector(snake.headDirection);
    }

    /// <summary>The snakes still on the board that can leave, once the given ones have gone.</summary>
    public List<int> Free(params IReadOnlyCollection<int> released) => [.. Remaining(released).Where(id => IsFree(id, released))];

    /// <summary>The snakes still on the board that would hit another.</summary>
    public List<int> Blocked(params IReadOnlyCollection<int> released) => [.. Remaining(released).Except(Free(released))];

    public bool IsFree(int snake, params IReadOnlyCollection<int> released) => blockers[snake].All(released.Contains);

    /// <summary>Lets all free snakes leave together until none can. A snake that is in no wave can never leave.</summary>
    public List<List<int>> Waves()
    {
        List<List<int>> waves = [];
        HashSet<int> released = [];
        while (Free(released) is [_, ..] wave)
        {
            waves.Add(wave);
            released.UnionWith(wave);
        }

        return waves;
    }

    /// <summary>An order of taps that costs no life.</summary>
    public List<int> Solution() => [.. Waves().SelectMany(wave => wave)];

    private IEnumerable<int> Remaining(IEnumerable<int> released) => Enumerable.Range(0, blockers.Length).Except(released);
}
