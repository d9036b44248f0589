using Coilvane.AdSystem.Enums;
using Coilvane.UI;

namespace Coilvane.AdSystem.Managers;

/// <summary>
/// The banner at the foot of the game scene. It loads once the SDK is ready, and keeps out of other scenes and away from
/// the loading overlay, the level's result and a window that is not in front.
/// </summary>
public sealed class BannerAdManager() : AdFormatManager<BannerAdManager>(AdFormat.Banner, "gameplay")
{
    private const float SdkWaitSeconds = 30;
    private const float SdkPollInterval = 0.5f;

    private bool shouldAutoLoadOnReady;
    private bool hasStartedUp;
    private bool isApplicationPaused;

    public AdDisplayState displayState { get; private set; }

    private static bool IsInGameScene => Scenes.ActiveName == SceneNames.Game;

    private bool IsLoadingInProgress => loadState == AdLoadState.Loading;

    private bool WantsLoading => hasStartedUp && IsSwitchedOn && !IsLoaded && !IsLoadingInProgress;

    public static MediationBannerPosition GetMediationBannerPosition(BannerPosition position) => position switch
    {
        BannerPosition.TopCenter => MediationBannerPosition.TopCenter,
        BannerPosition.TopLeft => MediationBannerPosition.TopLeft,
        BannerPosition.TopRight => MediationBannerPosition.TopRight,
        BannerPosition.BottomLeft => MediationBannerPosition.BottomLeft,
        BannerPosition.BottomRight => MediationBannerPosition.BottomRight,
        BannerPosition.Center => MediationBannerPosition.Centered,
        _ => MediationBannerPosition.BottomCenter,
    };

    public AdDisplayState GetDisplayState() => displayState;

    public override void LoadAd() => LoadAdInternal(bypassInitCheck: false);

    public void LoadAdWhenReady()
    {
        var isReady = IsSDKInitialized();
        LogDebug($"LoadAdWhenReady called - IsLoaded: {IsLoaded}, SDK ready: {isReady}");
        if (!isReady)
        {
            LogDebug("SDK not ready - will load ad when SDK initializes");
            StartRoutine(WaitForSDKInitialization());
        }
        else if (IsLoaded)
        {
            LogDebug("Ad already loaded - no action needed");
        }
        else
        {
            LogDebug("SDK ready and ad not loaded - loading now");
            LoadAd();
        }
    }

    public override void ShowAd()
    {
        LogDebug($"ShowAd called - IsLoaded: {IsLoaded}, displayState: {displayState}, scene: {Scenes.ActiveName}");
        if (LoadingScreenManager.Instance.IsShowing())
        {
            LogDebug("Banner ad not shown - loading screen is active");
        }
        else if (!IsSDKInitialized())
        {
            LogWarning("Cannot show banner ad - SDK not initialized");
        }
        else if (!IsLoaded)
        {
            LogWarning("Cannot show banner ad - not loaded");
        }
        else if (displayState == AdDisplayState.Displayed)
        {
            LogDebug("Banner ad is already displayed");
        }
        else if (!Try(Present, "Failed to show banner ad"))
        {
            displayState = AdDisplayState.NotDisplayed;
        }
    }

    public void HideAd()
    {
        LogDebug($"HideAd called - displayState: {displayState}, scene: {Scenes.ActiveName}");
        if (displayState != AdDisplayState.Displayed)
        {
            LogDebug("Banner ad is not displayed - nothing to hide");
            return;
        }

        LogDebug("Hiding banner ad...");
        if (Try(() => Sdk.HideBanner(UnitId), "Failed to hide banner ad"))
        {
            displayState = AdDisplayState.Hidden;
            OnAdHidden.Raise();
            LogDebug("Banner ad hidden successfully");
        }
    }

    /// <summary>Puts the banner up or takes it down, as befits what the player has come back to.</summary>
    /// <param name="occasion">For the log.</param>
    public void RestoreAfter(string occasion)
    {
        if (!IsLoaded || !IsInGameScene)
        {
            LogDebug($"Not showing banner ad - IsLoaded: {IsLoaded}, scene: {Scenes.ActiveName}");
            HideAd();
        }
        else if (IsLevelPopupActive())
        {
            LogDebug("Not showing banner ad because level win/fail popup is active");
        }
        else
        {
            LogDebug($"Showing banner ad because we're in GameScene after {occasion}");
            ShowAd();
        }
    }

    public void DestroyAd()
    {
        LogDebug("Destroying banner ad...");
        Try(() => Sdk.DestroyBanner(UnitId), "Failed to destroy banner ad");
        Unload();
        displayState = AdDisplayState.NotDisplayed;
    }

    public void SetAdContext(int level)
    {
        currentLevel = level;
        LogDebug($"Banner ad context set - level: {level}");
    }

    public void SetPosition(BannerPosition position)
    {
        if (AcceptSetting("position", position))
        {
            Try(() => Sdk.UpdateBannerPosition(UnitId, GetMediationBannerPosition(position)), "Failed to move banner ad");
        }
    }

    /// <summary>The size is only noted in the log: the banner stays adaptive.</summary>
    public void SetSize(BannerSize size) => AcceptSetting("size", size);

    protected override void LogDetail(string message) => LogDebug(message);

    protected override void OnCreated()
    {
        LogInfo("Creating the banner manager");
        base.OnCreated();
        LogDebug($"Created in scene: {Scenes.ActiveName}");
    }

    protected override void OnEnabled() => Scenes.ActiveChanged.Listen(this, OnActiveSceneChanged);

    protected override void OnDisabled() => Scenes.ActiveChanged.Remove(OnActiveSceneChanged);

    protected override void OnFirstFrame()
    {
        LogInfo($"Starting in scene: {Scenes.ActiveName}");
        LogInfo($"autoLoadOnStart: {autoLoadOnStart}, enableBannerAds: {configAsset?.enableBannerAds}");
        hasStartedUp = true;
        if (autoLoadOnStart && IsSwitchedOn)
        {
            TryLoadBannerAd();
        }
    }

    protected override void OnAppFocused(bool focused)
    {
        LogDebug($"Application focus changed: {focused}");
        if (!focused)
        {
            HideAd();
        }
        else if (!isApplicationPaused)
        {
            LogDebug($"Application gained focus in scene: {Scenes.ActiveName}");
            if (WantsLoading && IsSDKInitialized())
            {
                LogDebug("App gained focus and banner not loaded yet - attempting to load");
                TryLoadBannerAd();
            }
            else
            {
                RestoreAfter("gaining focus");
            }
        }
    }

    protected override void OnAppPaused(bool paused)
    {
        LogDebug($"Application pause changed: {paused}");
        isApplicationPaused = paused;
        if (paused)
        {
            HideAd();
        }
        else
        {
            LogDebug($"Application resumed in scene: {Scenes.ActiveName}");
            RestoreAfter("resume");
        }
    }

    protected override void SetupCallbacks(AdReports reports)
    {
        base.SetupCallbacks(reports);
        reports.Expanded.Listen(this, _ => LogDebug("Banner ad expanded"));
        reports.Collapsed.Listen(this, _ => LogDebug("Banner ad collapsed"));
    }

    protected override void OnSDKInitialized()
    {
        LogInfo("OnSDKInitialized() called - SDK is ready");
        LogInfo($"shouldAutoLoadOnReady: {shouldAutoLoadOnReady}, enableBannerAds: {IsSwitchedOn}, hasStartedUp: {hasStartedUp}");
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

    protected override void PrepareLoadedAd()
    {
        LogDebug($"Banner ad loaded successfully - Current scene: {Scenes.ActiveName}");
        SetPosition(BannerPosition.BottomCenter);
        if (IsInGameScene)
        {
            LogDebug("Auto-showing banner ad because we're in GameScene");
            ShowAd();
        }
    }

    private void OnActiveSceneChanged(string from, string to)
    {
        LogDebug($"Scene changed from '{from}' to '{to}' - IsLoaded: {IsLoaded}, displayState: {displayState}");
        if (!IsInGameScene)
        {
            LogDebug($"Switched to {to} - hiding banner");
            HideAd();
        }
        else if (IsLoaded)
        {
            LogDebug("Switched to GameScene - attempting to show banner");
            ShowAd();
        }
        else
        {
            LogDebug("Banner not loaded yet, will show when loaded");
        }
    }

    /// <summary>The SDK's own word counts. A provider that lags behind it is brought in line.</summary>
    private bool IsSDKInitialized()
    {
        var isReady = false;
        Try(() => isReady = Sdk.IsInitialized, "Error checking SDK initialization");
        if (isReady && mediationProvider.OrNull() is { IsSdkInitialized: false } provider)
        {
            LogWarning("Provider state is out of sync with the SDK - syncing");
            provider.ForceVerifySDKState();
            LogDebug("Provider state sync completed");
        }

        return isReady;
    }

    private bool IsLevelPopupActive()
    {
        var (win, fail) = (World.Find<LevelWinPopup>() is not null, World.Find<LevelFailPopup>() is not null);
        if (win || fail)
        {
            LogDebug($"Level popup detected - LevelWin: {win}, LevelFail: {fail}");
        }

        return win || fail;
    }

    private void TryLoadBannerAd()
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
        for (var elapsed = 0f; elapsed < SdkWaitSeconds && shouldAutoLoadOnReady; elapsed += SdkPollInterval)
        {
            yield return Wait.RealSeconds(SdkPollInterval);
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
        shouldAutoLoadOnReady = false;
        LoadAdInternal(bypassInitCheck: true);
    }

    private void LoadAdInternal(bool bypassInitCheck)
    {
        LogInfo("LoadAdInternal() called - attempting to load banner ad");
        if (!IsSwitchedOn)
        {
            LogInfo("Banner ads are disabled in config");
        }
        else if (IsLoadingInProgress)
        {
            LogDebug("Banner ad loading already in progress - skipping duplicate call");
        }
        else if (!bypassInitCheck && !IsSDKInitialized())
        {
            RefuseEarlyLoad();
        }
        else if (RequireUnitId())
        {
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

    private void Present()
    {
        LogDebug($"Showing banner ad... (trigger: {currentTrigger}, level: {currentLevel})");
        displayState = AdDisplayState.Displaying;
        Sdk.Show(Format, UnitId);
        displayState = AdDisplayState.Displayed;
        OnAdDisplayed.Raise();
        LogDebug("Banner ad displayed successfully");
    }

    private bool AcceptSetting(string setting, Enum value)
    {
        if (UnitId == "")
        {
            LogError($"Cannot set banner {setting} - ad unit ID not configured");
            return false;
        }

        LogDebug($"Setting banner {setting} to {value}");
        return true;
    }
}
