using Coilvane.UI.Calendar;

namespace Coilvane.Tests;

/// <summary>Browsing the daily challenges as a player does. Days are those of the month in view.</summary>
public static class Browsing
{
    extension(TestGame)
    {
        public static TestGame AtCalendar(TestSetup? setup = null) => TestGame.In(SceneNames.Home, setup).OpenCalendar();
    }

    extension(TestGame game)
    {
        public CalendarCarouselController Carousel =>
            World.Find<CalendarCarouselController>() ?? throw new InvalidOperationException("The calendar is not on show.");

        public MonthPageController MonthPage => game.Carousel.PageInView!;

        public string MonthTitle => game.MonthPage.monthText!.Text;

        public string EnterText => game.MonthPage.Owner.GetInChildren<ChallengeLevelEnterButton>()!.buttonText!.Text;

        public List<CalendarDayUI> DayCells => [.. game.MonthPage.Owner.GetAllInChildren<CalendarDayUI>()];

        public int SelectedDay => Assert.Single(game.DayCells, cell => cell.IsSelected()).CalendarDay!.dayNumber;

        public CalendarDayUI DayCell(int day) => Assert.Single(game.DayCells, cell => cell.dayText!.Text == $"{day}");

        /// <summary>How much of a day's ring is drawn, from 0 to 1.</summary>
        public float RingOf(int day) => game.DayCell(day).circularProgressBar is { Alpha: > 0 } ring ? ring.RadialFill : 0;

        /// <summary>From the home page.</summary>
        public TestGame OpenCalendar() => game.Frames(2).Press("DailyTab").Frames(2);

        public TestGame Pick(int day) => game.Press(game.DayCell(day).dayButton);

        public TestGame PressEnter() => game.Press(game.MonthPage.levelEnterButton).Frames(2);

        /// <summary>Drags from the middle of the screen; to the right leads to the month before.</summary>
        public TestGame Swipe(float pixels) =>
            game.Drag(Display.Size / 2, Display.Size / 2 + Vector2.UnitX * pixels).AfterSlide();

        public TestGame AfterSlide() => game.Seconds(0.4);
    }
}
