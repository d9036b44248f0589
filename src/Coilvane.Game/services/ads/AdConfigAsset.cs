using Coilvane.AdSystem.Enums;

namespace Coilvane.AdSystem.Config;

/// <summary>The advert settings. An ad unit that they leave empty is taken from the <see cref="BuildSettings"/>.</summary>
public sealed class AdConfigAsset
{
    public string? bannerAdUnitId_Android = "";
    public string? bannerAdUnitId_iOS = "";
    public string? interstitialAdUnitId_Android = "";
    public string? interstitialAdUnitId_iOS = "";
    public string? rewardedAdUnitId_Android = "";
    public string? rewardedAdUnitId_iOS = "";
    public string? appOpenAdUnitId_Android = "";
    public string? appOpenAdUnitId_iOS = "";
    public bool enableBannerAds = true;
    public bool enableInterstitialAds = true;
    public bool enableRewardedAds = true;
    public BannerPosition defaultBannerPosition = BannerPosition.BottomCenter;
    public BannerSize defaultBannerSize = BannerSize.Banner;

    /// <summary>Seconds of game time from one interstitial's display to the next.</summary>
    public float interstitialCooldown = 30;
    public bool enableRetryOnFailure = true;

    /// <summary>0 or less means no limit.</summary>
    public int maxRetryAttempts = 6;
    public float baseRetryDelay = 1;
    public float maxRetryDelay = 64;
    public bool enableDebugLogs = true;
    public bool testMode;

    public string BannerAdUnitId => Either(bannerAdUnitId_Android, BuildSettings.Current.bannerAdUnitId);

    public string InterstitialAdUnitId => Either(interstitialAdUnitId_Android, BuildSettings.Current.interstitialAdUnitId);

    public string RewardedAdUnitId => Either(rewardedAdUnitId_Android, BuildSettings.Current.rewardedAdUnitId);

    public string AppOpenAdUnitId => appOpenAdUnitId_Android ?? "";

    /// <summary>Null when the game was shipped without adverts.</summary>
    public static AdConfigAsset? Load() => ResourceStore.Data<AdConfigAsset>("AdConfig");

    public (bool IsEnabled, string UnitId) For(AdFormat format) => format switch
    {
        AdFormat.Banner => (enableBannerAds, BannerAdUnitId),
        AdFormat.Interstitial => (enableInterstitialAds, InterstitialAdUnitId),
        _ => (enableRewardedAds, RewardedAdUnitId),
    };

    /// <summary>The seconds until the next try, which double with every retry. Null when the retries are used up.</summary>
    public float? RetryDelay(int retriesSoFar) =>
        maxRetryAttempts > 0 && retriesSoFar >= maxRetryAttempts
            ? null
            : Math.Min(float.ScaleB(baseRetryDelay, retriesSoFar), maxRetryDelay);

    private static string Either(string? own, string? fallback) => string.IsNullOrEmpty(own) ? fallback ?? "" : own;
}
