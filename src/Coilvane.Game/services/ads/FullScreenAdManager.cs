using Coilvane.AdSystem.Enums;

namespace Coilvane.AdSystem.Managers;

/// <summary>
/// An advert that covers the game while its caller waits. A show ends in one <c>OnAdHidden</c>, never inside the call that
/// asked for it and never while its advert may still be on the screen, and the next advert is loaded. Whatever the SDK
/// reports of a show that has ended is not heard.
/// </summary>
public abstract class FullScreenAdManager<T>(AdFormat format, string trigger) : AdFormatManager<T>(format, trigger)
    where T : FullScreenAdManager<T>
{
    /// <summary>The seconds within which the SDK must report that the advert is up.</summary>
    public const float DisplayPatience = 5;

    /// <summary>No advert runs for this many seconds: one that the SDK has said nothing of by then is taken down.</summary>
    public const float DismissalPatience = 120;

    // Runs from the request to the dismissal.
    private Routine? watchdog;

    // The advert of the show in hand, once the SDK has put it up.
    private AdInfo? displayedAd;

    protected bool IsShowing => watchdog is { IsRunning: true };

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
        displayedAd = null;
        TakeDownAfter(DisplayPatience, "it was never displayed");
        Failsafe.Run(() => Sdk.Show(Format, UnitId), OnDisplayFailed);
    }

    /// <summary>Runs once the advert is up, before anyone else hears of it.</summary>
    protected virtual void RecordDisplay() { }

    protected virtual void AnnounceDismissal() => OnAdHidden.Raise();

    private void OnDisplayed(AdInfo ad)
    {
        if (!IsShowing || displayedAd is not null)
        {
            return;
        }

        displayedAd = ad;
        TakeDownAfter(DismissalPatience, "it was never dismissed");
        RecordDisplay();
        LogInfo($"{Format} ad displayed");
        AdAnalytics.ReportDisplay("ad_shown", Word, ad, currentTrigger);
        OnAdDisplayed.Raise();
    }

    // The SDK's word that its advert is not up.
    private void OnDisplayFailed(string message)
    {
        if (IsShowing)
        {
            Watch(Wait.Frame, () => DismissUnseen(message));
        }
    }

    private void OnHidden(AdInfo ad)
    {
        if (IsShowing)
        {
            LogInfo($"{Format} ad hidden");
            Dismiss(ad);
        }
    }

    private void TakeDownAfter(float seconds, string reason) => Watch(Wait.Seconds(seconds), () => TakeDown(reason));

    // An advert that the SDK cannot take down may still be up, so the show stays open and the SDK is asked again later.
    private void TakeDown(string reason)
    {
        var isDown = false;
        Try(() => isDown = Sdk.Close(Format, UnitId), $"Failed to take down the {Word} ad");
        if (!isDown)
        {
            LogWarning($"{Format} ad could not be taken down although {reason} - waiting for the SDK");
            TakeDownAfter(DismissalPatience, reason);
            return;
        }

        LogWarning($"{Format} ad taken down: {reason}");
        Dismiss(displayedAd);
    }

    private void Watch(Wait wait, Action giveUp)
    {
        watchdog?.Stop();
        watchdog = After(wait, giveUp);
    }

    private void DismissUnseen(string reason)
    {
        LogWarning($"{Format} ad counts as dismissed: {reason}");
        Dismiss(ad: null);
    }

    private void Dismiss(AdInfo? ad)
    {
        if (ad is not null)
        {
            AdAnalytics.ReportDisplay("ad_dismissed", Word, ad, currentTrigger);
        }

        displayedAd = null;
        watchdog?.Stop();
        Unload();
        AnnounceDismissal();
        LoadAd();
    }
}
