/*
 * Starts the mediation SDK and keeps its own record of whether it is ready. StartSdk either finds
 * the SDK running or asks it to start and waits for its callback, with a time-out alongside; each
 * outcome ends in Succeed or Fail. Pause and focus events compare the record with the SDK's
 * answer, and a lost SDK is started again through DelayedReInitialization. The private flags keep
 * these paths from starting the SDK twice at once.
 */
using Coilvane.AdSystem.Config;
using Coilvane.AdSystem.Enums;
using Coilvane.AdSystem.Managers;

namespace Coilvane.AdSystem.Providers;

/// <summary>Starts the mediation SDK, with a time-out, and starts it again if it was lost while the game was away.</summary>
public sealed class AdMediationProvider : BaseAdManager
{
    private const int TimeoutSeconds = 30;
    private const float ReinitializationDelay = 1;

    public bool initializeOnCreation = true;

    /// <summary>
    /// Stays false until the first frame, so that pause and focus events during start-up do not
    /// begin an initialization beside the one from OnCreated.
    /// </summary>
    private bool hasStartedUp;
    /// <summary>
    /// Is not cleared again once set, which lets a resume tell an SDK that was lost from one that
    /// never started.
    /// </summary>
    private bool hasEverBeenInitialized;
    /// <summary>
    /// Is true from StartSdk until success, failure or the time-out, and makes InitializeInternal
    /// skip a second call meanwhile.
    /// </summary>
    private bool isInitializationInProgress;
    /// <summary>
    /// Covers the wait before a restart, when isInitializationInProgress may still be false.
    /// </summary>
    private bool isReinitializing;
    private Routine? timeout;

    /// <summary>
    /// The cast gives null when the base class's instance is some other kind of manager.
    /// </summary>
    public static new AdMediationProvider? Instance => BaseAdManager.Instance as AdMediationProvider;

    /// <summary>The provider's own view, which is checked against the SDK's whenever the game comes back to the front.</summary>
    public bool IsSdkInitialized { get; private set; }

    public void ForceVerifySDKState()
    {
        LogDebug("ForceVerifySDKState called - checking SDK state synchronization");
        VerifySDKState();
    }

    protected override void OnCreated()
    {
        configAsset ??= AdConfigAsset.Load();
        if (configAsset is null)
        {
            Log.Error("[AdMediationProvider] AdConfigAsset not found in Resources!");
        }

        base.OnCreated();
        // This must be read before ClaimInstance, which moves a child object to the top level.
        var wasChild = Owner.Parent is not null;
        if (!ClaimInstance())
        {
            Log.Warning("[AdMediationProvider] Duplicate provider found - destroying it");
            return;
        }

        if (wasChild)
        {
            LogDebug("Provider was a child object - moved to the top level");
        }

        if (initializeOnCreation)
        {
            Initialize();
        }
    }

    protected override void OnFirstFrame()
    {
        hasStartedUp = true;
        LogDebug("Start-up complete");
    }

    protected override void OnAppPaused(bool paused)
    {
        LogDebug(paused ? "App pausing - handling background transition" : "App resuming from background");
        if (!paused)
        {
            Try(HandleAppResume, "Error handling app resume");
        }
        else if (IsSdkInitialized)
        {
            LogDebug("SDK pause handled");
        }
    }

    protected override void OnAppFocused(bool focused)
    {
        LogDebug(focused ? "App gained focus" : "App lost focus");
        // Losing focus needs no work, and gaining it counts only after start-up.
        if (!focused || !hasStartedUp)
        {
            return;
        }

        if (IsSdkInitialized)
        {
            // The SDK may have been lost while the game was away, so the record is not relied on
            // without a check.
            VerifySDKState();
        }
        else if (!isInitializationInProgress && !hasEverBeenInitialized && !isReinitializing)
        {
            // Only a provider that has never succeeded starts from here; one that lost its SDK is
            // restarted by HandleAppResume.
            LogDebug("App gained focus and SDK not initialized - attempting initialization");
            Initialize();
        }
    }

    protected override void OnAppQuit()
    {
        if (IsSdkInitialized)
        {
            LogDebug("Application quitting - disposing the provider");
            Dispose();
        }
    }

    protected override void OnDestroyed()
    {
        LogDebug(IsInstance ? "Provider destroyed - disposing" : "Duplicate provider destroyed - skipping disposal");
        if (IsInstance)
        {
            base.OnDestroyed();
        }
    }

    protected override void InitializeInternal()
    {
        if (IsSdkInitialized)
        {
            LogDebug("SDK already initialized");
            // Success is announced again, so a repeated call still gets its answer without
            // restarting the SDK.
            OnInitializationSuccess();
        }
        else if (isInitializationInProgress)
        {
            LogDebug("Initialization already in progress - skipping duplicate call");
        }
        else
        {
            // An exception in StartSdk, such as the one for missing player data, becomes an
            // ordinary failure, and Fail clears the progress flag so that a later attempt can run.
            Failsafe.Run(StartSdk, message =>
            {
                LogError($"Error during SDK initialization: {message}");
                Fail($"SDK initialization failed: {message}");
            });
        }
    }

    protected override void DisposeInternal()
    {
        if (IsSdkInitialized)
        {
            LogDebug("Disposing SDK callbacks");
            Sdk.Initialized.Remove(OnSdkInitialized);
            IsSdkInitialized = false;
        }
    }

    private void StartSdk()
    {
        // The SDK can be running before this object knows of it, and then no callback need be
        // awaited.
        if (Sdk.IsInitialized)
        {
            LogDebug("SDK is initialized already - syncing our state");
            Succeed();
            return;
        }

        LogDebug("Initializing SDK...");
        isInitializationInProgress = true;
        var player = GameManager.Instance?.PlayerData ?? throw new InvalidOperationException("There is no player data.");
        var options = new MediationOptions(player.GetUserId()) { Muted = true };
        options.ExtraParameters["disable_all_logs"] = "true";
        ConfigurePrivacySettings();
        // Listening comes before Initialize, so a callback that arrives during that call is not
        // missed.
        Sdk.Initialized.Listen(this, OnSdkInitialized);
        Sdk.Initialize(options);
        LogDebug("SDK initialization called - waiting for the callback");
        // A time-out left from an earlier attempt would otherwise run on and could end this
        // attempt too early.
        timeout?.Stop();
        timeout = StartRoutine(RunInitializationTimeout());
    }

    // The SDK asks for consent by itself, so there is no value to pass on.
    private void ConfigurePrivacySettings()
    {
        LogDebug("Configuring privacy settings");
        LogDebug("Non-iOS platform - configuring GDPR consent");
    }

    private void OnSdkInitialized(string countryCode)
    {
        LogDebug($"SDK initialized - country code: {countryCode}");
        InitializeAdUnits();
        LogDebug("Firing OnInitializationSuccess event to notify subscribers");
        Succeed();
    }

    /// <summary>
    /// Only logs which formats are switched on and have an ad unit; it loads nothing and changes no
    /// state.
    /// </summary>
    private void InitializeAdUnits()
    {
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            if (configAsset?.For(format) is (IsEnabled: true, UnitId: not "" and var unitId))
            {
                LogDebug($"{format} ad unit configured: {unitId}");
            }
        }
    }

    private IEnumerator<Wait> RunInitializationTimeout()
    {
        yield return Wait.RealSeconds(TimeoutSeconds);
        // Success does not stop this routine, so it must check for itself whether the attempt is
        // still open.
        if (!isInitializationInProgress || IsSdkInitialized)
        {
            yield break;
        }

        LogWarning($"SDK initialization timed out after {TimeoutSeconds} seconds");
        isInitializationInProgress = false;
        // The SDK may be ready although its callback never came, so it is asked directly before
        // the attempt counts as failed.
        if (Sdk.IsInitialized)
        {
            LogWarning("SDK reports itself initialized despite the timeout - syncing our state");
            Succeed();
        }
        else
        {
            // The listener stays in place after this failure, so a late callback can still lead to
            // Succeed.
            Fail("SDK initialization timed out");
        }
    }

    private void Succeed()
    {
        // The flags are set before success is announced, so that subscribers who read
        // IsSdkInitialized find it true.
        IsSdkInitialized = true;
        hasEverBeenInitialized = true;
        isInitializationInProgress = false;
        OnInitializationSuccess();
    }

    private void Fail(string error)
    {
        isInitializationInProgress = false;
        OnInitializationFailure(error);
    }

    /// <summary>
    /// The order of the cases matters: a ready SDK is verified, a running attempt is left alone, a
    /// lost SDK is restarted after a delay, and only one that never succeeded is initialized at
    /// once.
    /// </summary>
    private void HandleAppResume()
    {
        if (!hasStartedUp)
        {
            LogDebug("App resume event during startup - ignoring");
        }
        else if (IsSdkInitialized)
        {
            LogDebug("SDK is initialized - verifying its state");
            VerifySDKState();
        }
        else if (isInitializationInProgress)
        {
            LogDebug("App resume during SDK initialization - initialization in progress, waiting for completion");
        }
        else if (hasEverBeenInitialized)
        {
            LogWarning("SDK was previously initialized but is now lost on app resume - attempting re-initialization");
            if (configAsset is not null)
            {
                StartRoutine(DelayedReInitialization());
            }
        }
        else
        {
            LogDebug("App resume and SDK not initialized yet - attempting initialization");
            if (configAsset is not null && !isReinitializing)
            {
                Initialize();
            }
        }
    }

    private void VerifySDKState() => Try(CompareWithSdk, "Error verifying SDK state");

    private void CompareWithSdk()
    {
        var isReady = Sdk.IsInitialized;
        if (isReady == IsSdkInitialized)
        {
            return;
        }

        // The SDK's answer replaces our own in both directions; only the change from ready to not
        // ready goes on to a restart.
        IsSdkInitialized = isReady;
        if (isReady)
        {
            LogDebug("SDK became initialized externally, updating our state");
            return;
        }

        LogWarning("SDK state is inconsistent - the SDK reports not initialized but we think it is");
        if (configAsset is null || isReinitializing)
        {
            LogDebug("Skipping re-initialization - already in progress or config unavailable");
            return;
        }

        StartRoutine(DelayedReInitialization());
    }

    private IEnumerator<Wait> DelayedReInitialization()
    {
        // HandleAppResume starts this routine without looking at the flag, so the check here makes
        // two resumes within the delay lead to one restart.
        if (isReinitializing)
        {
            LogDebug("Re-initialization already in progress, skipping");
            yield break;
        }

        isReinitializing = true;
        LogDebug("Starting delayed re-initialization...");
        yield return Wait.RealSeconds(ReinitializationDelay);

        LogDebug("Attempting SDK re-initialization after background return");
        // InitializeInternal would stop early if the record still said ready or in progress, so
        // these flags are cleared before Initialize is called.
        IsSdkInitialized = false;
        IsInitialized = false;
        isInitializationInProgress = false;
        // StartSdk adds this listener again, so the old one is taken off first.
        Sdk.Initialized.Remove(OnSdkInitialized);
        Initialize();
        // The flag is held until Initialize returns; from then on isInitializationInProgress
        // guards an attempt that is still waiting for its callback.
        isReinitializing = false;
    }
}
