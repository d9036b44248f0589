/*
 * Shows, hides and destroys the banner that the base class loads, and keeps displayState in step
 * with what the SDK was last asked to do. Scene changes, focus, pause and a finished load all end
 * in ShowAd or HideAd, which check the current state themselves, so overlapping events do no harm.
 * Hiding keeps the advert loaded, and it can be shown again without a new load; DestroyAd gives it
 * up. RestoreAfter makes the choice when the player comes back to the application.
 */
using Coilvane.AdSystem.Enums;
using Coilvane.UI;

namespace Coilvane.AdSystem.Managers;

/// <summary>
/// The banner at the foot of the game scene. It keeps out of other scenes, and makes way for the loading overlay, for a
/// level's result and while the window is not in front.
/// </summary>
public sealed class BannerAdManager : BannerAdLoader
{
    /// <summary>
    /// Lets OnAppFocused ignore a focus gain that arrives while the application is still paused;
    /// the resume then restores the banner.
    /// </summary>
    private bool isApplicationPaused;

    /// <summary>
    /// Goes from Displaying to Displayed in Present and on to Hidden in HideAd. A show that throws,
    /// or DestroyAd, sets it to NotDisplayed.
    /// </summary>
    public AdDisplayState displayState { get; private set; }

    private static bool IsInGameScene => Scenes.ActiveName == SceneNames.Game;

    /// <summary>
    /// A position without an arm of its own, BottomCenter included, becomes BottomCenter.
    /// </summary>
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

    public override void ShowAd()
    {
        LogDebug($"ShowAd called - IsLoaded: {IsLoaded}, displayState: {displayState}, scene: {Scenes.ActiveName}");
        // The loading screen is checked first, so while it is up the SDK is not even queried. A
        // call refused here is not remembered: something must call ShowAd again once the overlay
        // has gone.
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
        else
        {
            Present();
        }
    }

    public void HideAd()
    {
        LogDebug($"HideAd called - displayState: {displayState}, scene: {Scenes.ActiveName}");
        // Losing focus and being paused can both call this for one departure; the second call
        // finds the state Hidden and stops here, so OnAdHidden is raised once.
        if (displayState != AdDisplayState.Displayed)
        {
            LogDebug("Banner ad is not displayed - nothing to hide");
            return;
        }

        LogDebug("Hiding banner ad...");
        // If the SDK throws, the state stays Displayed, so the next HideAd tries again.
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
        // The result is ignored on purpose of the lines below: the advert is unloaded and the
        // state reset even when the SDK call fails.
        Try(() => Sdk.DestroyBanner(UnitId), "Failed to destroy banner ad");
        Unload();
        displayState = AdDisplayState.NotDisplayed;
    }

    public void SetAdContext(int level)
    {
        currentLevel = level;
        LogDebug($"Banner ad context set - level: {level}");
    }

    /// <summary>
    /// The position is passed to the SDK but not kept, and PrepareLoadedAd sets BottomCenter again
    /// after each load, so a caller that wants another place must ask again.
    /// </summary>
    public void SetPosition(BannerPosition position)
    {
        if (AcceptSetting("position", position))
        {
            Try(() => Sdk.UpdateBannerPosition(UnitId, GetMediationBannerPosition(position)), "Failed to move banner ad");
        }
    }

    /// <summary>The size is only noted in the log: the banner stays adaptive.</summary>
    public void SetSize(BannerSize size) => AcceptSetting("size", size);

    protected override void OnCreated()
    {
        LogInfo("Creating the banner manager");
        base.OnCreated();
        LogDebug($"Banner manager created in scene: {Scenes.ActiveName}");
    }

    protected override void OnEnabled()
    {
        LogDebug($"Banner manager enabled in scene: {Scenes.ActiveName}");
        Scenes.ActiveChanged.Listen(this, OnActiveSceneChanged);
    }

    protected override void OnDisabled()
    {
        LogDebug($"Banner manager disabled in scene: {Scenes.ActiveName}");
        // Pairs with the Listen in OnEnabled. Scene changes during a disabled spell are not heard,
        // and enabling again does not by itself show or hide the banner.
        Scenes.ActiveChanged.Remove(OnActiveSceneChanged);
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
            // When a load is started here nothing is shown yet; PrepareLoadedAd shows the banner
            // when the load completes. In all other cases, an SDK that is not ready included,
            // RestoreAfter decides.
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
        // Recorded before anything else, so that a focus event arriving later reads the new value.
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

    protected override void PrepareLoadedAd()
    {
        LogDebug($"Banner ad loaded successfully - Current scene: {Scenes.ActiveName}");
        SetPosition(BannerPosition.BottomCenter);
        // Outside the game scene the banner stays loaded but unseen, and OnActiveSceneChanged
        // shows it on entering that scene.
        if (IsInGameScene)
        {
            LogDebug("Auto-showing banner ad because we're in GameScene");
            ShowAd();
        }
    }

    private void OnActiveSceneChanged(string from, string to)
    {
        LogDebug($"Scene changed from '{from}' to '{to}' - IsLoaded: {IsLoaded}, displayState: {displayState}");
        // The choice rests on the scene that is active when the handler runs; the two names passed
        // in are used for the log.
        if (!IsInGameScene)
        {
            LogDebug($"Switched to {to} - hiding banner");
            HideAd();
            return;
        }

        LogDebug("Switched to GameScene - attempting to show banner");
        if (IsLoaded)
        {
            ShowAd();
        }
        else
        {
            LogDebug("Banner not loaded yet, will show when loaded");
        }
    }

    private bool IsLevelPopupActive()
    {
        // Both popups are looked up before the test, so that the log line can state each result.
        var win = World.Find<LevelWinPopup>() is not null;
        var fail = World.Find<LevelFailPopup>() is not null;
        if (win || fail)
        {
            LogDebug($"Level popup detected - LevelWin: {win}, LevelFail: {fail}");
        }

        return win || fail;
    }

    private void Present()
    {
        LogDebug($"Showing banner ad... (trigger: {currentTrigger}, level: {currentLevel})");
        // Displayed is set as soon as Show returns without an exception, not on a report from the
        // SDK. The signal comes after it, so listeners that read displayState see Displayed.
        displayState = AdDisplayState.Displaying;
        if (!Try(() => Sdk.Show(Format, UnitId), "Failed to show banner ad"))
        {
            displayState = AdDisplayState.NotDisplayed;
            return;
        }

        displayState = AdDisplayState.Displayed;
        OnAdDisplayed.Raise();
        LogDebug("Banner ad displayed successfully");
    }

    /// <summary>
    /// Returns false, with an error in the log, when no unit ID is configured, which keeps
    /// SetPosition from calling the SDK without one.
    /// </summary>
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
