/*
 * Traces a focus flight and checks its result. Follow hooks callbacks onto the tween before it
 * runs, and CheckCameraPositionAfterDelay is a routine started once the flight completes. The
 * routine ends early if the camera is gone or still in place; otherwise it logs clues, watches
 * some frames and writes the expected pose back once.
 */
using Coilvane.CameraSystem;

namespace Coilvane.HintSystem;

/// <summary>For finding out who else moves the camera during a hint. Runs only with the hint manager's debug switch on.</summary>
internal static class HintCameraDiagnostics
{
    private const int WatchedFrames = 10;

    public static void Follow(HintManager hints, Tween move, Camera camera, CameraPose target, SceneObject head)
    {
        // Read now and captured by the start callback, which therefore reports the pose at the
        // time of this call.
        var from = CameraPose.Of(camera);
        hints.Trace($"Head piece {head.HierarchyPath()} at {head.Transform.Position:F2}");
        hints.Trace($"Pan bounds: {hints.cameraController?.GetPanBounds()}");
        hints.Trace($"Zoom limits: {hints.cameraController?.GetZoomLimits()}");
        World.FindAll<Camera>().ForEach(each => hints.Trace($"Camera {each.Owner.HierarchyPath()} at {CameraPose.Of(each)}"));
        move.OnStart(() => hints.Trace($"Camera animation started - moving from {from.Position:F2} to {target.Position:F2}, "
            + $"zoom from {from.Zoom} to {target.Zoom}"));
        move.OnUpdate(() =>
        {
            // Keeps the log short: frames 120 and 130 are traced, those between are not.
            if (Clock.FrameCount % 10 == 0)
            {
                var (position, zoom) = CameraPose.Of(camera);
                hints.Trace($"Camera animation progress - current pos: {position:F2}, current zoom: {zoom}");
            }
        });
    }

    /// <summary>If the camera does not stay where a focus move left it, watches it for a while and puts it back.</summary>
    public static IEnumerator<Wait> CheckCameraPositionAfterDelay(
        HintManager hints, CameraController controller, CameraPose expected, CameraPose original)
    {
        // Gives other code a frame in which to move the camera after the flight has ended.
        yield return Wait.Frame;
        if (controller.targetCamera.OrNull() is not { } camera)
        {
            hints.Trace("Camera is gone, skipping position check");
            yield break;
        }

        if (CameraPose.Of(camera).IsNear(expected))
        {
            hints.Trace("Camera position remained stable after animation");
            yield break;
        }

        hints.Warn("Camera position was overridden after animation!");
        hints.Trace($"Expected: {expected}; actual: {CameraPose.Of(camera)}; before the hint: {original}");
        // The centre is raised to the expected height, so for a camera still at that height the
        // distance is purely sideways.
        var center = controller.GetSnakeBounds().Center with { Y = expected.Position.Y };
        var distance = Vector3.Distance(center, camera.Transform.Position);
        hints.Trace($"Snake bounds center: {center:F2}, distance to current pos: {distance}");
        if (distance < 1)
        {
            hints.Warn("Camera appears to have been reset to snake bounds center!");
        }

        for (var frame = 1; frame <= WatchedFrames; frame++)
        {
            yield return Wait.Frame;
            // Of the ten watched frames this picks the first and the sixth.
            if (frame % 5 == 1)
            {
                hints.Trace($"Camera position at frame +{frame}: {CameraPose.Of(camera)}");
            }
        }

        hints.Trace("Attempting to restore camera to hint position...");
        camera.Transform.Position = expected.Position;
        controller.SetOrthographicSize(expected.Zoom);
        // The pose is judged a frame after it was written, so whatever overrides it again within
        // that frame shows up as a failure.
        yield return Wait.Frame;
        if (CameraPose.Of(camera).IsNear(expected))
        {
            hints.Trace("Successfully restored camera position to hint target");
        }
        else
        {
            DebugLogger.LogError($"HintSystem: Failed to restore camera position - still at {CameraPose.Of(camera)}");
        }
    }
}
