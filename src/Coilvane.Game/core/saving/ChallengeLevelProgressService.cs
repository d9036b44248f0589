/*
 * Keeps the lives and the released and collided snakes of one daily challenge, and copies them
 * into the player data as they change. An attempt starts with InitializeChallengeLevel or, if the
 * day has a usable record, with LoadChallengeLevelProgress. Both set the date under which all
 * later saves, the completion and the clearing are filed, so one of them has to come first. The
 * running state itself sits in the base class.
 */
namespace Coilvane.Services.SaveSystem;

/// <summary>Tracks the attempt at one day's challenge. Without player data it keeps track in memory alone.</summary>
public sealed class ChallengeLevelProgressService(PlayerDataService? playerDataService) : ProgressTracker
{
    private int currentYear;
    private int currentMonth;
    private int currentDay;

    private string Date => $"{currentYear}-{currentMonth:00}-{currentDay:00}";

    public void InitializeChallengeLevel(int year, int month, int day, LevelData levelData, int startingLives)
    {
        (currentYear, currentMonth, currentDay) = (year, month, day);
        Begin(levelData, startingLives, [], []);
        DebugLogger.LogInfo($"ChallengeLevelProgressService: Initialized challenge level {Date} "
            + $"with {SnakeCount} snakes and {startingLives} lives");
    }

    /// <summary>Takes up the day's saved attempt, if anything has happened in it. Otherwise the tracker stays as it is.</summary>
    public bool LoadChallengeLevelProgress(
        int year, int month, int day, LevelData originalLevelData,
        out int livesLeft, out List<int> releasedSnakes, out List<int> collidedSnakes)
    {
        (livesLeft, releasedSnakes, collidedSnakes) = (LevelProgressData.FullLives, [], []);
        // The out values already hold full lives and empty lists here, so a caller can use them
        // after either of the false returns.
        if (playerDataService is null)
        {
            DebugLogger.LogWarning("PlayerDataService is null, cannot load challenge level progress");
            return false;
        }

        // A record can exist without progress, for example one with 3 lives and no snakes listed.
        // It is treated like a missing one, and the date and tracker are left alone.
        if (playerDataService.GetChallengeLevelProgress(year, month, day) is not { } saved || !saved.HasProgress())
        {
            return false;
        }

        (currentYear, currentMonth, currentDay) = (year, month, day);
        // The tracker has to be filled before the out values are set, since those are read back
        // from it and not from the record.
        Begin(originalLevelData, saved.livesLeft, saved.releasedSnakeIds, saved.collidedSnakeIds);
        (livesLeft, releasedSnakes, collidedSnakes) = (currentLives, GetReleasedSnakeIds(), GetCollidedSnakeIds());
        DebugLogger.LogInfo($"Loaded challenge level progress for {Date}: {livesLeft} lives, "
            + $"{releasedSnakes.Count} released snakes, {collidedSnakes.Count} collided snakes");
        return true;
    }

    public void RecordSnakeReleased(int snakeId)
    {
        // A repeated release of the same snake is neither saved nor logged again.
        if (AddOnce(releasedSnakeIds, snakeId))
        {
            SaveCurrentProgress();
            DebugLogger.LogInfo($"Snake {snakeId} released in challenge level {Date}");
        }
    }

    /// <summary>Takes a life on every call, also for a snake that has collided before.</summary>
    public void RecordSnakeCollision(int snakeId)
    {
        // The result is ignored on purpose of the life count: from 3 lives, two hits by snake 7
        // leave 1 life, but 7 is listed once.
        AddOnce(collidedSnakeIds, snakeId);
        currentLives--;
        SaveCurrentProgress();
        DebugLogger.LogInfo($"Snake {snakeId} collided in challenge level {Date}, lives remaining: {currentLives}");
    }

    public override void OnLivesReset(int newLives)
    {
        currentLives = newLives;
        SaveCurrentProgress();
        DebugLogger.LogInfo($"ChallengeLevelProgressService: Lives reset to {newLives} for challenge level {Date}");
    }

    public void CompleteLevel()
    {
        if (playerDataService is not null && originalLevelData is not null)
        {
            // Marks the day's record as completed and leaves its lives and snakes as they were
            // last saved. SnakeCount matters if the record has no total yet.
            playerDataService.SetChallengeLevelCompleted(currentYear, currentMonth, currentDay, completed: true, SnakeCount);
            DebugLogger.LogInfo($"Challenge level {Date} completed!");
        }
    }

    public void ClearCurrentProgress()
    {
        if (playerDataService is not null)
        {
            // Removes the day's whole record, including its completed mark. The tracker's own
            // lives and lists are not touched.
            playerDataService.ClearChallengeLevelProgress(currentYear, currentMonth, currentDay);
            DebugLogger.LogInfo($"Challenge level progress cleared for {Date}");
        }
    }

    private void SaveCurrentProgress()
    {
        // Without level data there is no attempt to file, so nothing is written. Without player
        // data the attempt simply goes on in memory.
        if (originalLevelData is not null)
        {
            playerDataService?.SaveChallengeLevelProgress(
                currentYear, currentMonth, currentDay, currentLives, releasedSnakeIds, collidedSnakeIds, SnakeCount);
        }
    }
}
