using Coilvane.LevelSystem;
using Coilvane.UI;

namespace Coilvane.Tests;

public sealed class ResultPopupTests
{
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
            ["popup_shown trigger=level_win type=LevelWinPopup detail=3", "popup_closed trigger=level_win type=LevelWinPopup detail=3"],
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
        Assert.Equal([$"level_fail level_number={levelNumber} total_snakes=5 released_snakes_count=1"], game.Events("level_fail"));
    }

    private static TestGame FailAfterOneRelease(bool isChallenge, TestSetup? setup = null)
    {
        var game = isChallenge ? TestGame.PlayingChallenge(day, board, setup) : TestGame.Playing(board, setup, level: 3);
        return game.Tap(snake: 4).Settle().Fail().AtFailPopup();
    }
}
