/*
 * Decides whether a snake may leave by asking a SafeExitProbe how many cells lie clear ahead of
 * its head, and comparing that with the snake's own ProbeSteps. It only reads the snake and never
 * starts a move. The manager supplies the other snakes, and the grid the cell size and piece
 * radius.
 */
using Coilvane.Movement;

namespace Coilvane.MovementSystem;

/// <summary>Answers whether a snake can leave the board right now without touching another.</summary>
public sealed class SnakeReleaseValidator : Component
{
    public MovementManager? movementManager;
    public GridSystem? gridSystem;
    public bool autoFindReferences = true;
    public bool showDebugInfo = true;
    public float collisionOffsetMultiplier = SafeExitProbe.StandardPullBack;

    public void Initialize(MovementManager movementManager, GridSystem gridSystem) =>
        (this.movementManager, this.gridSystem) = (movementManager, gridSystem);

    /// <summary>
    /// Runs at creation and again on the first frame, so references missing at first get a second
    /// chance; live ones are kept.
    /// </summary>
    public void InitializeReferences()
    {
        if (!autoFindReferences)
        {
            return;
        }

        movementManager = movementManager.OrNull() ?? World.Find<MovementManager>();
        gridSystem = gridSystem.OrNull() ?? World.Find<GridSystem>();
    }

    /// <summary>False also for a snake that is moving or already released.</summary>
    public bool CanSnakeBeReleasedSafely(SnakeMovementController? controller)
    {
        if (!movementManager.IsAlive() || !gridSystem.IsAlive())
        {
            DebugLogger.LogError("SnakeReleaseValidator: Required references not found!");
            return false;
        }

        // A snake without pieces is refused because its HeadPosition would fall back to the world
        // origin.
        if (controller.OrNull() is not { isMoving: false, isMarkedAsDestroyed: false, snakeData.spheres.Count: > 0 } snake)
        {
            return false;
        }

        var steps = CalculateMaxSafeMovementSteps(snake.Heading, snake.ProbeSteps, snake);
        // ProbeSteps covers at least the grid's longer side: with 100 configured steps and a grid
        // 120 wide, 40 clear cells fail against 120.
        var isSafe = steps >= snake.ProbeSteps;
        if (showDebugInfo)
        {
            DebugLogger.LogInfo($"SnakeReleaseValidator: Snake {snake.SnakeId}: "
                + $"Max safe steps = {steps}/{snake.ProbeSteps}, Can be released safely = {isSafe}");
        }

        return isSafe;
    }

    /// <summary>
    /// With no manager to be found, the probe returns requestedSteps untested.
    /// </summary>
    public int CalculateMaxSafeMovementSteps(Cell headDirection, int requestedSteps, SnakeMovementController movingSnake) =>
        ProbeFor(movingSnake).CalculateMaxSafeMovementSteps(
            movingSnake.HeadPosition, headDirection, requestedSteps, gridSystem ?? movingSnake.gridSystem);

    protected override void OnCreated() => InitializeReferences();

    protected override void OnFirstFrame() => InitializeReferences();

    /// <summary>
    /// A hit 2.5 away with radius 0.5 is pulled back by 0.6 to 1.9, which is 1 whole step at cell
    /// size 1.
    /// </summary>
    private SafeExitProbe ProbeFor(SnakeMovementController snake) =>
        new(snake, movementManager ?? World.Find<MovementManager>(), collisionOffsetMultiplier)
        {
            Log = new ProbeLog(nameof(SnakeReleaseValidator), showDebugInfo),
            MayPullBehindHead = true,
        };
}
