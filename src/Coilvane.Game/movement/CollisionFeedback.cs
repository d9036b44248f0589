using Coilvane.SnakeSystem;

namespace Coilvane.Movement;

/// <summary>What the player sees and hears when a snake bumps into another.</summary>
internal static class CollisionFeedback
{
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
    }

    private static void TriggerStunAnimationsAfterArrival(SnakeMovementController snake)
    {
        if (snake.Head?.GetInChildren<SnakeEyeAnimator>() is not { } eyes)
        {
            DebugLogger.LogWarning($"[COLLISION ANIMATIONS] SnakeEyeAnimator not found on snake {snake.SnakeId} head");
            return;
        }

        eyes.StartStunEffect();
        snake.Trace($"[COLLISION ANIMATIONS] Snake {snake.SnakeId} is stunned");
    }
}
