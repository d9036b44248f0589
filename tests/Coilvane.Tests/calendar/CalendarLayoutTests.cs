/*
 * Checks the sizes that DynamicCalendarLayout gives the middle panel and the grid cells once the
 * page is resized, after three frames at zero size.
 */
using Coilvane.UI.Calendar;

namespace Coilvane.Tests;

public sealed class CalendarLayoutTests
{
    /// <summary>
    /// The panel takes 80 percent of the page height, but 250 where that would be 200. At 800 high,
    /// five weeks give 6 × 111.67 = 670 and six give 7 × 94.29 = 660, one row more than weeks.
    /// Cells stay within 40 and 200.
    /// </summary>
    [Theory]
    [InlineData(1000, 2000, 5, 1600, 120)]
    [InlineData(200, 250, 5, 250, 40)]
    [InlineData(3000, 1000, 5, 800, 111.67f)]
    [InlineData(3000, 1000, 6, 800, 94.29f)]
    [InlineData(3000, 4000, 6, 3200, 200)]
    public void Cells_are_as_large_as_fit(float width, float height, int weeks, float middleHeight, float cellSide)
    {
        using var run = new TestRun();
        var page = new SceneObject("Page");
        page.Widget.Place(Anchor.Center, Vector2.Zero, Vector2.Zero);
        var middle = new SceneObject("MiddleUI", page);
        var grid = new SceneObject("CalendarContainer", middle).Add<GridLayout>();
        page.Add<DynamicCalendarLayout>().FitWeeks(weeks);

        run.Frames(3);
        page.Widget.Size = new Vector2(width, height);
        run.Frames();

        Assert.Equal(middleHeight, middle.Widget.Height, tolerance: 0.01f);
        Assert.Equal(cellSide, grid.CellSize.X, tolerance: 0.01f);
    }
}
