using static Coilvane.UI.Calendar.CalendarDates;

namespace Coilvane.UI.Calendar;

/// <summary>Writes the weekday letters over a page's columns.</summary>
internal static class WeekdayHeaders
{
    private static readonly string[] dayHeaderLabels = ["M", "T", "W", "T", "F", "S", "S"];

    /// <summary>Letters the given labels or, unless there are seven of them, the first seven found in the grid.</summary>
    /// <returns>The labels that now serve as headers.</returns>
    public static Label?[] Letter(Label?[] given, SceneObject? grid)
    {
        var headers = given.Length == DaysInWeek ? given : Search(grid);
        foreach (var (header, letter) in (headers ?? []).Zip(dayHeaderLabels))
        {
            header?.Text = letter;
        }

        return headers ?? given;
    }

    private static Label?[]? Search(SceneObject? grid)
    {
        PageLog.Warning("Day headers not properly configured! Expected 7 text labels for M T W T F S S. "
            + "Calendar will work without them, but day labels won't be shown.");
        if (grid is null)
        {
            return null;
        }

        var found = grid.GetAllInChildren<Label>().Where(label => label.Owner.GetInParents<CalendarDayUI>() is null).ToArray();
        if (found.Length < DaysInWeek)
        {
            PageLog.Warning($"Could not auto-find day headers. Found {found.Length} suitable text labels, need 7. "
                + "Please assign them manually or create them in your template.");
            return null;
        }

        PageLog.Info("Found text labels, attempting to use first 7 as day headers");
        return found[..DaysInWeek];
    }
}
