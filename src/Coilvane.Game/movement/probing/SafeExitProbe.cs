namespace Coilvane.Movement;

/// <summary>
/// How far a snake can go before it touches another that is still on the board. One ray usually settles it; when that
/// finds nothing that counts, the way is sampled against the centres of the pieces. A snake that is away on a bump
/// counts as lying on its cells, so the answer never depends on the moment of a tap.
/// </summary>
/// <param name="pullBack">How far short of a ray's hit the head stops, in piece radii.</param>
internal readonly struct SafeExitProbe(SnakeMovementController snake, MovementManager? registry, float pullBack)
{
    public const float StandardPullBack = 1.2f;

    private const float RayShare = 0.95f;
    private const int MostSamples = 100;

    private static readonly PerRun<List<Obstacle>> scratch = new(() => []);

    public required ProbeLog Log { get; init; }

    /// <summary>The pieces to sample against, in place of the live ones.</summary>
    public IEnumerable<Obstacle>? Snapshot { get; init; }

    /// <summary>Lets a very near hit be pulled back behind the head. Otherwise it stays one radius ahead.</summary>
    public bool MayPullBehindHead { get; init; }

    /// <summary>Whether the collider is on one of the snake's pieces, or at most two levels below one.</summary>
    public static bool IsHitObjectFromSelf(BoxCollider hitCollider, SnakeMovementController owner)
    {
        var node = hitCollider.Owner;
        for (var level = 0; level <= 2 && node is not null; level++, node = node.Parent)
        {
            if (owner.snakeData.spheres.Contains(node))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsHitObjectFromDestroyedSnake(BoxCollider hitCollider) => OwnerOf(hitCollider) is { isMarkedAsDestroyed: true };

    public int CalculateMaxSafeMovementSteps(Vector3 start, Cell headDirection, int requestedSteps, GridSystem grid)
    {
        if (registry is null)
        {
            return requestedSteps;
        }

        var direction = grid.GridToWorldPosition(headDirection);
        var length = grid.CellSize * requestedSteps;
        var radius = grid.sphereRadius;
        if (Log.Summarises)
        {
            Log.Summary(
                $"Checking collision path for snake {snake.SnakeId} from world pos {start:F2} in direction {direction:F2}");
            Log.Summary($"Max distance: {length}, Segment radius: {radius}");
            Log.Summary($"Immediate collision at start position: {WillCollideAtWorldPosition(start, radius)}");
        }

        if (!RaycastForCollision(start, direction, length, radius, out var point))
        {
            Log.Summary($"No collision detected for {requestedSteps} steps");
            return requestedSteps;
        }

        var distance = Vector3.Distance(start, point);
        var steps = (int)(distance / grid.CellSize);
        Log.Summary(steps == 0
            ? $"Collision too close, no safe movement possible, distance: {distance}"
            : $"Collision detected at world pos {point:F2}, distance: {distance}, safe steps: {steps}");
        return steps;
    }

    public bool RaycastForCollision(
        Vector3 startPos, Vector3 direction, float maxDistance, float segmentRadius, out Vector3 collisionPoint)
    {
        var way = new Ray(startPos, direction.Normalized());
        var point = Cast(way, maxDistance * RayShare, segmentRadius) ?? Sample(way, maxDistance, segmentRadius);
        collisionPoint = point.GetValueOrDefault();
        return point.HasValue;
    }

    public bool WillCollideAtWorldPosition(Vector3 worldPosition, float segmentRadius) =>
        Overlaps(Obstacles(), worldPosition, segmentRadius, isPrecise: false);

    /// <summary>Tests the pieces where they are seen, so that two bumps that meet end there.</summary>
    public bool WillCollideAtWorldPositionPrecise(Vector3 worldPosition, float segmentRadius) =>
        Overlaps(Obstacles(asSeen: true), worldPosition, segmentRadius, isPrecise: true);

    /// <summary>Exactly how far the head can go before it overlaps a piece ahead. Infinite when there is none.</summary>
    public float DistanceToOverlap(Vector3 start, Vector3 heading, float segmentRadius)
    {
        var nearest = float.PositiveInfinity;
        var reach = 2 * segmentRadius;
        foreach (var (_, position) in Obstacles())
        {
            var ahead = Vector3.Dot(position - start, heading);
            var aside = Vector3.Cross(position - start, heading).Length();
            if (ahead > 0 && aside < reach)
            {
                nearest = Math.Min(nearest, ahead - MathF.Sqrt(reach * reach - aside * aside));
            }
        }

        return nearest;
    }

    private Vector3? Cast(Ray way, float length, float radius)
    {
        if (way.Direction == Vector3.Zero || Physics.Raycast(way, length) is not { } hit)
        {
            return null;
        }

        if (HarmlessOwnerOf(hit.Collider) is { } owner)
        {
            Log.Ray($"Hit detected but ignoring - belongs to {owner}");
            return null;
        }

        var offset = pullBack * radius;
        var distance = MayPullBehindHead ? hit.Distance - offset : Math.Max(radius, hit.Distance - offset);
        var point = way.PointAt(distance);
        Log.Hit(hit.Point, offset, point, distance, snake.SnakeId);
        return point;
    }

    /// <summary>Whom a hit that does not count belongs to, in words for the log. Null for an obstacle.</summary>
    private string? HarmlessOwnerOf(BoxCollider collider) => collider switch
    {
        _ when IsHitObjectFromSelf(collider, snake) => "own snake body",
        _ when IsHitObjectFromDestroyedSnake(collider) => "destroyed snake that shouldn't block movement",
        _ when OwnerOf(collider) is { IsBumping: true } => "a snake that is away from its cells",
        _ => null,
    };

    private SnakeMovementController? OwnerOf(BoxCollider collider) =>
        registry?.GetAllMovementControllers().Find(other => IsHitObjectFromSelf(collider, other));

    private Vector3? Sample(Ray way, float length, float radius)
    {
        Log.Ray("No raycast hit detected, falling back to sphere collision detection");

        // Only pieces beside the way can be near a sample, and they are a few dozen of a board's thousands.
        var nearby = Obstacles();
        nearby.RemoveAll(obstacle => Vector3.Cross(obstacle.Position - way.Origin, way.Direction).Length() > 3 * radius);

        var samples = Math.Min((int)MathF.Ceiling(length / (radius / 2)), MostSamples);
        for (var i = 1; i <= samples; i++)
        {
            var point = way.PointAt(length * i / samples);
            if (Overlaps(nearby, point, radius, isPrecise: false))
            {
                return point;
            }
        }

        return null;
    }

    private bool Overlaps(List<Obstacle> obstacles, Vector3 point, float radius, bool isPrecise)
    {
        var threshold = 2 * radius;
        foreach (var obstacle in obstacles)
        {
            if (Vector3.DistanceSquared(point, obstacle.Position) < threshold * threshold)
            {
                Log.Overlap(point, obstacle, threshold, isPrecise);
                return true;
            }
        }

        return false;
    }

    /// <summary>The pieces of the other snakes that have not been released. The list is good until the next call.</summary>
    private List<Obstacle> Obstacles(bool asSeen = false)
    {
        var found = scratch.Value;
        found.Clear();
        if (Snapshot is not null)
        {
            found.AddRange(Snapshot);
            return found;
        }

        foreach (var other in registry is null ? [] : registry.Controllers)
        {
            if (other == snake || other.isMarkedAsDestroyed)
            {
                continue;
            }

            var pieces = other.snakeData.spheres;
            for (var i = 0; i < pieces.Count; i++)
            {
                if (!pieces[i].IsDestroyed)
                {
                    found.Add(new Obstacle(other.SnakeId, asSeen ? pieces[i].Transform.Position : other.RestingPositionOf(i)));
                }
            }
        }

        return found;
    }
}
