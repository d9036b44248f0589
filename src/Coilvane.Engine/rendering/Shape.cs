namespace Coilvane.Engine;

/// <summary>At equal height, a later kind covers an earlier one.</summary>
public enum ShapeKind
{
    /// <summary>A picture whose half width and half height are the x and y axes.</summary>
    Sprite,

    /// <summary>What an ellipsoid leaves on the ground: a soft shadow, and a dark line round its foot.</summary>
    Shadow,

    /// <summary>A straight tube with flat caps: the x axis is half its length, the y axis its radius.</summary>
    Tube,

    Ellipsoid,
}

/// <summary>A centre and three half axes. Its kind says what they span.</summary>
public readonly record struct Shape(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ)
{
    public static Shape Tube(Vector3 from, Vector3 to, float radius)
    {
        var along = Rotations.Look(to - from);
        return new Shape(
            (from + to) / 2,
            (to - from) / 2,
            Vector3.Transform(Vector3.UnitX * radius, along),
            Vector3.Transform(Vector3.UnitY * radius, along));
    }

    /// <summary>Half the size of the box around the ellipsoid with these axes.</summary>
    public Vector3 Extents => Vector3.SquareRoot(AxisX * AxisX + AxisY * AxisY + AxisZ * AxisZ);

    public Shape Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        Vector3.TransformNormal(AxisX, matrix),
        Vector3.TransformNormal(AxisY, matrix),
        Vector3.TransformNormal(AxisZ, matrix));
}
