/*
 * Checks that input arriving faster than frames is spread over the following frames without losing
 * a press or a stroke. Events are queued on the run's Input and read back frame by frame from the
 * static Mouse and Touch. xUnit makes a new instance per test, so each starts with its own run.
 */
namespace Coilvane.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Twenty_instant_clicks_arrive_as_twenty_presses_and_releases_where_they_happened()
    {
        for (var i = 0; i < 20; i++)
        {
            run.Input.MoveMouse(new Vector2(i, 0));
            run.Input.SetMouseButton(true);
            run.Input.SetMouseButton(false);
        }

        // A click takes two frames, one per change of the button, and keeps its own position.
        for (var i = 0; i < 20; i++)
        {
            run.Frames();
            Assert.Equal((true, false, (float)i), (Mouse.WentDown, Mouse.WentUp, Mouse.Position.X));
            run.Frames();
            Assert.Equal((false, true, (float)i), (Mouse.WentDown, Mouse.WentUp, Mouse.Position.X));
        }
    }

    [Fact]
    public void A_whole_stroke_in_one_frame_is_seen_to_begin_move_and_end_and_makes_no_mouse_event()
    {
        run.Input.Touch(7, new Vector2(1), TouchPhase.Began);
        run.Input.Touch(7, new Vector2(2), TouchPhase.Moved);
        run.Input.Touch(7, new Vector2(3), TouchPhase.Moved);
        run.Input.Touch(7, new Vector2(3), TouchPhase.Ended);

        // Four events fill three frames: the two moves merge into the later one at 3, while the
        // beginning and the end keep frames of their own.
        foreach (var (place, phase) in new[] { (1, TouchPhase.Began), (3, TouchPhase.Moved), (3, TouchPhase.Ended) })
        {
            run.Frames();
            Assert.Equal([new Touch(7, new Vector2(place), phase)], Touch.All);
            Assert.False(Mouse.IsHeld);
        }

        run.Frames();
        Assert.Empty(Touch.All);
    }
}
