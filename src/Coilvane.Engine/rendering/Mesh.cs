namespace Coilvane.Engine;

/// <param name="Slot">Which of the renderer's materials it is drawn with.</param>
/// <param name="Taper">Makes an egg of an ellipsoid: up to 0.5 narrows its +z end, down to -0.5 the other.</param>
public readonly record struct MeshPart(ShapeKind Kind, Shape Shape, int Slot = 0, float Taper = 0)
{
    public static MeshPart Ellipsoid(Vector3 center, Vector3 radii, int slot = 0) => new(
        ShapeKind.Ellipsoid,
        new Shape(center, Vector3.UnitX * radii.X, Vector3.UnitY * radii.Y, Vector3.UnitZ * radii.Z),
        slot);
}

/// <summary>
/// A model made of rounded parts. The camera looks down on it, so a part covers every part whose centre lies lower,
/// and at equal height every part that comes after it.
/// </summary>
public sealed class Mesh(params MeshPart[] parts)
{
    public ReadOnlySpan<MeshPart> Parts => parts;

    public Bounds Bounds { get; } = Bounds.Around(
        parts.SelectMany(part => new[] { part.Shape.Center - part.Shape.Extents, part.Shape.Center + part.Shape.Extents }));

    public static Mesh Sphere(float radius) => new(MeshPart.Ellipsoid(Vector3.Zero, new Vector3(radius)));

    /// <exception cref="ArgumentException">The path has fewer than two points, or the radius is not positive.</exception>
    public static Mesh Tube(IReadOnlyList<Vector3> path, float radius) =>
        path.Count >= 2 && radius > 0
            ? new Mesh([.. path.Zip(path.Skip(1), (from, to) => new MeshPart(ShapeKind.Tube, Shape.Tube(from, to, radius)))])
            : throw new ArgumentException("A tube needs two points and a radius.");

    /// <summary>One mesh in world space, for one material, from the meshes of several renderers.</summary>
    public static Mesh Combine(IEnumerable<MeshRenderer> renderers) => new(
    [
        .. from renderer in renderers
           from part in renderer.Mesh.Parts.ToArray()
           select part with { Shape = part.Shape.Transformed(renderer.Transform.LocalToWorld), Slot = 0 },
    ]);
}
