namespace Coilvane.Engine;

/// <summary>Rotations from and to angles in degrees. Euler angles turn about z first, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>Turns +z towards <paramref name="forward"/> without rolling. No direction gives no rotation.</summary>
    public static Quaternion Look(Vector3 forward) =>
        Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(forward.X, forward.Z),
            MathF.Atan2(-forward.Y, new Vector2(forward.X, forward.Z).Length()),
            0);

    /// <summary>Looking straight up or down, where y and z turn about the same axis, the whole turn is given as y.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        var level = new Vector2(axes.M31, axes.M33).Length();
        var pitch = MathF.Atan2(-axes.M32, level);
        return Vector3.RadiansToDegrees(level < 1e-4f
            ? new Vector3(pitch, MathF.Atan2(-axes.M13, axes.M11), 0)
            : new Vector3(pitch, MathF.Atan2(axes.M31, axes.M33), MathF.Atan2(axes.M12, axes.M22)));
    }
}
