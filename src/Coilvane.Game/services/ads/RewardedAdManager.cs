using Coilvane.AdSystem.Enums;

namespace Coilvane.AdSystem.Managers;

/// <summary>The advert that the player chooses to watch, for a hint or for fresh lives.</summary>
public sealed class RewardedAdManager() : FullScreenAdManager<RewardedAdManager>(AdFormat.Rewarded, UnknownTrigger)
{
    private const string UnknownTrigger = "unknown";

    private bool isRewarded;

    /// <summary>Raised when the reward is earned, at most once a show and before its <c>OnAdHidden</c>.</summary>
    public Signal OnAdRewarded { get; } = new();

    /// <summary>Raised after <c>OnAdHidden</c>, when the advert ended without its reward.</summary>
    public Signal OnAdRewardedFailed { get; } = new();

    public Signal<AdInfo> OnAdRevenuePaidWithInfo { get; } = new();

    public override bool CanShowAd() => IsLoaded;

    public override void ShowAd() => ShowAd(UnknownTrigger, level: 0);

    /// <summary>With nothing loaded no event follows at all, so ask <see cref="CanShowAd"/> first.</summary>
    public void ShowAd(string trigger, int level)
    {
        if (RequireIdleAd())
        {
            currentTrigger = trigger;
            isRewarded = false;
            Present(level);
        }
    }

    protected override void SetupCallbacks(AdReports reports)
    {
        base.SetupCallbacks(reports);
        reports.RewardReceived.Listen(this, OnRewardReceived);
    }

    protected override void OnRevenuePaid(AdInfo ad)
    {
        base.OnRevenuePaid(ad);
        OnAdRevenuePaidWithInfo.Raise(ad);
    }

    protected override void AnnounceDismissal()
    {
        base.AnnounceDismissal();
        if (!isRewarded)
        {
            LogInfo("User did not complete the rewarded ad");
            OnAdRewardedFailed.Raise();
        }
    }

    private void OnRewardReceived(string label, int amount)
    {
        if (!IsShowing || isRewarded)
        {
            return;
        }

        isRewarded = true;
        LogInfo($"Rewarded ad reward received: {label} - {amount}");
        OnAdRewarded.Raise();
    }
}
