/*
 * Adds a cooldown to the full-screen advert of the base class. ShowAd checks the remaining time
 * and then that an advert is idle before handing over to Present, and RecordDisplay restarts the
 * cooldown.
 */
using Coilvane.AdSystem.Enums;

namespace Coilvane.AdSystem.Managers;

/// <summary>The advert between levels. Screens ask for it through <see cref="Utils.InterstitialAdHelper"/>.</summary>
public sealed class InterstitialAdManager() : FullScreenAdManager<InterstitialAdManager>(AdFormat.Interstitial, "gameplay")
{
    private double lastShowTime;

    public override bool CanShowAd() => IsLoaded && GetTimeUntilCanShow() <= 0;

    /// <summary>The seconds of cooldown that are left; 0 when nothing is loaded.</summary>
    public float GetTimeUntilCanShow() =>
        IsLoaded && configAsset is not null
            ? (float)Math.Max(0, lastShowTime + configAsset.interstitialCooldown - Clock.Time)
            : 0;

    public override void ShowAd() => ShowAd(level: 0);

    public void ShowAd(int level)
    {
        // With nothing loaded the remaining time is 0, so the call goes on to RequireIdleAd, which
        // logs the refusal.
        if (GetTimeUntilCanShow() is > 0 and var remaining)
        {
            LogInfo($"Interstitial ad is in cooldown. Time remaining: {remaining:F1} seconds");
        }
        else if (RequireIdleAd())
        {
            Present(level);
        }
    }

    public void DestroyAd()
    {
        LogInfo("Destroying interstitial ad...");
        if (!IsLoaded)
        {
            LogInfo("No interstitial ad to destroy");
            return;
        }

        Unload();
        LogInfo("Interstitial ad destroyed successfully");
    }

    /// <summary>
    /// Set when the SDK reports the advert up, so a show that never appeared starts no cooldown
    /// here.
    /// </summary>
    protected override void RecordDisplay() => lastShowTime = Clock.Time;
}
