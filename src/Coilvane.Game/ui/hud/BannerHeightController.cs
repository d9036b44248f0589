/*
 * Keeps a layout element as high as the banner advert, and at zero when no banner is loaded or it
 * is hidden. The first frame looks for BannerAdManager, retrying each second until there is one;
 * from then on its events and display resizes drive the height. UpdateBannerHeight asks the advert
 * SDK for the height and converts it to canvas units for SetFlexibleHeight.
 */
using Coilvane.AdSystem;
using Coilvane.AdSystem.Managers;

namespace Coilvane.UI;

/// <summary>A member of a column that is as high as the banner advert, so that the banner covers nothing above it.</summary>
public sealed class BannerHeightController : Component
{
    private const float SearchInterval = 1;

    public bool enableDebugLogs;

    private LayoutShare? layoutElement;
    private BannerAdManager? bannerAdManager;

    public void RefreshBannerHeight()
    {
        if (bannerAdManager is null)
        {
            DebugLogger.LogWarning("[BannerHeightController] Cannot refresh - not initialized yet");
            return;
        }

        UpdateBannerHeight();
    }

    /// <summary>Pixels to a canvas unit.</summary>
    public float GetCanvasScaleFactor() => Owner.GetInParents<Canvas>()?.Scale ?? 1;

    /// <param name="height">In canvas units.</param>
    public void SetFlexibleHeight(float height)
    {
        layoutElement?.Least = height;
        Trace($"Set flexible height to {height:F1}px");
    }

    protected override void OnCreated()
    {
        layoutElement = Owner.Get<LayoutShare>();
        if (layoutElement is null)
        {
            DebugLogger.LogError(
                "[BannerHeightController] Layout element component not found! This component requires a layout element.");
            Enabled = false;
        }
    }

    protected override void OnFirstFrame() => InitializeBannerManager();

    private void InitializeBannerManager()
    {
        bannerAdManager = BannerAdManager.Instance;
        if (bannerAdManager is null)
        {
            After(Wait.Seconds(SearchInterval), InitializeBannerManager);
            return;
        }

        // Reached only once the manager is found, after which the search stops, so each event is
        // listened to once. The update at the end catches a banner that had loaded earlier.
        bannerAdManager.OnAdLoaded.Listen(this, UpdateBannerHeight);
        bannerAdManager.OnAdDisplayed.Listen(this, UpdateBannerHeight);
        bannerAdManager.OnAdLoadFailed.Listen(this, OnBannerLoadFailed);
        bannerAdManager.OnAdHidden.Listen(this, OnBannerHidden);
        Display.Resized.Listen(this, OnDisplayResized);
        UpdateBannerHeight();
    }

    private void OnBannerLoadFailed(string message) => SetFlexibleHeight(0);

    private void OnBannerHidden() => SetFlexibleHeight(0);

    private void OnDisplayResized()
    {
        // A height of 0 means that no room is being kept. Updating then could open a gap for a
        // banner that is loaded but hidden.
        if (layoutElement is { Least: > 0 })
        {
            UpdateBannerHeight();
        }
    }

    private void UpdateBannerHeight()
    {
        if (bannerAdManager.OrNull() is not { IsLoaded: true })
        {
            SetFlexibleHeight(0);
            return;
        }

        // The SDK works in dp, the layout in canvas units. At density 3, a width of 1080 pixels is
        // 360 dp; an answer of 50 dp is 150 pixels, which at a canvas scale of 1.5 makes 100
        // units.
        var density = Display.Density;
        var scale = GetCanvasScaleFactor();
        var width = Display.Width / density;
        var height = App.Service<IAdMediationSdk>().GetAdaptiveBannerHeight(width);
        Trace($"Width: {Display.Width}px = {width:F1}dp at {Display.Dpi} dpi (density {density:F2}), "
            + $"banner: {height:F1}dp = {density * height:F1}px, canvas scale: {scale:F3}");
        SetFlexibleHeight(density * height / scale);
    }

    private void Trace(string message)
    {
        if (enableDebugLogs)
        {
            DebugLogger.LogInfo($"[BannerHeightController] {message}");
        }
    }
}
