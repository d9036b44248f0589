/*
 * Decides whether a level change may bring an interstitial and, if so, has InterstitialAdManager
 * show it. TryShowInterstitial checks the level and the time first, then whether the manager
 * exists and is ready, and notes the time of each request it makes for the next cooldown.
 */
using Coilvane.AdSystem.Managers;
using Coilvane.Models;

namespace Coilvane.AdSystem.Utils;

/// <summary>Paces the interstitials: none in the early levels, and none soon after the game's start or the last one.</summary>
public static class InterstitialAdHelper
{
    private static readonly PerRun<InterstitialConfig> cachedConfig = new(ConfigLoader.LoadInterstitialConfig);
    /// <summary>
    /// Starting from 0 makes the cooldown cover the opening of the game too: with a cooldown of 60
    /// and the clock at 45, 15 seconds remain.
    /// </summary>
    private static readonly PerRun<double> lastInterstitialShowTime = new(() => 0);

    public static bool ShouldShowInterstitial(int currentLevel)
    {
        var objection = ObjectionTo(currentLevel, cachedConfig.Value);
        var verdict = objection ?? $"All conditions met - showing interstitial for level {currentLevel}";
        DebugLogger.LogInfo($"InterstitialAdHelper: {verdict}");
        return objection is null;
    }

    /// <returns>True if the caller is to wait for the manager's <c>OnAdHidden</c>, false if it goes on at once.</returns>
    public static bool TryShowInterstitial(int currentLevel, string trigger)
    {
        if (!ShouldShowInterstitial(currentLevel))
        {
            return false;
        }

        if (InterstitialAdManager.Instance is not { } manager)
        {
            DebugLogger.LogWarning("InterstitialAdHelper: InterstitialAdManager not found");
            return false;
        }

        if (!manager.CanShowAd())
        {
            DebugLogger.LogWarning("InterstitialAdHelper: Interstitial ad not ready to show");
            return false;
        }

        DebugLogger.LogInfo($"InterstitialAdHelper: Showing interstitial - Level: {currentLevel}, Trigger: {trigger}");
        manager.ShowAd(currentLevel);
        // Counted from the request, whereas the manager counts its own cooldown from the moment
        // the advert is up.
        lastInterstitialShowTime.Value = Clock.Time;
        return true;
    }

    private static string? ObjectionTo(int level, InterstitialConfig config)
    {
        const string refusal = "not showing interstitial";
        // Both thresholds must be met, so the higher one decides: with 5 and 8, level 6 passes
        // this test and is refused by the next, and level 8 passes both.
        if (level < config.noAdsShowLevel)
        {
            return $"Level {level} is below no-ads threshold ({config.noAdsShowLevel}) - {refusal}";
        }

        if (level < config.interstitialStartLevel)
        {
            return $"Level {level} is below interstitial start level ({config.interstitialStartLevel}) - {refusal}";
        }

        var remaining = lastInterstitialShowTime.Value + config.interstitialCooldown - Clock.Time;
        return remaining > 0 ? $"Interstitial is in cooldown - {remaining:F1}s remaining" : null;
    }
}
