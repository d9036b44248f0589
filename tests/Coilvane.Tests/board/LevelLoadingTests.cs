/*
 * Checks how level files become LevelData and how the loaders find, cache and list them.
 * LevelReader has a lenient form for regular levels and a stricter one for challenges, and several
 * tests feed the same text to both to pin down where they differ. Unreadable files must end in
 * null and a logged error, not in an exception, and a final test throws randomly damaged files at
 * both readers and both snake layouts. The files are set in memory through run.Files.
 */
using Coilvane.LevelSystem;
using CsCheck;

namespace Coilvane.Tests;

public sealed class LevelLoadingTests
{
    private const string Head = """ "headDirection": "E", "headPosition": { "x": 4, "y": 5 } """;

    /// <summary>
    /// The head cell comes first and each run continues from the last cell. Small letters count
    /// too, and a snake may return to its own cell. Counts of zero or less add nothing, while an
    /// unknown letter repeats the cell without moving.
    /// </summary>
    [Theory]
    [InlineData("N 4,5 S2 E1", "(4, 5) (4, 4) (4, 3) (5, 3)")]
    [InlineData("W 4,5 n1 w1 s1 e1", "(4, 5) (4, 6) (3, 6) (3, 5) (4, 5)")]
    [InlineData("N 4,5 S0 E-3", "(4, 5)")]
    [InlineData("N 4,5 X1", "(4, 5) (4, 5)")]
    public void A_snake_covers_the_cells_of_its_runs(string snake, string cells)
    {
        using var run = new TestRun();
        Assert.Equal(cells, string.Join(' ', LevelReader.Regular.ParseLevelData(Boards.Of(snake))!.snakes[0].Cells()));
    }

    [Fact]
    public void A_regular_file_may_omit_what_a_challenge_file_must_state()
    {
        using var run = new TestRun();
        const string Bare = """{ "snakes": [null, {}] }""";

        // The null entry is dropped and the empty one gets N and (0, 0) as defaults. The challenge
        // reader rejects the whole file instead, and where only the direction is missing it leaves
        // it null.
        var snake = Assert.Single(LevelReader.Regular.ParseLevelData(Bare)!.snakes);
        Assert.Equal(("N", Cell.Zero), (snake.headDirection, snake.headPosition));
        Assert.True(run.Logged("Parts array is null in snake wrapper"));

        Assert.Null(LevelReader.Challenge.ParseLevelData(Bare));
        run.AssertError("Error parsing JSON: ");
        Assert.Null(LevelReader.Challenge.ParseLevelData("""{ "snakes": [{ "headPosition": {} }] }""")!.snakes[0].headDirection);
    }

    [Fact]
    public void A_run_with_a_bad_count_is_skipped_and_the_rest_is_read()
    {
        using var run = new TestRun();
        var text = Level("""null, { "direction": "W", "count": "3.0" }, { "direction": "S", "count": " +3" }""");

        Assert.Equal([new SnakePart("S", 3)], LevelReader.Regular.ParseLevelData(text)!.snakes[0].parts);
        // This compares the entire log, so it has to come before the challenge reader adds its own
        // error. It also shows that the null run is skipped without a message.
        Assert.Equal([(LogLevel.Warning, "Failed to parse count: 3.0")], run.Lines);
        Assert.Equal([new SnakePart("S", 3)], LevelReader.Challenge.ParseLevelData(text)!.snakes[0].parts);
        run.AssertError("Invalid count value in snake part: '3.0'");
    }

    [Fact]
    public void A_missing_letter_is_no_step()
    {
        using var board = new BareBoard();
        board.Builder.GenerateSnakes(LevelReader.Regular.ParseLevelData(Level("""{ "count": "1" }"""))!);
        Assert.Equal([new Cell(4, 5), new Cell(4, 5)], board.Builder.GetSnake(0)!.positions);
    }

    /// <summary>
    /// The head counts as well, so S9999 makes exactly 10000 cells. The last two rows guard the
    /// sum: two runs of 2000000000 overflow an int to a negative number, and opposite signs would
    /// cancel to zero, so either could slip under the limit.
    /// </summary>
    [Theory]
    [InlineData("S9999", true)]
    [InlineData("S10000", false)]
    [InlineData("S2000000000", false)]
    [InlineData("S2000000000 E2000000000", false)]
    [InlineData("S2000000000 E-2000000000", false)]
    public void A_snake_of_more_than_ten_thousand_cells_makes_its_file_unreadable(string runs, bool isRead)
    {
        using var run = new TestRun();
        run.AllowError("Error parsing JSON: ");
        Assert.Equal(isRead, LevelReader.Regular.ParseLevelData(Boards.Of($"N 0,0 {runs}")) is not null);
        Assert.Equal(isRead, LevelReader.Challenge.ParseLevelData(Boards.Of($"N 0,0 {runs}")) is not null);
        Assert.Equal(!isRead, run.Logged("Error parsing JSON: "));
    }

    /// <summary>
    /// The steps build on each other: a missing file and then one with null both fail, and the good
    /// file is still read afterwards, so failures are not cached. Once reading is made to fail, the
    /// same instance can only come from the cache, until it is cleared.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_is_read_once_but_a_failure_is_not_remembered(bool fromResources)
    {
        using var run = new TestRun();
        var loader = new LevelLoader { levelsFolder = "Mine", loadFromResources = fromResources, loadFromDataFolder = true };

        Assert.Null(loader.LoadLevel(7));
        run.AssertError("Failed to load level 7: JSON content is empty");
        run.Files.SetAsset("Mine/level_7.json", "null");
        Assert.Null(loader.LoadLevel(7));
        run.AssertError("wrapper is null");

        run.Files.SetAsset("Mine/level_7.json", Boards.Lone);
        var level = Assert.IsType<LevelData>(loader.LoadLevel(7));
        run.Files.Fails = (_, _) => true;
        Assert.Same(level, loader.LoadLevel(7));

        loader.ClearCache();
        Assert.Null(loader.LoadLevel(7));
        run.AssertError("Error loading level 7: ");
    }

    [Fact]
    public void The_available_levels_come_in_the_order_of_their_numbers()
    {
        using var run = new TestRun();
        string[] names = ["level_1", "level_10", "level_2", "level_x", "notes"];
        // The files are empty, so the list comes from the names alone. Numbers sort as numbers,
        // with 10 after 2, and names without one are left out.
        Array.ForEach(names, name => run.Files.SetAsset($"Mine/{name}.json", ""));
        Assert.Equal([1, 2, 10], new LevelLoader { levelsFolder = "Mine" }.GetAvailableLevels());
    }

    [Fact]
    public void Challenges_begin_in_September_2025_whatever_files_exist()
    {
        using var run = new TestRun();
        var loader = new ChallengeLevelLoader { challengeLevelsFolder = "Mine" };
        Array.ForEach(["2024-12-01", "2025-08-01", "2025-09-01", "2026-01-01"],
            date => run.Files.SetAsset($"Mine/{date}.json", Boards.Lone));

        (int Year, int Month)[] months = [(2024, 12), (2025, 8), (2025, 9), (2025, 10), (2026, 1)];
        // August 2025 and December 2024 have files but lie before the start, and October 2025 has
        // none, so two months remain.
        Assert.Equal([(2025, 9), (2026, 1)], months.Where(date => loader.HasChallengeLevelForDate(date.Year, date.Month, 1)));
        // Both ways of asking for a day must share one cache entry.
        Assert.Same(loader.LoadChallengeLevel(2025, 9, 1), loader.LoadChallengeLevelByDateKey("2025-09-01"));

        ChallengeGameData.CurrentChallengeLevel = loader.LoadChallengeLevel(2025, 9, 1);
        ChallengeGameData.CurrentChallengeDate = new DateTime(2025, 9, 1);
        Assert.Equal("Sep 1, 2025", ChallengeGameData.GetChallengeDateString());
        ChallengeGameData.ClearChallengeData();
        Assert.Null(ChallengeGameData.GetChallengeDateString());
    }

    [Fact]
    public void No_mutated_file_crashes_either_reader_or_either_layout()
    {
        string[] oddValues =
            ["null", "[]", "{}", "[null]", "true", "1.5", "-1", "2147483647", "-2147483648", "\"\"", "\"X\"", "\"N\"", "\"-7\""];
        // Each sample swaps one to three values for odd ones and mistypes at most one letter, so
        // it can damage the meaning as well as the syntax.
        var swaps = Gen.Select(Gen.Int.NonNegative, Gen.Int[0, oddValues.Length - 1].Select(i => oddValues[i])).Array[1, 3];
        var typos = Gen.Select(Gen.Int.NonNegative, Gen.Char).Array[0, 1];

        Gen.Select(swaps, typos, Gen.Bool).Sample((swapped, mistyped, isSpline) =>
        {
            using var board = new BareBoard();
            // The readers may refuse a damaged file with these errors; what they may not do is
            // throw.
            Array.ForEach(["Error parsing JSON: ", "Invalid count value"], board.AllowError);
            board.Builder.useSplineSnake = isSpline;

            var text = Mutate(Boards.Of("N 4,5 S2 E1 N1", "W 1,1 E1"), swapped, mistyped);
            LevelData?[] levels = [LevelReader.Regular.ParseLevelData(text), LevelReader.Challenge.ParseLevelData(text)];
            foreach (var level in levels.OfType<LevelData>())
            {
                board.Builder.GenerateSnakes(level);
                board.Frames();
                var pieces = board.Builder.GetGeneratedSnakes().SelectMany(snake => snake.spheres);
                // The length is finite only if no coordinate is infinite or NaN.
                Assert.All(pieces, piece => Assert.True(float.IsFinite(piece.Transform.Position.Length())));
            }
        }, iter: 1000, threads: 1);
    }

    private static string Level(string runs) => $$"""{ "snakes": [{ {{Head}}, "parts": [{{runs}}] }] }""";

    /// <summary>
    /// Places are arbitrary non-negative numbers, and the remainder brings a typo's place into the
    /// text. Typos come after the swaps, so they can also hit a swapped value.
    /// </summary>
    private static string Mutate(string json, (int Place, string Value)[] swaps, (int Place, char Letter)[] typos)
    {
        var letters = JsonMutants.Swap(json, swaps).ToCharArray();
        Array.ForEach(typos, typo => letters[typo.Place % letters.Length] = typo.Letter);
        return new string(letters);
    }
}
