using Coilvane.TutorialSystem;
using Coilvane.UI;

namespace Coilvane.Tests;

/// <summary>What a player can see and reach, in whatever state the game is.</summary>
internal static class Sight
{
    extension(TestGame game)
    {
        public bool IsInLevel => World.Find<CoilvaneManager>() is { currentLevel: not null };

        public bool IsLoading => LoadingScreenManager.Instance.IsShowing();

        /// <summary>The name of the tutorial's hand, if one is on show.</summary>
        public string? TutorialHand => World.Find<TutorialManager>()?.currentTutorialHand?.Name;

        /// <summary>The snakes that have left the board or are on their way out.</summary>
        public HashSet<int> Gone =>
        [
            .. Enumerable.Range(0, game.Puzzle.currentLevel!.snakes.Count).Except(
                from mover in game.Puzzle.movementManager.GetAllMovementControllers()
                where !mover.isMarkedAsDestroyed
                select mover.SnakeId),
        ];

        /// <summary>Where a snake's cells are on the screen with nothing in front of them.</summary>
        public IEnumerable<Vector2> PointsInReach(int snake) => game.Puzzle.currentLevel!.snakes[snake].Cells()
            .Select(cell => game.PointOf(cell))
            .Where(point => new Rect(Vector2.Zero, Display.Size).Contains(point) && Pointers.ObjectAt(point) is null);

        public bool IsUncovered(Button button) =>
            Pointers.ObjectAt(button.Widget.ScreenBounds.Center)?.GetInParents<IClickable>() == button;
    }
}
