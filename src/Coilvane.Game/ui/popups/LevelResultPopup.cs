using System.Globalization;
using Coilvane.UI;

namespace Coilvane;

/// <summary>A popup that ends an attempt: it fades in, waits for the player's choice, fades out and then acts on it.</summary>
public abstract class LevelResultPopup<TData> : PopupBase<TData> where TData : LevelResultData
{
    public float fadeInDuration = 0.5f;
    public float fadeOutDuration = 0.3f;

    /// <summary>Fading in or leaving. The player's input is ignored meanwhile.</summary>
    public bool isAnimating { get; private protected set; }

    protected TData? currentData { get; private set; }

    protected int LevelNumber => currentData?.LevelNumber ?? 0;

    public override void Show(TData? data, string trigger, string? detail)
    {
        currentData = data;
        if (data is not null)
        {
            FillTexts(data);
        }

        base.Show(data, trigger, detail);
        canvasGroup.Alpha = 0;
        FadeTo(1, fadeInDuration, Ease.OutQuart, () =>
        {
            TakeInput(true);
            isAnimating = false;
        });
        CoilvaneManager.OnLevelLoaded.Listen(this, OnOutdated);
    }

    public override void Hide(Action? onComplete)
    {
        CoilvaneManager.OnLevelLoaded.Remove(OnOutdated);
        base.Hide(onComplete);
    }

    public override string GetDefaultDetail(TData? data) => data?.LevelNumber.ToString(CultureInfo.InvariantCulture) ?? "unknown";

    protected static void ShowLoadingScreen() => LoadingScreenManager.Instance.ShowLoadingScreen();

    protected abstract void FillTexts(TData data);

    /// <summary>Fades out and hides; the continuation runs just before the popup is destroyed.</summary>
    protected void FadeOutAndClose(Action continuation) => FadeTo(0, fadeOutDuration, Ease.InQuart, () => Hide(continuation));

    /// <summary>Without a controller nothing will be loaded, so the overlay is taken down.</summary>
    protected CoilvaneManager? FindCoilvaneManager()
    {
        var game = World.Find<CoilvaneManager>();
        if (game is null)
        {
            DebugLogger.LogError($"{PopupName}: CoilvaneManager not found!");
            LoadingScreenManager.Instance.ForceHideLoadingScreen();
        }

        return game;
    }

    private void FadeTo(float alpha, float seconds, Ease ease, Action arrived)
    {
        isAnimating = true;
        TakeInput(false);
        Tweens.KillTargeting(canvasGroup);
        canvasGroup.TweenAlpha(alpha, seconds).WithEase(ease).OnComplete(arrived);
    }

    // The replay button can still be reached while the popup fades in; the new attempt must not begin under it.
    private void OnOutdated(int loadedLevel) => Hide(null);
}
