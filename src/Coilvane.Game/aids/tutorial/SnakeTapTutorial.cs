/*
 * Teaches the first tap by pointing at one snake that can leave the board. It picks the snake by
 * asking the movement manager's validator about each mover, finds a point on its body for the
 * hand, and then waits for the click signal. The tap is accepted on any snake, not just on the one
 * pointed at.
 */
using Coilvane.Input;
using Coilvane.Movement;

namespace Coilvane.TutorialSystem;

/// <summary>Points at a snake that is free to go. A tap on any snake ends it.</summary>
internal sealed class SnakeTapTutorial(TutorialManager manager) : TutorialSequence(manager)
{
    protected override IEnumerable<Wait> Teach()
    {
        if (World.Find<SnakeGenerator>() is not { } generator)
        {
            TutorialManager.Error("SnakeGenerator not found!");
            yield break;
        }

        if (FindValidTutorialSnake(generator) is not { } snake)
        {
            TutorialManager.Error("No valid snakes found that can be released!");
            yield break;
        }

        // The point is worked out once, in world space. The hand projects it through the camera
        // each frame, so a moving camera is followed.
        Manager.Hand.CreateTutorialHand(GetSnakeThirdSegmentPosition(snake));
        ShowText();
        yield return WaitForSnakeTap();
    }

    private Wait WaitForSnakeTap()
    {
        // Learn sets IsLearnt, which the wait below polls. The listener belongs to this component
        // and ends with it.
        InputManager.OnSnakeClicked.Listen(this, _ => Learn("Any snake was clicked - ending tutorial!"));
        return Wait.Until(() => IsLearnt);
    }

    /// <summary>
    /// Null, which ends the tutorial, means no snakes or no movers. When movers exist but none
    /// passes the validator, the first generated snake is used instead.
    /// </summary>
    private SnakeGenerator.Snake? FindValidTutorialSnake(SnakeGenerator generator)
    {
        if (generator.GetGeneratedSnakes() is not [var first, ..])
        {
            return null;
        }

        var movement = World.Find<MovementManager>();
        if (movement?.GetAllMovementControllers() is not [_, ..] movers)
        {
            TutorialManager.Error(movement is null ? "MovementManager not found!" : "No movement controllers found!");
            return null;
        }

        // Without a validator the comparison yields false for each mover, so the search falls
        // through to the first snake.
        if (movers.Find(mover => movement.releaseValidator?.CanSnakeBeReleasedSafely(mover) == true) is not { } free)
        {
            Manager.TraceWarning("No valid snakes found that can be released safely!");
            return first;
        }

        Manager.Trace($"Found valid tutorial snake: ID {free.SnakeId}");
        return free.snakeData;
    }

    private Vector3 GetSnakeThirdSegmentPosition(SnakeGenerator.Snake snake)
    {
        // Index 2 is the third piece. A snake of two live pieces has none, so the search from the
        // end gives the piece at index 1.
        var piece = snake.spheres.ElementAtOrDefault(2).OrNull() ?? snake.spheres.FindLast(each => each.IsAlive());
        return piece is null ? Vector3.Zero : GetMeshCenterPosition(piece);
    }

    private Vector3 GetMeshCenterPosition(SceneObject piece)
    {
        // Mesh bounds are in the mesh's own space, so their centre has to go through LocalToWorld.
        // Renderers whose bounds have no size are passed over.
        if (piece.GetAllInChildren<MeshRenderer>().FirstOrDefault(part => part.Mesh.Bounds.Size != Vector3.Zero) is { } shown)
        {
            return Vector3.Transform(shown.Mesh.Bounds.Center, shown.Transform.LocalToWorld);
        }

        Manager.TraceWarning($"No renderer bounds found, using transform position: {piece.Transform.Position:F2}");
        return piece.Transform.Position;
    }
}
