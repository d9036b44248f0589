/*
 * Divides the page's height by ratios into top, title and enter sections, gives what is left to
 * the day grid, and sizes square cells to fit it. ApplyDynamicLayout does the work and may be
 * called at any time: it runs on the first frame, on each resize, and whenever the number of weeks
 * or the ratios change. OnCreated first limits the ratios and looks for sections that were not
 * assigned. The number of weeks is kept between calls, so a resize uses the last one given.
 */
using static Coilvane.UI.Calendar.CalendarDates;

namespace Coilvane.UI.Calendar;

/// <summary>Shares a month page's height out among its sections, and makes the day cells as large as will fit.</summary>
public sealed class DynamicCalendarLayout : WidgetPart
{
    private const float MostForFixedSections = 0.9f;
    /// <summary>
    /// These two floors hold even on a page too low for them, in which case the sections add up to
    /// more than its height.
    /// </summary>
    private const float LeastGridHeight = 200;
    private const float LeastMiddleHeight = 250;

    public Widget? topUI;
    public Widget? middleUI;
    public Widget? levelEnterUI;
    public Widget? monthText;
    public GridLayout? calendarGrid;

    /// <summary>
    /// This ratio and the next two are shares of the page's full height; calendarPaddingRatio is a
    /// share of its width, taken off at each side.
    /// </summary>
    public float topUIHeightRatio = 0.1f;
    public float levelEnterUIHeightRatio = 0.1f;
    public float monthTextHeightRatio = 0.08f;
    public float calendarPaddingRatio = 0.05f;
    /// <summary>
    /// Wins over the fit: when only 30 is available, cells are still 40 and the grid outgrows its
    /// room.
    /// </summary>
    public float minCellSize = 40;
    public float maxCellSize = 200;
    public Vector2 gridSpacing = new(10, 10);
    public bool enableDebugLogs;

    private int weeks = UsualWeeks;
    private Routine? retry;

    /// <summary>
    /// Each page passes its own week count, because one more row means smaller cells.
    /// </summary>
    public void FitWeeks(int count)
    {
        weeks = count;
        ApplyDynamicLayout();
    }

    public void RefreshLayout() => ApplyDynamicLayout();

    public void UpdateLayoutSettings(float topRatio, float levelEnterRatio, float paddingRatio) =>
        UpdateLayoutSettings(topRatio, levelEnterRatio, monthTextHeightRatio, paddingRatio);

    /// <summary>
    /// The ratios are used as given. LimitRatios runs only in OnCreated, so callers must leave room
    /// for the days themselves.
    /// </summary>
    public void UpdateLayoutSettings(float topRatio, float levelEnterRatio, float monthTextRatio, float paddingRatio)
    {
        (topUIHeightRatio, levelEnterUIHeightRatio) = (topRatio, levelEnterRatio);
        (monthTextHeightRatio, calendarPaddingRatio) = (monthTextRatio, paddingRatio);
        ApplyDynamicLayout();
    }

    /// <summary>While the page has no area yet, this tries again every frame.</summary>
    public void ApplyDynamicLayout()
    {
        // Drops a pending retry, so that several calls on a page without area do not each start a
        // chain of their own.
        retry?.Stop();
        var (width, height) = (Widget.Width, Widget.Height);
        if (width <= 0 || height <= 0)
        {
            retry = After(Wait.Frame, ApplyDynamicLayout);
            return;
        }

        Trace($"Applying layout for size: {width}x{height}");
        var column = Owner.Get<ColumnLayout>();
        // Top, middle and enter sections are stacked with two gaps between them, hence twice the
        // spacing. Without a column layout both values are 0.
        var (spacing, padding) = (2 * column?.Spacing ?? 0, column?.Padding.Total.Y ?? 0);
        var top = height * topUIHeightRatio;
        var enter = height * levelEnterUIHeightRatio;
        var title = height * monthTextHeightRatio;
        // With a height of 1000, the default ratios and no spacing or padding, top and enter take
        // 100 each and the title 80, which leaves 720.
        var rest = height - (padding + spacing + top + enter + title);
        var grid = Math.Max(rest, LeastGridHeight);
        // The middle section encloses the title and the grid, so it gets both heights and its own
        // spacing: 80 + 720 = 800 in that case.
        var middle = Math.Max(title + rest + (middleUI?.Owner.Get<ColumnLayout>()?.Spacing ?? 0), LeastMiddleHeight);
        Trace($"Height calculations: Available={height:F1}, Top={top:F1}, Middle={middle:F1} (MonthText={title:F1}, "
            + $"Calendar={grid:F1}), LevelEnter={enter:F1}, Spacing={spacing:F1}, Padding={padding:F1}");

        topUI?.Height = top;
        middleUI?.Height = middle;
        levelEnterUI?.Height = enter;
        monthText?.Height = title;
        calendarGrid?.Widget.Height = grid;
        Trace($"Applied direct heights: Top={top:F1}, Middle={middle:F1}, LevelEnter={enter:F1}, "
            + $"MonthText={title:F1}, Calendar={grid:F1}");
        SizeCells(width, grid);
    }

    protected override void OnCreated()
    {
        LimitRatios();
        // One missing section is enough to look all of them up again by name.
        if (topUI is null || middleUI is null || levelEnterUI is null || monthText is null || calendarGrid is null)
        {
            FindSections();
        }

        Widget.Resized.Listen(this, ApplyDynamicLayout);
    }

    protected override void OnFirstFrame() => ApplyDynamicLayout();

    private void SizeCells(float width, float height)
    {
        if (calendarGrid is null)
        {
            return;
        }

        // The weekday letters take a row of their own.
        var cells = new Vector2(DaysInWeek, 1 + weeks);
        var room = new Vector2(width - 2 * calendarPaddingRatio * width, height);
        // The gaps come off before dividing, one fewer than there are cells. For a width of 1000,
        // a height of 720 and 5 weeks, there are 7 by 6 cells in a room of 900 by 720: (900 - 60)
        // / 7 = 120 across and (720 - 50) / 6 = 111.7 down, so the side is 111.7.
        var largest = (room - (cells - Vector2.One) * gridSpacing) / cells;
        var side = Math.Max(Math.Min(Math.Min(largest.X, largest.Y), maxCellSize), minCellSize);
        (calendarGrid.CellSize, calendarGrid.Spacing) = (new Vector2(side), gridSpacing);
        Trace($"Calendar sizing: Available={width}x{height}, CellSize={side}, Spacing={gridSpacing}");
    }

    /// <summary>Keeps the scene's settings from leaving no room for the days.</summary>
    private void LimitRatios()
    {
        var ratios = new Vector3(topUIHeightRatio, levelEnterUIHeightRatio, monthTextHeightRatio);
        // Negative ratios have to go before the sum is taken, or they would hide how much the
        // others use.
        ratios = Vector3.Clamp(ratios, Vector3.Zero, Vector3.One);
        // Scales all three alike and only downwards: 0.5, 0.5 and 0.2 add up to 1.2 and become
        // 0.375, 0.375 and 0.15. If all are 0, the division gives infinity, the factor is 1 and
        // they stay 0.
        ratios *= Math.Min(1, MostForFixedSections / Vector3.Sum(ratios));
        (topUIHeightRatio, levelEnterUIHeightRatio, monthTextHeightRatio) = (ratios.X, ratios.Y, ratios.Z);
        calendarPaddingRatio = Maths.Clamp01(calendarPaddingRatio);
    }

    /// <summary>
    /// A child found by name replaces a section assigned in the scene; one that is not found leaves
    /// the assignment as it was.
    /// </summary>
    private void FindSections()
    {
        var middle = Owner.Child("MiddleUI");
        topUI = Owner.Child("TopUI")?.Widget ?? topUI;
        middleUI = middle?.Widget ?? middleUI;
        monthText = middle?.Child("MonthText")?.Widget ?? monthText;
        calendarGrid = middle?.Child("CalendarContainer")?.Get<GridLayout>() ?? calendarGrid;
        levelEnterUI = Owner.Child("LevelEnterUI")?.Widget ?? levelEnterUI;
        Trace($"Auto-found components: TopUI={topUI is not null}, MiddleUI={middleUI is not null}, "
            + $"LevelEnterUI={levelEnterUI is not null}, MonthText={monthText is not null}, "
            + $"CalendarGrid={calendarGrid is not null}");
    }

    private void Trace(string message)
    {
        if (enableDebugLogs)
        {
            Log.Info($"[DynamicCalendarLayout] {message}");
        }
    }
}
