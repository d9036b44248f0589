/*
 * Checks what a blocked move does: the snake runs at its obstacle, bumps, plays back to its cells
 * and costs a life. Each test plays a headless game on a small board, taps snakes by number and
 * advances frames by hand, so times and positions are exact. Some tests watch the mover's events
 * and flags during the run, others only the state after Settle. Every game is disposed at the end
 * of its test, which fails it if an unexpected error was logged.
 */
using Coilvane.SnakeSystem;

namespace Coilvane.Tests;

public sealed class CollisionTests
{
    /// <summary>
    /// In each board snake 0 heads east along row 5 and snake 1 stands in that row, its head in the
    /// column where it is hit. In the last one the body of snake 0 itself crosses the row at column
    /// 7, so the bump must come at column 20 and not there.
    /// </summary>
    private static readonly Dictionary<string, string> obstacles = new()
    {
        ["a neighbour"] = Boards.Of("E 5,5 W2 S2 E1", "N 6,6 S2"),
        ["a head that faces it"] = Boards.Of("E 5,5 W2", "W 6,5 E2"),
        ["a snake far away"] = Boards.Of("E 5,5 W2 S2 E1", "N 40,6 S2"),
        ["a snake behind its own tail"] = Boards.Of("E 5,5 W1 N1 E3 S2", "N 20,6 S2"),
    };

    /// <summary>
    /// Crosses three frame rates with four obstacles, twelve cases, since the bump must not depend
    /// on how far a snake travels in one frame.
    /// </summary>
    public static IEnumerable<object[]> Bumps =>
        from frameRate in new[] { 20, 60, 144 } from obstacle in obstacles.Keys select new object[] { frameRate, obstacle };

    [Theory]
    [MemberData(nameof(Bumps))]
    public void A_blocked_snake_touches_its_obstacle_costs_one_life_and_returns_to_its_cells(int frameRate, string obstacle)
    {
        using var game = TestGame.Playing(obstacles[obstacle]);
        game.FrameRate = frameRate;
        var (before, obstacleX) = (PoseOf(game), game.PiecesOf(1)[0].X);

        // The second tap repeats the same mistake. Lives must still be 2 after it, so a snake pays
        // only for its first bump.
        for (var tap = 0; tap < 2; tap++)
        {
            var (start, nearest) = (Clock.Time, float.MaxValue);
            // Samples the gap after the tap and again after each frame that leaves the snake
            // moving, so the smallest value is the one at the bump.
            for (game.Tap(snake: 0); game.MoverOf(0).isMoving; game.Frames())
            {
                nearest = Math.Min(nearest, obstacleX - game.PiecesOf(0)[0].X);
            }

            Assert.InRange(nearest, 0.69f, 0.8f);
            Assert.InRange(Clock.Time - start, 0.12, 1.5);
            Assert.Equal(2, game.Settle().Lives);
            Assert.Equal(before, PoseOf(game));
        }
    }

    /// <summary>
    /// Completion is raised twice for one blocked move, so a listener has to read the flags to tell
    /// the bump from the homecoming. The collision flag still stands during the second report and
    /// is cleared only afterwards.
    /// </summary>
    [Fact]
    public void A_collision_is_reported_at_the_bump_and_again_back_home_and_never_as_a_start()
    {
        using var game = TestGame.Playing(Boards.OneBlocksAnother);
        var mover = game.MoverOf(1);
        List<(bool Moving, bool Collided)> reports = [];
        mover.OnMovementStart.Listen(null, _ => Assert.Fail("A blocked move must not be watched for leaving the view."));
        mover.OnMovementComplete.Listen(null, _ => reports.Add((mover.isMoving, mover.movementCanceledDueToCollision)));

        game.Tap(snake: 1).Settle();

        Assert.Equal([(true, true), (false, true)], reports);
        Assert.False(mover.movementCanceledDueToCollision);
        Assert.InRange(game.PiecesOf(0)[0].X - mover.GetCollisionPosition().X, 0.69f, 0.8f);
    }

    /// <summary>
    /// The rock stands 3.6 units ahead, between two cells, so the move ends before a touch is
    /// detected. The fallback must still charge a life, bring the snake home and leave no collision
    /// flag behind.
    /// </summary>
    [Fact]
    public void A_move_that_runs_out_before_the_bump_still_counts_as_one_and_plays_back()
    {
        using var game = TestGame.Playing(Boards.Of("E 5,5", "N 2,2 S1"));
        var home = game.PiecesOf(0);
        new SceneObject("Rock") { Transform = { Position = home[0] + Vector3.UnitX * 3.6f } }.Add<BoxCollider>();

        game.Tap(snake: 0).Settle();

        Assert.True(game.Logged("real-time detection missed"));
        Assert.Equal(home, game.PiecesOf(0));
        Assert.Equal((2, false), (game.Lives, game.MoverOf(0).movementCanceledDueToCollision));
    }

    [Fact]
    public void A_move_begun_as_a_late_play_back_ends_is_not_watched_for_the_bump_before_it()
    {
        using var game = TestGame.Playing(Boards.Of("E 5,5", "N 2,2 S1"));
        // Frames of a millisecond let the next tap fall right behind the end of the play-back.
        game.FrameRate = 1000;
        var rock = new SceneObject("Rock") { Transform = { Position = game.PiecesOf(0)[0] + Vector3.UnitX * 3.6f } };
        rock.Add<BoxCollider>();
        game.Tap(snake: 0).Until(() => !game.MoverOf(0).isMoving);

        // With the rock gone the way is clear. Snake 0 must leave on the second tap, and the lives
        // stay at the 2 that the first bump left.
        rock.Destroy();
        game.Frames().Tap(snake: 0).Settle();

        Assert.Equal([1], game.Snakes);
        Assert.Equal(2, game.Lives);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bump_shakes_the_camera_about_its_place_and_thuds_unless_sound_is_off(bool isSoundOn)
    {
        using var game = TestGame.Playing(Boards.OneBlocksThree);
        GameManager.Instance!.Audio!.SetSoundEnabled(isSoundOn);
        var view = Camera.Main!.Transform;
        var rest = view.Position;

        // The second bump may start its shake while the first still has the camera displaced.
        // Taking that displaced position as the resting place would leave the camera off its mark.
        game.Tap(snake: 1).Tap(snake: 2).Until(() => view.Position != rest).Settle();

        Assert.Equal(rest, view.Position);
        Assert.Equal(isSoundOn ? 2 : 0, game.Sounds.Count(sound => sound == "collision"));
    }

    [Fact]
    public void A_move_stands_still_in_the_background_and_then_goes_on()
    {
        using var game = TestGame.Playing(Boards.OneBlocksAnother);
        var home = game.PiecesOf(1);
        var paused = game.Tap(snake: 1).Frames(3).PiecesOf(1);

        game.Runtime.SetPaused(true);
        Assert.Equal(paused, game.Seconds(2).PiecesOf(1));

        game.Runtime.SetPaused(false);
        Assert.Equal(home, game.Settle().PiecesOf(1));
    }

    [Fact]
    public void Dizzy_eyes_stop_spinning_in_the_background_though_they_spin_in_real_time()
    {
        using var game = TestGame.Playing(Boards.OneBlocksAnother);
        var eye = game.Tap(snake: 1).Settle().MoverOf(1).Owner.GetInChildren<SnakeEyeAnimator>()!.stunEye1Transform!;

        game.Runtime.SetPaused(true);
        game.Frames();
        var turn = eye.LocalRotation;
        // The spin runs on real time, so stopping the game's clock alone would not hold it; the
        // pause has to reach it too.
        game.Seconds(1.3);
        Assert.Equal(turn, eye.LocalRotation);

        game.Runtime.SetPaused(false);
        game.Seconds(0.3);
        Assert.NotEqual(turn, eye.LocalRotation);
    }

    /// <summary>
    /// Rotations are compared as well as positions, and exactly, so a snake that comes home
    /// slightly turned fails.
    /// </summary>
    private static List<(Vector3, Quaternion)> PoseOf(TestGame game) =>
        game.MoverOf(0).snakeData.spheres.ConvertAll(piece => (piece.Transform.Position, piece.Transform.Rotation));
}
