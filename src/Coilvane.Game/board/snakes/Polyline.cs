/*
 * Adds up the running distance to each point once, so that both lookups can find their segment by
 * binary search in SegmentEnd and then work only with that segment's two ends.
 */
namespace Coilvane;

/// <summary>Straight segments through some points, measured so that a place on them can be found by its distance.</summary>
internal sealed class Polyline
{
    private readonly IReadOnlyList<Vector3> points;
    private readonly float[] distances;

    /// <param name="points">At least two.</param>
    public Polyline(IReadOnlyList<Vector3> points)
    {
        this.points = points;
        distances = new float[points.Count];
        for (var i = 1; i < points.Count; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
    }

    public float Length => distances[^1];

    public Vector3 GetPositionAtDistance(float distance)
    {
        var end = SegmentEnd(distance);
        var length = distances[end] - distances[end - 1];
        // Two equal points make a segment of no length, which would divide by zero.
        var along = length > 0 ? Maths.Clamp01((distance - distances[end - 1]) / length) : 0;
        return Vector3.Lerp(points[end - 1], points[end], along);
    }

    public Vector3 GetDirectionAtDistance(float distance)
    {
        var end = SegmentEnd(distance);
        return (points[end] - points[end - 1]).Normalized();
    }

    private int SegmentEnd(float distance)
    {
        // A miss returns the complement of the next larger index. With distances 0, 1 and 3, a
        // distance of 2 gives end 2, while 0 is raised to 1 and 5 is lowered to 2.
        var found = Array.BinarySearch(distances, distance);
        return Math.Clamp(found < 0 ? ~found : found, 1, points.Count - 1);
    }
}
