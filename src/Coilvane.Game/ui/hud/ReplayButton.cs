/*
 * Takes a press of the replay button through to a fresh start of the level. OnReplayButtonClicked
 * checks the press, shows the loading screen and locks the button; ForceReloadLevel follows once
 * the press animation ends and offers an advert; Reload then clears the saved progress and has
 * CoilvaneManager load the level again. Each stage tests for a win anew, because one can come in
 * between. The lock is isCameraAnimationComplete, which the camera's event sets and a press or a
 * win clears.
 */
using Coilvane.AnalyticsSystem;
using Coilvane.AudioSystem;
using Coilvane.CameraSystem;
using Coilvane.LevelSystem;

namespace Coilvane.UI;

/// <summary>Starts the level afresh. It works from the end of the camera's intro until a press or a win.</summary>
public sealed class ReplayButton : AnimatedButton
{
    public Button? replayButton;
    public bool autoFindButton = true;
    public bool showDebugInfo = true;

    private CoilvaneManager? coilvaneManager;
    private bool isCameraAnimationComplete;

    /// <summary>
    /// Without a manager the level counts as not won.
    /// </summary>
    private bool IsLevelWon => coilvaneManager is { IsLevelWon: true };

    public bool IsCameraAnimationComplete() => isCameraAnimationComplete;

    public void SetCameraAnimationComplete(bool complete)
    {
        // The flag must be set first, because SetButtonEnabled reads it.
        isCameraAnimationComplete = complete;
        SetButtonEnabled(complete);
    }

    /// <summary>
    /// Passing true is only a request: the button stays locked until the camera has finished, and
    /// after a win. Passing false locks it regardless.
    /// </summary>
    public void SetButtonEnabled(bool enabled) =>
        replayButton?.IsInteractable = enabled && isCameraAnimationComplete && !IsLevelWon;

    public void SetAnimationSettings(bool animate, float duration, Vector3 scale, Ease ease)
    {
        animateOnClick = animate;
        clickAnimationDuration = duration;
        clickScale = scale;
        clickAnimationEase = ease;
    }

    public void SetDebugMode(bool enabled) => showDebugInfo = enabled;

    /// <summary>Offers an interstitial advert and reloads, without the rest of a press.</summary>
    public void ForceReloadLevel()
    {
        if (coilvaneManager.OrNull() is not { } game)
        {
            DebugLogger.LogError("ReplayButton: Cannot reload level - CoilvaneManager not found!");
            // The press has already put up the loading screen, and with no reload to follow it
            // would stay over the game.
            LoadingScreenManager.Instance.ForceHideLoadingScreen();
            return;
        }

        if (IsLevelWon)
        {
            YieldToWin();
            return;
        }

        Note("===== REPLAY BUTTON CLICKED - INITIATING COMPREHENSIVE RESET =====");
        var level = GameManager.Instance?.PlayerData.CurrentLevel ?? game.virtualLevelNumber;
        // The reload goes along as a callback, so that it can wait for the advert to close. The
        // result serves only the log.
        if (InterstitialBreak.Take(level, "replay_button", owner: this, then: () => Reload(game)))
        {
            Note($"Interstitial ad shown for level {level} replay - will reload after ad closes");
        }
    }

    protected override void OnFirstFrame()
    {
        // Attached before the search for the button; if that fails, the event still sets the flag
        // and SetButtonEnabled has nothing to change.
        CameraController.OnCameraAnimationCompleted.Listen(this, OnCameraAnimationCompleted);
        replayButton ??= autoFindButton ? Owner.Get<Button>() : null;
        if (replayButton is null)
        {
            DebugLogger.LogError(autoFindButton
                ? "ReplayButton: No Button component found on this object!"
                : "ReplayButton: Replay button is not assigned!");
            return;
        }

        coilvaneManager = World.Find<CoilvaneManager>();
        if (coilvaneManager is null)
        {
            DebugLogger.LogError("ReplayButton: CoilvaneManager not found!");
        }

        Adopt(replayButton, OnReplayButtonClicked);
        LevelManager.OnLevelWon.Listen(this, Disable);
        // Starts locked; OnCameraAnimationCompleted opens it.
        Disable();
    }

    private static void Note(string message) => DebugLogger.LogInfo($"ReplayButton: {message}");

    private static void Warn(string message) => DebugLogger.LogWarning($"ReplayButton: {message}");

    private void OnCameraAnimationCompleted() => SetCameraAnimationComplete(true);

    private void Disable() => SetCameraAnimationComplete(false);

    private void OnReplayButtonClicked()
    {
        if (ReasonToIgnorePress() is { } reason)
        {
            if (showDebugInfo)
            {
                Warn(reason);
            }

            return;
        }

        if (coilvaneManager.OrNull() is { } game)
        {
            // Reported before the reload, while currentLevel is still the level being left. The
            // snake count is 0 when no level is loaded.
            AnalyticsManager.Report("level_replay", new()
            {
                ["level_number"] = game.virtualLevelNumber,
                ["total_snakes"] = game.currentLevel?.snakes.Count ?? 0,
            });
        }

        SimpleButtonAudio.PlayClickSound();
        LoadingScreenManager.Instance.ShowLoadingScreen();
        // Locks the button at once, so a second press during the animation or the advert cannot
        // start another reload.
        Disable();
        // With an animation the reload waits for its end; when AnimatePress returns null it starts
        // straight away.
        if (AnimatePress() is { } dip)
        {
            dip.OnComplete(ForceReloadLevel);
        }
        else
        {
            ForceReloadLevel();
        }
    }

    /// <summary>
    /// Returns the text to log, or null when the press may go on. The win is tested before the
    /// camera flag because a win clears that flag too, and the message would otherwise blame the
    /// camera.
    /// </summary>
    private string? ReasonToIgnorePress()
    {
        if (!Pointers.IsOverInterface)
        {
            return "Button click ignored - pointer not over UI";
        }

        if (IsLevelWon)
        {
            return "Click ignored - the level has been won";
        }

        return isCameraAnimationComplete ? null : "Click ignored - camera animation not complete";
    }

    // The last snake may still leave after the press. The win then stands: clearing the progress could erase it.
    private static void YieldToWin()
    {
        Note("The level has been won - not reloading");
        LoadingScreenManager.Instance.ForceHideLoadingScreen();
    }

    private void Reload(CoilvaneManager game)
    {
        // Time may have passed behind an advert since the last test, so the win is checked once
        // more before any progress is cleared.
        if (IsLevelWon)
        {
            YieldToWin();
            return;
        }

        // Progress is cleared before the reload, so that the level does not come back with the old
        // progress. If clearing is not possible, a warning is logged and the reload still goes
        // ahead.
        if (ChallengeGameData.IsChallengeModeActive)
        {
            ClearChallengeProgress(game);
        }
        else
        {
            ClearRegularProgress();
        }

        game.ResetAndReloadCurrentLevel();
        Note("Comprehensive level reset method called successfully");
    }

    private static void ClearRegularProgress()
    {
        if (GameManager.Instance?.PlayerData is not { } player)
        {
            Warn("Cannot clear level progress - GameManager or PlayerData not available");
            return;
        }

        player.ClearLevelProgress();
        Note("Cleared regular level progress - level will start fresh");
    }

    private static void ClearChallengeProgress(CoilvaneManager game)
    {
        if (game.challengeLevelProgressService is not { } tracker)
        {
            Warn("Cannot clear challenge level progress - ChallengeLevelProgressService not available");
            return;
        }

        // Challenge progress is kept both in the player data, under its date, and in the service.
        // The service is cleared even when there is no player data.
        if (GameManager.Instance?.PlayerData is { } player)
        {
            var (year, month, day) = ChallengeGameData.CurrentChallengeDate;
            player.ClearChallengeLevelProgress(year, month, day);
            Note("Cleared challenge level progress from PlayerData - challenge level will start fresh");
        }

        tracker.ClearCurrentProgress();
        Note("Cleared challenge level progress from service - challenge level will start fresh");
    }
}
