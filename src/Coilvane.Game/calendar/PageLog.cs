namespace Coilvane.UI.Calendar;

/// <summary>The log lines of a month page and its collaborators, all under the page's name.</summary>
internal static class PageLog
{
    private const string Tag = "[MonthPageController]";

    public static void Info(string message) => Log.Info($"{Tag} {message}");

    public static void Warning(string message) => Log.Warning($"{Tag} {message}");

    public static void Error(string message) => Log.Error($"{Tag} {message}");
}
