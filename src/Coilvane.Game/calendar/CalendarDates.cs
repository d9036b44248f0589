namespace Coilvane.UI.Calendar;

/// <summary>Which dates are open for play, and where a date stands on its month's page of Monday-first weeks.</summary>
public static class CalendarDates
{
    public const int CALENDAR_START_YEAR = 2025;
    public const int CALENDAR_START_MONTH = 9;
    public const int DaysInWeek = 7;

    /// <summary>A page has room for this many weeks, unless its month needs one more.</summary>
    public const int UsualWeeks = 5;

    public static YearMonth FirstMonth => new(CALENDAR_START_YEAR, CALENDAR_START_MONTH);

    public static YearMonth ThisMonth => YearMonth.Of(Clock.Today);

    public static bool IsOpen(DateTime date, DateTime today) => YearMonth.Of(date) >= FirstMonth && date.Date <= today.Date;

    /// <summary>0 for Monday to 6 for Sunday.</summary>
    public static int Column(DateTime date) => ((int)date.DayOfWeek + DaysInWeek - 1) % DaysInWeek;

    /// <summary>Counted row by row from the page's first Monday.</summary>
    public static int Slot(DateTime date) => Column(new DateTime(date.Year, date.Month, 1)) + date.Day - 1;

    public static int WeeksOnPage(int year, int month) =>
        Math.Max(UsualWeeks, Slot(new DateTime(year, month, DateTime.DaysInMonth(year, month))) / DaysInWeek + 1);
}
