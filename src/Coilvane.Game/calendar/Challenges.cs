using Coilvane.LevelSystem;
using Coilvane.Services.SaveSystem;

namespace Coilvane.UI.Calendar;

/// <summary>What lies behind a day of the calendar: its saved record, its level, and the way into the game scene.</summary>
internal static class Challenges
{
    /// <summary>However many records the work creates, the save file is written at most once, at its end.</summary>
    public static void InOneWrite(Action work)
    {
        if (GameManager.Instance is { PlayerData: var player })
        {
            player.Batch(work);
        }
        else
        {
            work();
        }
    }

    /// <summary>From 0 to 1. On the way an open day learns whether it is completed, and gets a record if it has none.</summary>
    public static float GetLevelProgressForDay(CalendarDay slot, PlayerDataService? player, ChallengeLevelLoader? loader)
    {
        if (slot.IsLocked() || player is null)
        {
            return 0;
        }

        var (year, month, day) = slot.date;
        if (loader is not null)
        {
            CompleteRecord(slot.date, player, loader);
        }

        slot.isCompleted = player.IsChallengeLevelCompleted(year, month, day);
        return player.GetChallengeLevelProgressPercentage(year, month, day);
    }

    public static void StartChallengeLevelForDay(CalendarDay chosen, ChallengeLevelLoader? loader)
    {
        PageLog.Info($"Starting challenge level for {chosen}");
        if (loader is null)
        {
            Log.Error("ChallengeLevelLoader not found in scene!");
            return;
        }

        var (year, month, day) = chosen.date;
        if (loader.LoadChallengeLevel(year, month, day) is not { } level)
        {
            Log.Error($"No challenge level found for {chosen}");
            return;
        }

        Log.Info($"Challenge level loaded: {level.snakes.Count} snakes");
        ChallengeGameData.CurrentChallengeLevel = level;
        ChallengeGameData.CurrentChallengeDate = chosen.date;
        if (Failsafe.Run(() => Scenes.Load(SceneNames.Game), message => Log.Error($"Failed to load GameScene: {message}")))
        {
            Log.Info($"Switching to GameScene for challenge level {chosen}");
        }
    }

    /// <summary>Sees to it that a day with a level has a record that knows its number of snakes.</summary>
    private static void CompleteRecord(DateTime date, PlayerDataService player, ChallengeLevelLoader loader)
    {
        var (year, month, day) = date;
        var record = player.GetChallengeLevelProgress(year, month, day);
        if (record is { totalSnakeCount: > 0 }
            || !loader.HasChallengeLevelForDate(year, month, day)
            || loader.LoadChallengeLevel(year, month, day) is not { } level)
        {
            return;
        }

        if (record is null)
        {
            player.SaveChallengeLevelProgress(year, month, day, LevelProgressData.FullLives, [], [], level.snakes.Count);
        }
        else
        {
            player.UpdateChallengeLevelTotalSnakeCount(year, month, day, level.snakes.Count);
        }
    }
}
