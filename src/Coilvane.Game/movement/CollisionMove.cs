namespace Coilvane.Movement;

/// <summary>The move of a blocked snake: up to the obstacle, a bump, and the same sequence backwards to its cells.</summary>
internal sealed class CollisionMove(SnakeMovementController snake)
{
    /// <summary>The head must have come this far, in piece radii, before anything counts as a collision.</summary>
    private const float StartRadii = 0.2f;

    /// <summary>The head has arrived when it is this near to the boundary point, in piece radii.</summary>
    private const float BoundaryRadii = 1.5f;

    /// <summary>The boundary point lies this far beyond the place of contact, so that the head is seen to touch.</summary>
    private const float BoundaryLeadRadii = 1.4f;

    /// <summary>A nudge against a direct neighbour is slowed to last this long, or nobody would see it.</summary>
    private const float ShortestApproachSeconds = 0.1f;

    private bool collisionMonitoringActive;
    private bool reverseAnimationInProgress;

    // Belongs to one move: a watcher left over from the last would bump the next against an old contact point.
    private Routine? monitor;

    public bool IsUnderWay => collisionMonitoringActive || reverseAnimationInProgress;

    private int Id => snake.SnakeId;

    /// <summary>Ends the watch on the move before, if it still runs.</summary>
    public void Reset()
    {
        monitor?.Stop();
        (monitor, collisionMonitoringActive, reverseAnimationInProgress) = (null, false, false);
    }

    public void StartMovementWithRealTimeCollisionStop(Cell headDirection, int totalSteps, int safeSteps, float duration)
    {
        Report($"Starting movement for snake {Id} with collision monitoring at step {safeSteps + 1}");
        var head = snake.HeadPosition;
        var heading = headDirection.ToVector3();
        var (cellSize, radius) = (snake.gridSystem.CellSize, snake.gridSystem.sphereRadius);
        snake.Probe.RaycastForCollision(head, heading, cellSize * totalSteps, radius, out var predicted);
        DebugLogger.LogInfo($"[RAYCAST_COLLISION] Exact collision point found at {predicted:F2} for snake {Id}");
        snake.movementCanceledDueToCollision = true;

        var distance = Vector3.Distance(head, predicted);
        var steps = (int)MathF.Ceiling(distance / cellSize);
        var contact = Math.Max(radius, Math.Min(distance + radius, snake.Probe.DistanceToOverlap(head, heading, radius)));
        var sequence = CreateUnitMovementWithCollisionMonitoring(headDirection, steps);
        HoldAtContact(sequence, contact);
        Acceleration.Apply(sequence, duration, snake.animationConfig, snake.showDebugInfo);

        // The boundary must be within reach even when the path ends short of the contact, or the move would wait for ever.
        var farthest = Math.Min(contact, steps * cellSize);
        monitor = snake.StartRoutine(MonitorCollisionBoundary(head + heading * (farthest + BoundaryLeadRadii * radius)));
    }

    /// <summary>For a sequence that has run to its end before the monitor fired.</summary>
    public void RecoverFromMissedCollision()
    {
        snake.Trace($"[COLLISION RECOVERY] Snake {Id} reached the end of a path that was bound for a collision");
        DebugLogger.LogInfo($"[COLLISION RECOVERY] Forcing immediate reversal for snake {Id} - real-time detection missed");
        snake.collisionPosition = snake.HeadPosition;
        CollisionFeedback.TriggerCollisionShake(snake);
        snake.OnMovementComplete.Raise(snake);
        CollisionFeedback.TriggerAnimationsAfterSnakeArrival(snake);
        ReverseToInitialPosition();
    }

    private static void Report(string step) => DebugLogger.LogInfo($"[REAL-TIME COLLISION] {step}");

    private Tween CreateUnitMovementWithCollisionMonitoring(Cell headDirection, int totalSteps)
    {
        Report($"Creating unit movement with collision monitoring for snake {Id}");
        var sequence = snake.CreateUnitMovement(headDirection, totalSteps);
        Report($"Created collision-monitored movement for snake {Id} - NO completion callbacks");
        return sequence;
    }

    /// <summary>One long frame would carry the head through the obstacle, so the move waits there for the monitor.</summary>
    private void HoldAtContact(Tween sequence, float contact)
    {
        var approachSeconds = contact / ExitPath.SpeedOf(snake.animationConfig);
        sequence.HeldAt(approachSeconds);
        sequence.TimeScale = Math.Min(1, approachSeconds / ShortestApproachSeconds);
    }

    private IEnumerator<Wait> MonitorCollisionBoundary(Vector3 collisionWorldPos)
    {
        Report($"Starting world-space collision monitoring for snake {Id}");
        collisionMonitoringActive = true;
        var startingHeadPos = snake.HeadPosition;
        var segmentRadius = snake.gridSystem.sphereRadius;
        while (snake.isMoving)
        {
            var head = snake.HeadPosition;
            if (Vector3.Distance(head, startingHeadPos) > StartRadii * segmentRadius)
            {
                var overlaps = snake.Probe.WillCollideAtWorldPositionPrecise(head, segmentRadius);
                if (overlaps || Vector3.Distance(head, collisionWorldPos) <= BoundaryRadii * segmentRadius)
                {
                    Collide(head, overlaps);
                    yield break;
                }
            }

            yield return Wait.PhysicsStep;
        }

        collisionMonitoringActive = false;
        Report($"Collision monitoring ended for snake {Id}");
    }

    private void Collide(Vector3 head, bool isPrecise)
    {
        var finding = isPrecise ? "World-space collision detected" : "Head reached predicted collision boundary";
        Report($"{finding} at {head:F2}! Starting animations immediately then reversing");
        StopAllSegmentsImmediately();
        CollisionFeedback.TriggerCollisionShake(snake);
        snake.collisionPosition = head;
        DebugLogger.LogInfo($"[COLLISION] Captured {(isPrecise ? "precise" : "boundary")} collision position: {head:F2}");
        snake.OnMovementComplete.Raise(snake);
        StartPreciseReversal();
    }

    private void StopAllSegmentsImmediately()
    {
        snake.currentMovementSequence?.Pause();
        Report($"Stopped all segments of snake {Id}");
    }

    private void StartPreciseReversal()
    {
        collisionMonitoringActive = false;
        reverseAnimationInProgress = true;
        CollisionFeedback.TriggerAnimationsAfterSnakeArrival(snake);
        snake.currentMovementSequence?.OnRewind(FinishPreciseReversal).PlayBackwards();
        Report($"Started reverse movement for snake {Id}");
    }

    private void FinishPreciseReversal()
    {
        Report($"Fully rewound for snake {Id}");
        snake.SettleOnCells();
        Reset();
        Report($"Precise reversal completed and cleaned up for snake {Id}");
    }

    private void ReverseToInitialPosition()
    {
        CollisionFeedback.TriggerAnimationsAfterSnakeArrival(snake);
        snake.currentMovementSequence?.OnRewind(HandleReverseAnimationComplete).PlayBackwards();
        DebugLogger.LogInfo($"[Tween Reverse] Snake {Id} plays back from the end of its path");
    }

    private void HandleReverseAnimationComplete()
    {
        Reset();
        snake.SettleOnCells();
        DebugLogger.LogInfo($"[Tween Reverse] Snake {Id} is back on its cells");
    }
}
