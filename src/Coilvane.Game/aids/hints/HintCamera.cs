/*
 * Moves the camera in answer to hints and keeps what is needed to undo it. FocusCameraOnSnake
 * stores the present pose, works out a target over the snake's head and starts a flight, whose
 * completion sets isCameraFocused. ResetCameraFocus flies back to the stored pose and clears that
 * flag when it lands. StopMoves ends waiting and running moves, and Forget drops the stored pose
 * without moving anything.
 */
using Coilvane.CameraSystem;
using Coilvane.Movement;

namespace Coilvane.HintSystem;

/// <summary>Flies the camera to a hinted snake, and back to where it stood before the first hint.</summary>
internal sealed class HintCamera(HintManager hints)
{
    private const string MovePrefix = "HintManagerCamera_";
    private const float Altitude = 20;

    /// <summary>
    /// Overwritten by each focus that begins while isCameraFocused is false, and kept while it is
    /// true, so a chain of hints still returns to the view before the first.
    /// </summary>
    private CameraPose original;
    private bool isCameraFocused;
    private Routine? postponedFocus;

    /// <summary>
    /// Ends a focus that still waits for the intro as well as flights under way, which are found by
    /// the prefix Fly puts in their ids.
    /// </summary>
    public void StopMoves()
    {
        postponedFocus?.Stop();
        Tweens.KillIdsStartingWith(MovePrefix);
    }

    public void LogState()
    {
        if (hints.cameraController is not { } controller)
        {
            DebugLogger.LogError("HintSystem: CameraController is null at ShowHint start!");
        }
        else if (!controller.targetCamera.IsAlive())
        {
            DebugLogger.LogError("HintSystem: Target camera is null at ShowHint start!");
        }
        else
        {
            DebugLogger.LogInfo(
                $"HintSystem: ShowHint() called - immediate camera position: {CameraPose.Of(controller.targetCamera)}");
        }
    }

    public void FocusCameraOnSnake(SnakeMovementController snake)
    {
        // CameraFor comes last because it traces a missing camera, which is of no interest when
        // focusing is switched off or there is no controller.
        if (!hints.enableCameraFocus || hints.cameraController is not { } controller || CameraFor("focus") is not { } camera)
        {
            return;
        }

        // The intro sets the zoom in every frame, and would snap it back at the end of the flight.
        if (controller.IsAnimating)
        {
            // The newest request replaces the one that waits, so a single flight follows the
            // intro. The retry enters this method again, and so repeats the checks on the camera
            // and the settings.
            postponedFocus?.Stop();
            postponedFocus = hints.After(Wait.Until(() => !controller.IsAnimating), () => FocusCameraOnSnake(snake));
            return;
        }

        var from = CameraPose.Of(camera);
        RememberOriginal(from);
        if (snake.snakeData.positions is not [var head, ..])
        {
            DebugLogger.LogWarning($"HintSystem: Could not find snake head grid position for snake {snake.SnakeId}");
            return;
        }

        var headPoint = snake.gridSystem.GridToWorldPosition(head);
        var target = PoseOver(headPoint, controller);
        // No flight means no completion callback, so the flag is set here. Without it a later
        // reset would do nothing.
        if (from.IsNear(target))
        {
            isCameraFocused = true;
            hints.Trace("Camera is already at target position and zoom, skipping animation");
            return;
        }

        var move = Fly(controller, camera, target, $"Focus_{snake.SnakeId}");
        move.OnComplete(() => FinishFocus(controller, camera, target));
        if (hints.showDebugInfo)
        {
            HintCameraDiagnostics.Follow(hints, move, camera, target, snake.snakeData.spheres[0]);
        }

        hints.Trace($"Focusing camera on snake {snake.SnakeId} at grid position {head} (world pos: {headPoint:F2}) "
            + $"with camera height {Altitude} and zoom {target.Zoom}");
    }

    public void ResetCameraFocus()
    {
        // Only a finished focus can be undone, since the flag is set on completion.
        if (!isCameraFocused || hints.cameraController is not { } controller || CameraFor("reset") is not { } camera)
        {
            return;
        }

        hints.Trace("Resetting camera focus");
        hints.Trace($"Current camera position: {CameraPose.Of(camera)}");
        hints.Trace($"Resetting camera to original position {original.Position:F2} with zoom {original.Zoom}");
        Fly(controller, camera, original, "Reset").OnStart(() => hints.Trace("Camera reset animation started")).OnComplete(() =>
        {
            // Cleared on landing and not at take-off, so a hint given during the flight back keeps
            // the stored pose instead of storing one from mid-air.
            isCameraFocused = false;
            hints.Trace($"Camera reset completed - position: {CameraPose.Of(camera)}");
        });
    }

    public void Forget() => (isCameraFocused, original) = (false, default);

    private void RememberOriginal(CameraPose current)
    {
        if (isCameraFocused)
        {
            hints.Trace($"Camera already focused, using existing original state: {original}");
            return;
        }

        original = current;
        hints.Trace($"Stored original camera position: {original}");
    }

    private Camera? CameraFor(string move)
    {
        var camera = hints.cameraController?.targetCamera;
        if (!camera.IsAlive())
        {
            hints.Trace($"{(camera is null ? "Target camera is null" : "Camera has been destroyed")}, skipping {move} animation");
        }

        return camera.OrNull();
    }

    private CameraPose PoseOver(Vector3 point, CameraController controller)
    {
        // The point is clamped to the pan bounds, then its height is replaced by Altitude, so the
        // bounds matter only sideways. A smaller orthographic size shows less: size 9 with a
        // factor of 1.8 gives 5, but a lower limit of 6 would raise that to 6.
        var (min, max) = controller.GetPanBounds();
        var zoom = Math.Max(controller.GetCurrentOrthographicSize() / hints.cameraZoomFactor, controller.GetZoomLimits().Min);
        return new CameraPose(Vector3.Clamp(point, min, max) with { Y = Altitude }, zoom);
    }

    private Tween Fly(CameraController controller, Camera camera, CameraPose target, string name)
    {
        // Position and zoom share one duration and ease, so they keep pace. The zoom is set
        // through the controller, not on the camera.
        var (seconds, ease) = (hints.cameraFocusDuration, hints.cameraFocusEase);
        var zoom = Tweens.To(controller.GetCurrentOrthographicSize, controller.SetOrthographicSize, target.Zoom, seconds);
        return new Sequence()
            .Then(camera.Transform.TweenPosition(target.Position, seconds).WithEase(ease))
            .With(zoom.WithEase(ease))
            .WithId(MovePrefix + name);
    }

    private void FinishFocus(CameraController controller, Camera camera, CameraPose target)
    {
        isCameraFocused = true;
        var (position, zoom) = CameraPose.Of(camera);
        hints.Trace($"Camera animation completed - final position: {position:F2}, final zoom: {zoom}");
        if (hints.showDebugInfo)
        {
            hints.StartRoutine(HintCameraDiagnostics.CheckCameraPositionAfterDelay(hints, controller, target, original));
        }
    }
}
