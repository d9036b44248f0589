/*
 * Checks which snakes a hint may mark, what it costs, and how the camera and the marks behave.
 * Each test builds a board with a known stock of hints, presses the hint button or calls the hint
 * system directly, and compares marks, save and camera with the expected state. Boards with few
 * snakes serve the precise cases; whole levels, some thinned out at random, serve the broad ones.
 * WithHints supplies the save and ScalesOf a snapshot of a snake's size.
 */
namespace Coilvane.Tests;

public sealed class HintTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(18)]
    [InlineData(33)]
    [InlineData(50)]
    public void In_random_states_the_hints_are_exactly_the_free_snakes_and_only_those_are_paid_for(int level)
    {
        for (var seed = 0; seed < 3; seed++)
        {
            using var game = TestGame.Playing(level, WithHints(200));
            // The seed is fixed by level and round, so a failure can be repeated: level 18 uses
            // 180, 181 and 182.
            var gone = game.ThinOut(new Random(level * 10 + seed));
            var free = game.Solver.Free(gone);

            // Two presses more than there are free snakes, and those must cost nothing. With 7
            // free snakes there are 9 presses and 193 of the 200 hints remain.
            for (var press = 0; press < free.Count + 2; press++)
            {
                game.PressHint();
            }

            // Only the hinted ids are sorted here, so the solver's list has to be in ascending
            // order already.
            Assert.Equal(free, game.Hints.GetActiveHintSnakeIds().Order());
            Assert.Equal(200 - free.Count, game.Saved.hintAmount);
        }
    }

    [Fact]
    public void A_snake_that_was_blocked_at_one_press_is_found_at_the_next_once_it_is_free()
    {
        using var game = TestGame.Playing(Boards.Of("E 5,9 W2", "E 5,5 W2", "N 8,6 S2", "N 10,10 S2"), WithHints(3));
        game.Hints.enableCameraFocus = false;
        // The first two presses come while snake 1 is blocked; tapping snake 2 away opens its lane
        // before the third.
        game.PressHint().PressHint().Tap(snake: 2).Settle();

        Assert.Equal(1, game.PressHint().Hints.GetCurrentHintSnake()?.SnakeId);
    }

    [Fact]
    public void A_lane_that_a_bumping_snake_has_left_only_for_a_moment_is_not_free()
    {
        using var game = TestGame.Playing(Boards.Of("N 14,6 S2", "E 5,5 W2", "N 3,3 S2"), WithHints(3));
        game.Hints.enableCameraFocus = false;
        // The lost life shows that snake 1 has bumped, and the next press falls in the time before
        // it is back in place.
        game.PressHint().Tap(snake: 1).Until(() => game.Lives < 3).PressHint();

        // Guards the test itself: if the snake had already come to rest, the check below would
        // prove nothing about a lane left for a moment.
        Assert.True(game.MoverOf(1).isMoving);
        Assert.Equal([0], game.Hints.GetActiveHintSnakeIds());
    }

    [Fact]
    public void A_hint_during_the_intro_flies_once_the_intro_has_let_go_of_the_camera()
    {
        using var game = TestGame.Playing(20, WithHints(1));
        // Measured before the reload, because the intro that the reload starts has the camera to
        // itself.
        var restingZoom = Camera.Main!.OrthographicSize;
        game.Puzzle.LoadCurrentLevel();

        game.PressHint().AfterIntro().Seconds(2);
        // A smaller orthographic size is a closer view. A resting size of 17 would have to fall
        // below 10.
        Assert.True(Camera.Main.OrthographicSize < restingZoom / 1.7f);
    }

    [Fact]
    public void No_hint_is_spent_on_a_snake_that_was_sent_off_an_instant_before()
    {
        using var game = TestGame.Playing(Boards.TwoFree, WithHints(2));
        // A frame lasts about 4 milliseconds at this rate, so the press follows the tap while the
        // tapped snake has barely moved.
        game.FrameRate = 240;
        // The board's two snakes have ids 0 and 1, so 1 minus the hinted id is the other one.
        var other = 1 - game.Seconds(0.1).PressHint().Hints.GetCurrentHintSnake()!.SnakeId;

        game.Tap(other).PressHint();

        Assert.Equal([$"HintLine_Snake_{1 - other}"], game.BoardLines);
        // Only the first press was paid for: 2 - 1 = 1.
        Assert.Equal(1, game.Saved.hintAmount);
    }

    [Fact]
    public void A_hint_flies_to_its_snake_and_marks_it_until_that_snake_is_tapped()
    {
        using var game = TestGame.Playing(Boards.TwoFree, WithHints(2));
        // Both are taken before any hint, as the state that the marks and the zoom are compared
        // with.
        var (scales, zoom) = (ScalesOf(game, 0), Camera.Main!.OrthographicSize);

        game.PressHint().PressHint().Seconds(2);
        // The snake hinted last must stand within 8 units of the middle of the display.
        Assert.InRange(Vector2.Distance(game.PointOf(game.Hints.GetCurrentHintSnake()!.SnakeId), Display.Size / 2), 0, 8);
        Assert.True(Camera.Main.OrthographicSize < zoom / 1.7f);
        Assert.NotEqual(scales, ScalesOf(game, 0));

        game.Tap(snake: 0);
        // The tap must give snake 0 its exact former size while the mark on snake 1 stays.
        Assert.Equal(scales, ScalesOf(game, 0));
        Assert.Equal(["HintLine_Snake_1"], game.BoardLines);
        Assert.Equal([1], game.Hints.GetActiveHintSnakeIds());
    }

    [Fact]
    public void With_nothing_to_hint_a_text_floats_by_and_a_replay_leaves_none_behind()
    {
        using var game = TestGame.Playing(Boards.OneBlocksAnother, WithHints(3));
        // The first press marks the one free snake, so the second finds nothing and brings up the
        // text. It is there after 0.3 seconds and gone by 0.9.
        game.PressHint().PressHint().Seconds(0.3);
        Assert.Contains("No more free snakes!", game.Texts);
        Assert.DoesNotContain("No more free snakes!", game.Seconds(0.6).Texts);

        // The text is raised once more and the level reloaded at once, so the reload has to remove
        // it before it would fade by itself.
        game.PressHint().Puzzle.ResetAndReloadCurrentLevel();
        game.Frames(2).AfterIntro();
        Assert.Null(World.FindNamed("NoExitSnakeLeftText"));
        Assert.Empty(game.BoardLines);
        // The replay must also forget the old mark, or snake 0 could not be hinted anew.
        Assert.Equal([0], game.PressHint().Hints.GetActiveHintSnakeIds());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_or_a_clear_stops_the_flight_to_a_snake_of_any_id(bool byLoad)
    {
        using var game = TestGame.Playing(50);
        var (view, framed) = (Camera.Main!.Transform, Camera.Main.Transform.Position);
        // Calls the hint system directly to choose the snake. First throws if the level has no id
        // of 50 or more, so a changed level cannot quietly weaken the test.
        game.Hints.AddHintEffects(game.MoverOf(game.Snakes.First(snake => snake >= 50)));
        game.Seconds(0.3);
        var stopped = view.Position;

        (byLoad ? (Action)game.Puzzle.LoadCurrentLevel : game.Hints.ClearHints)();

        game.Seconds(2);
        // Proves that the flight was under way when it was stopped; otherwise the next check would
        // hold for a camera that never moved.
        Assert.NotEqual(framed, stopped);
        // A load puts the camera back to its framing, while a clear during this flight leaves it
        // where it stopped.
        Assert.Equal(byLoad ? framed : stopped, view.Position);
    }

    [Fact]
    public void A_full_clear_flies_back_to_the_view_from_before_the_first_hint()
    {
        using var game = TestGame.Playing(Boards.TwoFree, WithHints(2));
        game.Hints.showDebugInfo = true;
        var camera = Camera.Main!;
        // The second hint starts from the first snake's close view, so this earlier view is the
        // one that must come back, not the one in between.
        var before = (camera.Transform.Position, camera.OrthographicSize);

        game.PressHint().Seconds(2).PressHint().Seconds(2).Hints.ClearHints();
        game.Seconds(2);

        Assert.Equal(before, (camera.Transform.Position, camera.OrthographicSize));
    }

    /// <summary>
    /// Shared with HintButtonTests, which needs the same kind of save.
    /// </summary>
    internal static TestSetup WithHints(int count) => new TestSetup().WithSave(hints: count);

    /// <summary>
    /// ConvertAll builds a new list of values, so a snapshot taken earlier does not change when the
    /// pieces are scaled later.
    /// </summary>
    private static List<Vector3> ScalesOf(TestGame game, int snake) =>
        game.MoverOf(snake).snakeData.spheres.ConvertAll(piece => piece.Transform.LocalScale);
}
