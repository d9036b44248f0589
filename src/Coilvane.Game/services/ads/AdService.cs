/*
 * Starts the ad provider and, once that succeeds, attaches load logging to the banner,
 * interstitial and rewarded managers, through which adverts are then shown. Wire and OnCreated
 * both lead into InitializeAdSystem, which needs a config and a provider before it goes on; with
 * no provider yet it returns quietly and leaves the start to Wire. The provider's answer comes
 * back through OnProviderInitialized or OnProviderInitializationFailed, which pass it on through
 * this class's own signals.
 */
using Coilvane.AdSystem.Config;
using Coilvane.AdSystem.Managers;

namespace Coilvane.AdSystem.Services;

/// <summary>The face of the advert system: it holds the provider and the three formats, and relays how the start went.</summary>
public sealed class AdService : Singleton<AdService>
{
    public AdConfigAsset? configAsset;

    private BaseAdManager? mediationProvider;
    private BannerAdManager? bannerManager;
    private InterstitialAdManager? interstitialManager;
    private RewardedAdManager? rewardedManager;

    public Signal OnAdSystemInitialized { get; } = new();

    public Signal<string> OnAdSystemInitializationFailed { get; } = new();

    public bool IsInitialized { get; private set; }

    public BannerAdManager? Banner => bannerManager.OrNull();

    public InterstitialAdManager? Interstitial => interstitialManager.OrNull();

    public RewardedAdManager? Rewarded => rewardedManager.OrNull();

    /// <summary>Takes charge of the provider and the formats. A success that came before is relayed too.</summary>
    public void Wire(
        BaseAdManager provider, BannerAdManager banner, InterstitialAdManager interstitial, RewardedAdManager rewarded)
    {
        mediationProvider = provider;
        bannerManager = banner;
        interstitialManager = interstitial;
        rewardedManager = rewarded;
        InitializeAdSystem();
    }

    public void ShowBannerAd()
    {
        if (Banner is { IsLoaded: true } banner)
        {
            banner.ShowAd();
        }
    }

    public void HideBannerAd() => Banner?.HideAd();

    public void ShowInterstitialAd() => ShowIfReady(Interstitial);

    public void ShowRewardedAd() => ShowIfReady(Rewarded);

    protected override void OnCreated()
    {
        configAsset ??= AdConfigAsset.Load();
        if (configAsset is null)
        {
            Log.Error("[AdSystem] AdConfigAsset not found in Resources!");
        }

        if (ClaimInstance())
        {
            InitializeAdSystem();
        }
    }

    /// <summary>
    /// A missing config raises the failure signal, whereas a missing provider or a start that is
    /// already complete just returns.
    /// </summary>
    private void InitializeAdSystem()
    {
        if (configAsset is null)
        {
            Log.Error("[AdSystem] AdConfigAsset is not assigned!");
            OnAdSystemInitializationFailed.Raise("AdConfigAsset is not assigned");
            return;
        }

        if (IsInitialized || mediationProvider is null)
        {
            return;
        }

        // Listening comes before Initialize so that an outcome raised inside that call is heard.
        // Initialize on a provider that is already up returns without raising anything, so that
        // success is relayed by a direct call instead.
        mediationProvider.OnInitialized.Listen(this, OnProviderInitialized);
        mediationProvider.OnInitializationFailed.Listen(this, OnProviderInitializationFailed);
        if (mediationProvider.IsInitialized)
        {
            OnProviderInitialized();
        }
        else
        {
            mediationProvider.Initialize();
        }
    }

    private void OnProviderInitialized()
    {
        // A repeated success is announced again, but the log listeners are not attached a second
        // time. The flag is set before the signal is raised, so listeners read IsInitialized as
        // true.
        if (!IsInitialized)
        {
            InitializeAdManagers();
        }

        IsInitialized = true;
        OnAdSystemInitialized.Raise();
    }

    private void OnProviderInitializationFailed(string error)
    {
        Log.Error($"[AdSystem] Provider initialization failed: {error}");
        OnAdSystemInitializationFailed.Raise(error);
    }

    private void InitializeAdManagers()
    {
        LogLoadsOf(Banner);
        LogLoadsOf(Interstitial);
        LogLoadsOf(Rewarded);
    }

    private void LogLoadsOf<T>(T? manager) where T : AdFormatManager<T>
    {
        if (manager is { IsSwitchedOn: true, Format: var format })
        {
            manager.OnAdLoaded.Listen(this, () => Log.Info($"[AdSystem] {format} ad loaded"));
            manager.OnAdLoadFailed.Listen(this, message => Log.Warning($"[AdSystem] {format} ad load failed: {message}"));
        }
    }

    /// <summary>
    /// An interstitial shown from here is held to its manager's own cooldown and gets level 0; the
    /// level thresholds of InterstitialAdHelper are not consulted.
    /// </summary>
    private static void ShowIfReady<T>(T? manager) where T : FullScreenAdManager<T>
    {
        if (manager is not null && manager.CanShowAd())
        {
            manager.ShowAd();
        }
    }
}
