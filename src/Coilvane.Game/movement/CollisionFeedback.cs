/*
 * Plays the effects of a collision in two stages that CollisionMove calls. The shake comes first,
 * at contact. CollisionMove then raises OnMovementComplete, through which MovementManager may
 * report the collision to the LevelManager, and only afterwards asks for the sound, the stun and
 * perhaps a broken heart. The heart depends on that order, since it asks the LevelManager whether
 * this snake has already cost a life.
 */
using Coilvane.LevelSystem;
using Coilvane.SnakeSystem;

namespace Coilvane.Movement;

/// <summary>What the player sees and hears when a snake bumps into another.</summary>
internal static class CollisionFeedback
{
    public static void TriggerCollisionShake(SnakeMovementController snake)
    {
        if (snake.PuzzleManager is { } puzzle)
        {
            puzzle.TriggerCollisionShake();
            snake.Trace($"[COLLISION SHAKE] Triggered screen shake for snake {snake.SnakeId} collision");
        }
        else if (snake.showDebugInfo)
        {
            DebugLogger.LogWarning($"[COLLISION SHAKE] No CoilvaneManager found for snake {snake.SnakeId}");
        }
    }

    /// <summary>
    /// Needs collisionPosition to be set and OnMovementComplete to be raised beforehand: the heart
    /// floats from the first, and the life-loss check relies on what listeners of the second have
    /// recorded.
    /// </summary>
    public static void TriggerAnimationsAfterSnakeArrival(SnakeMovementController snake)
    {
        DebugLogger.LogInfo($"[BROKEN HEART] TriggerAnimationsAfterSnakeArrival called for snake {snake.SnakeId}");
        DebugLogger.LogInfo(
            $"[COLLISION ANIMATIONS] Snake {snake.SnakeId} has arrived at collision point - triggering animations");
        if (GameManager.Instance?.Audio is { } audio)
        {
            audio.PlaySnakeFailTapSound();
            DebugLogger.LogInfo($"[COLLISION AUDIO] Playing snake fail tap sound for snake {snake.SnakeId}");
        }

        TriggerStunAnimationsAfterArrival(snake);
        TriggerBrokenHeartAfterArrival(snake);
    }

    private static void TriggerStunAnimationsAfterArrival(SnakeMovementController snake)
    {
        // A missing head or eye animator costs only the stun; the caller still goes on to the
        // heart.
        if (snake.Head?.GetInChildren<SnakeEyeAnimator>() is not { } eyes)
        {
            DebugLogger.LogWarning($"[COLLISION ANIMATIONS] SnakeEyeAnimator not found on snake {snake.SnakeId} head");
            return;
        }

        eyes.StartStunEffect();
        snake.Trace($"[COLLISION ANIMATIONS] Snake {snake.SnakeId} is stunned");
    }

    /// <summary>A collision that cost a life has had its heart already; this is for those that the rules passed over.</summary>
    private static void TriggerBrokenHeartAfterArrival(SnakeMovementController snake)
    {
        // The checks run from the rules to the display, so a heart floats only if a LevelManager
        // exists, it has no life loss on record for this snake, and a PuzzleManager is there to
        // draw it.
        if (World.Find<LevelManager>() is not { } rules)
        {
            DebugLogger.LogWarning("[BROKEN HEART] LevelManager not found in scene - cannot check collision state");
        }
        else if (rules.HasSnakeCausedLifeLoss(snake.SnakeId))
        {
            DebugLogger.LogInfo($"[BROKEN HEART] Snake {snake.SnakeId} has already cost a life");
        }
        else if (snake.PuzzleManager is not { } puzzle)
        {
            DebugLogger.LogWarning("[COLLISION ANIMATIONS] CoilvaneManager not found in scene");
        }
        else
        {
            DebugLogger.LogInfo($"[BROKEN HEART] Floating a heart for snake {snake.SnakeId} at {snake.collisionPosition:F2}");
            puzzle.PlayBrokenHeartFloatingAnimation(snake.collisionPosition);
        }
    }
}
