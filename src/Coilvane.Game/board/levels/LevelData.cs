namespace Coilvane;

/// <summary>A level as its file describes it. A snake's id everywhere in the game is its index in <c>snakes</c>.</summary>
public sealed record LevelData(int levelNumber, IReadOnlyList<SnakeData> snakes);

/// <summary>A head and the straight runs of cells behind it. The snake leaves the board the way its head faces.</summary>
public sealed record SnakeData(string? headDirection, Cell headPosition, IReadOnlyList<SnakePart> parts)
{
    /// <summary>The cells that the snake covers, head first.</summary>
    public List<Cell> Cells()
    {
        List<Cell> cells = [headPosition];
        foreach (var (direction, count) in parts)
        {
            var step = DirectionHelper.GetDirectionVector(direction);
            for (var i = 0; i < count; i++)
            {
                cells.Add(cells[^1] + step);
            }
        }

        return cells;
    }
}

/// <summary>A straight run of <c>count</c> cells, stepping away from the head.</summary>
public sealed record SnakePart(string? direction, int count);
