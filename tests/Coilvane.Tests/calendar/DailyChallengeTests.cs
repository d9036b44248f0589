/*
 * Plays one daily challenge from the first start through a pause to the win, then restarts the
 * game to see what was saved. The attempt at regular level 7 is set up beforehand and must come
 * out unchanged.
 */
using Coilvane.UI;

namespace Coilvane.Tests;

public sealed class DailyChallengeTests
{
    [Fact]
    public void A_day_of_a_sixth_week_is_started_left_finished_and_stays_finished()
    {
        var setup = new TestSetup { Now = new DateTime(2026, 4, 2) }.WithSave(level: 7).WithAttempt(7, lives: 2, released: [1]);
        // March 2026 begins on a Sunday, so six blanks precede it and the 30th is slot 36, the
        // first of the sixth week.
        setup.Files.SetAsset("ChallengeLevels/2026-03-30.json", Boards.TwoFree);
        using var game = TestGame.AtCalendar(setup).Swipe(200).Pick(30);
        Assert.Equal("PLAY", game.EnterText);

        game.PressEnter().AfterIntro().Tap(snake: 0).Until(() => game.Snakes.Count == 1);
        game.Press("BackButton").OpenCalendar().Swipe(200).Pick(30);
        // One of the two snakes is gone, hence a ring of 0.5.
        Assert.Equal(("CONTINUE", 0.5f), (game.EnterText, game.RingOf(30)));

        Assert.Equal([1], game.PressEnter().AfterIntro().Snakes);
        game.Win().Seconds(3).Click(Display.Size / 2).Until(() => Scenes.ActiveName == SceneNames.Home);
        // The calendar returns to the current month, April, not to the month of the day played.
        Assert.Equal("April 2026", game.Until(() => !LoadingScreenManager.Instance.IsShowing()).MonthTitle);
        Assert.Equal("COMPLETED", game.Swipe(200).Pick(30).EnterText);

        using var later = game.RestartIn(SceneNames.Home).OpenCalendar().Swipe(200).Pick(30);
        Assert.Equal(("COMPLETED", 1, "1/31"), (later.EnterText, later.RingOf(30), later.MonthPage.progressText!.Text));
        Assert.Equal((1, 7), (later.Player.GetHintCount(), later.Player.CurrentLevel));
        Assert.True(later.Saved.currentLevelProgress is { levelNumber: 7, livesLeft: 2, releasedSnakeIds: [1] });
    }
}
