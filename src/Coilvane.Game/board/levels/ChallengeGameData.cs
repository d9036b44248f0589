using System.Globalization;

namespace Coilvane.LevelSystem;

/// <summary>Carries the daily challenge being played from the calendar into the game scene. It is never saved.</summary>
public static class ChallengeGameData
{
    private static readonly PerRun<(LevelData? Level, DateTime Date)> current = new(() => default);

    public static LevelData? CurrentChallengeLevel
    {
        get => current.Value.Level;
        set => current.Value.Level = value;
    }

    public static DateTime CurrentChallengeDate
    {
        get => current.Value.Date;
        set => current.Value.Date = value;
    }

    public static bool IsChallengeModeActive => CurrentChallengeLevel is not null;

    public static void ClearChallengeData() => current.Value = default;

    /// <summary>As in "Sep 5, 2025"; null in regular play.</summary>
    public static string? GetChallengeDateString() =>
        IsChallengeModeActive ? CurrentChallengeDate.ToString("MMM d, yyyy", CultureInfo.InvariantCulture) : null;
}
