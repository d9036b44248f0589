/*
 * Keeps the lives and the released and collided snakes of one regular level, and hands them to the
 * player data, which has a single slot for such an attempt. Play begins with LoadLevelProgress or,
 * when that returns false, with InitializeLevel; either sets the level number that later saves
 * carry. Releases, collisions and life resets then rewrite the slot, and completing or clearing
 * the level empties it.
 */
namespace Coilvane.Services.SaveSystem;

/// <summary>Tracks the attempt at a regular level, and saves it after every change.</summary>
public sealed class LevelProgressService(PlayerDataService playerDataService) : ProgressTracker
{
    private int currentLevelNumber;

    /// <summary>
    /// Makes no save of its own, so the slot keeps what it held until the first release, collision
    /// or reset.
    /// </summary>
    public void InitializeLevel(int levelNumber, LevelData levelData, int startingLives)
    {
        currentLevelNumber = levelNumber;
        Begin(levelData, startingLives, [], []);
        Trace($"Initialized level {levelNumber} with {SnakeCount} snakes and {startingLives} lives");
    }

    /// <summary>Takes up the saved attempt at this level. Without one the tracker stays as it is.</summary>
    public bool LoadLevelProgress(
        int levelNumber, LevelData originalLevelData,
        out int livesLeft, out List<int> releasedSnakes, out List<int> collidedSnakes)
    {
        // The slot may belong to another level: with level 12 saved, asking for 13 returns false
        // with full lives and empty lists, and level 12 stays in the slot.
        if (playerDataService.GetLevelProgress() is not { } saved || saved.levelNumber != levelNumber)
        {
            (livesLeft, releasedSnakes, collidedSnakes) = (LevelProgressData.FullLives, [], []);
            Trace($"No saved progress found for level {levelNumber}");
            return false;
        }

        currentLevelNumber = levelNumber;
        // Fill the tracker first, because the out values on the next line are read from it.
        Begin(originalLevelData, saved.livesLeft, saved.releasedSnakeIds, saved.collidedSnakeIds);
        (livesLeft, releasedSnakes, collidedSnakes) = (currentLives, GetReleasedSnakeIds(), GetCollidedSnakeIds());
        Trace($"Loaded progress for level {levelNumber} - Lives: {livesLeft}, "
            + $"Released snakes: {releasedSnakes.Count}, Collided snakes: {collidedSnakes.Count}");
        return true;
    }

    public void OnSnakeReleased(int snakeId)
    {
        if (AddOnce(releasedSnakeIds, snakeId))
        {
            Trace($"Snake {snakeId} successfully released");
            SaveCurrentProgress();
        }
    }

    /// <summary>
    /// The caller supplies the remaining lives; they are not counted down here, unlike in the
    /// challenge tracker.
    /// </summary>
    public void OnSnakeCollision(int snakeId, int newLivesCount)
    {
        currentLives = newLivesCount;
        if (AddOnce(collidedSnakeIds, snakeId))
        {
            Trace($"Snake {snakeId} collided, lives now: {newLivesCount}");
        }

        // Saved even when the snake was already listed, because the lives may have changed all the
        // same.
        SaveCurrentProgress();
    }

    public override void OnLivesReset(int newLives)
    {
        currentLives = newLives;
        SaveCurrentProgress();
        Trace($"Lives reset to {newLives}, progress saved");
    }

    public void OnLevelCompleted()
    {
        Trace($"Level {currentLevelNumber} completed, clearing progress");
        playerDataService.ClearLevelProgress();
    }

    /// <summary>
    /// Empties the slot in the save but not this tracker, so a later release or collision would
    /// fill the slot again.
    /// </summary>
    public void ClearLevelProgress()
    {
        Trace($"Clearing progress for level {currentLevelNumber}");
        playerDataService.ClearLevelProgress();
    }

    private void SaveCurrentProgress()
    {
        playerDataService.SaveLevelProgress(currentLevelNumber, currentLives, releasedSnakeIds, collidedSnakeIds);
        Trace($"Saved progress - Level: {currentLevelNumber}, Lives: {currentLives}, "
            + $"Released: {releasedSnakeIds.Count}, Collided: {collidedSnakeIds.Count}");
    }

    private static void Trace(string message) => DebugLogger.LogInfo($"LevelProgressService: {message}");
}
