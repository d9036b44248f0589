/*
 * Turns the cells of a snake into a rounded centre line, and that line into pieces at equal
 * distances. SnakeGenerator calls CreateSmoothSpline first, keeps the points in the snake's record
 * and passes them to PlacePiecesAlongSpline. Both steps measure with Polyline: the first takes the
 * length of the unrounded path to choose the corner reach and the point spacing, the second that
 * of the rounded line to choose the number of pieces.
 */
namespace Coilvane;

/// <summary>Lays a snake out along a line with rounded corners, its pieces evenly spread and turned to follow it.</summary>
internal sealed class SplineLayout(IReadOnlyList<Cell> cells, float cellSize, SnakeGenerator settings)
{
    private static readonly Quaternion elbowTilt = Rotations.Euler(-90, 0, 0);

    /// <summary>The centre line, from the head to the tail at height 0.</summary>
    public List<Vector3> CreateSmoothSpline()
    {
        // Counted from the head, so that cells which wrap round the end of the integers remain neighbours.
        List<Vector3> controls = [.. cells.Select(cell => (cells[0].ToVector3() + (cell - cells[0]).ToVector3()) * cellSize)];
        // Polyline needs two points, so a lone cell is returned as the whole line.
        if (controls.Count < 2)
        {
            return controls;
        }

        var length = new Polyline(controls).Length;
        var smoothness = CalculateAdaptiveCornerSmoothness(length);
        var spacing = CalculateAdaptiveSpacing(length);
        // The helpers continue from the line's last point, so the head has to be in before the
        // loop starts.
        List<Vector3> line = [controls[0]];
        for (var i = 1; i < controls.Count; i++)
        {
            if (IsCornerPoint(controls, i))
            {
                // The corner point itself is left out. The next straight part starts from the last
                // point of the curve.
                AddCorner(line, controls[i - 1], controls[i], controls[i + 1], smoothness, spacing);
            }
            else
            {
                AddStraightLinePoints(line, controls[i], spacing);
                line.Add(controls[i]);
            }
        }

        return line;
    }

    /// <summary>Head first. A line of one point has no pieces.</summary>
    public PiecePlan[] PlacePiecesAlongSpline(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 2)
        {
            return [];
        }

        var line = new Polyline(points);
        return PlacePiecesWithImprovedDistribution(line, CalculateOptimalPieceCount(line.Length));
    }

    /// <summary>
    /// A turn of more than about 26 degrees, whose cosine is 0.9, makes a corner: going straight
    /// gives 1, a right angle 0. The last point has nothing to turn to. The index must be at least
    /// 1.
    /// </summary>
    private static bool IsCornerPoint(List<Vector3> points, int index) =>
        index < points.Count - 1
        && Vector3.Dot((points[index] - points[index - 1]).Normalized(), (points[index + 1] - points[index]).Normalized()) < 0.9f;

    private static Vector3 QuadraticBezier(Vector3 start, Vector3 control, Vector3 end, float t) =>
        Vector3.Lerp(Vector3.Lerp(start, control, t), Vector3.Lerp(control, end, t), t);

    private static Vector3 CubicBezier(Vector3 start, Vector3 first, Vector3 second, Vector3 end, float t) =>
        Vector3.Lerp(QuadraticBezier(start, first, second, t), QuadraticBezier(first, second, end, t), t);

    private PiecePlan[] PlacePiecesWithImprovedDistribution(Polyline line, int count)
    {
        var pieces = new PiecePlan[count];
        // A line shorter than 1.5 with fewer than four pieces keeps body pieces at its corners.
        var hasRoomForElbows = line.Length >= 1.5f || count >= 4;
        for (var i = 0; i < count; i++)
        {
            // Dividing by count - 1 puts the head at 0 and the tail at the full length: five
            // pieces on a line of 4 stand at 0, 1, 2, 3 and 4.
            var distance = (float)i / (count - 1) * line.Length;
            // The line runs from head to tail, so the other pieces look against it to face
            // forwards.
            var towardsTail = line.GetDirectionAtDistance(distance);
            var kind = KindOf(i, count, hasRoomForElbows);

            // Only an elbow mesh is modelled standing up. Tilted like one, a head would stare at the sky.
            var rotation = kind == SnakePartType.Elbow ? Rotations.Look(towardsTail) * elbowTilt : Rotations.Look(-towardsTail);
            pieces[i] = new PiecePlan(kind, line.GetPositionAtDistance(distance), rotation);
        }

        return pieces;
    }

    /// <summary>
    /// The ends are tested before the corners, so a first or last piece stays head or tail wherever
    /// it lies.
    /// </summary>
    private SnakePartType KindOf(int index, int count, bool hasRoomForElbows) => index switch
    {
        0 => SnakePartType.Head,
        _ when index == count - 1 => SnakePartType.Tail,
        _ when hasRoomForElbows && LiesOnCorner(index, count) => SnakePartType.Elbow,
        _ => SnakePartType.Body,
    };

    /// <summary>
    /// Finds the piece's cell by its share of the count, not by its distance. Piece 3 of 6 over
    /// five cells gives 3 / 6 * 4 = 2, the middle cell.
    /// </summary>
    private bool LiesOnCorner(int index, int count) =>
        DenseLayout.IsCornerPosition((int)MathF.Round((float)index / count * (cells.Count - 1)), cells);

    /// <summary>
    /// Below a length of 2 the reach shrinks with the path: a setting of 0.3 becomes 0.15 at length
    /// 1.
    /// </summary>
    private float CalculateAdaptiveCornerSmoothness(float length) =>
        settings.adaptiveSpacing && length < 2 ? MathF.Min(settings.cornerSmoothness, 0.15f * length) : settings.cornerSmoothness;

    /// <summary>
    /// Grows from the minimum at length 1 to the set spacing at length 3, then is held within the
    /// limits. With the defaults 0.2 and 0.4, length 2 gives 0.3.
    /// </summary>
    private float CalculateAdaptiveSpacing(float length)
    {
        if (!settings.adaptiveSpacing)
        {
            return settings.splineSegmentSpacing;
        }

        var spacing = float.Lerp(settings.minSegmentSpacing, settings.splineSegmentSpacing, Maths.Clamp01((length - 1) / 2));
        return MathF.Max(settings.minSegmentSpacing, MathF.Min(spacing, settings.maxSegmentSpacing));
    }

    private int CalculateOptimalPieceCount(float length)
    {
        // At least one piece for each cell, and two for head and tail. Below a length of 2 there
        // is at most one more than the cells: length 1.5 at spacing 0.25 asks for 6, but four
        // cells allow 5.
        var count = Math.Max((int)MathF.Round(length / CalculateAdaptiveSpacing(length)), Math.Max(cells.Count, 2));
        return length < 2 ? Math.Min(count, cells.Count + 1) : count;
    }

    /// <summary>Fills the gap from the line's last point to <paramref name="end"/>, without adding that end.</summary>
    private static void AddStraightLinePoints(List<Vector3> line, Vector3 end, float spacing)
    {
        var start = line[^1];
        var distance = Vector3.Distance(start, end);
        // A gap of up to 0.1 gets no points. A gap of 1.2 at spacing 0.4 gets three, which stand
        // 0.3 apart because they divide it into four.
        var count = distance > 0.1f ? Math.Max((int)MathF.Round(distance / spacing), 1) : 0;
        for (var i = 1; i <= count; i++)
        {
            line.Add(Vector3.Lerp(start, end, (float)i / (count + 1)));
        }
    }

    private void AddCorner(List<Vector3> line, Vector3 previous, Vector3 corner, Vector3 next, float smoothness, float spacing)
    {
        // Two fifths of the shorter side at most, so that the curves at both ends of a segment
        // cannot meet: on a length of 1 they use up to 0.8.
        var reach = MathF.Min(smoothness, 0.4f * MathF.Min(Vector3.Distance(previous, corner), Vector3.Distance(corner, next)));
        var start = corner - (corner - previous).Normalized() * reach;
        var end = corner + (next - corner).Normalized() * reach;
        AddStraightLinePoints(line, start, spacing);
        CreateSmoothCornerCurve(line, start, corner, end);
    }

    /// <summary>Rounds the corner off, without adding <paramref name="start"/>.</summary>
    private void CreateSmoothCornerCurve(List<Vector3> line, Vector3 start, Vector3 corner, Vector3 end)
    {
        // A tension of 0 leaves the handles at the ends, which cuts the corner straight; 1 brings
        // both to the corner. The quadratic curve ignores them.
        var first = Vector3.Lerp(start, corner, settings.curveTension);
        var second = Vector3.Lerp(end, corner, settings.curveTension);
        for (var i = 1; i <= settings.splineResolution; i++)
        {
            var t = (float)i / settings.splineResolution;
            line.Add(settings.useSmoothCorners
                ? CubicBezier(start, first, second, end, t)
                : QuadraticBezier(start, corner, end, t));
        }
    }
}
