/*
 * Builds outlines from a test on each cell of a box. Most shapes go through Quartered, which folds
 * a cell to its distances from the nearest sides, so x and y count inwards from 0 and one rule
 * shapes all four corners alike. Oval and Ring instead measure from the centre with InOval.
 */
namespace Coilvane.Content.Levels;

/// <summary>Geometric outlines of any size.</summary>
internal static class Shapes
{
    public static Outline Box(int width, int height) => new(width, height, _ => true);

    /// <summary>
    /// At width 20 the limit is 5, which trims 5 + 4 + 3 + 2 + 1 = 15 cells from each corner.
    /// </summary>
    public static Outline Octagon(int width, int height) => Quartered(width, height, (x, y) => x + y >= width / 4);

    public static Outline Cross(int width, int height) => Quartered(width, height, (x, y) => x >= width / 4 || y >= height / 4);

    /// <summary>
    /// The band's thickness comes from the width alone, for all sides: width 20 gives 22 / 3 - 1 =
    /// 6 cells.
    /// </summary>
    public static Outline Frame(int width, int height) =>
        Quartered(width, height, (x, y) => Math.Min(x, y) < (width + 2) / 3 - 1);

    /// <summary>
    /// A border 4 cells thick plus a central cross. At width 20, folded x of 8 and 9 qualify, which
    /// makes an upright bar over columns 8 to 11.
    /// </summary>
    public static Outline Window(int width, int height) =>
        Quartered(width, height, (x, y) => Math.Min(x, y) < 4 || x >= width / 2 - 2 || y >= height / 2 - 2);

    /// <summary>
    /// The sides close in by a cell per row after the first sixth of the height, up to a third of
    /// the width. At 24 by 36, row 10 starts at x = 4, and from row 14 the waist is 8 wide.
    /// </summary>
    public static Outline Hourglass(int width, int height) =>
        Quartered(width, height, (x, y) => x >= Math.Min(y - height / 6, width / 3));

    /// <summary>
    /// Multiplied out to stay in whole numbers. At 20 by 20 it comes down to x + y &gt;= 8.
    /// </summary>
    public static Outline Diamond(int width, int height) =>
        Quartered(width, height, (x, y) => (2 * x + 3) * height + (2 * y + 3) * width > width * height);

    /// <summary>A keep with a square tower on each corner.</summary>
    public static Outline Fort(int width, int height) =>
        Quartered(width, height, (x, y) => Math.Min(x, y) >= 3 || Math.Max(x, y) < width / 3);

    /// <summary>Four blocks with lanes that run across the gaps between them.</summary>
    public static Outline Islands(int width, int height) =>
        Quartered(width, height, (x, y) => x < width / 2 - 1 && y < height / 2 - 1);

    public static Outline Oval(int width, int height) => new(width, height, cell => InOval(cell, width, height, 100));

    public static Outline Ring(int width, int height) =>
        new(width, height, cell => InOval(cell, width, height, 100) && !InOval(cell, width, height, 42));

    /// <summary>Repeats one corner four times. The rule is given a cell's distances from the nearest two sides.</summary>
    private static Outline Quartered(int width, int height, Func<int, int, bool> contains) =>
        new(width, height, cell => contains(Math.Min(cell.X, width - 1 - cell.X), Math.Min(cell.Y, height - 1 - cell.Y)));

    /// <summary>
    /// Tests (dx / width)² + (dy / height)² &lt;= (percent / 100)² without division. Doubling the
    /// coordinates keeps the centre whole: at width 4 the columns lie at -3, -1, 1 and 3. The sides
    /// are long because the squares outgrow an int: at 40 by 40, x reaches 156,000.
    /// </summary>
    private static bool InOval(Cell cell, long width, long height, int percent)
    {
        var x = (2 * cell.X + 1 - width) * height * 100;
        var y = (2 * cell.Y + 1 - height) * width * 100;
        var radius = width * height * percent;
        return x * x + y * y <= radius * radius;
    }
}
