/*
 * Decides when a banner may be loaded and asks the SDK to create it. A load can be asked for
 * directly, on the first frame, or when the SDK becomes ready, which is learnt from
 * OnSDKInitialized or from a polling routine, whichever notices first. Both share
 * shouldAutoLoadOnReady, a note that a load is owed: the one that pays it clears the flag, so the
 * other does not load again. All routes end in LoadAdInternal, which checks the conditions and
 * moves loadState to Loading through Create.
 */
using Coilvane.AdSystem.Enums;

namespace Coilvane.AdSystem.Managers;

/// <summary>The loading half of <see cref="BannerAdManager"/>. Unlike the other formats, a banner waits for the SDK.</summary>
public abstract class BannerAdLoader() : AdFormatManager<BannerAdManager>(AdFormat.Banner, "gameplay")
{
    /// <summary>
    /// Polling every 0.5 seconds for 30 seconds gives at most 60 checks before the wait is given
    /// up.
    /// </summary>
    private const float SdkWaitSeconds = 30;
    private const float SdkPollInterval = 0.5f;

    /// <summary>
    /// True while a load is owed to an SDK that was not ready. LoadOwedBanner clears it on paying,
    /// and the wait clears it on timing out.
    /// </summary>
    private bool shouldAutoLoadOnReady;
    private bool hasStartedUp;

    private bool isLoadingInProgress => loadState == AdLoadState.Loading;

    /// <summary>
    /// A failed load does not count as in progress, so a banner in the Failed state can be tried
    /// again.
    /// </summary>
    protected bool WantsLoading => hasStartedUp && IsSwitchedOn && !IsLoaded && !isLoadingInProgress;

    public override void LoadAd() => LoadAdInternal(bypassInitCheck: false);

    /// <summary>
    /// Unlike LoadAd, this does not report a failure when the SDK is not ready: it starts the wait,
    /// and the load follows from there.
    /// </summary>
    public void LoadAdWhenReady()
    {
        var isReady = IsSDKInitialized();
        LogDebug($"LoadAdWhenReady called - IsLoaded: {IsLoaded}, SDK ready: {isReady}");
        if (!isReady)
        {
            LogDebug("SDK not ready - will load ad when SDK initializes");
            StartRoutine(WaitForSDKInitialization());
        }
        else if (IsLoaded && loadState != AdLoadState.Failed)
        {
            LogDebug("Ad already loaded - no action needed");
        }
        else
        {
            LogDebug("SDK ready and ad not loaded - loading now");
            LoadAd();
        }
    }

    protected override void LogDetail(string message) => LogDebug(message);

    protected override void OnFirstFrame()
    {
        LogInfo($"Starting in scene: {Scenes.ActiveName}");
        LogInfo($"autoLoadOnStart: {autoLoadOnStart}, enableBannerAds: {configAsset?.enableBannerAds}");
        // Set before the load attempt, because RefuseEarlyLoad reports a failure after startup but
        // quietly defers the load before it.
        hasStartedUp = true;
        if (autoLoadOnStart && IsSwitchedOn)
        {
            TryLoadBannerAd();
        }
        else
        {
            LogDebug("Not loading a banner ad at start");
        }
    }

    protected override void OnSDKInitialized()
    {
        LogInfo("OnSDKInitialized() called - SDK is ready");
        LogInfo($"shouldAutoLoadOnReady: {shouldAutoLoadOnReady}, enableBannerAds: {IsSwitchedOn}, hasStartedUp: {hasStartedUp}");
        // An owed load goes first and skips the readiness check, as this event has just answered
        // it. The second branch serves a banner that started up with nothing owed, for instance
        // after the wait had timed out.
        if (shouldAutoLoadOnReady && IsSwitchedOn)
        {
            LogInfo("Conditions met - loading banner ad now");
            LoadOwedBanner("SDK is now initialized - loading banner ad");
        }
        else if (WantsLoading)
        {
            LogInfo("SDK initialized after startup and banner not loaded yet - attempting to load");
            TryLoadBannerAd();
        }
        else
        {
            LogInfo("Conditions not met - not loading banner ad");
        }
    }

    /// <summary>The SDK's own word counts. A provider that lags behind it is brought in line.</summary>
    protected bool IsSDKInitialized()
    {
        // If the SDK throws when asked, the value stays false and the caller treats the SDK as not
        // ready.
        var isReady = false;
        Try(() => isReady = Sdk.IsInitialized, "Error checking SDK initialization");
        LogDebug($"SDK initialized: {isReady}, provider initialized: {mediationProvider?.IsSdkInitialized}");
        if (isReady && mediationProvider.OrNull() is { IsSdkInitialized: false } provider)
        {
            LogWarning("Provider state is out of sync with the SDK - syncing");
            provider.ForceVerifySDKState();
            LogDebug("Provider state sync completed");
        }

        return isReady;
    }

    protected void TryLoadBannerAd()
    {
        if (IsSDKInitialized())
        {
            LogDebug("SDK already initialized - calling LoadAd() immediately");
            LoadAd();
        }
        else
        {
            LogDebug("SDK not initialized yet - will load ad when SDK is ready");
            StartRoutine(WaitForSDKInitialization());
        }
    }

    private IEnumerator<Wait> WaitForSDKInitialization()
    {
        shouldAutoLoadOnReady = true;
        LogDebug("Starting to wait for SDK initialization...");
        // The flag is part of the loop condition, so a load paid by OnSDKInitialized during a
        // pause also ends the polling.
        for (var elapsed = 0f; elapsed < SdkWaitSeconds && shouldAutoLoadOnReady; elapsed += SdkPollInterval)
        {
            yield return Wait.RealSeconds(SdkPollInterval);
            // The flag is read again after the pause, since the SDK's event may have paid the load
            // meanwhile and a second one must not follow.
            if (IsSDKInitialized() && shouldAutoLoadOnReady)
            {
                LoadOwedBanner("SDK initialization detected via polling - loading banner ad");
            }
        }

        if (shouldAutoLoadOnReady)
        {
            LogWarning($"Timeout waiting for SDK initialization after {SdkWaitSeconds} seconds");
            shouldAutoLoadOnReady = false;
        }
    }

    private void LoadOwedBanner(string reason)
    {
        LogDebug(reason);
        // The debt is settled whatever LoadAdInternal then decides, even if banners are switched
        // off or a load is already running.
        shouldAutoLoadOnReady = false;
        LoadAdInternal(bypassInitCheck: true);
    }

    /// <summary>
    /// The checks run from switched off, through already loading and SDK not ready, to the unit ID,
    /// and the first that applies ends the call. A caller that has just seen the SDK ready passes
    /// true to skip the third.
    /// </summary>
    private void LoadAdInternal(bool bypassInitCheck)
    {
        LogInfo("LoadAdInternal() called - attempting to load banner ad");
        if (!IsSwitchedOn)
        {
            LogInfo("Banner ads are disabled in config");
            LogDebug("Banner ads are disabled");
        }
        else if (isLoadingInProgress)
        {
            LogDebug("Banner ad loading already in progress - skipping duplicate call");
        }
        else if (!bypassInitCheck && !IsSDKInitialized())
        {
            RefuseEarlyLoad();
        }
        else if (RequireUnitId())
        {
            // Create sets Loading before it calls the SDK, so an exception must move the state to
            // Failed; left at Loading, it would make every later call look like a duplicate.
            Failsafe.Run(Create, message =>
            {
                LogError($"Error during banner ad loading: {message}");
                loadState = AdLoadState.Failed;
                OnAdLoadFailed.Raise($"Banner ad loading failed: {message}");
            });
        }
    }

    private void RefuseEarlyLoad()
    {
        LogWarning("Cannot load banner ad - SDK not initialized");
        if (hasStartedUp)
        {
            OnAdLoadFailed.Raise("SDK not initialized");
            return;
        }

        // Before the first frame the refusal raises no failure signal; the load is noted as owed
        // and OnSDKInitialized pays it.
        LogDebug("Banner manager hasn't started up yet - will retry when SDK is ready");
        shouldAutoLoadOnReady = true;
    }

    private void Create()
    {
        LogDebug("Creating and loading banner ad...");
        loadState = AdLoadState.Loading;
        Sdk.CreateBanner(UnitId, MediationBannerPosition.BottomCenter, isAdaptive: true);
        Sdk.SetBannerBackgroundColor(UnitId, Color.White);
        LogDebug("Banner ad creation initiated - waiting for callback");
    }
}
