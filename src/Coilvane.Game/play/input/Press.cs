namespace Coilvane.Input;

/// <summary>The held mouse button, or else a lone finger, in this frame. Taps and drags treat the two alike.</summary>
internal readonly record struct Press(Vector2 Position, TouchPhase Phase, bool IsFinger)
{
    public static Press? Current => Touch.All switch
    {
        _ when Mouse.WentDown => OfMouse(TouchPhase.Began),
        _ when Mouse.WentUp => OfMouse(TouchPhase.Ended),
        _ when Mouse.IsHeld => OfMouse(TouchPhase.Moved),
        [var finger] => new Press(finger.Position, finger.Phase, IsFinger: true),
        _ => null,
    };

    private static Press OfMouse(TouchPhase phase) => new(Mouse.Position, phase, IsFinger: false);
}
