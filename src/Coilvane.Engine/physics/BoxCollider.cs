namespace Coilvane.Engine;

/// <summary>A box that rays can hit. It turns and scales with its object.</summary>
public sealed class BoxCollider : Component
{
    /// <summary>In the object's own space. When not set, the box around the object's mesh, or else a unit cube.</summary>
    public Bounds? Box { get; set; }

    /// <summary>How far along the ray it enters the box. A ray that starts inside never does.</summary>
    internal float? DistanceAlong(in Ray ray)
    {
        var box = Box.GetValueOrDefault();
        ref readonly var toWorld = ref Transform.LocalToWorld;
        if (!PassesNear(ray, box, toWorld) || !Matrix4x4.Invert(toWorld, out var toLocal))
        {
            return null;
        }

        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (enters, leaves) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var toMin = (box.Min[axis] - origin[axis]) / direction[axis];
            var toMax = (box.Max[axis] - origin[axis]) / direction[axis];
            enters = MathF.Max(enters, MathF.Min(toMin, toMax));
            leaves = MathF.Min(leaves, MathF.Max(toMin, toMax));
        }

        return enters > 0 && enters <= leaves ? enters : null;
    }

    protected override void OnCreated() =>
        Box ??= Owner.Get<MeshRenderer>()?.Mesh.Bounds ?? Bounds.FromCenter(Vector3.Zero, new Vector3(0.5f));

    /// <summary>A cheap test against a sphere around the box, which spares nearly every collider the exact one.</summary>
    private static bool PassesNear(in Ray ray, in Bounds box, in Matrix4x4 toWorld)
    {
        var extents = box.Extents;
        var reach = extents.X * toWorld.X.Length() + extents.Y * toWorld.Y.Length() + extents.Z * toWorld.Z.Length();
        var toCenter = Vector3.Transform(box.Center, toWorld) - ray.Origin;
        return Vector3.Cross(toCenter, ray.Direction).LengthSquared() <= reach * reach;
    }
}
