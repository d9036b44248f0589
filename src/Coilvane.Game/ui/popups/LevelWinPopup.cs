/*
 * Shows a won level and carries the player onward when tapped. Show has the base class fill the
 * labels and start the fade-in, then sets off the sound and the confetti. A tap raises the loading
 * screen and fades the popup out; Hide then runs OfferInterstitial, which hands GoOn to the advert
 * break as the step to follow. GoOn reads currentData to choose between the challenge calendar and
 * the next level, so that field is still needed after the popup has been destroyed.
 */
using System.Globalization;
using Coilvane.LevelSystem;
using Coilvane.UI;

namespace Coilvane;

/// <summary>Celebrates a win. A tap anywhere leads on to the next level, or back to the calendar after a challenge.</summary>
public sealed class LevelWinPopup : LevelResultPopup<LevelWinPopupData>, IClickable
{
    public const string Trigger = "level_win";

    public required Label levelWinText;
    public required Label tapToStartNextLevelText;
    public ParticleBurst? confettiParticleLeft;
    public ParticleBurst? confettiParticleRight;

    public override string PopupName => nameof(LevelWinPopup);

    /// <summary>
    /// Overridden because the base version would report the trigger as "auto".
    /// </summary>
    public override void Show(LevelWinPopupData? data) => Show(data, Trigger, null);

    public override void Show(LevelWinPopupData? data, string trigger, string? detail)
    {
        base.Show(data, trigger, detail);
        GameManager.Instance?.Audio?.PlayLevelWinFireworkSound();
        confettiParticleLeft?.Play();
        confettiParticleRight?.Play();
    }

    public void OnPointerClick(Vector2 point)
    {
        // The fade-out sets isAnimating again, so a second tap during it cannot start a second
        // closing.
        if (!isAnimating)
        {
            OnPopupTapped();
        }
    }

    public void OnPopupTapped()
    {
        ShowLoadingScreen();
        FadeOutAndClose(OfferInterstitial);
    }

    protected override void FillTexts(LevelWinPopupData data)
    {
        var date = data.ChallengeDate.ToString("MMM d, yyyy", CultureInfo.InvariantCulture);
        levelWinText.Text = data.IsChallenge ? $"{date} Complete!" : $"Level {data.LevelNumber} Complete!";
        tapToStartNextLevelText.Text = data.IsChallenge ? "Tap to return to challenges" : "Tap to continue";
    }

    // The popup is destroyed before the advert closes, so the wait cannot belong to it.
    private void OfferInterstitial()
    {
        if (InterstitialBreak.Take(LevelNumber, Trigger, owner: null, then: GoOn))
        {
            Note($"Interstitial ad shown for level {LevelNumber} - will load next level after ad closes");
        }
    }

    private void GoOn()
    {
        // Null data does not match this pattern and takes the path to the next level.
        if (currentData is { IsChallenge: true })
        {
            Note($"Challenge level {currentData.ChallengeDate:yyyy-MM-dd} completed! Returning to challenge calendar...");
            ShowLoadingScreen();
            if (!Failsafe.Run(ReturnToCalendar, $"{PopupName}: Failed to load HomeScene"))
            {
                // No scene change will come to replace the overlay after a failure, so it is taken
                // down here.
                LoadingScreenManager.Instance.ForceHideLoadingScreen();
            }
        }
        else if (FindCoilvaneManager() is { } game)
        {
            ShowLoadingScreen();
            game.LoadNextLevel();
        }
    }

    private static void ReturnToCalendar()
    {
        // The override is set before the load, so it is already in place when the home scene
        // starts.
        CanvasManager.SetNavigationOverride(HomeNavigationController.NavButton.DailyChallenge);
        ChallengeGameData.ClearChallengeData();
        Scenes.Load(SceneNames.Home);
    }
}
