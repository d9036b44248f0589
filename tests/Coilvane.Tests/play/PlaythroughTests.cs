/*
 * Plays whole levels to their end: the fifty numbered ones, daily ones by touch in several window
 * shapes, and attempts that are broken off and resumed. Boards are cleared by ClearBoard or in the
 * waves that the game's solver gives, and a run passes only if no life is lost on the way. The
 * last test measures instead that a game at rest allocates no memory.
 */
using Coilvane.SnakeSystem;

namespace Coilvane.Tests;

public sealed class PlaythroughTests
{
    [Fact]
    public void Every_level_is_won_without_losing_a_life_or_waiting_for_snakes_to_leave()
    {
        for (var level = 1; level <= 50; level++)
        {
            using var game = TestGame.Playing(level);
            // At 20 frames a second a step is 50 milliseconds, so a long playthrough takes fewer
            // frames.
            game.FrameRate = 20;
            game.ClearBoard();
            Assert.True(game.Lives == 3, $"Level {level} cost a life.");
            game.Until(() => game.Saved.currentLevel == level + 1);
        }
    }

    [Theory]
    [InlineData(2025, 9, 1, 540, 960)]
    [InlineData(2026, 2, 14, 411, 960)]
    [InlineData(2026, 12, 25, 1600, 900)]
    [InlineData(2028, 2, 29, 540, 960)]
    [InlineData(2028, 12, 31, 1600, 900)]
    public void A_daily_level_is_won_with_a_finger_in_any_window(int year, int month, int day, int width, int height)
    {
        var setup = new TestSetup { Arrange = _ => Display.Resize(width, height) }.WithSave(level: 23);
        using var game = TestGame.PlayingChallenge(new DateTime(year, month, day), setup: setup);
        game.FrameRate = 20;
        // The snakes of one wave are tapped together, and the next wave waits until they have
        // settled, since it may need the room they leave.
        foreach (var wave in game.Solver.Waves())
        {
            wave.ForEach(snake => game.TouchTap(snake));
            game.Settle();
        }

        game.Until(() => game.Player.IsChallengeLevelCompleted(year, month, day));
        // The saved level stays at 23, because a daily win must not advance the numbered levels.
        Assert.Equal((3, 23), (game.Lives, game.Saved.currentLevel));
        Assert.True(game.Saved.hintAmount > 0);
    }

    [Fact]
    public void A_blocked_snake_costs_one_life_however_often_it_is_tapped()
    {
        using var game = TestGame.Playing(Boards.OneBlocksAnother);
        game.Tap(snake: 1).Settle().Tap(snake: 1).Settle();
        Assert.Equal(2, game.Lives);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_attempt_stopped_at_any_moment_resumes_as_it_stood_and_can_be_finished(bool isChallenge)
    {
        var board = Boards.OneBlocksThree;
        // Stops after 0, 13, 26 and so on up to 195 frames, which gives sixteen moments between
        // and during moves.
        for (var stopAfter = 0; stopAfter < 200; stopAfter += 13)
        {
            using var game = isChallenge ? TestGame.PlayingChallenge(new(2026, 3, 1), board) : TestGame.Playing(board);
            // Snakes 1 and 2 are tapped while snake 0 blocks them, then 0 is sent off, then 1 is
            // tapped again. A stop after 13 frames has seen only the first two taps.
            Dictionary<int, int> tapsByFrame = new() { [0] = 1, [10] = 2, [70] = 0, [100] = 1 };
            for (var frame = 0; frame < stopAfter; frame++)
            {
                _ = tapsByFrame.TryGetValue(frame, out var snake) ? game.Tap(snake) : game.Frames();
            }

            var (lives, snakes) = (game.Lives, game.Snakes);
            var collided = snakes.FindAll(game.Puzzle.levelManager.HasSnakeCausedLifeLoss);

            using var resumed = game.Resume();
            Assert.Equal(lives, resumed.Lives);
            Assert.Equal(snakes, resumed.Snakes);
            // The stunned look must return on exactly those remaining snakes that had already cost
            // a life.
            Assert.Equal(collided, snakes.Where(snake => IsStunned(resumed, snake)));

            // While snake 0 is still there, the collided snakes are sent into it again. This must
            // cost nothing, as their collisions were resumed too. Once 0 has gone the list is
            // empty and nothing is tapped.
            collided.FindAll(_ => snakes.Contains(0)).ForEach(snake => resumed.Tap(snake).Settle());
            Assert.Equal(lives, resumed.ClearBoard().Lives);
            resumed.Until(() =>
                isChallenge ? resumed.Player.IsChallengeLevelCompleted(2026, 3, 1) : resumed.Saved.currentLevel == 2);
        }
    }

    [Fact]
    public void An_idle_frame_allocates_nothing_in_the_puzzle()
    {
        using var game = TestGame.Playing(Boards.TwoFree);
        game.Tap(snake: 0).Settle();
        // Eyes blink at any moment, which could fall within the measured second.
        World.FindAll<SnakeEyeAnimator>().ForEach(eyes => eyes.Destroy());
        game.Seconds(3);

        Assert.Equal(0, game.BytesAllocatedIn(seconds: 1));
    }

    private static bool IsStunned(TestGame game, int snake) =>
        game.MoverOf(snake).Owner.GetInChildren<SnakeEyeAnimator>()!.isStunned;
}
