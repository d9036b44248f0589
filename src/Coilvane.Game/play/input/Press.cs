namespace Coilvane.Input;

/// <summary>The held mouse button, or else a lone finger, in this frame. Taps and drags treat the two alike.</summary>
internal readonly record struct Press(Vector2 Position, TouchPhase Phase, bool IsFinger)
{
    public static Press? Current =>
        Mouse.WentDown ? OfMouse(TouchPhase.Began)
        : Mouse.WentUp ? OfMouse(TouchPhase.Ended)
        : Mouse.IsHeld ? OfMouse(TouchPhase.Moved)
        : Touch.All is [var finger] ? new Press(finger.Position, finger.Phase, IsFinger: true)
        : null;

    private static Press OfMouse(TouchPhase phase) => new(Mouse.Position, phase, IsFinger: false);
}
