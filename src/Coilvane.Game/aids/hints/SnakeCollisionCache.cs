using Coilvane.Movement;

namespace Coilvane.HintSystem;

/// <summary>One snake as the hint search saw it. One that is bumping counts where it will come to rest.</summary>
internal sealed record SnakeCollisionCache(
    int snakeId, List<Vector3> spherePositions, Cell headDirection, bool isMoving, bool isDestroyed)
{
    public static SnakeCollisionCache Of(SnakeMovementController snake) => new(
        snake.SnakeId,
        [.. Enumerable.Range(0, snake.snakeData.spheres.Count).Select(snake.RestingPositionOf)],
        snake.Heading,
        snake.isMoving,
        snake.isMarkedAsDestroyed);
}
