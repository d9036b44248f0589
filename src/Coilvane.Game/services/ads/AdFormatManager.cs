/*
 * Carries the life cycle that the advert formats share, while subclasses supply LoadAd, ShowAd and
 * the reaction to the SDK being ready. On creation it claims the single instance, loads the
 * settings, finds the provider and listens to the SDK's reports for its format. Those reports then
 * drive the load state and the signals. A failed load schedules LoadAd again after a growing
 * delay, and a successful load or Unload resets that count.
 */
using Coilvane.AdSystem.Config;
using Coilvane.AdSystem.Enums;
using Coilvane.AdSystem.Providers;

namespace Coilvane.AdSystem.Managers;

/// <summary>What every advert format does alike: it finds the provider, hears the SDK, and retries a load that failed.</summary>
public abstract class AdFormatManager<T>(AdFormat format, string trigger) : AdComponent<T> where T : AdFormatManager<T>
{
    private const float ProviderSearchSeconds = 10;
    /// <summary>
    /// With a search of 10 seconds, this gives 20 looks for the provider.
    /// </summary>
    private const float ProviderSearchInterval = 0.5f;

    public bool autoLoadOnStart = true;

    protected AdMediationProvider? mediationProvider;
    /// <summary>
    /// Goes out with the revenue reports, so it should name what led to the advert now showing.
    /// </summary>
    protected string currentTrigger = trigger;
    protected int currentLevel;

    /// <summary>
    /// Counts the retries since the last successful load or Unload, and so sets the length of the
    /// next delay.
    /// </summary>
    private int retryAttempt;
    private Routine? pendingRetry;

    public Signal OnAdLoaded { get; } = new();

    public Signal<string> OnAdLoadFailed { get; } = new();

    public Signal OnAdClicked { get; } = new();

    public Signal OnAdDisplayed { get; } = new();

    public Signal OnAdHidden { get; } = new();

    public Signal OnAdRevenuePaid { get; } = new();

    /// <summary>
    /// Only this class can set it, whereas subclasses may also set loadState; changing loadState
    /// directly leaves this as it was.
    /// </summary>
    public bool IsLoaded { get; private set; }

    public AdLoadState loadState { get; protected set; }

    public AdFormat Format => format;

    /// <summary>Whether the settings allow this format at all.</summary>
    public bool IsSwitchedOn => configAsset?.For(format).IsEnabled ?? false;

    protected string UnitId => configAsset?.For(format).UnitId ?? "";

    /// <summary>The format's name for the middle of a sentence.</summary>
    protected string Word { get; } = format.ToString().ToLowerInvariant();

    public abstract void LoadAd();

    public abstract void ShowAd();

    protected abstract void OnSDKInitialized();

    protected virtual void LogDetail(string message) => LogInfo(message);

    protected override void OnCreated()
    {
        // A duplicate leaves here before it has subscribed to anything, so it hears neither the
        // provider nor the SDK.
        if (!ClaimInstance())
        {
            LogWarning("Duplicate instance detected, destroying duplicate");
            return;
        }

        configAsset ??= AdConfigAsset.Load();
        if (configAsset is null)
        {
            LogError("AdConfigAsset not found in Resources!");
        }

        // The provider may be created after this manager, so a failed first look starts a repeated
        // search instead of giving up.
        if (!SubscribeToProvider())
        {
            LogWarning("AdMediationProvider not found");
            StartRoutine(FindAndSubscribeToProvider());
        }

        SetupCallbacks(Sdk.ReportsOf(format));
        LogDebug($"{format} ad callbacks set up successfully");
    }

    protected override void OnDestroyed() =>
        LogDetail(IsInstance ? $"{format} ad callbacks removed successfully" : "Callbacks not set up - skipping removal");

    protected virtual void SetupCallbacks(AdReports reports)
    {
        reports.Loaded.Listen(this, OnLoaded);
        reports.LoadFailed.Listen(this, OnLoadFailed);
        reports.Clicked.Listen(this, OnClicked);
        reports.RevenuePaid.Listen(this, OnRevenuePaid);
    }

    /// <summary>Runs once an advert has loaded, before anyone else hears of it.</summary>
    protected virtual void PrepareLoadedAd() => LogInfo($"{format} ad loaded successfully");

    protected virtual void OnRevenuePaid(AdInfo ad)
    {
        LogDetail($"{format} ad revenue paid: {ad.Revenue}");
        // Attribution runs inside Try, so its failure is logged and the analytics report and the
        // signal still follow.
        Try(RecordRevenue, $"Failed to log {Word} revenue to the attribution service");
        AdAnalytics.ReportRevenue(Word, ad, currentTrigger);
        OnAdRevenuePaid.Raise();

        void RecordRevenue()
        {
            if (AdAnalytics.AttributeRevenue(format, ad))
            {
                LogDetail($"{format} revenue logged to the attribution service: {ad.Revenue} USD");
            }
        }
    }

    protected void OnLoadFailed(string message)
    {
        IsLoaded = false;
        loadState = AdLoadState.Failed;
        LogWarning($"{format} ad load failed: {message}");
        // Listeners hear of the failure before a retry is arranged, and already find loadState set
        // to Failed.
        OnAdLoadFailed.Raise(message);

        if (configAsset is not { enableRetryOnFailure: true })
        {
            LogDetail($"Retry on failure is disabled - not retrying {Word} ad load");
        }
        else if (configAsset.RetryDelay(retryAttempt) is { } delay)
        {
            // The delay was worked out from the count before this increase. With the default
            // settings the waits are 1, 2, 4, 8, 16 and 32 seconds, and a seventh failure in a row
            // finds no retry left.
            retryAttempt++;
            LogDetail($"Retrying {Word} ad load in {delay:F1} seconds (attempt {retryAttempt})");
            // Stopping the earlier wait keeps two failures close together from leading to two
            // loads.
            pendingRetry?.Stop();
            pendingRetry = After(Wait.Seconds(delay), LoadAd);
        }
        else
        {
            LogWarning($"Maximum retry attempts ({configAsset.maxRetryAttempts}) reached for {Word} ad - stopping retries");
        }
    }

    /// <summary>Without an ad unit a load fails at once, and is not retried.</summary>
    protected bool RequireUnitId()
    {
        // The unit is also empty when there are no settings at all, so this check covers both
        // cases.
        if (UnitId != "")
        {
            return true;
        }

        var message = $"{format} ad unit ID is not configured";
        LogError(message);
        OnAdLoadFailed.Raise(message);
        return false;
    }

    /// <summary>Lets go of the advert, and of any retry that is waiting.</summary>
    protected void Unload() => Settle(AdLoadState.NotLoaded);

    /// <summary>
    /// Sets both views of the load together and clears the retry history, so the next failure
    /// starts again from the base delay. Stopping the waiting retry keeps it from loading over an
    /// advert that has arrived or been let go.
    /// </summary>
    private void Settle(AdLoadState state)
    {
        IsLoaded = state == AdLoadState.Loaded;
        loadState = state;
        retryAttempt = 0;
        pendingRetry?.Stop();
    }

    private void OnLoaded(AdInfo ad)
    {
        // The state is settled first, so PrepareLoadedAd and the listeners to OnAdLoaded both see
        // IsLoaded as true.
        Settle(AdLoadState.Loaded);
        PrepareLoadedAd();
        OnAdLoaded.Raise();
    }

    private void OnClicked(AdInfo ad)
    {
        LogDetail($"{format} ad clicked");
        OnAdClicked.Raise();
    }

    /// <summary>
    /// Returns false when there is no provider yet, and can then be called again, since nothing was
    /// subscribed.
    /// </summary>
    private bool SubscribeToProvider()
    {
        mediationProvider = World.Find<AdMediationProvider>();
        mediationProvider?.OnInitialized.Listen(this, OnSDKInitialized);
        return mediationProvider is not null;
    }

    private IEnumerator<Wait> FindAndSubscribeToProvider()
    {
        LogDetail("Searching for AdMediationProvider...");
        for (var elapsed = 0f; elapsed < ProviderSearchSeconds; elapsed += ProviderSearchInterval)
        {
            yield return Wait.RealSeconds(ProviderSearchInterval);
            if (SubscribeToProvider())
            {
                LogDetail("Found AdMediationProvider - subscribed");
                // The provider may have raised its signal before this late subscription, so its
                // state is checked and the callback run directly.
                if (mediationProvider is { IsSdkInitialized: true })
                {
                    LogDetail("SDK already initialized - triggering callback");
                    OnSDKInitialized();
                }

                yield break;
            }
        }

        LogError($"AdMediationProvider not found after {ProviderSearchSeconds} seconds");
    }
}
