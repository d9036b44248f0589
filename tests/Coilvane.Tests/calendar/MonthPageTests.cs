/*
 * Covers the month page: where the day cells lie, which day is selected, what each day shows, and
 * which records are saved. Most tests open the calendar through TestGame, where today is 18 March
 * 2026 unless the setup says otherwise; a few build a CalendarMonth or a bare page directly. Day
 * states come from saved progress together with the level assets, so tests prepare both before the
 * game starts.
 */
using Coilvane.LevelSystem;
using Coilvane.UI;
using Coilvane.UI.Calendar;

namespace Coilvane.Tests;

public sealed class MonthPageTests
{
    [Fact]
    public void Every_shipped_date_has_a_cell_under_its_weekday_and_inside_the_panel()
    {
        // With the clock on the last shipped day, no date in the loop lies in the future.
        using var game = TestGame.AtCalendar(new TestSetup { Now = new DateTime(2028, 12, 31) });
        for (var date = new DateTime(2025, 9, 1); date <= game.Now; date = date.AddDays(1))
        {
            // The page changes on the first of each month, and the later days are checked against
            // the month loaded then.
            if (date.Day == 1)
            {
                game.Carousel.GoToMonth(date.Year, date.Month);
                Assert.Equal($"{date:MMMM yyyy}", game.Frames().MonthTitle);
                Assert.Equal(DateTime.DaysInMonth(date.Year, date.Month), game.DayCells.Count);
            }

            var cell = game.DayCell(date.Day).Owner.Widget.ScreenBounds;
            // The headers start on Monday while DayOfWeek starts on Sunday: Monday 1 becomes 0,
            // Saturday 6 becomes 5, and Sunday 0 goes to 6.
            var header = game.MonthPage.dayHeaders[date.DayOfWeek == DayOfWeek.Sunday ? 6 : (int)date.DayOfWeek - 1]!;
            var grid = game.MonthPage.calendarContainer!.Widget.ScreenBounds;
            Assert.Equal($"{date:ddd}"[..1], header.Text);
            Assert.Equal(header.Widget.ScreenBounds.Center.X, cell.Center.X, tolerance: 0.01f);
            // Y grows upward, so the cell must lie below the header's lower edge and its own lower
            // half must still fit above the bottom of the grid.
            Assert.InRange(cell.Center.Y, grid.Min.Y + cell.Size.Y / 2 - 0.01f, header.Widget.ScreenBounds.Min.Y);
        }
    }

    /// <summary>
    /// Blanks and days are filled up to whole weeks, with five as the least. February 2027 needs
    /// just 28 slots but gets 35; May 2026 fits exactly with 4 + 31 = 35; August 2026 has 5 + 31 =
    /// 36 and grows to 42.
    /// </summary>
    [Theory]
    [InlineData(2025, 9, 0, 35)]
    [InlineData(2027, 2, 0, 35)]
    [InlineData(2026, 5, 4, 35)]
    [InlineData(2026, 8, 5, 42)]
    [InlineData(2026, 11, 6, 42)]
    public void Only_a_month_that_needs_a_sixth_week_gets_one(int year, int month, int blanksBefore, int slots)
    {
        using var run = new TestRun();
        var days = new CalendarMonth(year, month).days;

        Assert.Equal((blanksBefore, slots), (days.TakeWhile(day => day.dayNumber == 0).Count(), days.Count));
    }

    [Fact]
    public void Today_is_selected_until_another_open_day_is_picked()
    {
        using var game = TestGame.AtCalendar();
        Assert.Equal(("March 2026", 18), (game.MonthTitle, game.SelectedDay));

        Assert.Equal(5, game.Pick(5).SelectedDay);
        // The 19th is tomorrow and still locked, so the 5th stays selected.
        Assert.Equal(5, game.Pick(19).SelectedDay);
        Assert.Equal([18], game.DayCells.Where(cell => cell.todayMarker!.IsActive).Select(cell => cell.CalendarDay!.dayNumber));
        // The three days are the selected one, today and a locked one, and each needs a colour of
        // its own.
        Assert.Equal(3, new[] { 5, 18, 19 }.Select(day => game.DayCell(day).dayText!.Color).Distinct().Count());
        // A past month opens with its last day selected.
        Assert.Equal(28, game.Swipe(200).SelectedDay);
    }

    [Fact]
    public void Each_day_shows_how_far_it_has_come()
    {
        // Day 3 has 1 of 4 snakes released, a ring of 0.25. Day 4 has a saved total of 0, so its
        // 0.5 must come from the two snakes in the level asset. Day 5 has lost a life but released
        // nothing, which is enough for CONTINUE. Day 6 is past but has no level, so it is locked.
        var setup = new TestSetup()
            .WithChallengeDay(new(2026, 3, 2), completed: true)
            .WithChallengeDay(new(2026, 3, 3), snakes: 4, released: [0])
            .WithChallengeDay(new(2026, 3, 4), snakes: 0, released: [0])
            .WithChallengeDay(new(2026, 3, 5), snakes: 4, lives: 2);
        setup.Files.SetAsset("ChallengeLevels/2026-03-04.json", Boards.TwoFree);
        setup.Files.SetAsset("ChallengeLevels/2026-03-06.json", null);
        using var game = TestGame.AtCalendar(setup);

        Assert.Equal(
            [("PLAY", 0), ("COMPLETED", 1), ("CONTINUE", 0.25f), ("CONTINUE", 0.5f), ("CONTINUE", 0), ("LOCKED", 0)],
            Enumerable.Range(1, 6).Select(day => (game.Pick(day).EnterText, game.RingOf(day))));
        // The bar holds the number of completed days, not their share of the month.
        Assert.Equal(("1/31", 1), (game.MonthPage.progressText!.Text, game.MonthPage.progressBar!.Value));
        Assert.Single(game.Pictures, "star");

        // Neither a completed nor a locked day may start a level.
        game.Pick(2).PressEnter().Pick(6).PressEnter();
        Assert.Equal(SceneNames.Home, Scenes.ActiveName);
    }

    [Fact]
    public void The_first_frame_on_show_is_already_complete()
    {
        using var game = TestGame.In(SceneNames.Home).Frames(2).Press("DailyTab");

        Assert.Contains("PLAY", game.Texts);
        // The 2nd and 3rd are Monday and Tuesday of one week, so their order shows that the grid
        // has already been laid out.
        Assert.True(game.DayCell(2).Owner.Widget.ScreenPosition.X < game.DayCell(3).Owner.Widget.ScreenPosition.X);
    }

    [Fact]
    public void The_records_of_all_open_days_are_created_with_one_write()
    {
        var setup = new TestSetup();
        setup.Files.SetAsset("ChallengeLevels/2026-02-10.json", Boards.OneBlocksThree);
        using var game = TestGame.In(SceneNames.Home, setup);
        // Counts the file writes that a step causes by comparing the matching log lines before and
        // after it.
        int WritesOf(Action step)
        {
            var before = game.Lines.Count(IsWrite);
            step();
            return game.Lines.Count(IsWrite) - before;
        }

        Assert.Equal(1, WritesOf(() => game.OpenCalendar()));
        var records = game.Saved.challengeLevelProgress;
        // Opening the calendar covers the whole of February as well as March up to today, the
        // 18th.
        Assert.Equal(28 + 18, records.Count);
        // The total of 4 is read from the level asset when the record is created.
        Assert.True(records["2026-02-10"] is { livesLeft: 3, totalSnakeCount: 4, releasedSnakeIds: [], collidedSnakeIds: [] });

        // February has its records already, so loading it again writes nothing. October 2025 is
        // new and gets its 31 records in one write.
        Assert.Equal(0, WritesOf(() => game.MonthPage.LoadMonth(2026, 2)));
        Assert.Equal(1, WritesOf(() => game.MonthPage.LoadMonth(2025, 10)));

        static bool IsWrite((LogLevel Level, string Text) line) => line.Text.Contains("File written successfully");
    }

    [Fact]
    public void Completing_the_last_open_day_wins_the_trophy()
    {
        var setup = new TestSetup { Now = new DateTime(2026, 3, 31) };
        Enumerable.Range(1, 30).ToList().ForEach(day => setup.WithChallengeDay(new(2026, 3, day), completed: true));
        using var game = TestGame.AtCalendar(setup);
        var (screen, trophy) = (World.Find<ChallengeUIController>()!, game.MonthPage.trophyIcon!);

        screen.UpdateChallengeLevelProgress(2026, 3, 31, livesLeft: 3, [0], [], totalSnakeCount: 2);
        // One of two snakes stands for 0.5. The range also accepts a ring still on its way there,
        // but not an untouched one.
        Assert.InRange(game.RingOf(31), 0.001f, 0.5f);
        Assert.Equal(0, trophy.Alpha);

        screen.MarkDayCompleted(game.Now);
        Assert.True(game.Seconds(0.2).MonthPage.IsMonthCompleted());
        Assert.Equal(("31/31", "COMPLETED", 1), (game.MonthPage.progressText!.Text, game.EnterText, game.RingOf(31)));
        // After 0.2 seconds the trophy is fully visible and still enlarged by its punch.
        Assert.True(trophy is { Alpha: 1, Transform.LocalScale.X: > 1 });

        // A reload in the middle of the punch starts another, which must not leave the trophy swollen.
        game.Carousel.GoToMonth(2026, 3);
        game.Seconds(1);
        Assert.Equal(Vector3.One, trophy.Transform.LocalScale);
    }

    [Fact]
    public void A_day_whose_file_is_unreadable_starts_nothing()
    {
        var setup = new TestSetup();
        setup.Files.SetAsset("ChallengeLevels/2026-03-05.json", "{ \"snakes\": [");
        using var game = TestGame.AtCalendar(setup).Pick(5).PressEnter();

        game.AssertError("Error parsing JSON");
        game.AssertError("No challenge level found for 2026-03-05");
        // Besides staying on the home scene, the failed start must not leave challenge mode
        // switched on.
        Assert.Equal((SceneNames.Home, false), (Scenes.ActiveName, ChallengeGameData.IsChallengeModeActive));
    }

    /// <summary>
    /// A clock before the first shipped month shows that month, a later one shows its own. 10 June
    /// 2035 is already past on the 15th, so it is the missing level that locks it.
    /// </summary>
    [Theory]
    [InlineData(2024, 2, "September 2025")]
    [InlineData(2025, 8, "September 2025")]
    [InlineData(2035, 6, "June 2035")]
    public void A_clock_outside_the_shipped_days_leaves_everything_locked(int year, int month, string title)
    {
        using var game = TestGame.AtCalendar(new TestSetup { Now = new DateTime(year, month, 15) });
        game.Swipe(-200).Pick(10).PressEnter();

        Assert.Equal((title, "LOCKED"), (game.MonthTitle, game.EnterText));
        Assert.Empty(game.Saved.challengeLevelProgress);
    }

    [Fact]
    public void A_page_finds_its_weekday_labels_and_does_without_the_rest()
    {
        using var run = new TestRun();
        var grid = new SceneObject("Grid");
        // One label more than there are weekdays: the eighth must stay empty.
        var labels = Enumerable.Range(0, 8).Select(_ => new SceneObject("Label", grid).Add<Label>()).ToList();
        var page = new SceneObject("Page").Add(new MonthPageController { calendarContainer = grid });
        page.LoadMonth(2026, 1);
        // Without a cell template the page logs an error, yet it still fills the headers and
        // selects a day.
        run.Frames(2).AssertError("Day UI template or calendar container not assigned!");

        Assert.Equal(["M", "T", "W", "T", "F", "S", "S", ""], labels.Select(label => label.Text));
        Assert.Equal(31, page.GetSelectedDay()!.dayNumber);
    }
}
