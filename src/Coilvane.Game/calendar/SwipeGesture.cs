namespace Coilvane.UI.Calendar;

/// <summary>Follows the first finger, or without one the mouse, from press to release anywhere on the screen.</summary>
internal sealed class SwipeGesture
{
    private Vector2 touchStartPos;
    private bool isDragging;

    public void Cancel() => (touchStartPos, isDragging) = (Vector2.Zero, false);

    /// <summary>To be called once a frame.</summary>
    /// <returns>In the frame of the release, how many pixels to the right the pointer has come; otherwise 0.</returns>
    public float Read()
    {
        var (position, phase) = Touch.All is [var touch, ..] ? (touch.Position, touch.Phase) : (Mouse.Position, MousePhase());
        var distance = phase == TouchPhase.Ended && isDragging ? position.X - touchStartPos.X : 0;
        if (phase == TouchPhase.Began)
        {
            (touchStartPos, isDragging) = (position, true);
        }
        else if (phase is TouchPhase.Ended or TouchPhase.Cancelled)
        {
            Cancel();
        }

        return distance;
    }

    private static TouchPhase MousePhase() => (Mouse.WentDown, Mouse.WentUp) switch
    {
        (true, _) => TouchPhase.Began,
        (_, true) => TouchPhase.Ended,
        _ => TouchPhase.Stationary,
    };
}
