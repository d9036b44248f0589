/*
 * Tests when the replay button may restart a level and what the restart touches. Most start from a
 * chosen board or a saved attempt, press the button at a delicate moment, and then read lives,
 * snakes, events and the save. The main rule is that a won level stays won: the press is refused
 * from the moment of the win, and a win that arrives during the press animation cancels the
 * restart.
 */
using Coilvane.UI;

namespace Coilvane.Tests;

public sealed class ReplayButtonTests
{
    private static readonly DateTime day = new(2025, 9, 5);

    [Fact]
    public void Replay_waits_for_the_intro_and_then_starts_the_level_afresh_behind_the_overlay()
    {
        // The saved attempt has 2 lives and snake 0 already released, so 3 of the board's 4 snakes
        // remain. A real restart is recognisable by 3 lives and 4 snakes.
        var setup = new TestSetup().WithAttempt(level: 12, lives: 2, released: [0], collided: [1]);
        setup.Files.WithLevel(Boards.OneBlocksThree, number: 12);
        using var game = TestGame.Entering(level: 12, setup);
        // The first press comes during the intro and must be ignored, so the saved attempt is
        // still intact.
        game.Press("ReplayButton").AfterIntro();
        Assert.Equal((2, 3), (game.Lives, game.Snakes.Count));

        game.Press("ReplayButton");
        Assert.True(LoadingScreenManager.Instance.IsShowing());

        game.Uncovered().AfterIntro();
        Assert.Equal((3, 4), (game.Lives, game.Snakes.Count));
        // A single event for two presses confirms that the early one was not counted.
        Assert.Equal(["level_replay level_number=12 total_snakes=4"], game.Events("level_replay"));
        Assert.True(Presses.ButtonCalled("ReplayButton").IsInteractable);
    }

    [Fact]
    public void Replaying_a_daily_challenge_leaves_the_regular_attempt_alone()
    {
        // Two attempts exist side by side, and the regular one has a single life left, a value
        // that a mistaken reset would change.
        var setup = new TestSetup().WithAttempt(level: 1, lives: 1).WithChallengeDay(day, snakes: 2, released: [0]);
        using var game = TestGame.PlayingChallenge(day, Boards.TwoFree, setup);
        Assert.Equal([1], game.Snakes);

        game.Press("ReplayButton").Uncovered();

        Assert.Equal([0, 1], game.Snakes);
        Assert.Equal(1, game.Saved.currentLevelProgress?.livesLeft);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void From_the_win_on_replay_does_nothing(bool afterTheWave)
    {
        using var game = TestGame.PlayingChallenge(day, Boards.Lone);

        (afterTheWave ? game.Win() : game.ClearBoard()).Press("ReplayButton");
        // Calls the reload directly, so the rule has to hold in the method itself and not just
        // through a disabled button.
        World.Find<ReplayButton>()!.ForceReloadLevel();
        game.AtWinPopup();

        Assert.True(game.Player.IsChallengeLevelCompleted(day.Year, day.Month, day.Day));
        Assert.Empty(game.Snakes);
        Assert.Empty(game.Events("level_replay"));
    }

    [Fact]
    public void A_win_that_was_left_before_its_popup_cannot_be_replayed_either()
    {
        // The only snake is already released in the save, so the level opens as won with its popup
        // still to come.
        var setup = new TestSetup().WithChallengeDay(day, snakes: 1, released: [0]);
        using var game = TestGame.PlayingChallenge(day, Boards.Lone, setup);

        game.AtWinPopup();

        Assert.False(Presses.ButtonCalled("ReplayButton").IsInteractable);
    }

    [Fact]
    public void A_win_that_lands_just_after_the_press_stands()
    {
        using var game = TestGame.PlayingChallenge(day, Boards.Lone);
        // Stretches the press animation to 5 seconds so that the snake tapped first leaves the
        // board within it. The 6 seconds below then run past the point where the reload would
        // happen.
        World.Find<ReplayButton>()!.clickAnimationDuration = 5;

        game.Tap(snake: 0).Press("ReplayButton").Seconds(6);

        Assert.True(game.Player.IsChallengeLevelCompleted(day.Year, day.Month, day.Day));
        Assert.False(LoadingScreenManager.Instance.IsShowing());
        Assert.Empty(game.AtWinPopup().Snakes);
    }

    [Fact]
    public void A_replay_while_the_fail_popup_fades_in_takes_the_popup_away()
    {
        using var game = TestGame.Playing(Boards.OneBlocksThree);

        // Stops as soon as the popup exists, while it is still fading in, so the replay has to
        // remove a popup that is not yet fully shown.
        game.Fail().Until(() => World.Find<LevelFailPopup>() is not null).Press("ReplayButton").Uncovered();

        Assert.Equal(3, game.Hearts);
    }
}
