namespace Coilvane.Engine;

/// <summary>
/// Brings the mouse and the fingers to the interface. What they are over is settled before any click is handled, so a
/// click that takes its own button away still counts as being over the interface for the rest of that frame.
/// </summary>
public static class Pointers
{
    private static readonly PerRun<PointerTrack> mouse = new(() => new PointerTrack(fingerId: -1));
    private static readonly PerRun<List<PointerTrack>> fingers = new(() => []);

    /// <summary>Whether a finger, or without any finger the mouse, is over something that catches it.</summary>
    public static bool IsOverInterface =>
        Touch.All.Count > 0 ? fingers.Value.Exists(static finger => finger.Over is not null) : mouse.Value.Over is not null;

    /// <summary>The frontmost object that would catch a pointer at a screen point.</summary>
    public static SceneObject? ObjectAt(Vector2 point) => Canvases.Pick(point);

    internal static void Route()
    {
        mouse.Value.Follow(Mouse.Position, Mouse.WentDown);
        FollowFingers();

        if (Mouse.Wheel != 0 && mouse.Value.Over?.GetInParents<ScrollView>() is { Answers: true } view)
        {
            view.Turn(Mouse.Wheel);
        }

        if (Mouse.Wheel != 0 && mouse.Value.Over?.GetInParents<WidgetGroup>() is { BlocksWheel: true })
        {
            Runtime.Current.Input.Mouse.Wheel = 0;
        }

        if (Mouse.WentUp)
        {
            mouse.Value.Release(Mouse.Position);
        }

        for (var i = 0; i < Touch.All.Count; i++)
        {
            if (Touch.All[i] is { IsLifted: true } touch)
            {
                Finger(touch.FingerId)?.Release(touch.Position, touch.Phase == TouchPhase.Cancelled);
            }
        }
    }

    /// <summary>Brings the look of every control up to date with its state.</summary>
    internal static void ShowControls()
    {
        foreach (var button in World.Running<Button>())
        {
            var isPressed = mouse.Value.Armed == button;
            foreach (var finger in fingers.Value)
            {
                isPressed |= finger.Armed == button;
            }

            button.ShowState(mouse.Value.Hovered == button, isPressed);
        }

        foreach (var slider in World.Running<Slider>())
        {
            slider.ShowValue();
        }
    }

    private static void FollowFingers()
    {
        var (touches, tracks) = (Touch.All, fingers.Value);

        // Both lists keep the order in which the fingers came down, so a track that is out of step has been lifted.
        for (var i = 0; i < touches.Count; i++)
        {
            while (i < tracks.Count && tracks[i].FingerId != touches[i].FingerId)
            {
                tracks.RemoveAt(i);
            }

            if (i == tracks.Count)
            {
                tracks.Add(new PointerTrack(touches[i].FingerId));
            }

            tracks[i].Follow(touches[i].Position, touches[i].Phase == TouchPhase.Began);
        }

        tracks.RemoveRange(touches.Count, tracks.Count - touches.Count);
    }

    private static PointerTrack? Finger(int fingerId)
    {
        foreach (var finger in fingers.Value)
        {
            if (finger.FingerId == fingerId)
            {
                return finger;
            }
        }

        return null;
    }
}
