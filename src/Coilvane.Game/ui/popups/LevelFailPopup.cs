/*
 * Runs the popup for a failed level, where each of two buttons leads through a fade-out to a
 * change in the game. Continue waits for a rewarded advert and then restores three lives on the
 * level in play; if no advert can be shown it continues at once. Replay first gives an
 * interstitial its turn, then reloads the ordinary level or the daily challenge. The reward
 * listeners belong to a single advert, so both of its outcomes and a replay remove them.
 */
using Coilvane.AdSystem.Managers;
using Coilvane.AnalyticsSystem;
using Coilvane.AudioSystem;
using Coilvane.Services.SaveSystem;
using Coilvane.UI;

namespace Coilvane;

/// <summary>Offers a player who is out of lives three more for a rewarded advert, or the level from its start.</summary>
public sealed class LevelFailPopup : LevelResultPopup<LevelFailPopupData>
{
    public const string Trigger = "level_fail";

    public required Label levelFailText;
    public required Button continueButton;
    public required Button replayButton;

    /// <summary>
    /// Used for the offer's text, the level's maximum and the tracker, so the promise and the lives
    /// given stay equal.
    /// </summary>
    private const int FreshLives = 3;

    public override string PopupName => nameof(LevelFailPopup);

    public override void Show(LevelFailPopupData? data) => Show(data, Trigger, null);

    public void OnContinueButtonClicked()
    {
        if (isAnimating)
        {
            return;
        }

        SimpleButtonAudio.PlayClickSound();
        var rewarded = RewardedAdManager.Instance;
        // With no manager or no advert ready the player gets the lives for nothing, and
        // level_playon is not reported.
        if (rewarded is null || !rewarded.CanShowAd())
        {
            Warn($"{(rewarded is null ? "RewardedAdManager not found" : "Rewarded ad not ready")} - continuing without ad");
            FadeOutAndContinue();
            return;
        }

        // Both listeners are attached before the advert is shown, so that an early signal is not
        // missed.
        rewarded.OnAdRewarded.Listen(this, OnAdRewarded);
        rewarded.OnAdHidden.Listen(this, OnAdClosedWithoutReward);
        Note($"Showing rewarded ad for continue on level {LevelNumber}");
        rewarded.ShowAd("level_fail_continue", LevelNumber);
    }

    public void OnReplayButtonClicked()
    {
        if (isAnimating)
        {
            return;
        }

        // A reward that was still to come would close the popup, and with it end the wait for the interstitial.
        StopAwaitingReward();
        // Set before the interstitial rather than at the fade, so that neither button reacts again
        // in the meantime.
        isAnimating = true;
        SimpleButtonAudio.PlayClickSound();
        // Reported before the replay begins, while the game still has the failed attempt's level
        // and released snakes to count.
        ReportAttempt("level_fail");
        ShowLoadingScreen();
        // The replay is handed over as the step to follow, not called here; the result only
        // decides whether a line is logged.
        if (InterstitialBreak.Take(LevelNumber, "level_fail_restart", owner: this, then: FadeOutAndReplay))
        {
            Note($"Interstitial ad shown for level {LevelNumber} restart - will replay after ad closes");
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        continueButton.Clicked.Listen(this, OnContinueButtonClicked);
        replayButton.Clicked.Listen(this, OnReplayButtonClicked);
    }

    protected override void FillTexts(LevelFailPopupData data) =>
        levelFailText.Text = $"Watch an ad to keep playing with {FreshLives} more lives!";

    private void OnAdRewarded()
    {
        // Removing both listeners first keeps the advert's later hiding from being taken for a
        // close without reward.
        StopAwaitingReward();
        Note("Rewarded ad completed - continuing level");
        ReportAttempt("level_playon");
        FadeOutAndContinue();
    }

    private void OnAdClosedWithoutReward()
    {
        // Nothing else happens, so the popup stays open and the player can choose again.
        StopAwaitingReward();
        Note("Rewarded ad closed without reward - not continuing");
    }

    private void StopAwaitingReward()
    {
        RewardedAdManager.Instance?.OnAdRewarded.Remove(OnAdRewarded);
        RewardedAdManager.Instance?.OnAdHidden.Remove(OnAdClosedWithoutReward);
    }

    private void FadeOutAndContinue() => FadeOutAndClose(ContinueLevelInternal);

    private void FadeOutAndReplay() => FadeOutAndClose(ReplayLevelInternal);

    private void ContinueLevelInternal()
    {
        if (FindCoilvaneManager() is not { } game)
        {
            return;
        }

        // Done before the search for the level manager, so the broken hearts are cleared even if
        // that search fails.
        game.CleanupBrokenHeartObjects();
        if (game.levelManager.OrNull() is not { } rules)
        {
            DebugLogger.LogError($"{PopupName}: LevelManager not found!");
            return;
        }

        Note($"BEFORE continue - {rules.GetLevelStateDebugInfo()}");
        // The maximum is set before the lives are reset, and the tracker is told the same number
        // last, once the level has been changed.
        rules.SetMaxLives(FreshLives);
        rules.ResetLivesAndCollisions();
        Note($"AFTER continue - {rules.GetLevelStateDebugInfo()}");
        TrackerOf(game)?.OnLivesReset(FreshLives);
    }

    private void ReplayLevelInternal()
    {
        if (FindCoilvaneManager() is not { } game)
        {
            return;
        }

        ShowLoadingScreen();
        game.levelManager.OrNull()?.SetMaxLives(FreshLives);
        // Without data this test fails, and the level is replayed as an ordinary one.
        if (currentData is { IsChallenge: true })
        {
            Note($"Replaying challenge level for {currentData.ChallengeDate:yyyy-MM-dd}");
            // Cleared before loading, so that the failed attempt's progress is gone when the
            // challenge level starts to load.
            game.challengeLevelProgressService?.ClearCurrentProgress();
            game.LoadChallengeLevel();
        }
        else
        {
            game.levelProgressService?.OnLevelCompleted();
            game.ResetAndReloadCurrentLevel();
        }
    }

    /// <summary>
    /// Picks the tracker by the kind of level, so a challenge does not touch ordinary progress.
    /// Missing data counts as an ordinary level, and the result may be null.
    /// </summary>
    private ProgressTracker? TrackerOf(CoilvaneManager game) =>
        currentData is { IsChallenge: true } ? game.challengeLevelProgressService : game.levelProgressService;

    private void ReportAttempt(string eventName)
    {
        // Without a game nothing is reported; with one, a missing level or tracker is reported as
        // a count of 0.
        if (World.Find<CoilvaneManager>() is { } game)
        {
            AnalyticsManager.Report(eventName, new()
            {
                ["level_number"] = LevelNumber,
                ["total_snakes"] = game.currentLevel?.snakes.Count ?? 0,
                ["released_snakes_count"] = TrackerOf(game)?.GetReleasedSnakeIds().Count ?? 0,
            });
        }
    }
}
