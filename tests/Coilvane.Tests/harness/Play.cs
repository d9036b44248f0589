using Coilvane.LevelSystem;
using Coilvane.Movement;
using Coilvane.UI;

namespace Coilvane.Tests;

/// <summary>Playing a level as a player does. Snakes are named by their index in the level.</summary>
public static class Play
{
    extension(TestGame)
    {
        /// <summary>A shipped level, ready for the first tap.</summary>
        public static TestGame Playing(int level, TestSetup? setup = null, bool tutorialsDone = true) =>
            TestGame.Entering(level, setup, tutorialsDone).AfterIntro();

        /// <summary>One of the <see cref="Boards"/> in the place of a shipped level, ready for the first tap.</summary>
        public static TestGame Playing(string board, TestSetup? setup = null, int level = 1, bool tutorialsDone = true)
        {
            setup ??= new TestSetup();
            setup.Files.WithLevel(board, level);
            return TestGame.Playing(level, setup, tutorialsDone);
        }

        /// <summary>A level that has only just loaded. Saved hints and attempts of the set-up are kept.</summary>
        public static TestGame Entering(int level, TestSetup? setup = null, bool tutorialsDone = true)
        {
            var hints = 0;
            setup = (setup ?? new TestSetup()).EditSave(save => hints = save.hintAmount).WithSave(level, hints, tutorialsDone);
            return TestGame.In(SceneNames.Game, setup);
        }

        /// <summary>A day's challenge, on its shipped board unless given another, ready for the first tap.</summary>
        public static TestGame PlayingChallenge(DateTime date, string? board = null, TestSetup? setup = null)
        {
            setup ??= new TestSetup();
            if (board is not null)
            {
                setup.Files.SetAsset($"ChallengeLevels/{date:yyyy-MM-dd}.json", board);
            }

            var game = TestGame.Launch(setup).Frames(2);
            var loader = new SceneObject("Challenges").Add<ChallengeLevelLoader>();
            ChallengeGameData.CurrentChallengeLevel = loader.LoadChallengeLevel(date.Year, date.Month, date.Day);
            ChallengeGameData.CurrentChallengeDate = date;
            Scenes.Load(SceneNames.Game);
            return game.Frames(2).AfterIntro();
        }
    }

    extension(TestGame game)
    {
        public CoilvaneManager Puzzle =>
            World.Find<CoilvaneManager>() ?? throw new InvalidOperationException("No level is open.");

        public int Lives => game.Puzzle.levelManager.currentLives;

        public GridSolver Solver => new(game.Puzzle.currentLevel!);

        /// <summary>The snakes that have not been taken off the board yet, those on their way out included.</summary>
        public List<int> Snakes => game.Puzzle.movementManager.GetAllMovementControllers().ConvertAll(mover => mover.SnakeId);

        public SnakeMovementController MoverOf(int snake) =>
            Assert.Single(game.Puzzle.movementManager.GetAllMovementControllers(), mover => mover.SnakeId == snake);

        /// <summary>Where a snake's head is on the screen.</summary>
        public Vector2 PointOf(int snake) =>
            Camera.Main!.WorldToScreen(game.MoverOf(snake).snakeData.spheres[0].Transform.Position);

        public Vector2 PointOf(Cell cell) => Camera.Main!.WorldToScreen(game.Puzzle.gridSystem.GridToWorldPosition(cell));

        /// <summary>Clicks a snake's head.</summary>
        public TestGame Tap(int snake) => game.Click(game.PointOf(snake));

        public TestGame TouchTap(int snake) => game.TouchTap(game.PointOf(snake));

        /// <summary>Plays on until the camera's intro has ended and nothing covers the board.</summary>
        public TestGame AfterIntro() =>
            game.Frames().Until(() => !game.Puzzle.cameraController.IsAnimating && !LoadingScreenManager.Instance.IsShowing());

        /// <summary>Plays on until the snakes and the camera are at rest.</summary>
        public TestGame Settle() => game.Until(() =>
            game.Puzzle is { cameraController: { IsAnimating: false, HasMomentum: false } } puzzle
            && !puzzle.IsAnySnakeMoving()
            && !puzzle.cameraShakeManager.IsShaking());

        /// <summary>Sends off the remaining snakes without waiting in between, and stops as the win wave begins.</summary>
        public TestGame ClearBoard()
        {
            var staying = game.Snakes.FindAll(snake => !game.MoverOf(snake).isMarkedAsDestroyed);
            game.Solver.Solution().FindAll(staying.Contains).ForEach(snake => game.Tap(snake));
            return game.Until(() => game.Snakes.Count == 0);
        }

        /// <summary>Clears the board and plays on until the win has been saved.</summary>
        public TestGame Win()
        {
            var wins = WinsSaved();
            return game.ClearBoard().Until(() => WinsSaved() > wins);

            int WinsSaved() => game.Lines.Count(line => line.Text.Contains(" won! "));
        }

        /// <summary>Taps blocked snakes, and stops in the frame in which the last life is lost.</summary>
        public TestGame Fail()
        {
            var gone = Enumerable.Range(0, game.Puzzle.currentLevel!.snakes.Count).Except(game.Snakes).ToList();
            var doomed = game.Solver.Blocked(gone).Where(snake => !game.Puzzle.levelManager.HasSnakeCausedLifeLoss(snake));
            foreach (var snake in doomed.Take(game.Lives))
            {
                var lives = game.Lives;
                game.Settle().Tap(snake).Until(() => game.Lives < lives);
            }

            Assert.Equal(0, game.Lives);
            return game;
        }

        /// <summary>Quits, starts again, and returns to the same regular level or daily challenge.</summary>
        public TestGame Resume()
        {
            var (isChallenge, date) = (ChallengeGameData.IsChallengeModeActive, ChallengeGameData.CurrentChallengeDate);
            game.Dispose();
            var setup = new TestSetup { Files = game.Files, Now = game.Now };
            return isChallenge
                ? TestGame.PlayingChallenge(date, setup: setup)
                : TestGame.In(SceneNames.Game, setup).AfterIntro();
        }
    }
}
