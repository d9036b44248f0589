namespace Coilvane.Engine;

public enum PathType
{
    Linear,

    /// <summary>The centripetal form, which does not overshoot where the spacing of the points jumps.</summary>
    CatmullRom,
}

/// <summary>A curve through points, measured so that it can be travelled at a constant speed. It keeps its own copy.</summary>
public sealed class PathCurve
{
    private const float SamePoint = 1e-5f;
    private const float RadiansPerStep = 0.2f;

    private readonly List<Vector3> points = [];
    private readonly List<float> distances = [];

    /// <param name="resolution">The most straight steps that one bend between two points is cut into.</param>
    public PathCurve(ReadOnlySpan<Vector3> through, PathType type = PathType.CatmullRom, int resolution = 20)
    {
        points.Add(through[0]);
        distances.Add(0);
        for (var i = 0; i + 1 < through.Length; i++)
        {
            var (from, to) = (through[i], through[i + 1]);
            if (type == PathType.CatmullRom)
            {
                AddBend(through[Math.Max(i - 1, 0)], from, to, through[Math.Min(i + 2, through.Length - 1)], resolution);
            }

            Add(to);
        }
    }

    public float Length => distances[^1];

    /// <param name="progress">The share of the length, from 0 to 1.</param>
    public Vector3 PointAt(float progress)
    {
        var distance = Maths.Clamp01(progress) * Length;
        var index = distances.BinarySearch(distance);
        if (index >= 0)
        {
            return points[index];
        }

        var next = ~index;
        var along = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
        return Vector3.Lerp(points[next - 1], points[next], along);
    }

    private static bool RunsStraightOn(Vector3 leg, Vector3 next) =>
        Vector3.Cross(leg, next) == Vector3.Zero && Vector3.Dot(leg, next) >= 0;

    private static float AngleBetween(Vector3 a, Vector3 b) => MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b));

    /// <summary>The velocity at the point between two legs, for a segment that takes the time <paramref name="span"/>.</summary>
    private static Vector3 Tangent(Vector3 legIn, Vector3 legOut, float span)
    {
        var (timeIn, timeOut) = (MathF.Sqrt(legIn.Length()), MathF.Sqrt(legOut.Length()));
        return span * (legIn / timeIn + legOut / timeOut - (legIn + legOut) / (timeIn + timeOut));
    }

    /// <summary>Adds the points strictly between two neighbours; none where the curve runs straight.</summary>
    private void AddBend(Vector3 before, Vector3 from, Vector3 to, Vector3 after, int resolution)
    {
        var leg = to - from;
        var legIn = Vector3.Distance(before, from) > SamePoint ? from - before : leg;
        var legOut = Vector3.Distance(to, after) > SamePoint ? after - to : leg;
        if (RunsStraightOn(legIn, leg) && RunsStraightOn(leg, legOut))
        {
            return;
        }

        var steps = Math.Min((int)((AngleBetween(legIn, leg) + AngleBetween(leg, legOut)) / RadiansPerStep), resolution);
        var span = MathF.Sqrt(leg.Length());
        var (leaving, arriving) = (Tangent(legIn, leg, span), Tangent(leg, legOut, span));
        for (var step = 1; step < steps; step++)
        {
            var t = (float)step / steps;
            Add(from + leg * (t * t * (3 - 2 * t)) + (leaving * (1 - t) - arriving * t) * (t * (1 - t)));
        }
    }

    /// <summary>A point that only carries a straight run further takes the place of that run's end.</summary>
    private void Add(Vector3 point)
    {
        if (points is [.., var before, var last] && RunsStraightOn(last - before, point - last))
        {
            points.RemoveAt(points.Count - 1);
            distances.RemoveAt(distances.Count - 1);
        }

        distances.Add(Length + Vector3.Distance(points[^1], point));
        points.Add(point);
    }
}
