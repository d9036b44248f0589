/*
 * Exercises the local adverts that appear when a test supplies no scripted SDK. They are real
 * widgets in the scene, so the tests close them by their buttons and check that they keep input
 * from the game, pay rewards by their own countdown and go away if nobody touches them. Manager
 * events and logged analytics show what the rest of the game learns.
 */
using Coilvane.AdSystem;
using Coilvane.AdSystem.Managers;
using Coilvane.AdSystem.Utils;

namespace Coilvane.Tests;

public sealed class OfflineAdvertTests
{
    [Fact]
    public void An_interstitial_keeps_the_pointer_from_the_board_and_can_be_closed_after_two_seconds()
    {
        using var game = TestGame.Playing(Boards.Lone, new TestSetup().WithEagerInterstitials());
        // The camera position and the screen point of snake 0 are taken together, so a pan, a zoom
        // or a moved snake would break the later comparison.
        var view = (Camera.Main!.Transform.Position, game.PointOf(0));
        InterstitialAdHelper.TryShowInterstitial(1, "test");

        // The gestures would move a snake, zoom and pan if they reached the board. The attempt to
        // close comes before two seconds are up and must have no effect.
        game.Tap(snake: 0).Wheel(3).Drag(new(100, 300), new(300, 500)).Seconds(1.4).CloseAdvert();
        Assert.Contains("Advertisement", game.Texts);
        Assert.Equal(view, (Camera.Main.Transform.Position, game.PointOf(0)));

        game.Seconds(0.5).CloseAdvert();
        Assert.False(game.IsAdvertUp);
        // A revenue of -1 marks it as unknown, and no payment is reported for it.
        Assert.Contains("ad_revenue=-1", Assert.Single(game.Events("ad_dismissed")));
        Assert.Empty(game.Events("ad_revenue_paid"));
    }

    [Theory]
    [InlineData(4.5, "CloseAdvert", 0)]
    [InlineData(5.1, "CloseAdvert", 1)]
    [InlineData(8, "Collect", 1)]
    public void A_rewarded_advert_pays_once_after_five_seconds_that_a_pause_does_not_shorten(double seconds, string exit, int pay)
    {
        using var game = TestGame.In(SceneNames.Home);
        var rewards = 0;
        RewardedAdManager.Instance!.OnAdRewarded.Listen(null, () => rewards++);
        RewardedAdManager.Instance.ShowAd();
        // The six paused seconds exceed the countdown of five. If they counted, the case that
        // closes after 4.5 seconds would pay as well.
        game.Runtime.SetPaused(true);
        game.Seconds(6).Runtime.SetPaused(false);

        game.Seconds(seconds).Press(exit).Seconds(1);
        // A rewarded advert must be ready again a second after the exit, whether or not the last
        // one paid.
        Assert.Equal((pay, false, true), (rewards, game.IsAdvertUp, RewardedAdManager.Instance.CanShowAd()));
    }

    [Fact]
    public void A_rewarded_advert_left_alone_is_taken_down_before_the_game_hears_that_it_is_over()
    {
        using var game = TestGame.Playing(Boards.TwoFree);
        var adverts = RewardedAdManager.Instance!;
        var dismissals = 0;
        adverts.OnAdHidden.Listen(null, () => dismissals++);
        game.Until(adverts.CanShowAd).PressHint().Until(() => game.IsAdvertUp);

        game.FrameRate = 10;
        // Nobody closes the advert, so the wait has to outlast the manager's patience, with 30
        // seconds to spare for the advert itself.
        game.Seconds(RewardedAdManager.DismissalPatience + 30);
        Assert.Equal((false, 1, 1), (game.IsAdvertUp, dismissals, game.Events("ad_dismissed").Count));
        // The countdown ran out while the advert was up, so the reward was earned and the hint is
        // given despite the forced removal.
        Assert.Equal(1, game.Hints.GetHighlightedSnakeCount());
    }

    [Fact]
    public void The_debugger_lists_what_is_loaded_and_closes()
    {
        using var game = TestGame.In(SceneNames.Home);
        App.Service<IAdMediationSdk>().ShowMediationDebugger();
        Assert.Contains("Ready: local-rewarded", game.Frames().Texts);
        Assert.DoesNotContain("Mediation debugger", game.Press("CloseDebugger").Frames().Texts);
    }
}
