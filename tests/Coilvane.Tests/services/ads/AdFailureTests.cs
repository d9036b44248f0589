/*
 * Makes adverts fail through a scripted SDK and checks that play goes on. Play starts a level with
 * that SDK. Suffer runs the player's action, makes the resulting show go wrong in one of four
 * ways, and waits for the next load, which it takes as the sign that the show is over. The tests
 * then look at lives, hints and loaded levels, and the rewarded ones play a second advert through
 * to prove that the button still works.
 */
using Coilvane.AdSystem.Config;
using Coilvane.AdSystem.Enums;
using Coilvane.AdSystem.Managers;

namespace Coilvane.Tests;

/// <summary>Whatever goes wrong in the SDK, the player gets on with the game.</summary>
public sealed class AdFailureTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so recorded calls and broken names do not
    /// carry over.
    /// </summary>
    private readonly ScriptedAdSdk sdk = new();

    /// <summary>
    /// The show call throws, a failure is reported, no report comes at all, or the advert is
    /// displayed and its end is never reported.
    /// </summary>
    public enum Mishap
    {
        ShowThrows,
        DisplayFails,
        NeverDisplayed,
        NeverDismissed,
    }

    public static TheoryData<Mishap> Mishaps => [.. Enum.GetValues<Mishap>()];

    [Theory]
    [MemberData(nameof(Mishaps))]
    public void Every_way_to_the_next_attempt_gets_past_a_lost_interstitial(Mishap mishap)
    {
        using var game = Play();
        var loads = 0;
        // Listening starts after Play has loaded its level, so the count begins at zero.
        CoilvaneManager.OnLevelLoaded.Listen(null, _ => loads++);
        Action[] ways =
        [
            () => game.Press("ReplayButton"),
            () => game.Fail().AtFailPopup().Press("Replay"),
            () => game.Win().AtWinPopup().TapAnywhere(),
        ];

        // The ways share one game, so each also depends on the recovery from the one before.
        foreach (var (before, way) in ways.Index())
        {
            Suffer(game, mishap, AdFormat.Interstitial, way);
            game.Uncovered().AfterIntro();
            // The index starts at 0, so the third way must bring the count to exactly 3; loading a
            // level twice would fail as well. The next interstitial must also be ready again.
            Assert.Equal((before + 1, true), (loads, InterstitialAdManager.Instance!.IsLoaded));
        }
    }

    [Theory]
    [MemberData(nameof(Mishaps))]
    public void A_lost_rewarded_advert_gives_nothing_and_leaves_the_popup_working(Mishap mishap)
    {
        using var game = Play().Fail().AtFailPopup();
        Suffer(game, mishap, AdFormat.Rewarded, () => game.Press("Continue"));
        Assert.Equal(0, game.Seconds(1).Lives);

        // The second press needs a newly loaded advert, and only its reward brings the lives back.
        game.Press("Continue");
        sdk.PlayThrough(AdFormat.Rewarded, rewarded: true);
        Assert.Equal(3, game.Uncovered().Lives);
    }

    [Theory]
    [MemberData(nameof(Mishaps))]
    public void A_lost_rewarded_advert_gives_no_hint_and_leaves_the_button_working(Mishap mishap)
    {
        using var game = Play().Seconds(1);
        Suffer(game, mishap, AdFormat.Rewarded, () => game.Press("HintButton"));
        Assert.False(game.Seconds(1).Logged("Rewarded ad hint"));

        game.Press("HintButton");
        sdk.PlayThrough(AdFormat.Rewarded, rewarded: true);
        Assert.True(game.Logged("Rewarded ad hint - was used: True"));
    }

    /// <summary>
    /// If the SDK can take the advert down, "hidden" is heard once patience runs out, and the late
    /// reports change nothing. If it cannot, nothing is heard until the SDK reports, and then the
    /// reward and the end count once each.
    /// </summary>
    [Theory]
    [InlineData(true, "hidden", "hidden")]
    [InlineData(false, "", "rewarded hidden")]
    public void An_advert_left_alone_ends_once_and_only_when_it_is_off_the_screen(bool canBeTakenDown, string first, string last)
    {
        sdk.ClosesAdverts = canBeTakenDown;
        using var game = Play().Seconds(1);
        var (adverts, heard) = (RewardedAdManager.Instance!, new List<string>());
        adverts.OnAdRewarded.Listen(null, () => heard.Add("rewarded"));
        adverts.OnAdHidden.Listen(null, () => heard.Add("hidden"));
        game.Press("HintButton");
        sdk.ReportsOf(AdFormat.Rewarded).Displayed.Raise(ScriptedAdSdk.Ad);
        game.FrameRate = 10;
        game.Seconds(RewardedAdManager.DismissalPatience + 1);
        // Kept before the late reports, to show what the passing of time did by itself.
        var story = string.Join(' ', heard);

        // Raised twice on purpose: a repeated report must not give a second reward.
        sdk.ReportsOf(AdFormat.Rewarded).RewardReceived.Raise("reward", 1);
        sdk.ReportsOf(AdFormat.Rewarded).RewardReceived.Raise("reward", 1);
        sdk.ReportsOf(AdFormat.Rewarded).Hidden.Raise(ScriptedAdSdk.Ad);
        game.Seconds(1);
        Assert.Equal((first, last), (story, string.Join(' ', heard)));
        // In both cases the SDK is asked to close the advert once, and one dismissal is recorded.
        Assert.Equal((1, 1), (sdk.Count("Close Rewarded"), game.Events("ad_dismissed").Count));
        Assert.Equal(!canBeTakenDown, game.Logged("Rewarded ad hint - was used: True"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_adverts_hints_and_continues_are_free(bool keepsSettingsFile)
    {
        // A settings file with each format turned off and a setup without adverts must lead to the
        // same free hints and continues.
        var allOff = new AdConfigAsset { enableBannerAds = false, enableInterstitialAds = false, enableRewardedAds = false };
        var setup = keepsSettingsFile ? new TestSetup().WithAdConfig(allOff) : new TestSetup().WithoutAdverts();
        using var game = TestGame.Playing(Boards.OneBlocksThree, setup).Fail().AtFailPopup().Press("Continue").Uncovered();
        game.Press("HintButton");

        Assert.Equal((3, true), (game.Lives, game.Logged("Fallback hint - was used: True")));
        Assert.DoesNotContain("Ad", game.Texts);
    }

    [Theory]
    [InlineData("Initialize")]
    [InlineData("Load Banner", "Load Interstitial", "Load Rewarded")]
    [InlineData("SetBannerBackgroundColor", "UpdateBannerPosition", "Show Banner", "Load Interstitial", "Load Rewarded")]
    [InlineData("HideBanner", "Load Interstitial", "Load Rewarded")]
    public void A_level_can_be_failed_continued_and_won_while_the_sdk_throws(params string[] calls)
    {
        sdk.Broken.UnionWith(calls);
        // The pattern matches only the case whose single call is Initialize; loads are filled in
        // the others.
        sdk.FillsLoads = calls is not ["Initialize"];
        using var game = Play().Fail().AtFailPopup().Press("Continue").Uncovered();
        game.Win().AtWinPopup().TapAnywhere().Uncovered();

        // Level 2 shows that the win led on to the next level although the SDK threw.
        Assert.Equal(2, game.Puzzle.virtualLevelNumber);
        Assert.False(game.Logged("Unhandled"));
        game.AssertError("The SDK broke");
    }

    private TestGame Play() =>
        TestGame.Playing(Boards.OneBlocksThree, new TestSetup().WithEagerInterstitials().WithAdSdk(sdk)).Frames(2);

    /// <summary>Has the show that the player's action leads to go wrong, and plays on until it counts as dismissed.</summary>
    private void Suffer(TestGame game, Mishap mishap, AdFormat format, Action action)
    {
        var (show, load) = ($"Show {format}", $"Load {format}");
        // Forgets earlier calls, so that the counts below see only what this action leads to.
        sdk.Calls.Clear();
        if (mishap == Mishap.ShowThrows)
        {
            // Must be set before the action, since the action itself can lead straight to the
            // show.
            sdk.Broken.Add(show);
        }

        action();
        game.Until(() => sdk.Count(show) > 0);
        // Repaired once the show has been tried, so that the next load and the next show can
        // succeed.
        sdk.Broken.Clear();
        // The other two mishaps need no report: one has already thrown, and the other consists of
        // silence.
        if (mishap == Mishap.DisplayFails)
        {
            sdk.ReportsOf(format).DisplayFailed.Raise("no surface");
        }
        else if (mishap == Mishap.NeverDismissed)
        {
            sdk.ReportsOf(format).Displayed.Raise(ScriptedAdSdk.Ad);
        }

        // Upper limits in seconds. A failure that is thrown or reported must be dealt with in half
        // a second, while silence is noticed only after a wait.
        var patience = mishap switch { Mishap.NeverDismissed => 121, Mishap.NeverDisplayed => 6, _ => 0.5 };
        // At 10 frames a second, 121 seconds take about 1210 frames instead of 7260. The rate goes
        // back to 60 for the rest of the test.
        game.FrameRate = 10;
        game.Until(() => sdk.Count(load) > 0, withinSeconds: patience).FrameRate = 60;
    }
}
