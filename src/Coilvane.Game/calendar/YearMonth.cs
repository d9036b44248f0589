/*
 * Counts months as one running number, so that adding and comparing need no case for the turn of
 * the year.
 */
namespace Coilvane.UI.Calendar;

/// <summary>A month of a year. Adding months carries the year over.</summary>
public readonly record struct YearMonth(int Year, int Month)
{
    /// <summary>
    /// 2025/12 gives 2025 * 12 + 11 = 24311. Adding 1 makes 24312, which divides into 2026 and
    /// remainder 0, hence 2026/1.
    /// </summary>
    private int Ordinal => Year * 12 + Month - 1;

    public static YearMonth Of(DateTime date) => new(date.Year, date.Month);

    public static YearMonth operator +(YearMonth from, int months)
    {
        var (year, monthOfYear) = Math.DivRem(from.Ordinal + months, 12);
        return new YearMonth(year, monthOfYear + 1);
    }

    public static bool operator <(YearMonth left, YearMonth right) => left.Ordinal < right.Ordinal;

    public static bool operator >(YearMonth left, YearMonth right) => left.Ordinal > right.Ordinal;

    public static bool operator <=(YearMonth left, YearMonth right) => left.Ordinal <= right.Ordinal;

    public static bool operator >=(YearMonth left, YearMonth right) => left.Ordinal >= right.Ordinal;

    public override string ToString() => $"{Year}/{Month}";
}
