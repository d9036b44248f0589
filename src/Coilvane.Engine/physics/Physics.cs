namespace Coilvane.Engine;

/// <summary>Questions about the colliders of the scene, as they stand right now.</summary>
public static class Physics
{
    /// <summary>The nearest collider that the ray enters within <paramref name="maxDistance"/>.</summary>
    public static RayHit? Raycast(Ray ray, float maxDistance, Layer layers = Layer.All & ~Layer.IgnoresRays)
    {
        RayHit? nearest = null;
        foreach (var collider in World.Running<BoxCollider>())
        {
            if ((collider.Owner.Layer & layers) != 0 && collider.DistanceAlong(ray) is { } distance && distance < maxDistance)
            {
                maxDistance = distance;
                nearest = new RayHit(collider, ray.PointAt(distance), distance);
            }
        }

        return nearest;
    }
}
