/*
 * Checks the rules that each shipped level has to keep: it can be solved, fits the board, has
 * distinct neighbouring colours and grows harder in step with its number. The ShippedLevels
 * fixture loads the levels once for the whole class, and the tests just read them. Most rules rest
 * on the waves, the groups of snakes in the order in which they can leave; the first wave holds
 * those free at the start.
 */
namespace Coilvane.Tests;

public sealed class ShippedLevelTests(ShippedLevels levels) : IClassFixture<ShippedLevels>
{
    /// <summary>
    /// Two snakes count as the same colour when their ids leave the same remainder, such as 2 and
    /// 11.
    /// </summary>
    private const int Colors = 9;

    private static readonly Cell[] Sides = [Cell.North, Cell.East, Cell.South, Cell.West];

    [Fact]
    public void There_are_fifty_levels_and_a_challenge_for_every_day()
    {
        // As many consecutive dates as there are daily levels. Equal names then prove that no day
        // is missing, and the last check requires the row to reach the end of 2028, which takes at
        // least 1218 levels.
        var days = Enumerable.Range(0, levels.Daily.Count).Select(new DateOnly(2025, 9, 1).AddDays).ToList();

        Assert.Equal(Enumerable.Range(1, 50), levels.Regular.Select(level => level.Data.levelNumber));
        Assert.All(levels.Regular, level => Assert.Equal($"{level.Data.levelNumber}", level.Name));
        Assert.Equal(days.Select(day => $"{day:yyyy-MM-dd}"), levels.Daily.Select(level => level.Name));
        Assert.Contains(new DateOnly(2028, 12, 31), days);
    }

    /// <summary>
    /// A snake that can never leave is in no wave, so the sum would fall short of the number of
    /// bodies.
    /// </summary>
    [Fact]
    public void Every_level_can_be_cleared_without_losing_a_life() =>
        Assert.All(levels.All, level => Assert.Equal(level.Bodies.Count, level.Waves.Sum(wave => wave.Count)));

    [Fact]
    public void Every_board_fits_the_grid_and_the_screen_without_overlaps() => Assert.All(levels.All, level =>
    {
        Assert.Distinct(level.Cells);
        Assert.DoesNotContain(level.Cells, cell => cell is not { X: >= 0 and < 64, Y: >= 0 and < 64 });
        // A board 28 wide may be up to 36 high, since 1.3 × 28 = 36.4.
        Assert.InRange(level.Height, 1, 1.3 * level.Width);
    });

    [Fact]
    public void Every_snake_faces_away_from_its_neck_and_never_at_itself() => Assert.All(levels.All, level =>
    {
        foreach (var (snake, body) in level.Data.snakes.Zip(level.Bodies))
        {
            Assert.InRange(body.Count, 2, int.MaxValue);
            // Cell 0 is the head and cell 1 the neck, so their difference is the direction in
            // which the head must point.
            Assert.Equal(body[0] - body[1], DirectionHelper.GetDirectionVector(snake.headDirection));
            Assert.DoesNotContain(body, cell => GridSolver.IsInLane(snake, cell));
        }
    });

    [Fact]
    public void Touching_snakes_differ_in_colour() => Assert.All(levels.All, level =>
    {
        // ToDictionary throws if two snakes share a cell, so this relies on boards without
        // overlaps.
        var owners = level.Bodies.SelectMany((body, id) => body.Select(cell => (cell, id))).ToDictionary();
        // A side without a snake falls back to the cell's own id, which the first condition drops.
        Assert.Empty(
            from entry in owners
            from side in Sides
            let other = owners.GetValueOrDefault(entry.Key + side, entry.Value)
            where other != entry.Value && other % Colors == entry.Value % Colors
            select entry.Key);
    });

    [Fact]
    public void The_order_of_the_snakes_does_not_give_the_solution_away() => Assert.All(levels.All, level =>
    {
        var ids = Enumerable.Range(0, level.Bodies.Count).ToArray();
        var solver = new GridSolver(level.Data);
        // One check passes the lower ids and the other the higher ones, so that neither counting
        // up nor counting down solves the level.
        Assert.Contains(ids, id => !solver.IsFree(id, ids[..id]));
        Assert.Contains(ids, id => !solver.IsFree(id, ids[(id + 1)..]));

        // Of two snakes in different waves, the lower id leaves first about half of the time.
        var waves = level.Waves.SelectMany((wave, number) => wave.Select(id => (Id: id, Wave: number))).ToList();
        // Takes each pair from different waves, a from the earlier. With waves {0, 2} and {1}, the
        // pair 0, 1 counts 1 and the pair 2, 1 counts 0, an average of 0.5. Boards with fewer than
        // ten snakes have too few pairs for the limits.
        var lowerFirst = (from a in waves from b in waves where a.Wave < b.Wave select a.Id < b.Id ? 1 : 0).Average();
        Assert.True(ids.Length < 10 || lowerFirst is > 0.4 and < 0.6, $"The lower id leaves first in {lowerFirst:P0} of pairs.");
    });

    /// <summary>
    /// The bodies are sorted as text, so the same snakes under other ids still count as a
    /// duplicate.
    /// </summary>
    [Fact]
    public void No_two_levels_have_the_same_snakes() =>
        Assert.Distinct(levels.All.Select(level => string.Join('|', level.Bodies.Select(body => string.Concat(body)).Order())));

    [Fact]
    public void The_first_levels_are_small_and_the_tutorial_points_at_a_free_snake()
    {
        var first = levels.Regular[0];

        Assert.InRange(first.Bodies.Count, 3, 5);
        // Snake 0 is the one that has to be free from the start.
        Assert.Contains(0, first.Waves[0]);
        Assert.NotEmpty(new GridSolver(first.Data).Blocked());
        Assert.All(levels.Regular[..5], level => Assert.InRange(level.Width, 1, 12));
    }

    /// <summary>
    /// Index 9 is level 10. The quarter is rounded down, so 30 snakes allow at most 7 free ones.
    /// </summary>
    [Fact]
    public void From_level_ten_on_boards_are_deep_and_few_snakes_start_free() => Assert.All(levels.Regular[9..], level =>
    {
        Assert.InRange(level.Waves.Count, 6, int.MaxValue);
        Assert.InRange(level.Waves[0].Count, 1, level.Bodies.Count / 4);
    });

    [Fact]
    public void Every_five_levels_are_larger_than_the_five_before_up_to_a_grand_finale()
    {
        // Ten sums of occupied cells, one for each five levels. Comparing groups lets a single
        // level be smaller than the one before it.
        var sizes = levels.Regular.Chunk(5).Select(five => five.Sum(level => level.Cells.Count())).ToList();
        var last = levels.Regular[^1];

        Assert.Equal(sizes.Order(), sizes);
        Assert.Equal((28, 36), (last.Width, last.Height));
        Assert.InRange(last.Bodies.Count, 100, int.MaxValue);
        Assert.InRange(last.Waves.Count, 25, int.MaxValue);
    }

    [Fact]
    public void Daily_challenges_are_of_middling_size_and_deep() => Assert.All(levels.Daily, level =>
    {
        Assert.InRange(level.Bodies.Count, 30, 70);
        Assert.InRange(level.Waves.Count, 8, int.MaxValue);
    });
}
