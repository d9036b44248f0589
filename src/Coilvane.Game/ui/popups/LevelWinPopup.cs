using System.Globalization;
using Coilvane.LevelSystem;

namespace Coilvane;

/// <summary>Celebrates a win. A tap anywhere leads on to the next level, or back to the calendar after a daily challenge.</summary>
public sealed class LevelWinPopup : LevelResultPopup<LevelWinPopupData>, IClickable
{
    public const string Trigger = "level_win";

    public required Label levelWinText;
    public required Label tapToStartNextLevelText;
    public ParticleBurst? confettiParticleLeft;
    public ParticleBurst? confettiParticleRight;

    public override string PopupName => nameof(LevelWinPopup);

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
        if (!isAnimating)
        {
            OnPopupTapped();
        }
    }

    public void OnPopupTapped()
    {
        FadeOutAnd(GoOn);
    }

    protected override void FillTexts(LevelWinPopupData data) =>
        (levelWinText.Text, tapToStartNextLevelText.Text) = data.IsChallenge
            ? (string.Create(CultureInfo.InvariantCulture, $"{data.ChallengeDate:MMM d, yyyy} Complete!"), "Tap to return to challenges")
            : ($"Level {data.LevelNumber} Complete!", "Tap to continue");

    private void GoOn()
    {
        if (currentData is { IsChallenge: true })
        {
            Note($"Challenge level {currentData.ChallengeDate:yyyy-MM-dd} completed! Returning to challenge calendar...");
            Failsafe.Run(ReturnToCalendar, $"{PopupName}: Failed to load HomeScene");
        }
        else if (FindCoilvaneManager() is { } game)
        {
            game.LoadNextLevel();
        }
    }

    private static void ReturnToCalendar()
    {
        ChallengeGameData.ClearChallengeData();
        Scenes.Load(SceneNames.Home);
    }
}
