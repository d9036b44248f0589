/*
 * Checks which presses count as taps and which snake a tap picks. Picks listens to the two static
 * click signals and returns a list that grows as the game runs, so a test calls it just before the
 * presses it wants to judge. An empty list means that no tap was seen, while a null entry means a
 * tap that found no snake. The other tests tell taps apart from drags, pinches, a caught glide and
 * presses on the interface.
 */
using Coilvane.Input;

namespace Coilvane.Tests;

public sealed class TapTests
{
    /// <summary>
    /// Two upright snakes in columns 2 and 8, both reaching from row 8 down to row 2.
    /// </summary>
    private static readonly string spreadOut = Boards.Of("N 2,8 S6", "N 8,8 S6");

    [Theory]
    [InlineData(2, 5, 0)]
    [InlineData(4, 5, 0)]
    [InlineData(6, 2, 1)]
    [InlineData(10, 5, null)]
    [InlineData(2, 10, null)]
    public void A_tap_picks_the_nearest_snake_but_only_close_to_the_board(int x, int y, int? snake)
    {
        using var game = TestGame.Playing(spreadOut);
        var picks = Picks();
        game.Click(game.PointOf(new Cell(x, y)));
        // Cell 4,5 is two columns from snake 0 and four from snake 1, so 0 is picked. Cells 10,5
        // and 2,10 are also two away from a snake, but lie outside the board and pick none.
        Assert.Equal([snake], picks);
    }

    [Fact]
    public void A_tap_on_an_emptied_cell_sets_no_neighbour_off()
    {
        using var game = TestGame.Playing(Boards.Of("N 5,5 S2", "N 6,5 S2")).Tap(snake: 0).Settle();
        var picks = Picks();
        // Cell 5,4 was covered by snake 0, and snake 1 is right beside it. Distance alone would
        // pick 1.
        game.Click(game.PointOf(new Cell(5, 4)));
        Assert.Equal([null], picks);
    }

    [Theory]
    [InlineData(false, 50, true)]
    [InlineData(false, 51, false)]
    [InlineData(true, 50, true)]
    [InlineData(true, 51, false)]
    public void A_press_that_has_moved_the_camera_is_no_tap(bool withFinger, float pixels, bool isTap)
    {
        using var game = TestGame.Playing(spreadOut);
        var picks = Picks();
        var (from, to) = (new Vector2(270, 480), new Vector2(270, 480 + pixels));
        _ = withFinger ? game.TouchDrag(from, to) : game.Drag(from, to);
        // The limit includes its end: 50 pixels of movement still make a tap, 51 do not.
        Assert.Equal(isTap, picks.Count == 1);
    }

    [Fact]
    public void A_mouse_drag_that_returns_to_its_start_is_no_tap()
    {
        using var game = TestGame.Playing(spreadOut);
        var picks = Picks();
        var start = game.PointOf(snake: 0);
        game.Input.MoveMouse(start);
        game.Input.SetMouseButton(true);
        game.Input.MoveMouse(start + new Vector2(200, 0));
        // The input is delivered while the mouse is 200 pixels away, so the game sees the detour
        // before the mouse returns.
        game.DeliverInput().Input.MoveMouse(start);
        game.Frames(10).Input.SetMouseButton(false);

        game.DeliverInput();
        Assert.Empty(picks);
    }

    [Fact]
    public void A_press_that_catches_the_gliding_board_stops_it_and_is_no_tap()
    {
        using var game = TestGame.Playing(spreadOut).Drag(new(270, 400), new(270, 500));
        var picks = Picks();
        Assert.True(game.Puzzle.cameraController.HasMomentum);

        // The first tap is spent on stopping the glide, and only the second reaches the snake.
        game.Tap(snake: 0);
        Assert.False(game.Puzzle.cameraController.HasMomentum);
        Assert.Empty(picks);
        game.Tap(snake: 0);
        Assert.Equal([0], picks);
    }

    [Fact]
    public void The_finger_left_over_from_a_pinch_neither_pans_nor_taps()
    {
        using var game = TestGame.Playing(spreadOut);
        var picks = Picks();
        var (head, view) = (game.PointOf(snake: 0), Camera.Main!.Transform.Position);
        game.Input.Touch(0, head, TouchPhase.Began);
        game.Frames().Input.Touch(1, head + new Vector2(90, 0), TouchPhase.Began);
        game.Frames().Input.Touch(1, head + new Vector2(90, 0), TouchPhase.Ended);
        // A move of 200 pixels would pan if this finger counted alone. It then returns to the
        // head, where its release would otherwise look like a tap on snake 0.
        game.Frames(2).Input.Touch(0, head + new Vector2(0, -200), TouchPhase.Moved);
        game.Frames().Input.Touch(0, head, TouchPhase.Ended);

        game.Frames(2);
        Assert.Equal(view, Camera.Main.Transform.Position);
        Assert.Empty(picks);
        // A fresh touch must work again, so the pinch may block only the fingers that took part in
        // it.
        game.TouchTap(snake: 0);
        Assert.Equal([0], picks);
    }

    [Fact]
    public void Taps_wait_for_the_intro_and_never_pass_through_the_interface()
    {
        var setup = new TestSetup();
        setup.Files.WithLevel(spreadOut, 7);
        using var game = TestGame.Entering(7, setup);
        var picks = Picks();
        game.Tap(snake: 0).AfterIntro();

        var button = Presses.ButtonCalled("BackButton").Widget.ScreenBounds.Center;
        // At 45 pixels both drags are short enough to be taps, so only the button at one end can
        // rule them out.
        var beside = button - new Vector2(0, 45);
        game.Drag(button, beside).Drag(beside, button);
        Assert.Empty(picks);
    }

    /// <summary>The snake of each tap from now on, or null for one that picked none.</summary>
    private static List<int?> Picks()
    {
        List<int?> picks = [];
        InputManager.OnSnakeClicked.Listen(null, piece => picks.Add(piece.Get<SnakeController>()!.snakeId));
        InputManager.OnWorldPositionClicked.Listen(null, _ => picks.Add(null));
        return picks;
    }
}
