/*
 * Checks moves that are allowed to run: how the snake follows its body out, how long it takes, who
 * removes it and which events are raised. Most tests tap a snake on a small board, while two call
 * the mover directly to choose the move themselves. Record turns the manager's events into a list
 * of strings, so that order and repetition can be compared. Tuning is swapped through
 * ResourceStore before the first frame, or handed to the running scene.
 */
using Coilvane.Movement;

namespace Coilvane.Tests;

public sealed class ReleaseTests
{
    /// <summary>
    /// The snake is folded, with its tail at 7,5 and its head at 5,8, so the tail has to go north,
    /// west and south before it reaches the exit lane.
    /// </summary>
    [Fact]
    public void A_tapped_snake_answers_at_once_and_keeps_to_its_own_track_round_the_corners()
    {
        using var game = TestGame.Playing(Boards.Of("N 5,8 S2 E1 N2 E1 S3", "N 9,8 S1"));
        var track = game.PiecesOf(0);
        var tail = game.MoverOf(0).snakeData.spheres[^1].Transform;
        HashSet<Vector3> tailHeadings = [];

        game.Tap(snake: 0);
        Assert.True(game.PiecesOf(0)[0].Z > track[0].Z);
        // Runs until the tail itself is in the exit lane, above the place where the head began.
        while (tail.Position.Z < track[0].Z || tail.Position.X > track[0].X + 0.01f)
        {
            var pieces = game.Frames().PiecesOf(0);
            Assert.All(pieces, piece => Assert.True(IsInExitLane(piece) || IsOnTrack(piece)));
            // Neighbouring pieces may close up at a corner but must neither pile up nor tear
            // apart.
            Assert.All(pieces.Zip(pieces.Skip(1)), pair => Assert.InRange((pair.First - pair.Second).Length(), 0.3f, 0.85f));
            // Rounding drops the slight turn between headings, and adding zero turns a negative
            // zero into a plain one. The set keeps each heading once.
            tailHeadings.Add(Vector3.Round(tail.Forward) + Vector3.Zero);
        }

        Assert.Equal([Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ], tailHeadings);

        bool IsOnTrack(Vector3 piece) => track.Exists(point => Vector3.Distance(point, piece) < 0.45f);

        bool IsInExitLane(Vector3 piece) => piece.Z >= track[0].Z && Math.Abs(piece.X - track[0].X) < 0.01f;
    }

    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(50, 540, 960)]
    [InlineData(50, 1600, 900)]
    public void The_longest_snake_is_off_the_widest_view_in_about_a_second(int level, int width, int height)
    {
        using var game = TestGame.Playing(level, new TestSetup { Arrange = _ => Display.Resize(width, height) });
        var mover = game.Snakes.Select(snake => game.MoverOf(snake)).MaxBy(each => each.snakeData.spheres.Count)!;
        // Asks for far more than any view, so that the camera ends at the widest that its
        // controller gives.
        game.Puzzle.cameraController.SetOrthographicSize(float.MaxValue);
        game.Seconds(0.2);
        var start = Clock.Time;

        // Starts the move directly with the shipped tuning, because the longest snake may be
        // blocked and a tap would then bump it.
        mover.StartSafeMovement([], mover.Heading, Movers.ShippedTuning.totalSteps, Movers.ShippedTuning.moveDuration);
        game.Until(() => mover.IsDestroyed);

        Assert.InRange(Clock.Time - start, 0.5, 1.6);
        // Without this log line the snake was taken away for leaving the view, not for finishing
        // its path.
        Assert.False(game.Logged("Continuous movement animation completed"), "It reached the end of its path in view.");
    }

    /// <summary>
    /// With the culling system destroyed, nothing notices the snake leaving the view, so the end of
    /// the path has to remove it. A removed snake reports its destruction once and no completion.
    /// </summary>
    [Fact]
    public void Without_culling_a_snake_is_removed_once_at_the_end_of_its_path()
    {
        using var game = TestGame.Playing(Boards.TwoFree);
        game.Puzzle.cameraCullingSystem.DestroyNow();
        var events = Record(game.Puzzle.movementManager);

        game.Tap(snake: 0).Settle();

        Assert.Equal(["start 0", "destroyed 0"], events);
        Assert.Equal([1], game.Snakes);
        Assert.True(game.Logged("Ending stun effect for destroyed snake 0"), "The rules must still find the snake's eyes.");
    }

    /// <summary>
    /// Columns 6 to 11 are free and the move asks for 2 steps, so it neither bumps nor leaves. Such
    /// a move reports completion and costs nothing.
    /// </summary>
    [Fact]
    public void A_clear_move_that_ends_short_of_an_obstacle_keeps_the_snake()
    {
        using var game = TestGame.Playing(Boards.Of("E 5,5 W2", "N 12,6 S2"));
        var events = Record(game.Puzzle.movementManager);

        game.MoverOf(0).StartMovementWithCollisionCheck([], Cell.East, totalSteps: 2, duration: 1);
        game.Settle();

        Assert.Equal(["start 0", "complete 0", "all complete"], events);
        Assert.Equal((3, 2), (game.Lives, game.Snakes.Count));
    }

    [Fact]
    public void A_far_obstacle_blocks_and_a_free_snake_leaves_under_every_preset_and_without_any_tuning()
    {
        // The appended null stands for a missing tuning record, under which the game must still
        // play.
        foreach (var preset in SnakeAnimationPreset.All.Append(null))
        {
            var config = preset is null ? null : Tuned(preset);
            var setup = new TestSetup { Arrange = _ => ResourceStore.Provide(SnakeAnimationConfig.ResourcePath, () => config) };
            using var game = TestGame.Playing(Boards.Of("N 47,6 S2", "E 3,5 W2"), setup);
            var home = game.PiecesOf(1);

            // Snake 1 has 43 free cells before column 47, which a slow preset may take long to
            // cross, hence the limit of 60 seconds. Snake 0 is tapped only after everything has
            // come to rest.
            game.Tap(snake: 1).Until(() => !game.Puzzle.IsAnySnakeMoving(), withinSeconds: 60).Tap(snake: 0).Settle();

            Assert.Equal((2, 1), (game.Lives, Assert.Single(game.Snakes)));
            Assert.Equal(home, game.PiecesOf(1));
        }

        static SnakeAnimationConfig Tuned(SnakeAnimationPreset preset)
        {
            var config = new SnakeAnimationConfig();
            preset.ApplyTo(config);
            return config;
        }
    }

    [Fact]
    public void Under_the_dynamic_speed_system_the_curve_sets_the_pace()
    {
        // Three times the speed should take a third of the time, so the ratio lies near 3, with
        // room for parts of the move that do not scale.
        Assert.InRange(SecondsToLeave(speed: 1) / SecondsToLeave(speed: 3), 2.5, 3.5);

        static double SecondsToLeave(float speed)
        {
            var config = new SnakeAnimationConfig
            {
                useDynamicSpeedSystem = true,
                speedMultiplierCurve = Curve.Through((0, speed), (1, speed)),
            };
            var setup = new TestSetup { Arrange = _ => ResourceStore.Provide(SnakeAnimationConfig.ResourcePath, () => config) };
            using var game = TestGame.Playing(Boards.TwoFree, setup);
            var start = Clock.Time;
            game.Tap(snake: 0).Until(() => game.Snakes.Count == 1, withinSeconds: 60);
            return Clock.Time - start;
        }
    }

    /// <summary>
    /// A resolution of -3 makes building the path throw, for the free snake 0 as well as the
    /// blocked snake 1. Neither tap may leave a flag, an event, a moved piece or a lost life
    /// behind.
    /// </summary>
    [Fact]
    public void A_move_that_cannot_start_leaves_its_snake_on_its_cells_and_free_to_be_tapped_again()
    {
        using var game = TestGame.Playing(Boards.OneBlocksAnother);
        var home = game.Snakes.ConvertAll(game.PiecesOf);
        var events = Record(game.Puzzle.movementManager);

        // A record that a scene hands over in code is not checked as the data asset is.
        game.Puzzle.SetAnimationConfig(new SnakeAnimationConfig { pathResolution = -3 });
        // AssertError also lets the error pass, which would otherwise fail the test when the game
        // is disposed.
        game.Tap(snake: 0).Tap(snake: 1).Seconds(1).AssertError("ArgumentOutOfRangeException");

        Assert.Equal(home, game.Snakes.ConvertAll(game.PiecesOf));
        Assert.All(game.Snakes.ConvertAll(game.MoverOf), mover =>
            Assert.False(mover.isMoving || mover.isMarkedAsDestroyed || mover.movementCanceledDueToCollision));
        Assert.Empty(events);
        Assert.Equal(3, game.Lives);

        // With usable tuning back, snake 1 bumps as usual for one life and the level can be won,
        // which shows that the failed taps left nothing stuck.
        game.Puzzle.SetAnimationConfig(new SnakeAnimationConfig());
        game.Tap(snake: 1).Settle().Win();
        Assert.Equal(2, game.Lives);
    }

    /// <summary>
    /// Listens to all four events in one list, so a test sees their order across snakes and any
    /// event that is raised twice.
    /// </summary>
    private static List<string> Record(MovementManager movement)
    {
        List<string> events = [];
        movement.OnSnakeMovementStart.Listen(null, mover => events.Add($"start {mover.SnakeId}"));
        movement.OnSnakeMovementComplete.Listen(null, mover => events.Add($"complete {mover.SnakeId}"));
        movement.OnAllMovementsComplete.Listen(null, () => events.Add("all complete"));
        movement.OnSnakeDestroyed.Listen(null, mover => events.Add($"destroyed {mover.SnakeId}"));
        return events;
    }
}
