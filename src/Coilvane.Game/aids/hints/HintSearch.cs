/*
 * Picks resting snakes that could leave the board, testing them against a snapshot that is rebuilt
 * once it is empty or too old. The search walks the manager's snakes, looks up their entries in
 * the snapshot and has a probe count how far a snake could travel past the others. Answers are
 * kept by snake id and dropped together with the snapshot, so both describe the same moment.
 * Forget empties both, and PopulateCacheImmediately rebuilds the snapshot whatever its age.
 */
using Coilvane.Movement;

namespace Coilvane.HintSystem;

/// <summary>Looks for free snakes on a snapshot of the board, which presses in quick succession share.</summary>
internal sealed class HintSearch(HintManager hints)
{
    private const float cacheExpiryTime = 0.05f;
    private const int MostCandidates = 3;

    /// <summary>After this many tests, one free snake is enough.</summary>
    private const int EnoughTests = 10;

    private readonly Dictionary<int, SnakeCollisionCache> snakeCollisionCache = [];
    private readonly Dictionary<int, bool> canExitCache = [];
    private double lastCacheUpdate;

    public List<SnakeMovementController> FindSnakesThatCanExitSafely(IReadOnlySet<int> excludedIds)
    {
        var snapshot = GetSnakeCollisionCache();
        hints.Trace($"FindSnakesThatCanExitSafely - checking {snapshot.Count} cached snakes");
        List<SnakeMovementController> found = [];
        var tested = 0;
        foreach (var snake in hints.Snakes.Where(snake => !excludedIds.Contains(snake.SnakeId)))
        {
            // Three finds end the search at once. With one or two it goes on until ten snakes are
            // tested; with none after ten, it goes on to the first find or the end of the list.
            if (found.Count == MostCandidates || (tested >= EnoughTests && found.Count > 0))
            {
                break;
            }

            // A snake can be sent off while the snapshot still shows it at rest.
            if (snake.isMoving || snapshot.GetValueOrDefault(snake.SnakeId) is not { isMoving: false, isDestroyed: false } entry)
            {
                continue;
            }

            // Counted for cached answers too, but not for snakes that were skipped as moving or
            // destroyed.
            tested++;
            if (CanSnakeExitSafelyOptimized(snake, entry))
            {
                found.Add(snake);
            }
        }

        // The finds come in list order, so without this the same snakes would tend to come first
        // in the result.
        Shuffle(found);
        hints.Trace($"FindSnakesThatCanExitSafely returning {found.Count} safe snakes (checked {tested} snakes)");
        return found;
    }

    public void PopulateCacheImmediately()
    {
        if (hints.movementManager is null)
        {
            hints.Warn("Cannot populate cache immediately - MovementManager is null");
            return;
        }

        UpdateSnakeCollisionCache();
        hints.Trace($"Populated cache immediately with {snakeCollisionCache.Count} snakes");
    }

    public void Forget()
    {
        snakeCollisionCache.Clear();
        canExitCache.Clear();
    }

    private static void Shuffle<T>(List<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = Dice.Roll(0, last);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }

    private Dictionary<int, SnakeCollisionCache> GetSnakeCollisionCache()
    {
        if (snakeCollisionCache.Count == 0 || Clock.Time - lastCacheUpdate > cacheExpiryTime)
        {
            UpdateSnakeCollisionCache();
        }

        return snakeCollisionCache;
    }

    // The answers go with the snapshot that gave them: a snake that was blocked then may be free now.
    private void UpdateSnakeCollisionCache()
    {
        Forget();
        hints.Snakes.ForEach(snake => snakeCollisionCache[snake.SnakeId] = SnakeCollisionCache.Of(snake));
        lastCacheUpdate = Clock.Time;
    }

    private bool CanSnakeExitSafelyOptimized(SnakeMovementController snake, SnakeCollisionCache entry)
    {
        if (canExitCache.TryGetValue(entry.snakeId, out var isClear))
        {
            return isClear;
        }

        var steps = CalculateMaxSafeMovementStepsHintOptimized(snake, entry);
        // Free means clear for the whole probe: with 20 probe steps, 20 safe steps pass and 19 do
        // not.
        isClear = steps >= snake.ProbeSteps;
        canExitCache[entry.snakeId] = isClear;
        hints.Trace($"[OPTIMIZED] Snake {entry.snakeId}: Max safe steps = {steps}/{snake.ProbeSteps}, Path clear = {isClear}");
        return isClear;
    }

    private int CalculateMaxSafeMovementStepsHintOptimized(SnakeMovementController snake, SnakeCollisionCache entry)
    {
        // The snake's own pieces are left out, or it would block itself. Snakes in motion stay in
        // as obstacles, while destroyed ones are dropped.
        var probe = new SafeExitProbe(snake, hints.movementManager, hints.collisionOffsetMultiplier)
        {
            Log = new ProbeLog("HintSystem", hints.showDebugInfo, "_OPTIMIZED"),
            Snapshot =
                from other in snakeCollisionCache.Values
                where other.snakeId != entry.snakeId && !other.isDestroyed
                from position in other.spherePositions
                select new Obstacle(other.snakeId, position),
        };

        // The first piece is the head, so the entry must hold at least one position.
        var head = entry.spherePositions[0];
        return probe.CalculateMaxSafeMovementSteps(head, entry.headDirection, snake.ProbeSteps, snake.gridSystem);
    }
}
