/*
 * Gives popups a common life: scaling, input, banner handling, analytics and destruction. Show
 * stores the labels and the scale, puts the banner away for win and fail popups, activates the
 * owner and reports popup_shown. Hide restores the banner, reports popup_closed, raises
 * OnPopupHidden, runs the caller's continuation and destroys the owner. The labels and
 * wasBannerAdVisible are set by Show and read again by Hide. A subclass that animates its opening
 * must prepare it after calling the base Show, which sets alpha to 1 and turns input on.
 */
using Coilvane.AdSystem.Enums;
using Coilvane.AdSystem.Managers;
using Coilvane.AnalyticsSystem;

namespace Coilvane;

/// <summary>A modal panel that is made for one showing. It reports its coming and going, and can keep the banner away.</summary>
public abstract class PopupBase<TData> : Component where TData : class
{
    public required WidgetGroup canvasGroup;
    public required Widget popupMainPanel;
    public SceneObject? shadow;
    /// <summary>
    /// Raised by Hide before its continuation runs, so listeners still find the popup in existence.
    /// </summary>
    public Action? OnPopupHidden;

    private const float LeastAspectToEnlarge = 0.4f;

    /// <summary>
    /// Taken in OnCreated, before Show overwrites the panel's scale with the calculated one.
    /// </summary>
    private Vector3 originalTemplateScale;
    /// <summary>
    /// Remembers that this popup itself put the banner away; a banner that was not on display is
    /// not brought up by the closing.
    /// </summary>
    private bool wasBannerAdVisible;

    /// <summary>What analytics and the log call this kind of popup.</summary>
    public abstract string PopupName { get; }

    public Vector3 calculatedScale { get; private set; }

    protected string? analyticsTrigger { get; private set; }

    protected string? analyticsDetail { get; private set; }

    public virtual void Show(TData? data) => Show(data, "auto", null);

    /// <param name="trigger">What opened it.</param>
    /// <param name="detail">A finer label; null for <see cref="GetDefaultDetail"/>.</param>
    public virtual void Show(TData? data, string trigger, string? detail)
    {
        analyticsTrigger = trigger;
        // An explicit detail wins, and an empty string counts as one: it replaces the default and
        // is then left out of the report.
        analyticsDetail = detail ?? GetDefaultDetail(data);
        calculatedScale = CalculateScaleBasedOnDeviceRatio();
        if (CheckIfShouldHideBannerAds())
        {
            HideBannerAdsForPopup();
        }

        Owner.SetActive(true);
        popupMainPanel.Transform.LocalScale = calculatedScale;
        canvasGroup.Alpha = 1;
        TakeInput(true);
        SendPopupShownEvent();
    }

    /// <param name="onComplete">Runs after the closing has been reported, while the popup still exists.</param>
    public virtual void Hide(Action? onComplete)
    {
        if (CheckIfShouldHideBannerAds())
        {
            ShowBannerAdsAfterPopup();
        }

        SendPopupClosedEvent();
        // The owner is destroyed last, because the listeners and the continuation may still use
        // the popup.
        OnPopupHidden?.Invoke();
        onComplete?.Invoke();
        Owner.Destroy();
    }

    public virtual string? GetDefaultDetail(TData? data) => null;

    protected static void MatchRectTransform(SceneObject source, SceneObject copy)
    {
        if (source.Get<Widget>() is { } from && copy.Get<Widget>() is { } to)
        {
            to.AnchorMin = from.AnchorMin;
            to.AnchorMax = from.AnchorMax;
            to.Pivot = from.Pivot;
            to.Position = from.Position;
            to.ExtraSize = from.ExtraSize;
            to.Transform.LocalScale = from.Transform.LocalScale;
        }
    }

    /// <summary>Moves a child of the popup to just in front of the dimming backdrop, or to the very back without one.</summary>
    protected void PlaceCloneAfterShadow(SceneObject copy)
    {
        var backdrop = shadow.OrNull() ?? Owner.Child("Shadow");
        // The copy is left out before counting, since its present place would shift the index.
        // With children A, Shadow, copy, B the others are A, Shadow, B, so the copy gets index 1 +
        // 1 = 2. A backdrop that is not a direct child gives -1 + 1 = 0, the very back.
        var others = Owner.Children.Where(child => child != copy).ToList();
        copy.SetSiblingIndex(backdrop is null ? 0 : others.IndexOf(backdrop) + 1);
    }

    protected override void OnCreated() => originalTemplateScale = popupMainPanel.Transform.LocalScale;

    /// <summary>Whether the popup answers the pointer and keeps it from what lies below.</summary>
    protected void TakeInput(bool takes)
    {
        canvasGroup.IsInteractable = takes;
        canvasGroup.BlocksInput = takes;
        canvasGroup.BlocksWheel = takes;
    }

    protected void Note(string message) => DebugLogger.LogInfo($"{PopupName}: {message}");

    protected void Warn(string message) => DebugLogger.LogWarning($"{PopupName}: {message}");

    /// <summary>
    /// Compares names rather than types, so a popup that changes its PopupName also changes its
    /// banner handling.
    /// </summary>
    private bool CheckIfShouldHideBannerAds() => PopupName is nameof(LevelWinPopup) or nameof(LevelFailPopup);

    private bool IsSpecialPopup() => PopupName is "HardLevelPopup" or "ObstacleTutorialPopup" or "BoosterTutorialPopup";

    private Vector3 CalculateScaleBasedOnDeviceRatio()
    {
        if (IsSpecialPopup())
        {
            // A template saved with a scale of practically zero, a length below 0.00001, would
            // stay invisible, so it is shown at full size instead.
            return originalTemplateScale.LengthSquared() < 1e-10f ? Vector3.One : originalTemplateScale;
        }

        // The bound itself is included: an aspect of 0.4 or 0.45 gives 1.1, while 0.39 gives 1.
        return new Vector3(Display.Aspect >= LeastAspectToEnlarge ? 1.1f : 1);
    }

    private void HideBannerAdsForPopup()
    {
        var banner = FindBanner($"hide banner ad for {PopupName} popup");
        if (banner is { IsLoaded: true, displayState: AdDisplayState.Displayed })
        {
            wasBannerAdVisible = true;
            banner.HideAd();
        }
    }

    private void ShowBannerAdsAfterPopup()
    {
        var banner = FindBanner($"show banner ad after {PopupName} popup closed");
        // The scene is checked as well, because the game scene may have been left while the popup
        // was up.
        if (wasBannerAdVisible && Scenes.ActiveName == SceneNames.Game)
        {
            banner?.ShowAd();
        }
    }

    private static BannerAdManager? FindBanner(string purpose)
    {
        if (BannerAdManager.Instance is not { } banner)
        {
            DebugLogger.LogWarning($"PopupBase: BannerAdManager.Instance is null, cannot {purpose}");
            return null;
        }

        DebugLogger.LogInfo($"PopupBase: Checking whether to {purpose} - "
            + $"loaded: {banner.IsLoaded}, state: {banner.displayState}, scene: {Scenes.ActiveName}");
        return banner;
    }

    private void SendPopupShownEvent() => Report("popup_shown");

    private void SendPopupClosedEvent() => Report("popup_closed");

    private void Report(string eventName)
    {
        Dictionary<string, object> parameters = new() { ["trigger"] = analyticsTrigger ?? "auto", ["type"] = PopupName };
        if (!string.IsNullOrEmpty(analyticsDetail))
        {
            parameters["detail"] = analyticsDetail;
        }

        AnalyticsManager.Report(eventName, parameters);
    }
}
