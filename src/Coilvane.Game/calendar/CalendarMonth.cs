/*
 * Lays the days of one month out as a flat list of slots, row after row, for the page to draw in
 * order. The constructor does all the building, and the list keeps its slots from then on, but the
 * days in it can change: others set their isCompleted. The count in completedDays does not follow
 * by itself, so UpdateCompletedDays has to run after such a change.
 */
using System.Globalization;
using static Coilvane.UI.Calendar.CalendarDates;

namespace Coilvane.UI.Calendar;

/// <summary>The slots of one month page: whole weeks, Monday first, with empty slots around the month's days.</summary>
public sealed class CalendarMonth
{
    /// <summary>
    /// Used for the log only. LogLayout pairs these names with the first seven slots, so they must
    /// start on the same weekday as the slots.
    /// </summary>
    private static readonly string[] weekdayNames = ["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun"];

    public readonly int year;
    public readonly int month;
    public readonly string monthName;
    public readonly IReadOnlyList<CalendarDay> days;

    /// <summary>
    /// The order matters: GenerateDays reads year and month, and LogLayout reads the name and the
    /// finished days. A month outside 1 to 12 makes the constructor throw.
    /// </summary>
    public CalendarMonth(int year, int month)
    {
        (this.year, this.month) = (year, month);
        // The invariant culture keeps the name in English whatever the device's language.
        monthName = DateTimeFormatInfo.InvariantInfo.GetMonthName(month);
        days = GenerateDays();
        LogLayout();
    }

    /// <summary>As last counted by <see cref="UpdateCompletedDays"/>.</summary>
    public int completedDays { get; private set; }

    /// <summary>Whether the trophy has been celebrated.</summary>
    public bool hasMonthlyReward { get; set; }

    public YearMonth YearMonth => new(year, month);

    public string Title => $"{monthName} {year}";

    public int DayCount => DateTime.DaysInMonth(year, month);

    /// <summary>
    /// Divides without remainder, because GenerateDays makes whole weeks only.
    /// </summary>
    public int WeekCount => days.Count / DaysInWeek;

    /// <summary>The month's own days, without the empty slots.</summary>
    public IEnumerable<CalendarDay> PlacedDays => days.Where(day => day.isCurrentMonth);

    /// <summary>
    /// The time of day is ignored. A date outside this month gives null, as the empty slots are not
    /// searched.
    /// </summary>
    public CalendarDay? DayOn(DateTime date) => PlacedDays.FirstOrDefault(day => day.date == date.Date);

    public void UpdateCompletedDays() => completedDays = PlacedDays.Count(day => day.isCompleted);

    private List<CalendarDay> GenerateDays()
    {
        var firstSlot = Slot(new DateTime(year, month, 1));
        // Numbering starts below 1 so that day 1 lands at index firstSlot. With firstSlot 5, 31
        // days and 6 weeks, the 42 numbers run from -4 to 37: five empty slots, days 1 to 31, then
        // six empty slots.
        return [.. Enumerable.Range(1 - firstSlot, WeeksOnPage(year, month) * DaysInWeek).Select(DayNumbered)];

        // The range check comes before the date is made, since a day number such as 0 or 32 would
        // make DateTime throw.
        CalendarDay DayNumbered(int number) =>
            number >= 1 && number <= DayCount ? new(number, isCurrentMonth: true, new(year, month, number)) : CalendarDay.Empty();
    }

    private void LogLayout()
    {
        var first = new DateTime(year, month, 1);
        List<string> lines =
        [
            $"Generating calendar for {Title}:",
            $"First day of month ({first:yyyy-MM-dd}) falls on: {first.DayOfWeek}",
            $"Monday-based day of week: {Column(first)}",
            $"Days in month: {DayCount}",
            $"Calendar layout for {Title}:",
            $"First day falls on: {first.DayOfWeek} (Monday-based index: {Column(first)})",
            $"Days in month: {DayCount}",
            $"Total calendar day slots: {days.Count} (day headers occupy first 7 grid positions)",
            "First week of calendar days (after day headers):",
            .. weekdayNames.Zip(days, (name, day) => $"  {name}: {(day.isCurrentMonth ? $"Day {day.dayNumber}" : "empty")}"),
            "First two weeks layout:",
            .. days.Chunk(DaysInWeek).Take(2).Select((week, index) => $"Week {index + 1}: {string.Concat(week.Select(Padded))}"),
        ];
        lines.ForEach(Log.Info);

        // Both forms are four characters wide, which keeps the weekdays in line in the log.
        static string Padded(CalendarDay day) => day.isCurrentMonth ? $"{day.dayNumber,3} " : "  _ ";
    }
}
