namespace Coilvane;

/// <summary>Lays a snake out with one piece on each of its cells and one halfway between each two.</summary>
internal sealed class DenseLayout(IReadOnlyList<Cell> cells, float cellSize, float height, bool shiftHead)
{
    // In world units, whatever the size of a cell. The last two count from the midpoint before the piece's cell.
    private const float HeadShift = 0.13f;
    private const float ElbowReach = 0.7f;
    private const float TailReach = 0.5f;

    /// <summary>Whether the snake turns a right angle on that cell. Doubling straight back is no corner.</summary>
    public static bool IsCornerPosition(int index, IReadOnlyList<Cell> cells)
    {
        if (index <= 0 || index >= cells.Count - 1)
        {
            return false;
        }

        var (entering, leaving) = (cells[index] - cells[index - 1], cells[index + 1] - cells[index]);
        return entering != leaving && AreAtRightAngles(entering, leaving);
    }

    /// <summary>Head first. Every piece turns its back on the next one; a lone head goes by its own letter.</summary>
    public PiecePlan[] Plan(string? headDirection)
    {
        var points = GenerateDensePositions();
        var pieces = new PiecePlan[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var kind = GetDensePartType(i, points.Length);
            var towardsTail = CalculateDensePartDirection(i, points, headDirection);
            pieces[i] = new PiecePlan(kind, points[i], CalculatePartRotationWithElbow(kind, towardsTail, i / 2));
        }

        return pieces;
    }

    private static bool AreAtRightAngles(Cell first, Cell second) => first.X * second.X + first.Y * second.Y == 0;

    private static Cell CalculateDensePartDirection(int index, Vector3[] points, string? headDirection)
    {
        if (points.Length < 2)
        {
            return DirectionHelper.GetDirectionVector(headDirection);
        }

        var from = Math.Min(index, points.Length - 2);
        return NearestDirection((points[from + 1] - points[from]).Normalized());
    }

    private static Cell NearestDirection(Vector3 vector)
    {
        if (MathF.Abs(vector.X) > MathF.Abs(vector.Z))
        {
            return vector.X > 0 ? Cell.East : Cell.West;
        }

        return vector.Z > 0 ? Cell.North : Cell.South;
    }

    private static Quaternion CalculatePartRotation(Cell towardsTail) => Rotations.Euler(0, 180 + Bearing(towardsTail), 0);

    /// <summary>Degrees clockwise from north.</summary>
    private static float Bearing(Cell step) => step switch
    {
        (1, 0) => 90,
        (0, -1) => 180,
        (-1, 0) => 270,
        _ => 0,
    };

    private Vector3[] GenerateDensePositions()
    {
        var points = new Vector3[2 * cells.Count - 1];
        points[0] = Center(0);
        if (shiftHead && cells.Count > 1)
        {
            points[0] -= HeadShift * (Center(1) - Center(0)).Normalized();
        }

        for (var index = 1; index < cells.Count; index++)
        {
            var midpoint = (Center(index - 1) + Center(index)) / 2;
            points[2 * index - 1] = midpoint;
            points[2 * index] = index == cells.Count - 1
                ? CalculateTailPosition(midpoint, index)
                : CalculateElbowPositionWithAxisAwareness(midpoint, index);
        }

        return points;
    }

    private Vector3 CalculateTailPosition(Vector3 midpoint, int index) => midpoint + TailReach * HeadingInto(index).ToVector3();

    /// <summary>Where the snake does not turn, the piece keeps to the centre of its cell.</summary>
    private Vector3 CalculateElbowPositionWithAxisAwareness(Vector3 midpoint, int index) =>
        Turns(index) ? midpoint + ElbowReach * HeadingInto(index).ToVector3() : Center(index);

    private SnakePartType GetDensePartType(int index, int total) => index switch
    {
        0 => SnakePartType.Head,
        _ when index == total - 1 => SnakePartType.Tail,
        _ when index % 2 == 0 && IsCornerPosition(index / 2, cells) => SnakePartType.Elbow,
        _ => SnakePartType.Body,
    };

    /// <summary>An elbow mesh lies with its +z up and its +y towards the head.</summary>
    private Quaternion CalculatePartRotationWithElbow(SnakePartType kind, Cell towardsTail, int index) =>
        kind == SnakePartType.Elbow ? Rotations.Euler(-90, 0, GetElbowFinalRotation(index)) : CalculatePartRotation(towardsTail);

    private float GetElbowFinalRotation(int index) => Turns(index) ? Bearing(HeadingInto(index)) : 0;

    private bool Turns(int index) =>
        IsCornerPosition(index, cells) && AreAtRightAngles(HeadingInto(index), HeadingInto(index + 1));

    /// <summary>A run with an unknown letter stays on its cell, and counts as heading north.</summary>
    private Cell HeadingInto(int index) => cells[index] == cells[index - 1] ? Cell.North : cells[index] - cells[index - 1];

    private Vector3 Center(int index) => (cells[index].ToVector3() * cellSize) with { Y = height };
}
