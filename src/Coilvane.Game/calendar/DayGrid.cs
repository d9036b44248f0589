namespace Coilvane.UI.Calendar;

/// <summary>The slots of a month page that follow its weekday letters: a cell for each day, and blanks around them.</summary>
internal sealed class DayGrid
{
    private const string EmptySlotName = "EmptySlot";

    private readonly List<CalendarDayUI> dayUIElements = [];

    public CalendarDayUI? CellOf(CalendarDay? day) => dayUIElements.Find(cell => cell.CalendarDay == day);

    public void Select(CalendarDay day) => dayUIElements.ForEach(cell => cell.SetSelected(cell.CalendarDay == day));

    /// <summary>Removes the slots at once, so that the grid never holds old and new ones together.</summary>
    public void Clear(SceneObject? container)
    {
        dayUIElements.ForEach(cell => cell.Owner.DestroyNow());
        dayUIElements.Clear();
        container?.Children.Where(IsSlot).ToList().ForEach(slot => slot.DestroyNow());

        static bool IsSlot(SceneObject child) => child.Name == EmptySlotName || child.Name.Contains(nameof(CalendarDayUI));
    }

    public void Fill(
        SceneObject container, Template cellTemplate, CalendarMonth month,
        Func<CalendarDay, float> progressOf, Action<CalendarDay> onDayClicked)
    {
        PageLog.Info($"Processing {month.days.Count} days for {month.Title}");
        foreach (var day in month.days)
        {
            if (!day.isCurrentMonth)
            {
                AddEmptySlot(container);
                continue;
            }

            var cell = cellTemplate.Instantiate(container).GetOrAdd<CalendarDayUI>();
            PageLog.Info($"Creating UI for day {day.dayNumber} ({day}) - isCurrentMonth: {day.isCurrentMonth}");
            cell.Setup(day, onDayClicked, progressOf(day));
            dayUIElements.Add(cell);
        }
    }

    private static void AddEmptySlot(SceneObject container)
    {
        var slot = new SceneObject(EmptySlotName, container);
        slot.Widget.Size = Vector2.Zero;
        slot.Add(new Picture { Color = Color.Clear });
    }
}
