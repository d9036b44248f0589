/*
 * Logs the state of the reference lines and snake controllers, and runs a timed routine that waits
 * for a new collision. The routine starts on the first frame if runTestsOnStart is set, or by a
 * call to RunCollisionTestsManually. It checks that both managers exist, shows the lines if they
 * are hidden and then polls the manager's count of collided snakes. The Force methods and
 * CheckCollisionStates work without the routine.
 */
using Coilvane.Movement;
using static Coilvane.DebugSystem.DebugLogger;

namespace Coilvane;

/// <summary>A developer's aid that exercises the red collision lines and logs what it sees. It has no role in play.</summary>
public sealed class RedLineCollisionTester : Component
{
    private const float MonitorSeconds = 10;
    private const float CheckInterval = 0.1f;

    public bool runTestsOnStart;

    /// <summary>
    /// Looked up at each read instead of being stored, so a manager that appears later is still
    /// found.
    /// </summary>
    private static ReferenceLineManager? Lines => World.Find<ReferenceLineManager>();

    private static MovementManager? Movement => World.Find<MovementManager>();

    public void ForceShowReferenceLines() =>
        Force(lines => lines.ShowReferenceLines(), "Reference lines shown - collision detection should now be active");

    public void ForceHideReferenceLines() => Force(lines => lines.HideReferenceLines(), "Reference lines hidden");

    public void CheckCollisionStates()
    {
        // The pattern fails on null, and RequireManagers has logged the error by then.
        if (RequireManagers() is not var (lines, movement))
        {
            return;
        }

        LogInfo("Collision Detection Status:");
        LogInfo($"  - Snakes with collisions: {lines.CollidedSnakeCount}");
        LogInfo($"  - Total snake controllers: {movement.Controllers.Length}");
        LogInfo($"  - Reference lines visible: {lines.referenceLinesVisible}");
        foreach (var snake in movement.Controllers)
        {
            LogInfo($"  - Snake {snake.SnakeId}: Collision={snake.movementCanceledDueToCollision}, Moving={snake.isMoving}");
        }
    }

    public void RunCollisionTestsManually()
    {
        // Checked here so that the routine is not started for nothing; the start on the first
        // frame relies on the routine's own checks.
        if (RequireManagers() is not null)
        {
            StartRoutine(RunRedLineCollisionTests());
        }
    }

    protected override void OnFirstFrame()
    {
        if (runTestsOnStart)
        {
            StartRoutine(RunRedLineCollisionTests());
        }
    }

    private static void Force(Action<ReferenceLineManager> command, string report)
    {
        if (Lines is not { } lines)
        {
            LogError("ReferenceLineManager not found!");
            return;
        }

        command(lines);
        LogInfo(report);
    }

    private static (ReferenceLineManager, MovementManager)? RequireManagers()
    {
        if (Lines is { } lines && Movement is { } movement)
        {
            return (lines, movement);
        }

        LogError("Required managers not found!");
        return null;
    }

    private static IEnumerator<Wait> RunRedLineCollisionTests()
    {
        LogInfo("=== STARTING RED LINE COLLISION TESTS ===");
        LogInfo("Test 1: Checking ReferenceLineManager configuration");
        if (Lines is not { } lines)
        {
            LogError("ReferenceLineManager not found in scene!");
            yield break;
        }

        LogInfo("ReferenceLineManager found and active");
        yield return Wait.Seconds(1);
        LogInfo("Test 2: Checking MovementManager and snake controllers");
        if (Movement is not { } movement)
        {
            LogError("MovementManager not found in scene!");
            yield break;
        }

        LogInfo($"Found {movement.Controllers.Length} snake movement controllers");
        yield return Wait.Seconds(1);
        LogInfo("Test 3: Testing event handler setup");
        if (!lines.referenceLinesVisible)
        {
            LogInfo("Showing reference lines to trigger event handler setup...");
            // This also subscribes to the movement events if that has not been done yet, and
            // collisions reach the count through those.
            lines.ShowReferenceLines();
            yield return Wait.Seconds(0.5);
        }

        LogInfo("Test 4: Monitoring for collision events");
        LogInfo("Move a snake that will collide to test red line appearance...");
        // The count is taken after the lines are shown, because showing them drops the ids of
        // snakes that have left and may lower it.
        var (before, deadline) = (lines.CollidedSnakeCount, Clock.Time + MonitorSeconds);
        // The count is of distinct snakes: with 2 before, a third snake raises it to 3 and ends
        // the wait, while another bump by one of the two does not. The check runs about ten times
        // a second, for about ten seconds.
        while (lines.CollidedSnakeCount <= before && Clock.Time < deadline)
        {
            yield return Wait.Seconds(CheckInterval);
        }

        if (lines.CollidedSnakeCount > before)
        {
            LogInfo($"✓ Collision detected! Red lines should now be visible. Collision count: {lines.CollidedSnakeCount}");
        }
        else
        {
            LogWarning("No collisions detected during monitoring period. Try moving snakes to test collision detection.");
        }

        yield return Wait.Seconds(1);
        LogInfo("=== RED LINE COLLISION TESTS COMPLETED ===");
    }
}
