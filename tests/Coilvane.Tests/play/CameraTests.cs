/*
 * Checks how the camera frames a board, plays its intro and answers input, by driving a whole game
 * and then reading the static Camera.Main and Display. A test starts a TestGame first, because
 * Size and Position read the camera of the running game, and then acts through drags, wheel turns,
 * pinches, loads or resizes. Results are compared with what the camera controller reports, or with
 * fractions of the window. Only the first test does without a game and calls ZoomLimits directly.
 */
using Coilvane.CameraSystem;

namespace Coilvane.Tests;

public sealed class CameraTests
{
    /// <summary>
    /// The centre of a 540 by 960 window, in pixels.
    /// </summary>
    private static readonly Vector2 middle = new(270, 480);

    private static float Size => Camera.Main!.OrthographicSize;

    private static Vector3 Position => Camera.Main!.Transform.Position;

    [Theory]
    [InlineData(50, 17.5f, 70, 48, 60, 54)]
    [InlineData(5, 10, 20, 4.8f, 6, 5.4f)]
    [InlineData(1, 10, 20, 4.8f, 6, 5.4f)]
    public void The_limits_and_the_intro_follow_from_the_base_size(
        float baseSize, float min, float max, float start, float widest, float end)
    {
        // With a base of 50 the limits are plain multiples: 0.35 gives 17.5 and 1.4 gives 70. A
        // base of 1 gives the same five sizes as a base of 5, and there the floors of 10 and 20
        // replace 1.75 and 7.
        var limits = ZoomLimits.Around(baseSize, keepGap: false);
        var (least, most, animationMax, _) = limits;
        float[] sizes = [least, most, limits.IntroStart, animationMax, limits.IntroEnd];
        Assert.Equal([min, max, start, widest, end], sizes.Select(size => MathF.Round(size, 3)));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(50)]
    public void The_board_stays_in_view_and_clear_of_the_bars_as_the_window_changes_shape(int level)
    {
        using var game = TestGame.Playing(level);
        foreach (var (width, height) in new[] { (540, 960), (1600, 900), (411, 960) })
        {
            Display.Resize(width, height);
            var board = game.Puzzle.cameraController.GetSnakeBounds();
            var bead = new Vector3(0.62f);
            // Dividing by the window size turns pixels into fractions, so one set of bounds serves
            // the three window shapes.
            var low = Camera.Main!.WorldToScreen(board.Min - bead) / Display.Size;
            var high = Camera.Main.WorldToScreen(board.Max + bead) / Display.Size;

            Assert.True(low is { X: > 0, Y: > 0.15f } && high is { X: < 1, Y: < 0.85f }, $"{low} to {high} at {width}");
            // From level 7 on the board must also fill 85% of the width or 60% of the height, so
            // zooming far out does not pass. Level 5 is excused.
            Assert.True(level < 7 || high.X - low.X > 0.85f || high.Y - low.Y > 0.6f, $"Too small at {width} x {height}");
        }
    }

    [Fact]
    public void Culling_the_zoom_limits_and_the_backdrop_follow_a_resize()
    {
        using var game = TestGame.Playing(Boards.Of("E 20,5 W19", "N 1,20 S10"), level: 8);
        game.Puzzle.gridSystem.SetBackgroundMode(BackgroundMode.SpriteBackground);
        var camera = game.Puzzle.cameraController;
        var portraitLimit = camera.GetZoomLimits().Max;
        Display.Resize(2400, 600);

        var backdrop = World.FindNamed("BackgroundSprite")!;
        var covered = backdrop.Transform.LocalScale.X * backdrop.Get<SpriteRenderer>()!.Sprite!.WorldSize.X;
        Assert.True(camera.GetZoomLimits().Max < portraitLimit);
        // The orthographic size is half the visible height, so the visible width is twice the size
        // times the aspect. At 2400 by 600 the aspect is 4, and the backdrop must be wider than
        // eight times the largest size.
        Assert.True(covered > 2 * camera.GetZoomLimits().Max * Display.Aspect);

        var tail = game.MoverOf(0).snakeData.spheres[^1].Transform;
        game.Tap(snake: 0).Until(() => game.Snakes.Count == 1);
        // The snake leaves to the right and may be counted out only once its tail is past the new
        // edge at 2400, but within 100 pixels of it.
        Assert.InRange(Camera.Main!.WorldToScreen(tail.Position).X, 2400, 2500);
    }

    [Fact]
    public void A_board_of_one_cell_ends_its_intro_and_can_be_played()
    {
        using var game = TestGame.Playing(Boards.Of("N 30,30"), level: 9);
        Assert.Empty(game.Tap(snake: 0).Settle().Snakes);
    }

    [Fact]
    public void A_load_stops_the_previous_intro_and_every_hint_move()
    {
        using var game = TestGame.Entering(7).Seconds(0.5);
        var intros = 0;
        CameraController.OnCameraAnimationCompleted.Listen(null, () => intros++);
        // Nine seconds is longer than the rest of the test, so the tween can be inactive only
        // because the load stopped it.
        var hintMove = Camera.Main!.Transform.TweenPosition(Vector3.Zero, 9).WithId("HintManagerCamera_Focus_120");

        game.Puzzle.LoadPreviousLevel();
        Assert.False(hintMove.IsActive);
        game.Seconds(3);
        Assert.Equal((1, game.Puzzle.cameraController.GetUserMaxOrthographicSize()), (intros, Size));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_starts_once_carries_the_board_along_and_glides_to_rest_inside_the_pan_rectangle(bool withFinger)
    {
        using var game = TestGame.Playing(12);
        var starts = 0;
        CameraController.OnCameraDragStarted.Listen(null, () => starts++);
        var before = game.PointOf(snake: 0);

        Drag(middle + new Vector2(100, 0));
        var dragged = game.PointOf(snake: 0).X - before.X;
        Assert.InRange(dragged, 50, 62);
        Assert.Equal(1, starts);
        // Subtracting the dragged part leaves the glide alone, which must carry the board another
        // 60 to 140 pixels.
        Assert.InRange(game.Settle().PointOf(snake: 0).X - before.X - dragged, 60, 140);

        // Pulling the board to the right moves the camera left, so a pull this long ends at the
        // minimum X of the pan rectangle.
        Drag(middle + new Vector2(2000, 0));
        game.Settle();
        Assert.Equal(game.Puzzle.cameraController.GetPanBounds().Min.X, Position.X);

        void Drag(Vector2 to) => _ = withFinger ? game.TouchDrag(middle, to) : game.Drag(middle, to);
    }

    [Fact]
    public void The_wheel_and_a_pinch_zoom_between_the_limits()
    {
        using var game = TestGame.Playing(50);
        var (framed, limits) = (Size, game.Puzzle.cameraController.GetZoomLimits());

        game.Wheel(1);
        Assert.Equal(0.88f, Size / framed, 0.001f);
        game.Pinch(middle, 100, 200);
        // The pinch doubles the gap between the fingers and so halves the size: 0.88 * 100 / 200 =
        // 0.44.
        Assert.Equal(0.44f, Size / framed, 0.001f);
        // Thirty notches would shrink the size to about 2% (0.88 to the power 30), so the lower
        // limit must hold it.
        game.Wheel(30);
        Assert.Equal(limits.Min, Size);
        game.Pinch(middle, 400, 20);
        Assert.Equal(limits.Max, Size);
    }
}
