namespace Coilvane.Engine;

/// <summary>
/// What the player did, on its way from the host to the game. A button or finger changes state at most once a frame,
/// and is seen at the place where it did: a press and release that arrive together are delivered on two frames.
/// </summary>
public sealed class InputQueue
{
    /// <summary>Where the mouse is while it is not over the window.</summary>
    public static readonly Vector2 Outside = new(-10_000);

    private const float WheelPerNotch = 0.1f;

    // Each event applies itself and answers true, or answers false to wait for the next frame.
    private readonly Queue<Func<bool>> events = new();

    public bool IsEmpty => events.Count == 0;

    internal MouseState Mouse { get; } = new();

    internal List<Touch> Touches { get; } = [];

    internal List<Key> PressedKeys { get; } = [];

    public void MoveMouse(Vector2 position) => events.Enqueue(() =>
    {
        if (position != Mouse.Position && !Mouse.HasChanged)
        {
            (Mouse.Position, Mouse.HasMoved) = (position, true);
        }

        return position == Mouse.Position;
    });

    // A release waits until the last stretch of its drag has been seen with the button held.
    public void SetMouseButton(bool held) => events.Enqueue(() =>
    {
        if (held != Mouse.IsHeld && !Mouse.HasChanged && (held || !Mouse.HasMoved))
        {
            (Mouse.IsHeld, Mouse.HasChanged) = (held, true);
        }

        return held == Mouse.IsHeld;
    });

    public void TurnWheel(float notches) => events.Enqueue(() =>
    {
        Mouse.Wheel += notches * WheelPerNotch;
        return true;
    });

    public void PressKey(Key key) => events.Enqueue(() =>
    {
        PressedKeys.Add(key);
        return true;
    });

    public void Touch(int fingerId, Vector2 position, TouchPhase phase) =>
        events.Enqueue(() => TryApply(new Touch(fingerId, position, phase)));

    internal void Deliver()
    {
        (Mouse.HasChanged, Mouse.HasMoved, Mouse.Wheel) = (false, false, 0);
        PressedKeys.Clear();
        Touches.RemoveAll(static touch => touch.IsLifted);
        for (var i = 0; i < Touches.Count; i++)
        {
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary };
        }

        while (events.TryPeek(out var tryApply) && tryApply())
        {
            events.Dequeue();
        }
    }

    private bool TryApply(Touch touch)
    {
        var index = Touches.FindIndex(known => known.FingerId == touch.FingerId);
        if (index < 0)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                Touches.Add(touch);
            }

            return true;
        }

        var isFree = (Touches[index].Phase, touch.Phase) is (TouchPhase.Stationary, _) or (TouchPhase.Moved, TouchPhase.Moved);
        if (isFree)
        {
            Touches[index] = touch;
        }

        return isFree;
    }
}
