/*
 * Tests the pacing of interstitials, the order of events around a rewarded advert, and the reports
 * sent to the analytics and attribution services. A test offers or shows an advert, lets the
 * scripted SDK play it through, and moves simulated time on. Interstitials pass two separate
 * gates, the helper's level and two-minute rule and the manager's own cooldown, so the times are
 * chosen to tell one from the other.
 */
using Coilvane.AdSystem.Config;
using Coilvane.AdSystem.Enums;
using Coilvane.AdSystem.Managers;
using Coilvane.AdSystem.Utils;

namespace Coilvane.Tests;

public sealed class FullScreenAdTests
{
    private readonly ScriptedAdSdk sdk = new();

    [Fact]
    public void Interstitials_wait_for_level_10_and_for_two_minutes_since_the_start_or_the_last_one()
    {
        using var game = Start().Seconds(119);
        Assert.False(Offer(level: 10));
        game.Seconds(1);
        // Both levels are below 10 and must be refused although the 120 seconds are over. Level 10
        // passing right after shows that time was no longer the obstacle.
        Assert.DoesNotContain([-1, 9], Offer);
        Assert.True(Offer(level: 10));

        sdk.PlayThrough(AdFormat.Interstitial);
        // 119.5 seconds are too few and 120.5 are enough, so the wait is measured anew from the
        // last advert.
        game.Seconds(119.5);
        Assert.False(Offer(level: 11));
        game.Seconds(1);
        Assert.True(Offer(level: 11));
        Assert.Equal(2, sdk.Count("Show Interstitial"));
    }

    [Fact]
    public void The_managers_own_cooldown_counts_from_the_display_and_a_refusal_does_not_restart_the_pacing()
    {
        // At 125 seconds the helper's 120 have passed but the manager's 130 have not, so the
        // refusal comes from the manager.
        using var game = Start(new TestSetup().WithAdConfig(new AdConfigAsset { interstitialCooldown = 130 })).Seconds(125);
        Assert.False(Offer(level: 10));
        game.Seconds(5);
        // Acceptance at 130 seconds shows that the refusal five seconds earlier did not restart
        // the two minutes.
        Assert.True(Offer(level: 10));

        // This gap separates the request from the display. 129 seconds after the display 130 - 129
        // = 1 remains, whereas counting from the request would give 132 seconds and no wait at
        // all.
        game.Seconds(3);
        sdk.PlayThrough(AdFormat.Interstitial);
        game.Seconds(129);
        Assert.Equal(1, InterstitialAdManager.Instance!.GetTimeUntilCanShow(), precision: 2);
        Assert.False(Offer(level: 10));
    }

    [Theory]
    [InlineData(true, "displayed rewarded hidden loaded")]
    [InlineData(false, "displayed hidden failed loaded")]
    public void A_rewarded_advert_tells_its_story_in_order_and_is_replaced(bool watchedToTheEnd, string story)
    {
        using var game = Start();
        var (manager, heard) = (RewardedAdManager.Instance!, new List<string>());
        // Listening starts once the first advert has loaded, so the "loaded" that ends each story
        // belongs to the replacement.
        manager.OnAdDisplayed.Listen(null, () => heard.Add("displayed"));
        manager.OnAdRewarded.Listen(null, () => heard.Add("rewarded"));
        manager.OnAdHidden.Listen(null, () => heard.Add("hidden"));
        manager.OnAdRewardedFailed.Listen(null, () => heard.Add("failed"));
        manager.OnAdLoaded.Listen(null, () => heard.Add("loaded"));

        manager.ShowAd("hint_button", level: 3);
        // A second request while the first is under way must be dropped, which the single Show
        // Rewarded call below confirms.
        manager.ShowAd("hint_button", level: 3);
        sdk.PlayThrough(AdFormat.Rewarded, watchedToTheEnd);
        // The wait covers what follows the closing: the failure notice, which comes after "hidden"
        // when no reward was earned, and the next load.
        game.Seconds(10);

        Assert.Equal((story, 1), (string.Join(' ', heard), sdk.Count("Show Rewarded")));
        const string details =
            "ad_type=rewarded ad_unit_id=unit ad_network=network ad_placement= ad_revenue=0.25 trigger=hint_button";
        Assert.Equal([$"ad_shown {details}", $"ad_dismissed {details}"], game.Events());
    }

    [Fact]
    public void Revenue_goes_to_both_reporting_services()
    {
        using var game = Start();
        // The report is raised without any show, so no trigger was given and the event carries
        // "gameplay".
        sdk.ReportsOf(AdFormat.Interstitial).RevenuePaid.Raise(ScriptedAdSdk.Ad);

        Assert.Equal(
            "ad_revenue_paid ad_type=interstitial ad_unit_id=unit ad_network=network "
                + "ad_revenue=0.25 ad_placement= trigger=gameplay",
            Assert.Single(game.Events()));
        Assert.EndsWith(
            """currency=USD revenue=0.25 parameters={"ad_unit":"unit","ad_type":"Interstitial","placement":"","quantity":"1"}""",
            Assert.Single(game.Journal("attribution", "revenue")));
    }

    /// <summary>
    /// An accepted offer really shows the advert, so a true result changes the state for later
    /// offers.
    /// </summary>
    private static bool Offer(int level) => InterstitialAdHelper.TryShowInterstitial(level, "test");

    private TestGame Start(TestSetup? setup = null)
    {
        var game = TestGame.In(SceneNames.Home, (setup ?? new TestSetup()).WithAdSdk(sdk));
        // A low frame rate keeps runs of several minutes short, and its steps of 0.1 seconds are
        // still finer than the margins tested.
        game.FrameRate = 10;
        return game;
    }
}
