namespace Coilvane;

/// <summary>The name that a day's challenge goes by, in the save file and among the level files.</summary>
public static class DateKey
{
    /// <summary>As in "2025-09-15".</summary>
    public static string Of(int year, int month, int day) => $"{year:0000}-{month:00}-{day:00}";
}
