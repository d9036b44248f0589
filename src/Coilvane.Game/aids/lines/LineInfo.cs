namespace Coilvane;

/// <summary>The lane that a line runs in, and which way. Lines with equal keys would cover each other.</summary>
internal readonly record struct LineGroupKey(Cell Direction, int RowOrColumn);

/// <summary>A reference line, from a snake's head cell along its heading.</summary>
internal sealed record LineInfo(int SnakeId, Cell StartPos, Cell Direction, int Length, bool IsCollisionLine)
{
    public Cell EndPos => StartPos + Direction * Length;

    private LineGroupKey Key => new(Direction, Direction.X != 0 ? StartPos.Y : StartPos.X);

    public static LineInfo Of(SnakeGenerator.Snake snake, int length, bool isCollisionLine) =>
        new(snake.snakeId, snake.positions[0], DirectionHelper.GetDirectionVector(snake.headDirection), length, isCollisionLine);

    /// <summary>One line to a lane and heading: red before grey, and then the one that passes the other heads.</summary>
    public static IEnumerable<LineInfo> DeduplicateLines(IEnumerable<LineInfo> lines) =>
        lines.GroupBy(line => line.Key).Select(lane => lane.MaxBy(line => (line.IsCollisionLine, line.CalculateLineCoverage()))!);

    private int CalculateLineCoverage() => -(StartPos.X * Direction.X + StartPos.Y * Direction.Y);
}
