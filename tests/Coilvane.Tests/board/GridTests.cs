/*
 * Checks the ground under the snakes: the background modes, the sprite that fills the view, and
 * the grid dots with the wave that removes them after a win. Dots are placed through board.Dots
 * for given cells, and cell coordinates become world positions at 5 units a cell. The wave is
 * followed by moving the clock of the board and reading the scale of the dots.
 */
using static Coilvane.Tests.BareBoard;

namespace Coilvane.Tests;

public sealed class GridTests : IDisposable
{
    private readonly BareBoard board = new();

    public void Dispose() => board.Dispose();

    [Fact]
    public void The_background_modes_come_round_in_turn_and_the_sprite_has_its_own_dots()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        var original = board.Grid.backgroundSpriteRenderer = AddBackdrop();
        board.Dots.gridDotBgTemplate = new Template("Daisy", dot => dot.Tag = "Daisy");
        board.Dots.PlaceDotsForSnakeCells([new(3, 1)]);
        Assert.Equal((Color.Hex(0xDAE8F2), false, null), Look());

        board.Grid.NextBackgroundMode();
        Assert.Equal((Color.Hex(0xA1B1D4), false, null), Look());
        board.Grid.NextBackgroundMode();
        Assert.Equal((Color.Hex(0xA1B1D4), true, "Daisy"), Look());
        board.Grid.NextBackgroundMode();
        Assert.Equal((Color.Hex(0xDAE8F2), false, null), Look());

        // The backdrop only lends its picture; a separate BackgroundSprite shows it, so the
        // original has to be off. The dot for cell (3, 1) is still at 3 * 5 and 1 * 5 after the
        // modes have gone round.
        Assert.False(original.Enabled);
        AssertNear(new Vector3(15, 0, 5), World.FindNamed("GridDot_3_1")!.Transform.Position);

        (Color, bool, string?) Look() =>
            (camera.ClearColor, World.FindNamed("BackgroundSprite") is not null, board.Dots.GetInstantiatedDots().Single().Tag);
    }

    [Fact]
    public void The_sprite_covers_the_widest_view_from_anywhere_in_the_pan_bounds()
    {
        var background = new BoardBackground(new SceneObject("Grid"), height: -0.1f);
        background.Show(BackgroundMode.SpriteBackground, AddBackdrop());
        // The camera can stray 60 by 70, and its widest view adds 20 * 0.5 on both sides in X and
        // 20 in Z, so 80 by 110 must be covered. The middle of the bounds is (20, 25), and the
        // scale is 110 / 10.24 both ways.
        background.Cover(new Vector3(-10, 20, -10), new Vector3(50, 20, 60), maxOrthographicSize: 20, aspect: 0.5f);

        var sprite = World.FindNamed("BackgroundSprite")!.Transform;
        AssertNear(new Vector3(10.7422f, 10.7422f, 1), sprite.LocalScale);
        AssertNear(new Vector3(20, -0.1f, 25), sprite.Position);
    }

    [Fact]
    public void The_wave_spreads_from_the_middle_and_calls_back_when_the_last_dot_is_gone()
    {
        board.Dots.totalAnimationDuration = 1.6f;
        board.Dots.PlaceDotsForSnakeCells([new(0, 0), new(1, 0), new(2, 0), new(3, 0)]);
        var dots = board.Dots.GetInstantiatedDots();
        var isOver = false;

        // The two middle dots form the first ring and the outer two the second. The outer pair
        // reaches size 2 at 1.25 seconds, one second after the middle pair, which by then has
        // vanished.
        board.Dots.PlayWinWaveAnimation(() => isOver = true);
        board.Seconds(0.25);
        Assert.Equal([1, 2, 2, 1], Sizes());
        board.Seconds(1);
        Assert.Equal([2, 0, 0, 2], Sizes());
        board.Until(() => isOver);
        Assert.Equal([0, 0, 0, 0], Sizes());
        Assert.Equal(2.6, Clock.Time, 0.05);

        IEnumerable<float> Sizes() => dots.Select(dot => MathF.Round(dot.Transform.LocalScale.X, 1));
    }

    /// <summary>
    /// The last ring needs its 0.6 seconds, and the gaps between rings share the rest: (2.6 - 0.6)
    /// / 4 = 0.5. A budget that is too short falls back to 0.02, and a single ring has no gap.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0)]
    [InlineData(5, 0.5f, 0.02f)]
    [InlineData(5, 2.6f, 0.5f)]
    public void The_rings_share_the_time_that_is_left(int rings, float budget, float stagger) =>
        Assert.Equal(stagger, WinWave.CalculateDynamicWaveSpeed(rings, budget, dotDuration: 0.6f), 1e-5f);

    [Fact]
    public void Without_dots_the_win_goes_on_at_once()
    {
        var isOver = false;
        // The callback has to run within the call, as there is no dot whose end could trigger it.
        board.Dots.PlayWinWaveAnimation(() => isOver = true);
        Assert.True(isOver);
    }

    [Fact]
    public void Dimensions_count_both_edges_of_the_box()
    {
        // X runs from 2 to 4 and Y from 5 to 8, which makes 3 by 4 cells.
        Assert.Equal((3, 4), board.Dots.GetGridDotDimensions([new(2, 5), new(4, 5), new(3, 8)]));
        Assert.Equal((0, 0), board.Dots.GetGridDotDimensions([]));
    }

    private static SpriteRenderer AddBackdrop() =>
        new SceneObject("Backdrop").Add(new SpriteRenderer { Sprite = new Sprite("wide", """<svg viewBox="0 0 1024 512"/>""") });
}
