namespace Coilvane;

/// <summary>The lane that a line runs in, and which way. Lines with equal keys would cover each other.</summary>
internal readonly record struct LineGroupKey(Cell direction, int rowOrColumn);

/// <summary>A reference line, from a snake's head cell along its heading.</summary>
internal sealed record LineInfo(int snakeId, Cell startPos, Cell direction, int length, bool isCollisionLine)
{
    public Cell endPos => startPos + direction * length;

    private LineGroupKey Key => new(direction, direction.X != 0 ? startPos.Y : startPos.X);

    public static LineInfo Of(SnakeGenerator.Snake snake, int length, bool isCollisionLine) =>
        new(snake.snakeId, snake.positions[0], DirectionHelper.GetDirectionVector(snake.headDirection), length, isCollisionLine);

    /// <summary>One line to a lane and heading: red before grey, and then the one that passes the other heads.</summary>
    public static IEnumerable<LineInfo> DeduplicateLines(IEnumerable<LineInfo> lines) =>
        lines.GroupBy(line => line.Key).Select(lane => lane.MaxBy(line => (line.isCollisionLine, line.CalculateLineCoverage()))!);

    private int CalculateLineCoverage() => -(startPos.X * direction.X + startPos.Y * direction.Y);
}
