/*
 * Carries a raycast's input and its nearest hit.
 */
namespace Coilvane.Engine;

/// <param name="Direction">A unit vector.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>
    /// Distance is in world units only while Direction has length 1.
    /// </summary>
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}

public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance);
