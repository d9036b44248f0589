/*
 * Plays one dated challenge against the progress tracker. Begin resumes the day's record or starts
 * one, and it has to come first: the later record calls pass only a snake id and rely on the
 * tracker knowing the day and level. A win closes the record and pays out hints before the popup
 * is shown, while a saved failure is cleared and loaded afresh.
 */
using Coilvane.PopupSystem;
using Coilvane.Services.SaveSystem;

namespace Coilvane.Play;

/// <summary>A go at one day's challenge.</summary>
internal sealed class ChallengeAttempt(
    CoilvaneManager game, LevelData level, DateTime date, ChallengeLevelProgressService tracker) : Attempt(level)
{
    /// <summary>
    /// A daily level has no number of its own, so listeners of OnLevelLoaded receive -1 for it.
    /// </summary>
    public override int LevelNumber => -1;

    private string Name => $"Challenge level for {date:yyyy-MM-dd}";

    public override Progress Begin()
    {
        var (year, month, day) = date;
        if (tracker.LoadChallengeLevelProgress(year, month, day, Level, out var lives, out var released, out var collided))
        {
            var saved = new Progress(lives, released, collided);
            DebugLogger.LogInfo($"Loaded saved challenge progress: {saved}");
            return saved;
        }

        tracker.InitializeChallengeLevel(year, month, day, Level, Progress.StartingLives);
        return Progress.Fresh;
    }

    public override void HandProgressTo(ReferenceLineManager lines) => lines.SetChallengeLevelProgressService(tracker);

    public override void OnReady() =>
        DebugLogger.LogInfo($"Challenge level loaded successfully for {date:yyyy-MM-dd} with {Level.snakes.Count} snakes");

    public override IEnumerator<Wait> RestartAfterSavedFailure()
    {
        DebugLogger.LogInfo(
            "User returned with challenge fail state (0 lives). Starting challenge level fresh instead of showing fail popup.");
        // The record is cleared before the reload. Otherwise Begin would load the same zero lives
        // again and LevelFlow would start this routine over and over.
        tracker.ClearCurrentProgress();
        // Waiting a frame keeps the new load from running inside the Load call that started this
        // routine.
        yield return Wait.Frame;
        DebugLogger.LogInfo("ReloadChallengeLevelFreshAfterFrame: Reloading challenge level fresh after clearing fail state");
        game.LoadChallengeLevel();
    }

    public override void RecordRelease(int snakeId)
    {
        tracker.RecordSnakeReleased(snakeId);
        DebugLogger.LogInfo($"CoilvaneManager: Challenge snake {snakeId} successfully released");
    }

    public override bool RecordCollision(int snakeId, int livesLeft)
    {
        // Asked before the collision is recorded, since afterwards the snake would already count
        // as collided and no hit would be a first one.
        var isFirst = !tracker.HasSnakeCollided(snakeId);
        tracker.RecordSnakeCollision(snakeId);
        DebugLogger.LogInfo($"CoilvaneManager: Challenge snake {snakeId} collision recorded");
        return isFirst;
    }

    public override void ShowLevelWinPopup()
    {
        DebugLogger.LogInfo($"CoilvaneManager: {Name} won! Marking as completed...");
        // Completion and hints come before the popup lookup, so a missing popup manager costs the
        // player only the popup.
        tracker.CompleteLevel();
        ChallengeRewards.AwardChallengeLevelHints();
        if (PopupManager.Instance is { } popups)
        {
            popups.ShowLevelWin(new LevelWinPopupData(date));
            return;
        }

        DebugLogger.LogError("CoilvaneManager: PopupManager.Instance is null! Cannot show challenge level win popup.");
    }

    public override void ShowLevelFailPopup()
    {
        // LevelOutcome has already waited out this delay when it calls here, so the popup follows
        // at once.
        DebugLogger.LogInfo(
            $"CoilvaneManager: {Name} failed! Showing level fail popup after {game.levelFailPopupDelay}s delay...");
        if (PopupManager.Instance is { } popups)
        {
            popups.ShowLevelFail(new LevelFailPopupData(date));
            return;
        }

        DebugLogger.LogError("CoilvaneManager: PopupManager.Instance is null! Cannot show challenge level fail popup.");
    }
}
