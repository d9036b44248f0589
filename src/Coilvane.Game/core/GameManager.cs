/*
 * Starts the save system, the player data and the services in a fixed order, then looks after them
 * while the app moves between front and background. OnCreated brings up analytics, social and
 * attribution directly, while adverts and audio wait for the game services to call FinishStartUp.
 * Going to the background pauses audio, hides the banner and saves; coming back starts a delayed
 * routine that undoes this and recreates services that are null. The analytics and attribution
 * handlers build their wrappers from PlayerData, so it must exist before they run.
 */
using Coilvane.AdSystem.Config;
using Coilvane.AdSystem.Managers;
using Coilvane.AdSystem.Providers;
using Coilvane.AdSystem.Services;
using Coilvane.AnalyticsSystem;
using Coilvane.AttributionSystem;
using Coilvane.AudioSystem;
using Coilvane.Services.SaveSystem;
using Coilvane.SocialSystem;

namespace Coilvane;

/// <summary>The hub: it starts the player data and the services, and sees them through pause, focus and quit.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>
    /// Both delays count real seconds. The banner's begins when this one has run out, so the banner
    /// is asked for about 1.3 seconds after the return.
    /// </summary>
    private const float BackgroundReturnDelay = 0.3f;
    private const float BannerRestoreDelay = 1;

    /// <summary>
    /// Kept so that a new trip to the background can stop a return that is still waiting; otherwise
    /// its later steps could run after the app has left again.
    /// </summary>
    private Routine? backgroundReturn;
    private Routine? bannerRestore;

    /// <summary>Null in a game without adverts.</summary>
    public AdService? Ads { get => field.OrNull(); private set; }

    /// <summary>
    /// Set in OnCreated once the instance is claimed. A duplicate that fails the claim never gets
    /// it, which is why OnDestroyed tests IsInstance before saving.
    /// </summary>
    public PlayerDataService PlayerData { get; private set; } = null!;

    public AnalyticsManager? AnalyticsManager { get => field.OrNull(); private set; }

    /// <summary>Null until the analytics service is ready.</summary>
    public AnalyticsWrapper? Analytics { get; private set; }

    public AttributionManager? Attribution { get => field.OrNull(); private set; }

    /// <summary>Null until the attribution service is ready.</summary>
    public AttributionWrapper? AttributionAnalytics { get; private set; }

    public SocialSdkManager? SocialSdkManager { get => field.OrNull(); private set; }

    public AudioManager? Audio { get => field.OrNull(); private set; }

    public void ForceManagerValidation()
    {
        Trace("Manual manager validation requested");
        ValidateAndRestoreManagers();
    }

    protected override void OnCreated()
    {
        if (!ClaimInstance())
        {
            return;
        }

        // Player data is built after the save system is initialised and before WhenReady, which
        // may call a handler on the spot.
        SaveManager.Initialize();
        PlayerData = new PlayerDataService();

        var analytics = InitializeAnalyticsManager();
        WhenReady(analytics.IsInitialized, analytics.OnAnalyticsInitialized, OnAnalyticsInitializedHandler);
        InitializeSocialSdkManager();
        var attribution = InitializeAttributionManager();
        WhenReady(attribution.IsInitialized, attribution.OnAttributionInitialized, OnAttributionInitializedHandler);
        InitializeGameServices(FinishStartUp);
    }

    protected override void OnAppPaused(bool paused)
    {
        Trace($"Application pause status changed: {paused}");
        if (paused)
        {
            HandleApplicationGoingToBackground();
        }
        else
        {
            HandleApplicationReturningFromBackground();
        }
    }

    protected override void OnAppFocused(bool focused)
    {
        Trace($"Application focus status changed: {focused}");
        if (focused)
        {
            HandleApplicationGainingFocus();
        }
        else
        {
            HandleApplicationLosingFocus();
        }
    }

    protected override void OnDestroyed()
    {
        Trace("GameManager being destroyed");
        if (IsInstance)
        {
            PlayerData.Save();
        }
    }

    /// <summary>
    /// Like its siblings below, assigns the property as well as returning the component, so that
    /// OnCreated has a value to work with and Restore can take the method as it is.
    /// </summary>
    private AnalyticsManager InitializeAnalyticsManager() => AnalyticsManager = FindOrCreate<AnalyticsManager>();

    private SocialSdkManager InitializeSocialSdkManager() => SocialSdkManager = FindOrCreate<SocialSdkManager>();

    private AttributionManager InitializeAttributionManager() => Attribution = FindOrCreate<AttributionManager>();

    private AudioManager InitializeAudioSystem() => Audio = FindOrCreate<AudioManager>();

    /// <summary>
    /// Listens first, then calls the handler directly if the service was ready beforehand, as a
    /// reused singleton can be. Should the signal come as well, the handler runs again and builds a
    /// new wrapper.
    /// </summary>
    private void WhenReady(bool isReady, Signal becameReady, Action handler)
    {
        becameReady.Listen(this, handler);
        if (isReady)
        {
            handler();
        }
    }

    private void OnAnalyticsInitializedHandler()
    {
        Analytics = new AnalyticsWrapper(PlayerData);
        Analytics.SetUserID();
    }

    private void OnAttributionInitializedHandler()
    {
        AttributionAnalytics = new AttributionWrapper(PlayerData);
        AttributionAnalytics.InitializeUserProperties();
    }

    // After a failure, the next return from the background makes up for the steps that are skipped here.
    private void FinishStartUp(Exception? gameServicesFailure)
    {
        if (gameServicesFailure is not null)
        {
            Log.Unhandled(gameServicesFailure);
            return;
        }

        InitializeAdService();
        InitializeAudioSystem();
        Trace("All services initialized successfully");
    }

    private void InitializeAdService()
    {
        // Read before FindOrCreate, after which an instance exists either way. An existing service
        // skips both the config check and the wiring, so its four components are not added a
        // second time.
        var isNew = AdService.Instance is null;
        if (isNew && AdConfigAsset.Load() is null)
        {
            Warn("AdConfigAsset not found in Resources. Please create one via the Ad System menu.");
            return;
        }

        Ads = FindOrCreate<AdService>();
        Ads.OnAdSystemInitialized.Listen(this, OnAdSystemInitialized);
        Ads.OnAdSystemInitializationFailed.Listen(this, OnAdSystemInitializationFailed);
        if (isNew)
        {
            var owner = Ads.Owner;
            Ads.Wire(
                owner.Add<AdMediationProvider>(),
                owner.Add<BannerAdManager>(),
                owner.Add<InterstitialAdManager>(),
                owner.Add<RewardedAdManager>());
        }
    }

    /// <summary>
    /// Losing focus alone leaves the banner up and a delayed return running; a pause hides the one
    /// and stops the other.
    /// </summary>
    private void HandleApplicationLosingFocus()
    {
        Trace("Application losing focus");
        Audio?.PauseAllAudio();
        PlayerData.Save();
    }

    private void HandleApplicationGainingFocus()
    {
        Trace("Application gaining focus");
        ResumeAudioIfInFront();
    }

    private void HandleApplicationGoingToBackground()
    {
        Trace("Application going to background");
        // Stopped first, so that no restore left from an earlier return acts after the hiding
        // below.
        backgroundReturn?.Stop();
        bannerRestore?.Stop();
        Audio?.PauseAllAudio();
        HandleAdSystemPause(paused: true);
        PlayerData.Save();
    }

    private void HandleApplicationReturningFromBackground()
    {
        Trace("Application returning from background");
        backgroundReturn = StartRoutine(HandleBackgroundReturnDelayed());
    }

    /// <summary>
    /// Audio and Ads are still null if FinishStartUp broke off after a failure, so the validation
    /// at the end creates them.
    /// </summary>
    private IEnumerator<Wait> HandleBackgroundReturnDelayed()
    {
        yield return Wait.Frame;
        yield return Wait.RealSeconds(BackgroundReturnDelay);
        ResumeAudioIfInFront();
        HandleAdSystemPause(paused: false);
        ReinitializeGameServices();
        ValidateAndRestoreManagers();
    }

    /// <summary>
    /// The focus path calls this at once, the pause path after its delay. The test matters for the
    /// latter: focus may be lost again during the wait, and that does not stop the routine.
    /// </summary>
    private void ResumeAudioIfInFront()
    {
        if (App.IsInFront)
        {
            Audio?.ResumeAllAudio();
        }
    }

    /// <summary>
    /// Hiding applies in every scene, restoring in the game scene only, where RestoreAfter still
    /// has the final say a second later.
    /// </summary>
    private void HandleAdSystemPause(bool paused)
    {
        if (Ads?.Banner is not { } banner)
        {
            return;
        }

        if (paused)
        {
            Trace("Hiding banner ad due to app pause");
            Failsafe.Run(banner.HideAd, "[GameManager] Error handling ad system pause");
        }
        else if (Scenes.ActiveName == SceneNames.Game)
        {
            Trace("Restoring banner ad after app resume");
            bannerRestore = After(Wait.RealSeconds(BannerRestoreDelay), RestoreBannerDelayed);
        }
    }

    // By now the player may have left the board, or a level's result may be up. The banner knows to stay away then.
    private void RestoreBannerDelayed() => Ads?.Banner?.RestoreAfter("resume");

    private void ValidateAndRestoreManagers()
    {
        Trace("Validating managers after background return...");
        Failsafe.Run(RestoreAll, "[GameManager] Error validating managers after background return");

        void RestoreAll()
        {
            Restore(Audio, InitializeAudioSystem);
            RestoreAdService();
            Restore(AnalyticsManager, InitializeAnalyticsManager);
            Restore(Attribution, InitializeAttributionManager);
            Restore(SocialSdkManager, InitializeSocialSdkManager);
            Trace("Manager validation completed");
        }
    }

    /// <summary>
    /// The arms are tested from the top, so the service is known to exist before its parts are
    /// looked at. Null also covers a game without an advert config, where InitializeAdService warns
    /// and gives up again.
    /// </summary>
    private void RestoreAdService()
    {
        const string needsRecreation = "was destroyed during background - AdService needs recreation";
        var loss = Ads switch
        {
            null => "AdService was destroyed during background - recreating",
            { Banner: null } => $"BannerAdManager {needsRecreation}",
            { Interstitial: null } => $"InterstitialAdManager {needsRecreation}",
            { Rewarded: null } => $"RewardedAdManager {needsRecreation}",
            _ => null,
        };
        if (loss is not null)
        {
            Warn(loss);
            InitializeAdService();
        }
    }

    private static void OnAdSystemInitialized() => DebugLogger.LogInfo("Ad system initialized successfully");

    private static void OnAdSystemInitializationFailed(string error) =>
        DebugLogger.LogError($"Ad system initialization failed: {error}");

    private static void ReinitializeGameServices() => InitializeGameServices(failure =>
    {
        if (failure is not null)
        {
            DebugLogger.LogError($"[GameManager] Error re-initializing game services: {failure}");
        }
    });

    /// <summary>
    /// Calls back before returning when the services are already up, otherwise whenever Initialize
    /// reports. Code that follows a call therefore cannot count on the outcome.
    /// </summary>
    private static void InitializeGameServices(Action<Exception?> finished)
    {
        var core = App.Service<IGameServicesCore>();
        if (core.IsInitialized)
        {
            finished(null);
        }
        else
        {
            core.Initialize(finished);
        }
    }

    /// <summary>
    /// The returned service is dropped because initialize assigns the property itself. Null can
    /// also mean that the service was never created.
    /// </summary>
    private static void Restore<T>(T? service, Func<T> initialize) where T : Component
    {
        if (service is null)
        {
            Warn($"{typeof(T).Name} was destroyed during background - recreating");
            initialize();
        }
    }

    /// <summary>
    /// Reuses the current instance if there is one, so the same call serves start-up and restoring;
    /// otherwise the component goes on a new object named after its type.
    /// </summary>
    private static T FindOrCreate<T>() where T : Singleton<T>, new() =>
        Singleton<T>.Instance ?? new SceneObject(typeof(T).Name).Add<T>();

    private static void Trace(string message) => DebugLogger.LogInfo($"[GameManager] {message}");

    private static void Warn(string message) => DebugLogger.LogWarning($"[GameManager] {message}");
}
