namespace Coilvane.Engine;

/// <summary>An orthographic camera that looks along its object's +z and fills the display.</summary>
public sealed class Camera : Component
{
    public static Camera? Main => World.Find<Camera>();

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public Color ClearColor { get; set; } = Color.Black;

    public float Aspect => Display.Aspect;

    public float PixelsPerUnit => Display.Height / (2 * OrthographicSize);

    /// <summary>From the world to screen pixels counted from the middle of the display; z is the depth in pixels.</summary>
    internal Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Matrix4x4.CreateScale(PixelsPerUnit);

    public Vector2 WorldToScreen(Vector3 point) => Vector3.Transform(point, WorldToView).AsVector2() + Display.Size / 2;

    /// <summary>The ray that starts in the camera's plane and passes through a screen point.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        var offset = (point - Display.Size / 2) / PixelsPerUnit;
        return new Ray(Transform.Position + Transform.Right * offset.X + Transform.Up * offset.Y, Transform.Forward);
    }
}
