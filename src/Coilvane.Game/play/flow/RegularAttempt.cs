/*
 * Plays a numbered level and keeps its progress in the tracker, if there is one. Begin resumes or
 * starts the record and reports which it was, the Record methods add to it during play, and a win
 * stores the next level number before the popup. When no popup can be shown, the attempt moves the
 * game on by itself: to the next level after a win, or back into this one after a failure.
 */
using Coilvane.PopupSystem;
using Coilvane.Services.SaveSystem;

namespace Coilvane.Play;

/// <summary>A go at the controller's current numbered level. Without a tracker, nothing of it is saved until it is won.</summary>
internal sealed class RegularAttempt(CoilvaneManager game, LevelData level, LevelProgressService? tracker) : Attempt(level)
{
    /// <summary>
    /// The file number is the key for saved progress, tutorials and reloads, while LevelNumber is
    /// the one for popups and the player's advance. Both are taken when the attempt is created, so
    /// later changes in the controller do not affect it.
    /// </summary>
    private readonly int fileNumber = game.currentLevelNumber;

    public override int LevelNumber { get; } = game.virtualLevelNumber;

    private string Name => $"Virtual level {LevelNumber} (actual level {fileNumber})";

    public override Progress Begin()
    {
        if (tracker is not null
            && tracker.LoadLevelProgress(fileNumber, Level, out var lives, out var released, out var collided))
        {
            var saved = new Progress(lives, released, collided);
            DebugLogger.LogInfo($"Loaded saved progress for level {fileNumber}: {saved}");
            LevelEvents.SendLevelContinueAnalytics(fileNumber, Level.snakes.Count);
            return saved;
        }

        // Reached when there is no tracker or it has nothing to resume. Without a tracker only the
        // record is skipped: the start is still reported and play begins fresh.
        tracker?.InitializeLevel(fileNumber, Level, Progress.StartingLives);
        LevelEvents.SendLevelStartAnalytics(fileNumber, Level.snakes.Count);
        return Progress.Fresh;
    }

    public override void HandProgressTo(ReferenceLineManager lines) => lines.SetLevelProgressService(tracker);

    public override void OnReady()
    {
        // A tutorial needs both a live manager and its consent for this file number, and without
        // either the level simply starts.
        if (game.tutorialManager.OrNull() is { } tutorials && tutorials.ShouldShowTutorial(fileNumber))
        {
            DebugLogger.LogInfo($"Showing tutorial for level {fileNumber}");
            tutorials.ShowTutorialForLevel(fileNumber);
        }

        DebugLogger.LogInfo(
            $"Level {fileNumber} (virtual level {LevelNumber}) loaded successfully with {Level.snakes.Count} snakes");
    }

    public override IEnumerator<Wait> RestartAfterSavedFailure()
    {
        DebugLogger.LogInfo("User returned with fail state (0 lives). Starting level fresh instead of showing fail popup.");
        // Cleared before the reload, or Begin would find the zero lives again and the restart
        // would repeat.
        tracker?.ClearLevelProgress();
        yield return Wait.Frame;
        DebugLogger.LogInfo($"ReloadLevelFreshAfterFrame: Reloading level {fileNumber} fresh after clearing fail state");
        game.LoadLevel(fileNumber);
    }

    public override void RecordRelease(int snakeId)
    {
        tracker?.OnSnakeReleased(snakeId);
        DebugLogger.LogInfo($"CoilvaneManager: Snake {snakeId} successfully released");
    }

    public override bool RecordCollision(int snakeId, int livesLeft)
    {
        if (tracker is null)
        {
            // With no record, a first hit cannot be told from a later one. The answer is false, so
            // LevelOutcome shows no broken heart.
            return false;
        }

        // Has to be read before the collision is stored, which would make the snake count as hit
        // already.
        var isFirst = !tracker.HasSnakeCollided(snakeId);
        tracker.OnSnakeCollision(snakeId, livesLeft);
        DebugLogger.LogInfo($"CoilvaneManager: Snake {snakeId} collision recorded, lives: {livesLeft}");
        return isFirst;
    }

    public override void ShowLevelWinPopup()
    {
        DebugLogger.LogInfo($"CoilvaneManager: {Name} won! Saving progress and showing level win popup...");
        tracker?.OnLevelCompleted();
        // Saved before the popup is looked up, and also without a tracker, so the advance does not
        // depend on either. Winning virtual level 7 stores 8, whatever the file number is.
        CoilvaneManager.SaveLevelProgress(LevelNumber + 1);
        if (PopupManager.Instance is { } popups)
        {
            popups.ShowLevelWin(new LevelWinPopupData(LevelNumber));
            return;
        }

        DebugLogger.LogError("CoilvaneManager: PopupManager.Instance is null! Cannot show level win popup.");
        // No popup is there to lead the player on, so the next level is loaded directly, after the
        // advance has been saved.
        game.LoadNextLevel();
    }

    public override void ShowLevelFailPopup()
    {
        DebugLogger.LogInfo(
            $"CoilvaneManager: {Name} failed! Showing level fail popup after {game.levelFailPopupDelay}s delay...");
        if (PopupManager.Instance is { } popups)
        {
            popups.ShowLevelFail(new LevelFailPopupData(LevelNumber));
            return;
        }

        DebugLogger.LogError("CoilvaneManager: PopupManager.Instance is null! Cannot show level fail popup.");
        tracker?.OnLevelCompleted();
        // Without a popup nothing else here would bring the player back into play, so the level is
        // reset and loaded again.
        game.ResetAndReloadCurrentLevel();
    }
}
