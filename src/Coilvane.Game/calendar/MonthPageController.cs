/*
 * Runs one month page, from building its cells to starting the chosen day's level. LoadMonth must
 * come first: it creates the month, fills the grid, shows the count and selects a day. A click on
 * a cell comes back through OnDayClicked to Select, which raises OnDaySelected for the enter
 * button, and a press on levelEnterButton starts the selected day. The month and the cells share
 * the same CalendarDay objects, so a flag set through one is seen by the other. Changes to
 * completion end in Recount, which renews the bar, the trophy and the enter button.
 */
using Coilvane.LevelSystem;
using Coilvane.Services.SaveSystem;

namespace Coilvane.UI.Calendar;

/// <summary>One month of daily challenges: it shows how far each day has come, keeps the selected day and starts it.</summary>
public sealed class MonthPageController : Component
{
    private const float BarSeconds = 0.5f;

    public Button? leftButton;
    public Picture? trophyIcon;
    public Slider? progressBar;
    public Label? progressText;
    public Button? rightButton;
    public Label? monthText;
    public SceneObject? calendarContainer;
    public Template? dayUITemplate;
    public Label?[] dayHeaders = [];
    public Button? levelEnterButton;
    public Color completedTrophyColor = new(1, 0.84f, 0);
    public Color incompleteTrophyColor = new(0.5f, 0.5f, 0.5f);

    private readonly DayGrid grid = new();
    private CalendarMonth? currentMonth;
    private PlayerDataService? playerDataService;
    /// <summary>
    /// Null before the first load and in a future month, where no day is selected.
    /// </summary>
    private CalendarDay? selectedDay;
    /// <summary>
    /// This and onNextMonth belong to the owner of the page; while they are null, the navigation
    /// methods do nothing.
    /// </summary>
    private Action? onPreviousMonth;
    private Action? onNextMonth;

    /// <summary>Raised for the day that a load selects, and after each click on a day.</summary>
    public DaySelectedEvent OnDaySelected { get; } = new();

    private ChallengeLevelLoader? challengeLevelLoader => field = field.OrNull() ?? World.Find<ChallengeLevelLoader>();

    /// <summary>
    /// Searched for at each use, so a button that is added or replaced later is still reached.
    /// </summary>
    private ChallengeLevelEnterButton? EnterButton => Owner.GetInChildren<ChallengeLevelEnterButton>();

    /// <summary>Builds the page anew. Open days that have no saved record get one, all in a single write.</summary>
    public void LoadMonth(int year, int month)
    {
        // Must be in place before the cells are made, because without player data every day gets
        // progress 0 and no record.
        playerDataService ??= GameManager.Instance?.PlayerData;
        currentMonth = new CalendarMonth(year, month);
        monthText?.Text = currentMonth.Title;
        CreateCells(currentMonth);
        UpdateProgressDisplay(animate: false);
        // Comes after CreateCells, since selecting a day marks its cell.
        InitializeSelectedDay(currentMonth);
        if (selectedDay is not null)
        {
            // The enter button may not have been listening when the event was raised, so it is
            // handed the day once more a frame later.
            After(Wait.Frame, RefreshEnterButton);
        }
    }

    public CalendarMonth? GetCurrentMonth() => currentMonth;

    public CalendarDay? GetSelectedDay() => selectedDay;

    public Button? GetLeftButton() => leftButton;

    public Button? GetRightButton() => rightButton;

    public int GetCompletedDaysCount() => currentMonth?.completedDays ?? 0;

    public bool IsMonthCompleted() => currentMonth is not null && currentMonth.completedDays >= currentMonth.DayCount;

    /// <summary>
    /// The flag is set on the day itself, so it holds even if the day has no cell. A date outside
    /// this month changes no day, but the page is still recounted from the save.
    /// </summary>
    public void SetDayCompleted(DateTime date, bool completed)
    {
        if (currentMonth?.DayOn(date) is { } day)
        {
            day.isCompleted = completed;
            grid.CellOf(day)?.SetCompleted(completed);
        }

        Recount();
    }

    public void SetDayProgress(DateTime date, float progress)
    {
        // For a date outside this month DayOn gives null, which matches no cell because each one
        // in the grid has a day, so the call ends here.
        if (grid.CellOf(currentMonth?.DayOn(date)) is not { } cell)
        {
            return;
        }

        cell.SetLevelProgress(progress);
        // Partial progress cannot change the number of completed days, so the recount is left out
        // below 1.
        if (progress >= 1)
        {
            Recount();
        }
    }

    public void SetNavigationCallbacks(Action? previous, Action? next) => (onPreviousMonth, onNextMonth) = (previous, next);

    public void OnLeftButtonClicked() => onPreviousMonth?.Invoke();

    public void OnRightButtonClicked() => onNextMonth?.Invoke();

    protected override void OnCreated()
    {
        dayHeaders = WeekdayHeaders.Letter(dayHeaders, calendarContainer);
        levelEnterButton?.Clicked.Listen(this, OnLevelEnterClicked);
    }

    // A slide may end while the page is hidden, when the enter button hears nothing of the day that is selected then.
    protected override void OnEnabled() => EnterButton?.Setup(selectedDay);

    private void CreateCells(CalendarMonth month)
    {
        // Done before the check, so a page without a template or container loses its old cells
        // instead of showing another month's.
        grid.Clear(calendarContainer);
        if (dayUITemplate is not { } template || calendarContainer is not { } container)
        {
            PageLog.Error("Day UI template or calendar container not assigned!");
            return;
        }

        // ProgressOf can create a missing record for each open day, up to 31 for a page; the batch
        // turns these into one write.
        Challenges.InOneWrite(() => grid.Fill(container, template, month, ProgressOf, OnDayClicked));
        // The layout needs the new week count, or a month with one more row would keep the cell
        // size of the last one.
        Owner.GetInChildren<DynamicCalendarLayout>()?.FitWeeks(month.WeekCount);
    }

    private float ProgressOf(CalendarDay day) => Challenges.GetLevelProgressForDay(day, playerDataService, challengeLevelLoader);

    /// <summary>
    /// The month's own count is renewed first because the display falls back on it. The enter
    /// button then reads the save again, for example to turn from Play to Completed.
    /// </summary>
    private void Recount()
    {
        currentMonth?.UpdateCompletedDays();
        UpdateProgressDisplay(animate: true);
        EnterButton?.RefreshState();
    }

    private void UpdateProgressDisplay(bool animate)
    {
        if (currentMonth is not { DayCount: var days } month)
        {
            return;
        }

        var count = CountCompletedDays(month);
        ShowBar(count, days, animate);
        progressText?.Text = $"{count}/{days}";
        trophyIcon?.Color = count < days ? incompleteTrophyColor : completedTrophyColor;
        // The flag limits the celebration to once per CalendarMonth. LoadMonth makes a new one, so
        // a full month celebrates again when it is loaded anew.
        if (trophyIcon is not null && count >= days && !month.hasMonthlyReward)
        {
            month.hasMonthlyReward = true;
            trophyIcon.Transform.Punch(0.3f, seconds: 0.5f, vibrato: 3);
        }
    }

    /// <summary>
    /// The save's count is preferred; the month's own count serves only while there is no player
    /// data.
    /// </summary>
    private int CountCompletedDays(CalendarMonth month)
    {
        // GameManager may have appeared since LoadMonth looked for it, so it is tried once more
        // here.
        if (playerDataService is null && GameManager.Instance is { } hub)
        {
            playerDataService = hub.PlayerData;
            PageLog.Info($"PlayerDataService was null, attempting to get from GameManager: {playerDataService is not null}");
        }

        if (playerDataService?.GetCompletedDaysCountForMonth(month.year, month.month) is { } count)
        {
            PageLog.Info($"UpdateProgressDisplay - Year: {month.year}, Month: {month.month}, "
                + $"CompletedDays: {count}, TotalDays: {month.DayCount}");
            return count;
        }

        PageLog.Info($"UpdateProgressDisplay - Using fallback method, CompletedDays: {month.completedDays}. "
            + $"GameManager.Instance: {GameManager.Instance is not null}");
        return month.completedDays;
    }

    private void ShowBar(int count, int days, bool animate)
    {
        if (progressBar is not { } bar)
        {
            PageLog.Warning("Progress bar is null!");
            return;
        }

        // The bar only displays: it takes whole days and cannot be dragged.
        bar.WholeNumbers = true;
        bar.IsInteractable = false;
        (bar.Min, bar.Max) = (0, days);
        PageLog.Info($"Setting progress bar - CompletedDays: {count}, MaxValue: {days}, Animate: {animate}");
        // A tween still running would go on writing its old target over the new value.
        Tweens.KillTargeting(bar);
        if (animate)
        {
            bar.TweenValue(count, BarSeconds).WithEase(Ease.OutQuad);
        }
        else
        {
            bar.Value = count;
        }

        PageLog.Info($"Progress bar value after setting: {bar.Value}");
    }

    /// <summary>
    /// Picks the day by comparing months. If today is 14 March, April gets no day, March gets the
    /// 14th, and February its last day.
    /// </summary>
    private void InitializeSelectedDay(CalendarMonth month)
    {
        if (month.YearMonth > CalendarDates.ThisMonth)
        {
            PageLog.Info($"Future month {month.YearMonth} - no day selected");
            selectedDay = null;
            // No event is raised without a day, so the enter button has to be cleared directly.
            EnterButton?.Setup(null);
        }
        else if (month.DayOn(Clock.Today) is { } today)
        {
            Select(today, "today: ");
        }
        else
        {
            // PlacedDays leaves out the empty slots at the end of the page, so this is the month's
            // real last day.
            Select(month.PlacedDays.Last(), "last day of previous month: ");
        }
    }

    /// <summary>
    /// Reached from a tap on an open cell or from the enter button inside a cell. It only selects;
    /// the level starts from levelEnterButton.
    /// </summary>
    private void OnDayClicked(CalendarDay day)
    {
        Log.Info($"Day clicked: {day.dayNumber} - {day}");
        Select(day);
    }

    /// <summary>
    /// The field and the cells are updated before the event goes out, so a listener that asks for
    /// the selected day gets the new one.
    /// </summary>
    private void Select(CalendarDay day, string occasion = "")
    {
        selectedDay = day;
        grid.Select(day);
        PageLog.Info($"Firing OnDaySelected event for {occasion}{day}");
        OnDaySelected.Raise(day);
    }

    private void RefreshEnterButton()
    {
        // Checked again because this runs a frame late, and loading a future month in between
        // clears the selection.
        if (EnterButton is not { } button || selectedDay is null)
        {
            PageLog.Warning("Challenge level enter button not found or no selected day");
            return;
        }

        PageLog.Info($"Force updating challenge level enter button for selected day: {selectedDay}");
        button.Setup(selectedDay);
    }

    /// <summary>
    /// Checks only that a day is selected and open; whether it has a level is found out in
    /// Challenges, which logs an error and stays on this screen if not.
    /// </summary>
    private void OnLevelEnterClicked()
    {
        PageLog.Info($"Level Enter clicked for {currentMonth?.Title}");
        if (selectedDay is null)
        {
            PageLog.Warning("No day selected!");
        }
        else if (selectedDay.IsLocked())
        {
            PageLog.Warning($"Selected day {selectedDay} is locked!");
        }
        else
        {
            Challenges.StartChallengeLevelForDay(selectedDay, challengeLevelLoader);
        }
    }
}

/// <summary>
/// Carries the selected day from Select to its listeners, such as the enter button while it is
/// enabled.
/// </summary>
public sealed class DaySelectedEvent : Signal<CalendarDay>;
