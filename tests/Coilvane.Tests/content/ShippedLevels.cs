/*
 * Loads the regular and daily levels inside a TestRun that ends with the constructor, and keeps
 * them as ShippedLevel objects for the tests to share. Bodies and Waves are worked out once for
 * each level, while Cells, Width and Height are computed anew on each read.
 */
using Coilvane.LevelSystem;

namespace Coilvane.Tests;

/// <summary>Every level file in the assets, read once through the game's own loaders.</summary>
public sealed class ShippedLevels
{
    public ShippedLevels()
    {
        using var run = new TestRun();
        var regular = new SceneObject("Levels").Add<LevelLoader>();
        var daily = new SceneObject("Challenges").Add<ChallengeLevelLoader>();
        // Ordinal order of names written as year, month and day is also their order in time.
        var dates = ResourceStore.TextNames(daily.challengeLevelsFolder).Order(StringComparer.Ordinal);

        // The spread loads the levels at once, while the run still exists and before its log is
        // searched for warnings.
        Regular = [.. regular.GetAvailableLevels().Select(number => new ShippedLevel($"{number}", regular.LoadLevel(number)!))];
        Daily = [.. dates.Select(date => new ShippedLevel(date, daily.LoadChallengeLevelByDateKey(date)!))];
        Assert.DoesNotContain(run.Lines, line => line.Level == LogLevel.Warning);
    }

    public List<ShippedLevel> Regular { get; }

    public List<ShippedLevel> Daily { get; }

    public IEnumerable<ShippedLevel> All => Regular.Concat(Daily);
}

/// <summary>A level, named by its number or date, and its measurements.</summary>
public sealed class ShippedLevel(string name, LevelData data)
{
    public string Name => name;

    public LevelData Data => data;

    public List<List<Cell>> Bodies { get; } = [.. data.snakes.Select(snake => snake.Cells())];

    public List<List<int>> Waves { get; } = new GridSolver(data).Waves();

    public IEnumerable<Cell> Cells => Bodies.SelectMany(body => body);

    /// <summary>
    /// Both outer columns count: cells from X 3 to 7 are 5 wide.
    /// </summary>
    public int Width => Cells.Max(cell => cell.X) - Cells.Min(cell => cell.X) + 1;

    public int Height => Cells.Max(cell => cell.Y) - Cells.Min(cell => cell.Y) + 1;

    public override string ToString() => $"level {name}";
}
