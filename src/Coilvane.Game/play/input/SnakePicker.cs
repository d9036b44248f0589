/*
 * Turns a pointer ray into the snake piece to click. Pick casts the ray against the snake layer
 * and climbs from the collider to a piece with a SnakeController. If that finds none, ClosestPiece
 * compares the point with the cells of the generated snakes, within a padded area around the
 * board. A null result means that the tap meant no snake, though the point is set either way.
 */
using Coilvane.Play;

namespace Coilvane.Input;

/// <summary>Finds the snake that a tap meant: the one under it, or else the owner of the nearest cell.</summary>
internal readonly struct SnakePicker(InputManager input, CoilvaneManager? game)
{
    /// <param name="point">Where the tap met a collider, or else the board.</param>
    public SceneObject? Pick(Ray ray, out Vector3 point)
    {
        var hit = Physics.Raycast(ray, input.maxRaycastDistance, input.snakeLayerMask);
        // On a miss the point is where the ray crosses height zero. From height 10 with a downward
        // slope of -0.5, the factor is 20, and 10 - 0.5 * 20 = 0.
        point = hit?.Point ?? ray.PointAt(-ray.Origin.Y / ray.Direction.Y);
        return PieceHolding(hit?.Collider.Owner) ?? ClosestPiece(point);
    }

    /// <summary>
    /// Climbs the parents because the collider may sit below the object that carries the
    /// controller. A null node, or a climb past the root, gives null and so leads to ClosestPiece.
    /// </summary>
    private SceneObject? PieceHolding(SceneObject? node)
    {
        for (; node is not null && node.Get<SnakeController>() is null; node = node.Parent)
        {
            if (input.showDebugRays)
            {
                DebugLogger.LogInfo($"InputManager: No SnakeController on {node.Name}, checking its parent");
            }
        }

        return node;
    }

    /// <summary>
    /// Distances go to the world positions of the cells, not to the pieces themselves. Spheres and
    /// positions are paired by index, so both lists must keep the same order.
    /// </summary>
    private SceneObject? ClosestPiece(Vector3 point)
    {
        if (game is not { snakeGenerator: { } generator, gridSystem: { } grid })
        {
            var missing = game switch
            {
                null => "PuzzleManager",
                { snakeGenerator: null } => "SnakeGenerator",
                _ => "GridSystem",
            };
            DebugLogger.LogWarning($"{missing} not found for closest snake detection!");
            return null;
        }

        var snakes = generator.GetGeneratedSnakes();
        if (snakes.Count == 0)
        {
            DebugLogger.LogInfo("No snakes available for closest detection");
            return null;
        }

        var cells = generator.CellBounds(grid);
        // The padding is counted in cells: a cell size of 2 and a padding of 1.5 add 3 to each
        // extent.
        var area = Bounds.FromCenter(cells.Center, cells.Extents + new Vector3(grid.CellSize * input.playableAreaPadding));
        // Height is left out, since the point may lie on a collider above the board.
        if (point.X < area.Min.X || point.X > area.Max.X || point.Z < area.Min.Z || point.Z > area.Max.Z)
        {
            input.Trace($"Closest snake detection: Click at {point:F2} is outside playable area bounds {area}");
            return null;
        }

        // Snakes that have left take part, so that a tap on an emptied cell does not set a neighbour off.
        var (piece, distance) = snakes
            .SelectMany(snake => snake.spheres.Zip(snake.positions.Select(grid.GridToWorldPosition)))
            .Select(pair => (Piece: pair.First.OrNull(), Distance: Vector3.Distance(point, pair.Second)))
            .MinBy(candidate => candidate.Distance);
        // The nearest cell won, but its piece is gone. The search stops here and does not go on to
        // the next nearest.
        if (piece is null)
        {
            input.Trace("Closest snake detection: No snakes available for detection");
            return null;
        }

        input.Trace($"Closest snake detection: Found closest snake '{piece.Name}' at distance {distance:F2}");
        input.Trace($"Closest snake detection: Triggering click on snake '{piece.Name}' from click at {point:F2}");
        return piece;
    }
}
