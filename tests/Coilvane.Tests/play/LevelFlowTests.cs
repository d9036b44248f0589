/*
 * Follows a level from load to win, failure, replay or return, and checks what is saved, announced
 * and logged on the way. Tests play through TestGame, often on a small board from Boards, and read
 * the save, the events and the snakes left. Those about returning call Resume on the first game
 * and go on with the second one it gives. Start lets one test body cover both a numbered level and
 * the daily challenge of a fixed day.
 */
using Coilvane.CameraSystem;
using Coilvane.UI;

namespace Coilvane.Tests;

public sealed class LevelFlowTests
{
    private static readonly DateTime day = new(2026, 3, 1);

    [Fact]
    public void The_meadow_lies_under_a_daily_board_from_its_first_frame()
    {
        using var game = TestGame.PlayingChallenge(day);

        Scenes.Load(SceneNames.Game);
        var list = game.Frames().Runtime.DrawList;

        // Batches are drawn in order, so the first one lies beneath the others.
        Assert.Equal("Sprites/backdrop_board", list.Batches[0].Sprite?.Name);
        // The orthographic size is half the visible height, so a larger half extent means that the
        // backdrop reaches past the top and bottom of the view.
        Assert.True(list.Instances[0].Shape.Extents.Z > Camera.Main!.OrthographicSize);
    }

    [Theory]
    [InlineData(50, 50)]
    [InlineData(51, 1)]
    [InlineData(100, 50)]
    [InlineData(127, 27)]
    public void The_level_files_repeat_while_the_players_number_goes_on(int level, int file)
    {
        var setup = new TestSetup();
        // Only the expected file gets the board with one snake, so total_snakes=1 shows that this
        // file was loaded. The number wraps after 50: level 127 gives (127 - 1) % 50 + 1 = 27.
        setup.Files.WithLevel(Boards.Lone, file);
        using var game = TestGame.Playing(level, setup).Win();

        Assert.Equal($"level_start level_number={file} total_snakes=1", game.Events("level_start")[0]);
        // The start event carries the number of the file, while the win event and the save carry
        // the player's own number.
        Assert.Equal([$"level_win level_number={level} total_snakes=1"], game.Events("level_win"));
        Assert.Equal(level + 1, game.Saved.currentLevel);
        Assert.False(game.Player.HasLevelProgress(file));
    }

    [Fact]
    public void Stepping_forwards_is_saved_and_stepping_back_is_not()
    {
        using var game = TestGame.Playing(1);
        List<int> announced = [];
        CoilvaneManager.OnLevelLoaded.Listen(null, announced.Add);
        game.Puzzle.LoadNextLevel();
        game.Puzzle.LoadPreviousLevel();
        game.Puzzle.LoadPreviousLevel();

        // Listening began after level 1 had loaded, so the list starts with 2. The second step
        // back finds no level below 1 and loads 1 again.
        Assert.Equal([2, 1, 1], announced);
        Assert.Equal(2, game.Saved.currentLevel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_attempt_left_without_lives_starts_afresh(bool isChallenge)
    {
        using var game = Start(Boards.OneBlocksThree, isChallenge).Fail();
        using var resumed = game.Resume().Settle();

        Assert.Equal(3, resumed.Lives);
        // A snake costs a life only on its first collision, so losing one here shows that the
        // collisions were forgotten along with the lost lives.
        Assert.Equal(2, resumed.Tap(snake: 1).Settle().Lives);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_that_was_left_during_its_wave_completes_on_return(bool isChallenge)
    {
        using var game = Start(Boards.TwoFree, isChallenge).ClearBoard();
        // The board is empty, but the win is not yet recorded. The game is left in exactly this
        // gap.
        Assert.False(IsWon(game));

        using var resumed = game.Resume();
        resumed.Until(() => IsWon(resumed));
        Assert.Single(resumed.Events("level_win"));
        // Only a challenge pays out hints, so the numbered level must leave the amount at zero.
        Assert.Equal(isChallenge, resumed.Saved.hintAmount > 0);

        bool IsWon(TestGame run) => isChallenge ? run.Player.IsChallengeLevelCompleted(2026, 3, 1) : run.Saved.currentLevel == 2;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"snakes\": [")]
    public void A_level_that_cannot_be_read_is_reported_and_uncovers_the_screen(string? text)
    {
        var setup = new TestSetup();
        setup.Files.SetAsset("Levels/level_3.json", text);
        using var game = TestGame.In(SceneNames.Home, setup.WithSave(level: 3)).Seconds(1).Press("Level 3");
        Assert.True(LoadingScreenManager.Instance.IsShowing());

        game.Seconds(3).Press("BackButton");
        // The parse error is allowed and not demanded, because null text leaves nothing to parse.
        // The failed load must be reported in both cases.
        game.AllowError("Error parsing JSON");
        game.AssertError("Failed to load level 3");
    }

    [Fact]
    public void A_load_that_fails_in_the_middle_of_a_move_leaves_no_mover_behind()
    {
        // There is no Settle after the tap, so snake 0 is still moving when the load fails.
        using var game = TestGame.Playing(Boards.TwoFree).Tap(snake: 0);
        game.Puzzle.LoadLevel(999);

        Assert.Empty(game.Frames().Snakes);
        game.AssertError("999");
    }

    [Fact]
    public void A_release_is_saved_under_the_snakes_own_id_even_when_two_heads_share_a_cell()
    {
        using var game = TestGame.Playing(Boards.Of("N 5,5 S2", "N 5,5 E2", "N 9,5 S2"));
        game.Puzzle.movementManager.DestroySnakeImmediate(game.MoverOf(1));
        // Snakes 0 and 1 have their heads on the same cell, so a lookup by cell could save 0 here.
        Assert.Equal([1], game.Saved.currentLevelProgress!.releasedSnakeIds!);
    }

    [Fact]
    public void Resets_in_quick_succession_load_once_and_leave_nothing_behind()
    {
        using var game = TestGame.Playing(Boards.OneBlocksThree, level: 8);
        // One replay comes before the census, so that things made by a first replay are already
        // counted in it.
        Replay();
        var census = Census.Take();
        var intros = 0;
        CameraController.OnCameraAnimationCompleted.Listen(null, Count);

        // Leaves a life lost and snake 0 five frames into its move, so the resets have something
        // to clear up.
        game.Tap(snake: 1).Until(() => game.Lives == 2).Tap(snake: 0).Frames(5);
        // Replay resets again at once. The two resets must give one load: one intro, and a third
        // level_start after those of the first load and the first replay.
        game.Puzzle.ResetAndReloadCurrentLevel();
        Replay();

        // The listener was added after the first census, so it goes before the second. Count is a
        // named function because Remove needs a delegate equal to the one that was added.
        CameraController.OnCameraAnimationCompleted.Remove(Count);
        Assert.Equal((3, 4, 1), (game.Lives, game.Snakes.Count, intros));
        Assert.Equal(3, game.Events("level_start").Count);
        // Tweens and routines are copied from the first census, which leaves them out of the
        // comparison.
        Assert.Equal(census, Census.Take() with { Tweens = census.Tweens, Routines = census.Routines });

        void Count() => intros++;

        void Replay()
        {
            game.Player.ClearLevelProgress();
            game.Puzzle.ResetAndReloadCurrentLevel();
            game.AfterIntro();
        }
    }

    [Fact]
    public void A_level_given_as_text_is_playable_at_once_and_saves_no_attempt()
    {
        using var game = TestGame.Playing(9);
        game.Puzzle.LoadLevelFromJson(Boards.TwoFree);
        game.Frames().Tap(snake: 0).Settle();

        Assert.Equal([1], game.Snakes);
        Assert.True(game.Puzzle.ValidateCurrentLevel());
        Assert.False(game.Player.HasLevelProgress(9) || game.Player.HasLevelProgress(1));
    }

    [Fact]
    public void Without_a_camera_controller_the_board_is_still_framed_and_playable()
    {
        using var game = TestGame.Playing(Boards.Of("N 40,40 S2", "N 44,40 S2"));
        game.Puzzle.cameraController.Destroy();
        // The board lies around cell 40,40, so from the origin it comes into view only if the load
        // frames it anew.
        Camera.Main!.Transform.Position = Vector3.Zero;
        game.Puzzle.LoadCurrentLevel();

        Assert.True(new Rect(Vector2.Zero, Display.Size).Contains(game.PointOf(snake: 0)));
        Assert.Equal([1], game.Tap(snake: 0).Settle().Snakes);
    }

    private static TestGame Start(string board, bool isChallenge) =>
        isChallenge ? TestGame.PlayingChallenge(day, board) : TestGame.Playing(board);
}
