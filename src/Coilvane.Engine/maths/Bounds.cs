namespace Coilvane.Engine;

/// <summary>An axis-aligned box. The default is the point at the origin.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2;

    public static Bounds FromCenter(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    /// <summary>The smallest box that holds the points, or the default when there are none.</summary>
    public static Bounds Around(IEnumerable<Vector3> points)
    {
        Bounds? box = null;
        foreach (var point in points)
        {
            box = box is var (min, max) ? new Bounds(Vector3.Min(min, point), Vector3.Max(max, point)) : new Bounds(point, point);
        }

        return box ?? default;
    }

    public override string ToString() => $"Center: {Center:F2}, Extents: {Extents:F2}";
}
