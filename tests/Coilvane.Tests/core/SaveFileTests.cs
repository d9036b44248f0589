/*
 * Follows the save file from the first start through restarts, gaps, damage and failing disk
 * steps. The runs use a file system in memory, where a test can plant a text under the save's
 * name, make a chosen step fail or count writes. Making a PlayerDataService acts as the start of
 * the game: it loads the save, fills its gaps or begins a new one. Fill writes one known state for
 * the restart and mutation tests, so its numbers and their assertions must change together.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Coilvane.Services.SaveSystem;
using CsCheck;

namespace Coilvane.Tests;

public sealed class SaveFileTests
{
    /// <summary>
    /// Hides System.IO.File within this class.
    /// </summary>
    private const string File = SaveManager.FileName;

    [Fact]
    public void A_first_start_writes_a_new_save_once_and_a_second_start_writes_nothing()
    {
        using var run = new TestRun();
        var userId = new PlayerDataService().UserId;
        Assert.Single(run.Lines, line => line.Text.Contains("File written successfully"));

        // With two dollar signs, single braces are plain JSON and only the doubled ones insert a
        // value.
        var expected = $$"""
            {"currentLevel":1,"userId":"{{userId}}","hintAmount":0,
            "isMusicEnabled":true,"isSoundEnabled":true,"isHapticsEnabled":true,
            "currentLevelProgress":{"levelNumber":0,"livesLeft":3,"releasedSnakeIds":[],"collidedSnakeIds":[]},
            "tutorialProgress":{"snakeTapTutorialCompleted":false,"zoomTutorialCompleted":false,
            "pathShowTutorialCompleted":false,"dragTutorialCompleted":false},
            "challengeLevelProgressList":[]}
            """;
        // Serializing the parsed file strips its whitespace but keeps the order of its properties,
        // so that order is checked as well. The line breaks of the expected text are removed to
        // match.
        Assert.Equal(expected.ReplaceLineEndings(""), JsonSerializer.Serialize(JsonElement.Parse(run.Files[File]!)));

        var writes = run.Files.WriteCount;
        // The new save does contain an attempt, but one for level 0, which counts as none.
        Assert.Null(new PlayerDataService().GetLevelProgress());
        Assert.Equal(writes, run.Files.WriteCount);
    }

    [Fact]
    public void Everything_survives_a_restart_except_the_snakes_of_a_completed_day()
    {
        using var run = new TestRun();
        Fill(new PlayerDataService());

        var player = new PlayerDataService();
        Assert.Equal((7, 2), (player.CurrentLevel, player.GetHintCount()));
        Assert.Equal((false, true), (player.IsSoundEnabled, player.IsHapticsEnabled));
        Assert.Equal((true, false), (player.ShouldShowDragTutorial(), player.ShouldShowZoomTutorial()));
        Assert.Equivalent(new { levelNumber = 7, livesLeft = 2, releasedSnakeIds = new[] { 4, 1 } }, player.GetLevelProgress());
        // Three of the four snakes were released: 3/4.
        Assert.Equal(0.75f, player.GetChallengeLevelProgressPercentage(2025, 9, 15));

        var completed = player.GetChallengeLevelProgress(2025, 9, 16)!;
        // Progress is 1 although the released snakes are gone, so it comes from the completion and
        // not from the lists.
        Assert.Equal((1, 5, 1f), (completed.livesLeft, completed.totalSnakeCount, completed.GetProgress()));
        Assert.Empty(completed.releasedSnakeIds.Concat(completed.collidedSnakeIds));
        // The day before is unfinished and does not count, and the same month of another year has
        // a count of its own.
        Assert.Equal((1, 0), (player.GetCompletedDaysCountForMonth(2025, 9), player.GetCompletedDaysCountForMonth(2026, 9)));
    }

    [Fact]
    public void A_save_with_gaps_is_made_whole_and_written_back()
    {
        using var run = new TestRun();
        // Planted gaps: an empty user id, an unknown property, a null list, no tutorial progress,
        // and among the days a null, one without a key and two with the same key.
        run.Files[File] = """
            { "currentLevel": 4, "userId": "", "stray": 1, "currentLevelProgress": { "levelNumber": 4, "releasedSnakeIds": null },
              "challengeLevelProgressList": [ null, { "livesLeft": 1 },
                { "dateKey": "2025-10-01", "livesLeft": 1 }, { "dateKey": "2025-10-01", "livesLeft": 2 } ] }
            """;
        Assert.Empty(new PlayerDataService().GetLevelProgress()!.releasedSnakeIds);

        var saved = SaveManager.Load()!;
        Assert.Equal((4, Device.UniqueId), (saved.currentLevel, saved.userId));
        Assert.NotNull(saved.tutorialProgress);
        // One of four entries remains: the null and the keyless one are dropped, and of the two
        // for the same day the later wins.
        Assert.Equal(2, Assert.Single(saved.challengeLevelProgressList!)!.livesLeft);
        Assert.DoesNotContain("stray", run.Files[File]);
    }

    [Theory]
    [InlineData("Write")]
    [InlineData("Move")]
    public void A_save_that_fails_leaves_the_old_file_whole_and_the_next_one_catches_up(string failingStep)
    {
        using var run = new TestRun();
        var player = new PlayerDataService();
        var before = run.Files[File];

        // Writing and moving are separate steps of a save, and a failure of either must leave the
        // old text in place.
        run.Files.Fails = (step, _) => step == failingStep;
        player.SetLevel(9);
        run.AssertError("Failed to save player data");
        run.AssertError("Stack trace");
        Assert.Equal(before, run.Files[File]);

        run.Files.Fails = (_, _) => false;
        // Each save writes the whole state held in memory, so adding a hint also brings level 9 to
        // the file.
        player.AddHints(1);
        Assert.Equal(9, SaveManager.Load()!.currentLevel);
    }

    [Fact]
    public void Unreadable_saves_are_moved_aside_one_after_another_and_the_user_id_stays()
    {
        // Cut short, empty, valid JSON without an object, and a property of the wrong type.
        string[] wrecks = ["{ \"currentLevel\": 4", "", "null", "{ \"currentLevel\": \"four\" }"];
        // Shared by the four runs, so that the files kept aside pile up and could overwrite one
        // another.
        var files = new MemoryFileSystem();
        var userIds = new HashSet<string>();
        foreach (var (seed, wreck) in wrecks.Index())
        {
            using var run = new TestRun(files);
            run.AllowError("Failed to load player data");
            // A different seed each round: a user id drawn by chance would change, and the set
            // would end up with more than one.
            Dice.Seed(seed);
            files[File] = wreck;
            userIds.Add(new PlayerDataService().UserId);
            Assert.Equal(1, SaveManager.Load()!.currentLevel);
        }

        var keptAside = files.FileNames(MemoryFileSystem.DataFolder).Where(name => name.StartsWith($"{File}.unreadable"));
        // Sorted on both sides because only the contents matter: each wreck is kept word for word,
        // none in place of another.
        Assert.Equal(wrecks.Order(), keptAside.Select(name => files[name]).Order());
        Assert.Single(userIds);
    }

    [Fact]
    public void An_unreadable_save_that_will_not_move_is_never_written_over()
    {
        using var run = new TestRun();
        run.Files[File] = "{ wreck";
        // Only a move whose path ends in the name of the save fails; the write step itself still
        // works.
        run.Files.Fails = (step, path) => step == "Move" && path.EndsWith(File);

        var player = new PlayerDataService();
        player.SetLevel(2);

        run.AssertError("Failed to load player data");
        run.AssertError("Failed to move the unreadable save aside");
        // The game goes on with level 2 in memory, while the wreck stays where it was.
        Assert.Equal((2, "{ wreck"), (player.CurrentLevel, run.Files[File]));
    }

    [Fact]
    public void A_level_can_be_won_in_a_data_folder_that_cannot_be_written()
    {
        var setup = new TestSetup();
        // WithLevel runs before Fails is set, so the level is in place by the time that everything
        // but reading fails.
        setup.Files.WithLevel(Boards.Lone).Fails = (step, _) => step != "Read";
        using var game = TestGame.In(SceneNames.Game, setup).AfterIntro().Win();

        Assert.Equal(2, game.Player.CurrentLevel);
        Array.ForEach(["Failed to save player data", "Stack trace", "[Device]", "[EventJournal]"], game.AssertError);
    }

    [Fact]
    public void A_mutated_save_is_loaded_or_kept_aside_and_what_is_saved_next_reads_back()
    {
        string text;
        using (var run = new TestRun())
        {
            Fill(new PlayerDataService());
            text = run.Files[File]!;
        }

        // Finds the replaceable pieces: innermost arrays, innermost objects and simple values. The
        // last kind relies on the blank that the file has after a colon; in "currentLevel": 7 it
        // matches the 7.
        var values = Regex.Matches(text, """\[[^\[\]]*\]|\{[^{}]*\}|(?<=: )[^\[{,\n]+""");
        var junk = Gen.OneOf("null", "[]", "{}", "[null]", "\"\"", "true", "-1", "1.5", "99999999999", "\"\\ud800\"");
        var swapped = Gen.Select(Gen.Int[0, values.Count - 1], junk, (index, value) =>
            text.Remove(values[index].Index, values[index].Length).Insert(values[index].Index, value));
        // Both ends are included, so the text may be empty or whole.
        var truncated = Gen.Int[0, text.Length].Select(length => text[..length]);

        // About four swapped texts come for each truncated one, 500 in all.
        Gen.Frequency<string>((4, swapped), (1, truncated)).Sample(mutant =>
        {
            using var run = new TestRun();
            run.AllowError("Failed to load player data");
            run.Files[File] = mutant;
            // Asked before Fill, whose saves replace the text in question.
            var isReadable = SaveManager.Load() is not null;

            Fill(new PlayerDataService());
            // Only the level is compared, because Fill sets it outright, whereas hints are added
            // to whatever the mutant held.
            Assert.Equal(7, SaveManager.Load()!.currentLevel);
            // A file that does not exist reads as null, so a readable mutant must leave nothing
            // aside and an unreadable one its exact text.
            Assert.Equal(isReadable ? null : mutant, run.Files[$"{File}.unreadable"]);
        }, iter: 500);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "currentLevel": -3, "hintAmount": -1 }""")]
    [InlineData("""{ "currentLevel": 2147483647 }""")]
    [InlineData("""{ "currentLevel": 2, "currentLevelProgress": { "levelNumber": 2, "livesLeft": -4 } }""")]
    [InlineData("""{ "currentLevel": 2, "currentLevelProgress": { "levelNumber": 2, "releasedSnakeIds": [-1, 0, 0, 900] } }""")]
    public void A_readable_save_full_of_nonsense_still_leads_to_a_level(string save)
    {
        using var game = TestGame.In(SceneNames.Home, new TestSetup { Files = { [File] = save } }).Seconds(1);
        game.Click(Display.Size * new Vector2(0.5f, 0.25f)).Until(() => Scenes.ActiveName == SceneNames.Game).AfterIntro();
        Assert.NotEmpty(game.Snakes);
        // Holds for the save with -1 hints too: a negative amount counts as 0.
        Assert.Equal(0, game.Player.GetHintCount());
    }

    private static void Fill(PlayerDataService player)
    {
        player.SetLevel(7);
        player.AddHints(2);
        player.SetSoundEnabled(false);
        player.SetZoomTutorialCompleted();
        player.SaveLevelProgress(7, livesLeft: 2, [4, 1], [3]);
        player.SaveChallengeLevelProgress(2025, 9, 15, livesLeft: 3, [0, 1, 2], null, totalSnakeCount: 4);
        player.SaveChallengeLevelProgress(2025, 9, 16, livesLeft: 1, [0], [1, 2], totalSnakeCount: 5);
        // Comes after the progress of that day, so there are snake lists for the completion to
        // empty.
        player.SetChallengeLevelCompleted(2025, 9, 16, completed: true, totalSnakeCount: 5);
    }
}
