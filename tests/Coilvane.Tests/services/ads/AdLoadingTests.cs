/*
 * Checks when the ad managers ask the SDK for adverts: the retry schedule after failed loads, its
 * restart after a success, and the formats that must stay silent. Each test runs the home scene on
 * simulated time against a scripted SDK, which records its calls with their times.
 * GapsBetweenLoads turns that record into whole seconds to compare with the expected delays.
 */
using Coilvane.AdSystem.Config;
using Coilvane.AdSystem.Enums;
using Coilvane.AdSystem.Managers;

namespace Coilvane.Tests;

public sealed class AdLoadingTests
{
    /// <summary>
    /// The SDK counts as started from the outset, so loads begin at once, and no load is filled, so
    /// failures follow until a test changes FillsLoads.
    /// </summary>
    private readonly ScriptedAdSdk sdk = new() { IsInitialized = true, FillsLoads = false };

    [Theory]
    [InlineData(true, 6, new[] { 1, 2, 4, 8, 16, 32 })]
    [InlineData(true, 0, new[] { 1, 2, 4, 8, 16, 32, 64, 64 })]
    [InlineData(false, 6, new int[0])]
    public void Every_format_retries_at_doubling_intervals(bool retries, int limit, int[] delays)
    {
        // 200 seconds just hold the longest case: 1+2+4+8+16+32+64+64 = 191. The limit of 0 there
        // means no limit, and the delay stops growing at 64.
        using var game = Start(new AdConfigAsset { enableRetryOnFailure = retries, maxRetryAttempts = limit }).Seconds(200);
        Assert.All(Enum.GetValues<AdFormat>(), format => Assert.Equal(delays, GapsBetweenLoads(format)));
    }

    [Fact]
    public void A_success_starts_the_schedule_afresh()
    {
        // Loads at about 0, 1 and 3 seconds have failed by now, so the next delay would be 4
        // unless the success resets it.
        using var game = Start(new AdConfigAsset()).Seconds(4);
        sdk.FillsLoads = true;
        game.Until(() => RewardedAdManager.Instance!.IsLoaded);

        sdk.FillsLoads = false;
        // Clearing the record leaves the load that replaces the shown advert as the first one
        // measured.
        sdk.Calls.Clear();
        RewardedAdManager.Instance!.ShowAd();
        sdk.PlayThrough(AdFormat.Rewarded);
        game.Seconds(4);
        Assert.Equal([1, 2], GapsBetweenLoads(AdFormat.Rewarded));
    }

    [Fact]
    public void A_format_that_is_switched_off_or_has_no_ad_unit_never_reaches_the_sdk()
    {
        var setup = new TestSetup().WithAdSdk(sdk).WithAdConfig(new AdConfigAsset { enableBannerAds = false });
        // The interstitial has no ad unit ID here, while the banner is disabled in the config
        // above, which leaves rewarded adverts as the one format able to load.
        setup.Files.SetAsset("BuildSettings.json", """{ "androidAppId": "app", "rewardedAdUnitId": "unit" }""");
        using var game = TestGame.In(SceneNames.Home, setup).Seconds(3);

        game.AssertError("Interstitial ad unit ID is not configured");
        Assert.Equal(["Load Rewarded"], sdk.Calls.Select(call => call.Name).Distinct());
    }

    private TestGame Start(AdConfigAsset config)
    {
        var game = TestGame.In(SceneNames.Home, new TestSetup().WithAdSdk(sdk).WithAdConfig(config));
        game.FrameRate = 20;
        return game;
    }

    private IEnumerable<int> GapsBetweenLoads(AdFormat format)
    {
        // The format's enum name must match the name in the SDK's record, as in "Load Rewarded".
        // Fewer than two loads give no gaps, which is how the case without retries matches its
        // empty array.
        var times = sdk.Calls.Where(call => call.Name == $"Load {format}").Select(call => call.Time).ToList();
        return times.Zip(times.Skip(1), (first, next) => (int)Math.Round(next - first));
    }
}
