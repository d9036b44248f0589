using Coilvane.AdSystem.Enums;
using Coilvane.AdSystem.Managers;
using Coilvane.LevelSystem;
using Coilvane.UI;

namespace Coilvane.Tests;

public sealed class ResultPopupTests
{
    private const string OneOfFiveReleased = "total_snakes=5 released_snakes_count=1";

    private static readonly DateTime day = new(2025, 9, 5);

    /// <summary>Snakes 0 and 4 are free; the other three run into snake 0.</summary>
    private static readonly string board = Boards.Of("N 8,8 S6", "E 5,7 W2", "E 5,5 W2", "E 5,3 W2", "N 10,8 S2");

    [Fact]
    public void The_win_popup_ignores_taps_until_it_has_faded_in_and_then_leads_one_level_on()
    {
        using var game = TestGame.Playing(Boards.Lone, level: 3).Win().TapAnywhere().AtWinPopup();
        Assert.Contains("Level 3 Complete!", game.Texts);
        Assert.Contains("Tap to continue", game.Texts);
        Assert.Contains("confetti_star", game.Pictures);
        Assert.Contains("level_win_firework", game.Sounds);

        game.TapAnywhere();
        Assert.True(LoadingScreenManager.Instance.IsShowing());

        game.TapAnywhere().Uncovered();
        Assert.Equal(("Level 4", 4), (game.Title, game.Saved.currentLevel));
        Assert.Equal(
            [
                "popup_shown trigger=level_win type=LevelWinPopup detail=3",
                "popup_closed trigger=level_win type=LevelWinPopup detail=3",
            ],
            game.Events().Where(line => line.StartsWith("popup_")));
    }

    [Fact]
    public void A_daily_win_shows_its_date_and_returns_to_the_calendar()
    {
        using var game = TestGame.PlayingChallenge(day, Boards.Lone).Win().AtWinPopup();
        Assert.Contains("Sep 5, 2025 Complete!", game.Texts);
        Assert.Contains("Tap to return to challenges", game.Texts);

        game.TapAnywhere().Uncovered();

        Assert.Equal(SceneNames.Home, Scenes.ActiveName);
        Assert.NotNull(World.FindNamed("ChallengeCanvas"));
        Assert.False(ChallengeGameData.IsChallengeModeActive);
    }

    [Theory]
    [InlineData(1080, 2700, 1.1f)]
    [InlineData(1080, 2712, 1)]
    [InlineData(1080, 2520, 1.1f)]
    [InlineData(1920, 1080, 1.1f)]
    public void A_result_is_enlarged_on_all_but_the_slimmest_screens_and_still_fits(int width, int height, float scale)
    {
        using var game = TestGame.Playing(Boards.Lone, new TestSetup { Arrange = _ => Display.Resize(width, height) });

        var win = PopupSystem.PopupManager.Instance!.ShowLevelWin(null)!;
        PopupSystem.PopupManager.Instance.ShowLevelFail(null);
        game.Seconds(1);

        Assert.Equal(scale, win.popupMainPanel.Transform.LocalScale.X);
        Assert.All(["Ribbon", "Card"], name => Assert.InRange(World.FindNamed(name)!.Widget.ScreenBounds.Size.X, 1, width));
        Assert.All(game.Events("popup_shown"), line => Assert.EndsWith("detail=unknown", line));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, -1)]
    public void Replay_reports_the_attempt_and_starts_from_scratch(bool isChallenge, int levelNumber)
    {
        using var game = FailAfterOneRelease(isChallenge);
        Assert.Contains("Watch an ad to keep playing with 3 more lives!", game.Texts);
        Assert.Empty(game.Events("level_fail"));

        game.Press("Replay").Uncovered();

        Assert.Equal((3, 5), (game.Hearts, game.Snakes.Count));
        Assert.Equal([$"level_fail level_number={levelNumber} {OneOfFiveReleased}"], game.Events("level_fail"));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, -1)]
    public void Continue_takes_an_advert_watched_to_its_end_and_keeps_what_was_achieved(bool isChallenge, int levelNumber)
    {
        using var game = FailAfterOneRelease(isChallenge);

        game.Press("Continue").Seconds(1).CloseAdvert().Seconds(1);
        Assert.Equal(0, game.Lives);

        game.Press("Continue").WatchAdvert().Uncovered();
        Assert.Equal(3, game.Hearts);
        Assert.Equal([$"level_playon level_number={levelNumber} {OneOfFiveReleased}"], game.Events("level_playon"));

        using var resumed = game.Resume();
        Assert.Equal((3, 4), (resumed.Lives, resumed.Snakes.Count));
    }

    [Fact]
    public void Continue_is_free_when_there_is_no_advert()
    {
        using var game = FailAfterOneRelease(isChallenge: false, new TestSetup().WithoutAdverts());

        game.Press("Continue").Uncovered();

        Assert.Equal(3, game.Hearts);
        Assert.Empty(game.Events("level_playon"));
        game.Win().AtWinPopup();
    }

    [Theory]
    [InlineData("win", 4)]
    [InlineData("fail", 3)]
    [InlineData("replay button", 3)]
    public void The_next_attempt_waits_for_an_interstitial_and_for_that_one_only(string way, int nextLevel)
    {
        using var game = TestGame.Playing(board, new TestSetup().WithEagerInterstitials(), level: 3).Seconds(1);
        List<int> loads = [];
        CoilvaneManager.OnLevelLoaded.Listen(null, loads.Add);

        _ = way switch
        {
            "win" => game.Win().AtWinPopup().TapAnywhere(),
            "fail" => game.Fail().AtFailPopup().Press("Replay"),
            _ => game.Press("ReplayButton"),
        };
        game.Until(() => game.IsAdvertUp).Seconds(3);
        Assert.Empty(loads);

        game.CloseAdvert().Uncovered();
        InterstitialAdManager.Instance!.ShowAd();
        game.WatchAdvert().Seconds(1);
        Assert.Equal([nextLevel], loads);
    }

    [Fact]
    public void A_reward_that_comes_after_replay_was_chosen_does_not_strand_the_player_behind_the_overlay()
    {
        var sdk = new ScriptedAdSdk();
        using var game = FailAfterOneRelease(isChallenge: false, new TestSetup().WithEagerInterstitials().WithAdSdk(sdk));

        game.Press("Continue").Press("Replay");
        sdk.PlayThrough(AdFormat.Rewarded, rewarded: true);
        game.Seconds(1);
        sdk.PlayThrough(AdFormat.Interstitial);
        game.Uncovered();

        Assert.Equal((3, 5), (game.Hearts, game.Snakes.Count));
        Assert.Empty(game.Events("level_playon"));
    }

    [Fact]
    public void The_banner_makes_way_for_a_result_but_not_for_the_settings()
    {
        using var game = TestGame.Playing(board, level: 12).Until(IsBannerUp);

        game.OpenSettings();
        Assert.True(IsBannerUp());

        game.Press("Resume").Uncovered().Fail().AtFailPopup();
        Assert.False(IsBannerUp());

        game.Press("Continue").WatchAdvert().Uncovered();
        Assert.True(IsBannerUp());

        static bool IsBannerUp() => BannerAdManager.Instance is { displayState: AdDisplayState.Displayed };
    }

    private static TestGame FailAfterOneRelease(bool isChallenge, TestSetup? setup = null)
    {
        var game = isChallenge ? TestGame.PlayingChallenge(day, board, setup) : TestGame.Playing(board, setup, level: 3);
        return game.Tap(snake: 4).Settle().Fail().AtFailPopup();
    }
}
