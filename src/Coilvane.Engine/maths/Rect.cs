namespace Coilvane.Engine;

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;

    public Vector2 Size => Max - Min;

    /// <summary>
    /// Negated so that a NaN edge also counts as empty.
    /// </summary>
    public bool IsEmpty => !(Max.X > Min.X && Max.Y > Min.Y);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>
    /// Rectangles that do not overlap give a Min beyond Max, which IsEmpty reports.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest rectangle that holds this one after the transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        // Absolute values keep turned sides from cancelling out: a 4 by 2 rectangle turned 90
        // degrees reaches (1, 2), so it becomes 2 by 4.
        var reach = (Vector2.Abs(matrix[0]) * Size.X + Vector2.Abs(matrix[1]) * Size.Y) / 2;
        return new Rect(center - reach, center + reach);
    }
}
