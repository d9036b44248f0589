/*
 * Holds the saved progress and the board to rules that no play may break. Check compares the save
 * with the level and won days remembered from the call before, then remembers the new ones, so one
 * instance has to follow a game through its restarts. It looks at the board only in a level that
 * has snakes. CheckAtRest remembers nothing: it lets time pass and compares screen, save and game
 * state with each other.
 */
using Coilvane.LevelSystem;
using Coilvane.Services.SaveSystem;

namespace Coilvane.Tests;

/// <summary>Watches a player across restarts, and holds the game to what must be true at any moment.</summary>
internal sealed class Referee
{
    /// <summary>
    /// Zero until the first check, which therefore accepts any saved level.
    /// </summary>
    private int level;
    private HashSet<string?> daysWon = [];

    /// <summary>Grows by one with every win that is saved.</summary>
    public int Wins => level + daysWon.Count;

    public void Check(TestGame game)
    {
        var saved = game.Saved;
        HashSet<string?> won = [.. saved.challengeLevelProgressList!.Where(day => day!.isCompleted).Select(day => day!.dateKey)];
        // From level 5 the save may stay at 5 or go on to 6; a drop or a skip fails.
        Assert.True(level == 0 || saved.currentLevel - level is 0 or 1, $"Level {level} was followed by {saved.currentLevel}.");
        Assert.True(won.IsSupersetOf(daysWon), "A day's win was lost.");
        Assert.True(saved.hintAmount >= 0, "More hints were spent than there were.");
        (level, daysWon) = (saved.currentLevel, won);

        if (game.IsInLevel && game.Snakes.Count > 0)
        {
            CheckBoard(game);
        }
    }

    /// <summary>Leaves the game alone for a while. What it shows, what it saved and what it is must then agree.</summary>
    public static void CheckAtRest(TestGame game)
    {
        game.Seconds(4);
        Assert.True(GameManager.Instance!.Audio!.musicSource!.IsPlaying, "The music has stopped.");
        if (Scenes.ActiveName == SceneNames.Home)
        {
            Assert.Null(World.FindNamed("AdvertBanner"));
        }

        // In these states the screen, the save and the game need not agree, so the rest is
        // compared only in a settled, unfinished level.
        if (!game.IsInLevel || game.IsAdvertUp || game.IsLoading || game.Puzzle.IsLevelWon || game.Puzzle.IsAnySnakeMoving())
        {
            return;
        }

        var (lives, released) = SavedAttempt(game.Player);
        Assert.Equal((game.Lives, game.Lives), (game.Hearts, lives));
        // Both sides are sorted, so the order in which the snakes left does not matter.
        Assert.Equal(game.Gone.Order(), released.Order());
        Assert.Equal(game.Lives == 0, World.Find<LevelFailPopup>() is not null);
        Assert.True(ChallengeGameData.IsChallengeModeActive || game.Title == $"Level {game.Player.CurrentLevel}", game.Title);
        Assert.True(Presses.ButtonCalled("ReplayButton").Answers, "The replay button is dead.");
        Assert.Equal(game.TutorialHand is not null, game.Puzzle.cameraController.tutorialModeActive);
        // The id is read from the end of the line's name, after "Snake_", and must belong to a
        // snake in play.
        Assert.All(game.BoardLines, line => Assert.Contains(int.Parse(line.Split("Snake_")[1]), game.Snakes));
        // Hint lines do not follow the toggle, so only the other lines are counted against it.
        Assert.Equal(game.LinesToggle.isReferenceLinesEnabled, game.BoardLines.Exists(line => !line.Contains("Hint")));
    }

    private static (int Lives, List<int> Released) SavedAttempt(PlayerDataService player)
    {
        var (year, month, day) = ChallengeGameData.CurrentChallengeDate;
        // Without saved progress a new record takes its place, so the comparison runs against its
        // initial values instead of failing on null.
        var (daily, regular) = (player.GetChallengeLevelProgress(year, month, day) ?? new(), player.GetLevelProgress() ?? new());
        return ChallengeGameData.IsChallengeModeActive
            ? (daily.livesLeft, daily.releasedSnakeIds)
            : (regular.livesLeft, regular.releasedSnakeIds);
    }

    private static void CheckBoard(TestGame game)
    {
        var (solver, gone, rules) = (game.Solver, game.Gone, game.Puzzle.levelManager);

        // Only snakes that left since the load count: one that was still on its way out at a quit is back afterwards.
        var built = game.Puzzle.snakeGenerator.GetGeneratedSnakes().Select(snake => snake.snakeId);
        Assert.All(built.Intersect(gone), snake => Assert.True(solver.IsFree(snake, gone), "A snake left through another."));
        // A snake listed as free has nothing to run into, so it cannot have cost a life.
        Assert.DoesNotContain(solver.Free(), rules.HasSnakeCausedLifeLoss);
        Assert.InRange(game.Lives, 0, rules.maxLives);
        Assert.True(game.Lives > 0 || !game.Puzzle.IsLevelWon, "The level was won without a life.");
        Assert.Equal(
            ChallengeGameData.IsChallengeModeActive,
            game.Puzzle.currentLevel == ChallengeGameData.CurrentChallengeLevel);

        foreach (var mover in game.Puzzle.movementManager.GetAllMovementControllers().Where(mover => !mover.isMoving))
        {
            // The distance goes from pixels to world units to cells, so the limit holds at any
            // window size and zoom. With 50 pixels to a unit and cells of one unit, 10 pixels are
            // 0.2 cells and pass.
            var pixels = Vector2.Distance(game.PointOf(mover.SnakeId), game.PointOf(mover.snakeData.positions[0]));
            var cells = pixels / Camera.Main!.PixelsPerUnit / game.Puzzle.gridSystem.CellSize;
            Assert.True(cells < 0.25, $"Snake {mover.SnakeId} rests {cells} cells from its place.");
        }

        Assert.True(World.FindAll<LevelWinPopup>().Count + World.FindAll<LevelFailPopup>().Count <= 1, "Two results are up.");
    }
}
