namespace Coilvane.UI.Calendar;

/// <summary>One slot of a month page. The model, the cell and the selection all share the same object.</summary>
public sealed class CalendarDay(int dayNumber, bool isCurrentMonth, DateTime date)
{
    /// <summary>0 for an empty slot.</summary>
    public readonly int dayNumber = dayNumber;
    public readonly bool isCurrentMonth = isCurrentMonth;
    public readonly bool isToday = date.Date == Clock.Today;
    public bool isCompleted;
    public bool hasReward;
    public readonly DateTime date = date;

    public static CalendarDay Empty() => new(0, isCurrentMonth: false, DateTime.MinValue);

    public bool IsLocked() => !IsUnlocked();

    public bool IsUnlocked() => dayNumber != 0 && CalendarDates.IsOpen(date, Clock.Today);

    public override string ToString() => $"{date:yyyy-MM-dd}";
}
