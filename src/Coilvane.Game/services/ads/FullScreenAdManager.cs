using Coilvane.AdSystem.Enums;

namespace Coilvane.AdSystem.Managers;

/// <summary>
/// An advert that covers the game while its caller waits. Whatever the SDK does, a show ends in <c>OnAdHidden</c>, never
/// inside the call that asked for it, and the next advert is loaded.
/// </summary>
public abstract class FullScreenAdManager<T>(AdFormat format, string trigger) : AdFormatManager<T>(format, trigger)
    where T : FullScreenAdManager<T>
{
    /// <summary>The seconds within which the SDK must report that the advert is up.</summary>
    public const float DisplayPatience = 5;

    /// <summary>No advert runs for this many seconds: an SDK that has said nothing by then has lost it.</summary>
    public const float DismissalPatience = 120;

    // Runs from the request to the dismissal.
    private Routine? watchdog;

    private bool IsShowing => watchdog is { IsRunning: true };

    public abstract bool CanShowAd();

    public override void LoadAd()
    {
        if (!IsSwitchedOn)
        {
            LogInfo($"{Format} ads are disabled");
        }
        else if (loadState == AdLoadState.Loading)
        {
            LogInfo($"{Format} ad is already loading");
        }
        else if (RequireUnitId())
        {
            LogInfo($"Loading {Word} ad...");
            loadState = AdLoadState.Loading;
            Failsafe.Run(() => Sdk.Load(Format, UnitId), OnLoadFailed);
        }
    }

    protected override void OnFirstFrame()
    {
        if (autoLoadOnStart && IsSwitchedOn)
        {
            LoadAd();
        }
    }

    protected override void OnAppFocused(bool focused) => LogInfo($"{Format} ads - application focus changed: {focused}");

    protected override void OnAppPaused(bool paused) => LogInfo($"{Format} ads - application pause changed: {paused}");

    protected override void OnSDKInitialized()
    {
        LogInfo($"{Format} ads - SDK initialization event received");
        if (autoLoadOnStart && IsSwitchedOn && !IsLoaded)
        {
            LogInfo($"SDK is now initialized - loading {Word} ad");
            LoadAd();
        }
    }

    protected override void SetupCallbacks(AdReports reports)
    {
        base.SetupCallbacks(reports);
        reports.Displayed.Listen(this, OnDisplayed);
        reports.DisplayFailed.Listen(this, OnDisplayFailed);
        reports.Hidden.Listen(this, OnHidden);
    }

    /// <summary>Whether there is an advert to show. Whoever asks while one is up shares in that one's outcome.</summary>
    protected bool RequireIdleAd()
    {
        if (IsLoaded && !IsShowing)
        {
            return true;
        }

        LogWarning($"Cannot show {Word} ad - {(IsLoaded ? "already showing" : "not loaded")}");
        return false;
    }

    protected void Present(int level)
    {
        currentLevel = level;
        LogInfo($"Showing {Word} ad... (trigger: {currentTrigger}, level: {currentLevel})");
        GiveUpAfter(Wait.Seconds(DisplayPatience), "it was never displayed");
        Failsafe.Run(() => Sdk.Show(Format, UnitId), OnDisplayFailed);
    }

    protected virtual void OnDisplayed(AdInfo ad)
    {
        GiveUpAfter(Wait.Seconds(DismissalPatience), "it was never dismissed");
        LogInfo($"{Format} ad displayed");
        AdAnalytics.ReportDisplay("ad_shown", Word, ad, currentTrigger);
        OnAdDisplayed.Raise();
    }

    protected virtual void AnnounceDismissal() => OnAdHidden.Raise();

    private void OnDisplayFailed(string message) => GiveUpAfter(Wait.Frame, message);

    private void OnHidden(AdInfo ad)
    {
        LogInfo($"{Format} ad hidden");
        AdAnalytics.ReportDisplay("ad_dismissed", Word, ad, currentTrigger);
        Dismiss();
    }

    private void GiveUpAfter(Wait wait, string reason)
    {
        watchdog?.Stop();
        watchdog = After(wait, () =>
        {
            LogWarning($"{Format} ad counts as dismissed: {reason}");
            Dismiss();
        });
    }

    private void Dismiss()
    {
        watchdog?.Stop();
        Unload();
        AnnounceDismissal();
        LoadAd();
    }
}
