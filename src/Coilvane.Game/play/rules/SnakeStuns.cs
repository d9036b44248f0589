/*
 * Switches the stun effect on snakes' eyes by finding the snake in the generator, then its living
 * parent, then the SnakeEyeAnimator below that. LevelManager calls Start on a first collision, End
 * when a snake is destroyed and EndAll on resets. The class keeps no state, so which snakes have
 * collided must be remembered by the caller. Missing objects lead to a log entry or to nothing.
 */
using Coilvane.SnakeSystem;

namespace Coilvane.LevelSystem;

/// <summary>Starts and ends the dazed look of the snakes that have collided.</summary>
internal static class SnakeStuns
{
    public static void Start(SnakeGenerator? generator, int snakeId)
    {
        if (generator is null)
        {
            DebugLogger.LogWarning("LevelManager: Cannot trigger stun effect - SnakeGenerator not found");
            return;
        }

        var parent = ParentOf(generator, snakeId);
        if (parent?.GetInChildren<SnakeEyeAnimator>() is { } eyes)
        {
            DebugLogger.LogInfo($"LevelManager: Triggering stun effect for snake {snakeId}");
            eyes.StartStunEffect();
            return;
        }

        // A null parent covers both an unknown id and a snake whose parent is gone, so the first
        // text stands for either.
        var reason = parent is null ? $"Snake {snakeId} not found" : $"SnakeEyeAnimator not found on snake {snakeId}";
        DebugLogger.LogWarning($"LevelManager: Cannot trigger stun effect - {reason}");
    }

    /// <summary>
    /// A missing snake or missing eyes pass without a warning here, unlike in Start, because the
    /// snake is being destroyed and may be gone.
    /// </summary>
    public static void End(SnakeGenerator? generator, int snakeId)
    {
        if (generator is null)
        {
            DebugLogger.LogWarning("LevelManager: Cannot end stun effect - SnakeGenerator not found");
        }
        else if (ParentOf(generator, snakeId)?.GetInChildren<SnakeEyeAnimator>() is { } eyes)
        {
            DebugLogger.LogInfo($"LevelManager: Ending stun effect for destroyed snake {snakeId}");
            eyes.EndStunEffect();
        }
    }

    public static void EndAll(SnakeGenerator? generator)
    {
        if (generator is null)
        {
            DebugLogger.LogWarning("LevelManager: Cannot reset stun effects - SnakeGenerator not found");
            return;
        }

        // Goes through the whole list, stunned or not, since there is no record here of who is
        // stunned. Snakes without a living parent are skipped.
        foreach (var snake in generator.GetGeneratedSnakes())
        {
            if (snake.snakeParent.OrNull()?.GetInChildren<SnakeEyeAnimator>() is { } eyes)
            {
                eyes.EndStunEffect();
                DebugLogger.LogInfo($"LevelManager: Reset stun effect for snake {snake.snakeId} during level reset");
            }
        }
    }

    /// <summary>
    /// Brings back the look alone. The rule that these snakes cost no more lives is restored by
    /// passing their ids to LevelManager.InitializeLevel.
    /// </summary>
    public static void RestoreStunEffectsForCollidedSnakes(SnakeGenerator generator, List<int> collidedSnakeIds)
    {
        if (collidedSnakeIds.Count > 0)
        {
            DebugLogger.LogInfo($"CoilvaneManager: Restoring stun effects for {collidedSnakeIds.Count} collided snakes");
        }

        // One id that cannot be found is logged and does not stop the rest.
        foreach (var snakeId in collidedSnakeIds)
        {
            var parent = ParentOf(generator, snakeId);
            if (parent?.GetInChildren<SnakeEyeAnimator>() is { } eyes)
            {
                eyes.StartStunEffect();
            }
            else
            {
                var missing = parent is null ? "snake" : "SnakeEyeAnimator";
                DebugLogger.LogWarning($"CoilvaneManager: Cannot restore stun effect for snake {snakeId} - {missing} not found");
            }
        }
    }

    /// <summary>
    /// Null for an id the generator does not know and for a parent that is gone, so callers need
    /// one check for both.
    /// </summary>
    private static SceneObject? ParentOf(SnakeGenerator generator, int snakeId) =>
        generator.GetSnake(snakeId)?.snakeParent.OrNull();
}
