/*
 * Moves the month carousel by arrows, swipes and direct calls, and reads the month title once the
 * slide is over. Without a Now of its own, a test opens on March 2026, the current month, and
 * September 2025 is the earliest one. A drag to the right leads to the previous month and a drag
 * to the left to the next. AfterSlide matters between two moves, because input during a slide is
 * dropped.
 */
using Coilvane.UI;

namespace Coilvane.Tests;

public sealed class CarouselTests
{
    [Fact]
    public void The_arrows_lead_from_the_first_month_to_this_one_and_no_further()
    {
        using var game = TestGame.AtCalendar(new TestSetup { Now = new DateTime(2026, 1, 10) });
        var (left, right) = (game.MonthPage.leftButton!, game.MonthPage.rightButton!);
        Assert.Equal((true, false), (game.Pictures.Contains("icon_left"), game.Pictures.Contains("icon_right")));
        // January is the current month here, so neither the arrow nor the swipe forward may leave
        // it.
        Assert.Equal("January 2026", game.Press(right).AfterSlide().Swipe(-200).MonthTitle);

        // The presses run while the sequence is enumerated. The fifth finds September 2025 already
        // on show and stays there.
        Assert.Equal(
            ["December 2025", "November 2025", "October 2025", "September 2025", "September 2025"],
            Enumerable.Range(0, 5).Select(_ => game.Press(left).AfterSlide().MonthTitle));
        Assert.Equal((false, true), (game.Pictures.Contains("icon_left"), game.Pictures.Contains("icon_right")));
        Assert.Equal("September 2025", game.Swipe(200).MonthTitle);
        Assert.Equal("October 2025", game.Press(right).AfterSlide().MonthTitle);
    }

    /// <summary>
    /// The limit is exclusive: 50 pixels leave March in place, 51 turn the page.
    /// </summary>
    [Theory]
    [InlineData(false, 50, "March 2026")]
    [InlineData(false, 51, "February 2026")]
    [InlineData(true, 50, "March 2026")]
    [InlineData(true, 51, "February 2026")]
    public void A_mouse_or_a_finger_swipes_beyond_fifty_pixels(bool byTouch, float pixels, string title)
    {
        using var game = TestGame.AtCalendar();
        var (from, to) = (new Vector2(20, 500), new Vector2(20 + pixels, 500));

        Assert.Equal(title, (byTouch ? game.TouchDrag(from, to) : game.Drag(from, to)).AfterSlide().MonthTitle);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swipe_within_the_enter_button_does_not_press_it(bool byTouch)
    {
        using var game = TestGame.AtCalendar();
        var from = game.MonthPage.levelEnterButton!.Widget.ScreenBounds.Center;
        // The drag ends on the same button it began on, so a release there must count as a swipe
        // and not as a click.
        var to = from + Vector2.UnitX * 51;

        Assert.Equal("February 2026", (byTouch ? game.TouchDrag(from, to) : game.Drag(from, to)).AfterSlide().MonthTitle);
    }

    [Fact]
    public void Whatever_begins_during_a_slide_is_ignored()
    {
        using var game = TestGame.AtCalendar();
        game.Press(game.MonthPage.leftButton).Carousel.ShowPreviousMonth();
        game.Carousel.GoToMonth(2025, 10);

        // Held until the slide is over, far to the right of where the arrow was pressed.
        var corner = new Vector2(Display.Width - 10, 500);
        // This drag has no length of its own. Measured from the arrow press, it would pass for a
        // swipe to January.
        Assert.Equal("February 2026", game.Drag(corner, corner, frames: 40).AfterSlide().MonthTitle);
    }

    [Fact]
    public void A_slide_that_ends_out_of_sight_leaves_the_page_in_order()
    {
        using var game = TestGame.AtCalendar(new TestSetup().WithChallengeDay(new(2026, 2, 28), completed: true));
        game.Carousel.ShowPreviousMonth();
        // Going home hides the calendar while the slide to February is still running.
        World.Find<ChallengeUIController>()!.NavigateToHome();
        game.AfterSlide().OpenCalendar();

        // A past month selects its last day, so the text comes from 28 February, the completed
        // one.
        Assert.Equal(("February 2026", "COMPLETED"), (game.MonthTitle, game.EnterText));
    }

    [Fact]
    public void Jumps_stay_within_the_calendar_and_outlast_a_reset()
    {
        using var game = TestGame.AtCalendar();
        game.Carousel.GoToMonth(2025, 11);
        // August 2025 lies before the first month and April 2026 after the current one, so both
        // jumps are refused and November stays.
        game.Carousel.GoToMonth(2025, 8);
        game.Carousel.GoToMonth(2026, 4);
        game.Carousel.ShowNextMonth();
        // The reset comes three frames into the slide to December and must keep that month.
        game.Frames(3).Carousel.ResetAndReinitialize();

        Assert.Equal("December 2025", game.Frames().MonthTitle);
        Assert.Equal("January 2026", game.Press(game.MonthPage.rightButton).AfterSlide().MonthTitle);
    }

    [Fact]
    public void The_neighbouring_months_stay_out_of_sight_when_the_window_changes_shape()
    {
        using var game = TestGame.AtCalendar();
        foreach (var (width, height) in new[] { (1920, 1080), (450, 1050) })
        {
            Display.Resize(width, height);
            Assert.Equal(["March 2026"], game.Frames().Texts.Where(text => text.EndsWith("2026")));
            // In March 2026 the 2nd is a Monday and the 15th a Sunday, the outer columns, where a
            // neighbouring page that reached into view would take the click.
            Assert.Equal([2, 15], new[] { 2, 15 }.Select(day => game.Pick(day).SelectedDay));
        }
    }
}
