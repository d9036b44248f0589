/*
 * Checks how mouse and touch input reaches buttons, slabs, scroll views and sliders. The run
 * scripts the input and plays frames, widgets on the shared canvas respond, and CountClicks adds
 * to the one clicks field for whichever button it made. Most gestures happen at Middle, where the
 * widgets under test are placed.
 */
using static Coilvane.Tests.Mockups;

namespace Coilvane.Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the run has to stay above the canvas that is
    /// built in it.
    /// </summary>
    private readonly TestRun run = new();
    private readonly Canvas canvas = NewCanvas();
    private int clicks;

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 30, 0, 1)]
    [InlineData(0, 80, 0, 0)] // A swipe, though it stays on the button.
    [InlineData(0, 0, 30, 0)] // Released beside it.
    [InlineData(30, 0, 0, 0)] // Pressed beside it.
    public void Mouse_and_finger_click_only_by_going_down_and_up_on_the_button(float fromY, float toX, float toY, int expected)
    {
        // The button reaches 20 above and below the middle, so an offset of 30 misses it
        // vertically but not sideways. Moving 80 sideways stays on it, yet counts as a swipe.
        CountClicks(canvas.Box(300, 40));
        var (from, to) = (Middle + new Vector2(0, fromY), Middle + new Vector2(toX, toY));

        run.Drag(from, to).TouchDrag(from, to);

        // The same gesture is made once by mouse and once by finger.
        Assert.Equal(2 * expected, clicks);
    }

    [Theory]
    [InlineData("disabled", true)]
    [InlineData("in a closed group", true)]
    [InlineData("under a later sibling", true)]
    [InlineData("under a higher canvas", true)]
    [InlineData("in a see-through group", false)]
    [InlineData("clipped away", false)]
    [InlineData("scaled to nothing", false)]
    public void A_button_out_of_reach_does_not_click(string how, bool isOverInterface)
    {
        var holder = canvas.Box(x: 150);
        // The offsets cancel out, so the button is at the middle but outside its holder. That is
        // what lets clipping by the holder remove it.
        var button = CountClicks(holder.Box(x: -150));
        Action spoil = how switch
        {
            "disabled" => () => button.IsInteractable = false,
            "in a closed group" => () => holder.With(new WidgetGroup { IsInteractable = false }),
            "under a later sibling" => () => canvas.Box().With(new Picture { CatchesPointer = true, Alpha = 0 }),
            "under a higher canvas" => () => NewCanvas(sortOrder: 1).Box().With(new Slab()),
            "in a see-through group" => () => holder.With(new WidgetGroup { BlocksInput = false }),
            "clipped away" => () => holder.ClipsChildren = true,
            _ => () => holder.Transform.LocalScale = Vector3.Zero,
        };
        // Lies at the same spot without catching the pointer, so the press below must still get
        // through.
        NewCanvas().Box().With(new Picture());
        run.Press(button);

        spoil();
        run.Click(Middle);

        // The one click is from before the change. Whatever blocks a button still counts as
        // interface, while what cannot be hit leaves the pointer over the board.
        Assert.Equal((1, isOverInterface), (clicks, Pointers.IsOverInterface));
    }

    [Fact]
    public void A_click_that_removes_its_button_does_not_fall_through_to_the_board()
    {
        var button = CountClicks(canvas.Box());
        button.Clicked.Listen(null, button.Owner.DestroyNow);

        run.Press(button);
        // The button is gone by now, but the press that removed it must still count as taken by
        // the interface. One frame later the spot is free.
        Assert.True(Pointers.IsOverInterface);

        run.Frames();
        Assert.False(Pointers.IsOverInterface);
    }

    [Fact]
    public void Each_finger_is_followed_on_its_own_and_a_cancelled_one_does_not_click()
    {
        CountClicks(canvas.Box());
        run.Input.MoveMouse(Middle);
        run.Input.Touch(7, new Vector2(10), TouchPhase.Began);
        run.Frames();
        // The mouse still rests on the button, so this shows that a finger elsewhere takes
        // precedence over it.
        Assert.False(Pointers.IsOverInterface);

        run.Input.Touch(8, Middle, TouchPhase.Began);
        run.Input.Touch(9, Middle, TouchPhase.Began);
        run.Frames();
        Assert.True(Pointers.IsOverInterface);

        run.Input.Touch(7, new Vector2(10), TouchPhase.Ended);
        run.Input.Touch(8, Middle, TouchPhase.Cancelled);
        // Finger 9 is held through the end of one finger and the cancelling of another, and must
        // still click when it is lifted.
        run.Frames(2).Input.Touch(9, Middle, TouchPhase.Ended);
        run.Frames();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_slab_button_lightens_under_the_mouse_sinks_with_its_label_and_greys_out()
    {
        var (blue, grey) = (Swatch.Flat(new Color(0, 0, 1)), Swatch.Flat(new Color(0.5f, 0.5f, 0.5f)));
        var slab = canvas.Box().With(new Slab { Swatch = blue, DisabledSwatch = grey, Style = new SlabStyle(20, Lip: 10) });
        var (button, label) = (CountClicks(slab.Widget), slab.Box());
        // Plays 0.2 seconds on every call, so that the change of look is over before the art is
        // read.
        SlabArt Drawn() => (SlabArt)run.Seconds(0.2).Runtime.InterfaceList.Marks[0].Art;

        run.Input.MoveMouse(Middle);
        Assert.True(Drawn().Swatch.Top.R > 0);
        // The face sits above the lip, which raises its centre by half of 10. Pressing then lowers
        // the label by the sink of 7, to 478.
        AssertNear(270, 485, label.ScreenPosition);

        run.Input.SetMouseButton(true);
        Assert.Equal(7, Drawn().Sink);
        AssertNear(270, 478, label.ScreenPosition);

        // The mouse button is still held, so disabling has to release the sink by itself.
        button.IsInteractable = false;
        Assert.Equal((grey, 0), (Drawn().Swatch, Drawn().Sink));
    }

    [Fact]
    public void A_scroll_view_takes_a_drag_from_its_buttons_glides_on_and_settles_within_its_ends()
    {
        var view = canvas.Box(200, 400);
        // With 1000 of content in a view of 400, -300 lines up the tops and 300 the bottoms.
        var content = view.Box(200, 1000, y: -300);
        view.With(new ScrollView { Content = content });
        var button = CountClicks(content.Box(200, 200, y: 300));

        run.Press(button).Drag(Middle, Middle + new Vector2(0, 40));
        Assert.Equal(1, clicks);
        // The drag carries the content from -300 to -260 and the glide adds the rest. The button
        // under the pointer must not take the drag as a click.
        Assert.InRange(content.Position.Y, -260, -250);

        run.Seconds(3);
        Assert.InRange(content.Position.Y, -240, -100);

        run.Wheel(-30).Seconds(3);
        Assert.Equal(view.ScreenBounds.Min.Y, content.ScreenBounds.Min.Y);

        // Pulls far past the top end, so the content has to spring back to it exactly.
        run.TouchDrag(Middle, Middle - new Vector2(0, 900)).Seconds(3);
        Assert.Equal(view.ScreenBounds.Max.Y, content.ScreenBounds.Max.Y);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_until_it_is_locked()
    {
        var track = canvas.Box(220, 20);
        var slider = track.With(new Slider { Max = 4, WholeNumbers = true, Bar = track.Box() });
        run.Frames();
        // At zero the bar is hidden rather than drawn with no width.
        Assert.False(slider.Bar!.Owner.IsActive);

        run.Drag(Middle, Middle + new Vector2(50, 0));
        // Three of four steps: the width is 20, as much as the track's height, plus three quarters
        // of the other 200.
        Assert.Equal((3, 170), (slider.Value, slider.Bar.Width));

        slider.IsInteractable = false;
        // The middle stands for 2, so an unlocked slider would change here.
        run.Click(Middle);
        Assert.Equal(3, slider.Value);
    }

    private Button CountClicks(Widget widget)
    {
        var button = widget.With(new Button());
        button.Clicked.Listen(null, () => clicks++);
        return button;
    }
}
