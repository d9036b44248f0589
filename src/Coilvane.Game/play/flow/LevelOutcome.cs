/*
 * Passes play events on to the attempt being followed and turns a win or a failure into its popup.
 * Both popups come late, after the dot wave or a delay, so their callbacks are bound to the
 * attempt that ended and do nothing once LevelFlow has turned to another.
 */
using Coilvane.Movement;

namespace Coilvane.Play;

/// <summary>What follows from play: releases and collisions are recorded, a win is celebrated and a failure announced.</summary>
internal sealed class LevelOutcome(CoilvaneManager game)
{
    /// <summary>
    /// Null between attempts, when releases and collisions go unrecorded.
    /// </summary>
    private Attempt? attempt;

    public bool IsWon { get; private set; }

    /// <summary>Turns to another attempt, or to none. A popup that the last one still had coming is dropped.</summary>
    public void Follow(Attempt? next) => (attempt, IsWon) = (next, false);

    public void OnSnakeDestroyed(SnakeMovementController controller) => attempt?.RecordRelease(controller.snakeData.snakeId);

    public void OnSnakeCollisionLifeLost(int snakeId, Vector3 collisionPosition)
    {
        DebugLogger.LogInfo(
            $"CoilvaneManager: Handling collision event for snake {snakeId} at collision position {collisionPosition:F2}");
        // The attempt both records the hit and says whether it was this snake's first, which
        // decides about the broken heart. With no attempt the answer is false and no heart is
        // shown.
        var isFirst = attempt?.RecordCollision(snakeId, game.levelManager.currentLives) ?? false;
        if (isFirst)
        {
            game.PlayBrokenHeartFloatingAnimation(collisionPosition);
            DebugLogger.LogInfo($"CoilvaneManager: Playing broken heart animation for first collision of snake {snakeId}");
        }
        else
        {
            DebugLogger.LogInfo($"CoilvaneManager: Skipping broken heart animation for subsequent collision of snake {snakeId}");
        }
    }

    public void OnLevelWon()
    {
        LevelEvents.SendLevelWinAnalytics(game.virtualLevelNumber, game.currentLevel?.snakes.Count ?? 0);
        Celebrate();
    }

    /// <summary>Plays the win wave. The win is saved and shown at its end.</summary>
    public void Celebrate()
    {
        // Set before the wave starts, because without dots the callback runs within this same
        // call.
        IsWon = true;
        TriggerGridDotWaveAnimation(IfStillInPlay(won => won.ShowLevelWinPopup()));
    }

    public void OnLevelFailed()
    {
        GameManager.Instance?.Audio?.PlayLevelFailSound();
        ShowLevelFailPopupWithDelay();
    }

    private void ShowLevelFailPopupWithDelay() =>
        game.After(Wait.Seconds(game.levelFailPopupDelay), IfStillInPlay(failed => failed.ShowLevelFailPopup()));

    private void TriggerGridDotWaveAnimation(Action onComplete)
    {
        if (game.gridSystem.Owner.Get<GridDotManager>() is not { } dots)
        {
            DebugLogger.LogWarning("CoilvaneManager: GridDotManager not found on GridSystem - cannot play wave animation");
            // The callback also saves the win, so it must run even when there is no wave to wait
            // for.
            onComplete();
            return;
        }

        DebugLogger.LogInfo("CoilvaneManager: Triggering grid dot wave animation for level win");
        dots.PlayWinWaveAnimation(onComplete);
    }

    private Action IfStillInPlay(Action<Attempt> finish)
    {
        // Captured now and compared when the callback fires. If attempt A fails and B is loaded
        // during the delay, A no longer matches and its popup is dropped.
        var ended = attempt;
        return () =>
        {
            if (ended is not null && ended == attempt)
            {
                finish(ended);
            }
        };
    }
}
