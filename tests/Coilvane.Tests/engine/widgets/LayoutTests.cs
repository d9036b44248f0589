/*
 * Checks how canvases, anchored widgets, columns and grids turn settings into screen rectangles.
 * Each test starts its own TestRun before it builds anything, on a screen of 540 by 960 unless it
 * resizes it. Y grows upwards, so a top inset lowers the maximum. Columns and grids are read after
 * a frame, which lets them place their children.
 */
using static Coilvane.Tests.Mockups;

namespace Coilvane.Tests;

public class LayoutTests
{
    [Theory]
    [InlineData(500, 1000, 1, 0.5)]
    [InlineData(4000, 1000, 1, 0.5)]
    [InlineData(4000, 1000, 0, 4)]
    [InlineData(4000, 2000, 0.5, 2)]
    [InlineData(200, 2000, 1, 0.25)]
    public void A_canvas_scales_with_the_screen_but_keeps_its_least_width(int width, int height, float match, float scale)
    {
        using var run = new TestRun();
        Display.Resize(width, height);
        var canvas = NewCanvas();
        (canvas.ReferenceSize, canvas.HeightMatch, canvas.LeastWidth) = (new Vector2(1000, 2000), match, 800);

        // A match of 0 follows the width and 1 the height. Halfway, 4 and 1 give their geometric
        // mean, 2, not 2.5. At 200 by 2000 the height asks for 1, but that leaves 200 units of
        // width, so 200 / 800 wins.
        Assert.Equal(scale, canvas.Scale, 1e-4f);
        AssertNear(0, 0, canvas.ScreenBounds.Min);
        AssertNear(width, height, canvas.ScreenBounds.Max);
    }

    [Fact]
    public void A_filling_widget_keeps_its_insets_whatever_its_pivot_and_tells_of_each_new_size()
    {
        using var run = new TestRun();
        var widget = NewCanvas().Box();
        widget.Pivot = Anchor.TopLeft;
        widget.Fill(new Insets(Left: 10, Top: 20, Right: 30, Bottom: 40));
        List<Vector2> heard = [];
        widget.Resized.Listen(null, () => heard.Add(widget.Size));

        run.Frames(3);
        Display.Resize(1000, 500);
        run.Frames(3);

        // 540 - 40 by 960 - 60, then 1000 - 40 by 500 - 60. Three frames at each size must report
        // it just once.
        Assert.Equal([new(500, 900), new(960, 440)], heard);
        Assert.Equal(new Rect(new(10, 40), new(970, 480)), widget.ScreenBounds);
    }

    [Fact]
    public void Scale_and_turn_carry_children_along_and_screen_points_convert_both_ways()
    {
        using var run = new TestRun();
        var parent = NewCanvas().Box(x: 50);
        (parent.Transform.LocalScale, parent.Transform.LocalRotation) = (new Vector3(2), Rotations.Euler(0, 0, 90));
        var child = parent.Box(x: 10);

        // The child's offset of 10 is doubled and turned upwards, from the parent at (320, 480) to
        // 20 above it.
        AssertNear(320, 500, child.ScreenPosition);
        AssertNear(3, 4, child.ToLocal(child.ToScreen(new Vector2(3, 4))));
    }

    [Fact]
    public void A_column_shares_out_its_spare_height_and_passes_over_hidden_children()
    {
        using var run = new TestRun();
        var column = NewCanvas().With(new ColumnLayout { Spacing = 10, Padding = Insets.All(20), StretchesChildren = true });
        var head = column.Box(height: 100);
        column.Box().Owner.SetActive(false);
        var body = column.Box().With(new LayoutShare { Weight = 3 }).Owner.Widget;
        var foot = column.Box().With(new LayoutShare { Least = 200, Weight = 1 }).Owner.Widget;

        run.Frames();

        // Padding leaves 920 of height. The head takes 100, two gaps 20 and the foot's least 200,
        // and the last 600 is split 3 to 1: the body gets 450 and the foot 200 + 150. The hidden
        // child gets neither height nor a gap.
        Assert.Equal(new Rect(new(20, 840), new(520, 940)), head.ScreenBounds);
        Assert.Equal(new Rect(new(20, 380), new(520, 830)), body.ScreenBounds);
        Assert.Equal(new Rect(new(20, 20), new(520, 370)), foot.ScreenBounds);
    }

    [Fact]
    public void A_grid_fills_row_by_row_from_the_top_and_is_centred_as_a_whole()
    {
        using var run = new TestRun();
        var grid = NewCanvas().With(new GridLayout { Columns = 3, CellSize = new Vector2(40), Spacing = new Vector2(10, 20) });
        Widget[] cells = [grid.Box(), grid.Box(), grid.Box(), grid.Box()];

        run.Frames();

        // The block is 140 by 100, centred on the canvas. The lone fourth cell keeps to the first
        // column and is not centred in its row.
        Assert.Equal([new(-50, 30), new(0, 30), new(50, 30), new(-50, -30)], cells.Select(cell => cell.ScreenPosition - Middle));
    }
}
