/*
 * Checks the hint button through a running test game: its badge, the rewarded advert that pays for
 * a hint when none are saved, the free hint when no advert can be had, and the nudge of its
 * magnifier. The tests press and wait through TestGame and then read what is on screen or in the
 * save.
 */
namespace Coilvane.Tests;

public sealed class HintButtonTests
{
    [Fact]
    public void The_badge_counts_saved_hints_down_and_then_offers_an_advert()
    {
        using var game = TestGame.Playing(Boards.TwoFree, HintTests.WithHints(2));
        Assert.Contains("2", game.Texts);
        Assert.Contains("1", game.PressHint().Texts);
        Assert.DoesNotContain("badge_advert", game.Pictures);

        Assert.Contains("badge_advert", game.PressHint().Pictures);
        Assert.DoesNotContain("0", game.Texts);

        // The badge must also find its way back from the advert picture to a number.
        game.Player.AddHints(12);
        Assert.Contains("12", game.Frames().Texts);
    }

    [Fact]
    public void Without_saved_hints_only_a_finished_advert_of_its_own_gives_one()
    {
        using var game = TestGame.Playing(Boards.TwoFree);
        var adverts = GameManager.Instance!.Ads!.Rewarded!;

        // The first advert is closed after 1.5 seconds, before it has finished, and must earn
        // nothing.
        game.Until(adverts.CanShowAd).PressHint().Until(() => game.IsAdvertUp).Seconds(1.5).CloseAdvert();
        game.Until(adverts.CanShowAd);
        // This advert is watched to the end but was asked for by another feature, so it must not
        // give a hint either.
        adverts.ShowAd("level_fail_continue", level: 1);
        Assert.False(game.WatchAdvert().Hints.HasActiveHints());

        game.Until(adverts.CanShowAd).PressHint().WatchAdvert();
        // The earned hint is used at once: one snake is marked and the saved amount stays 0.
        Assert.Equal((1, 0), (game.Hints.GetHighlightedSnakeCount(), game.Saved.hintAmount));
    }

    [Fact]
    public void With_no_advert_ready_the_hint_is_free()
    {
        using var game = TestGame.Playing(Boards.TwoFree, new TestSetup().WithAdConfig(new() { enableRewardedAds = false }));
        Assert.True(game.PressHint().Hints.HasActiveHints());
    }

    [Fact]
    public void The_magnifier_nudges_five_seconds_after_the_last_tap_and_comes_back_to_rest()
    {
        using var game = TestGame.Playing(Boards.TwoFree);
        var magnifier = World.FindNamed("Magnifier")!.Transform;
        game.Seconds(3).Tap(snake: 0);
        var tapTime = Clock.Time;

        game.Until(() => magnifier.LocalPosition.Y > 0);
        // Measured from the tap, not from the start: the three seconds before it must not count
        // towards the five.
        Assert.Equal(5, Clock.Time - tapTime, tolerance: 0.1);

        game.Seconds(2.1);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (magnifier.LocalPosition, magnifier.LocalRotation));
    }
}
