namespace Coilvane.Engine;

/// <summary>The mouse and its left button in this frame. Touches never show here.</summary>
public static class Mouse
{
    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 Position => State.Position;

    public static bool IsHeld => State.IsHeld;

    public static bool WentDown => State.HasChanged && State.IsHeld;

    public static bool WentUp => State.HasChanged && !State.IsHeld;

    /// <summary>0.1 for each notch turned away from the player.</summary>
    public static float Wheel => State.Wheel;

    private static MouseState State => Runtime.Current.Input.Mouse;
}

internal sealed class MouseState
{
    public Vector2 Position = InputQueue.Outside;
    public bool IsHeld;
    public bool HasChanged;
    public bool HasMoved;
    public float Wheel;
}
