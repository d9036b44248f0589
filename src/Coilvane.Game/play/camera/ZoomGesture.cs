/*
 * Scales the camera's orthographic size by a factor taken from the wheel or from the changing
 * distance between two fingers. The wheel is handled first and independently, and a pinch needs
 * exactly two unlifted touches.
 */
namespace Coilvane.CameraSystem;

/// <summary>Zooms with the mouse wheel and with two fingers.</summary>
internal sealed class ZoomGesture(CameraController camera)
{
    private float lastPinchDistance;

    public static bool IsWheelTurning => Math.Abs(Mouse.Wheel) > 0.01f;

    public bool isPinching { get; private set; }

    /// <summary>Holds until every finger has been lifted, so that the last one neither pans nor taps.</summary>
    public bool hasPinchedThisSession { get; private set; }

    public void Step(bool isAllowed)
    {
        if (IsWheelTurning)
        {
            TurnWheel(isAllowed);
        }

        if (isAllowed && camera.enablePinchZoom && Touch.All is [{ IsLifted: false } first, { IsLifted: false } second])
        {
            Pinch(first.Position, second.Position);
            return;
        }

        isPinching = false;
        // With one finger still down nothing matches, so the session flag outlives the pinch
        // itself.
        if (Touch.All is [] or [{ IsLifted: true }] or [{ IsLifted: true }, { IsLifted: true }])
        {
            Cancel();
        }
    }

    public void Cancel() => (isPinching, hasPinchedThisSession) = (false, false);

    private void TurnWheel(bool isAllowed)
    {
        if (!isAllowed)
        {
            camera.Trace("Mouse wheel zoom blocked during the tutorial");
            return;
        }

        // A wheel value of 1 at sensitivity 1 gives 0.9, so size 20 becomes 18.
        ZoomBy(1 - Mouse.Wheel * camera.zoomSensitivity * 0.1f);
        camera.Trace($"Mouse wheel zoom to {camera.GetCurrentOrthographicSize():F1}");
    }

    private void Pinch(Vector2 first, Vector2 second)
    {
        // The floor of one pixel keeps the ratio below from dividing by zero.
        var distance = Math.Max(Vector2.Distance(first, second), 1);
        if (isPinching)
        {
            // Only part of the change is applied: at sensitivity 1 and 0.02 seconds the response
            // is 0.2, so fingers spreading from 100 to 125 pixels give 0.96 instead of 0.8.
            var response = Maths.Clamp01(camera.zoomSensitivity * Clock.RealDeltaTime * 10);
            ZoomBy(float.Lerp(1, lastPinchDistance / distance, response));
        }
        else if (Pointers.IsOverInterface)
        {
            camera.Trace("Finger on the interface - not pinching");
        }
        else
        {
            (isPinching, hasPinchedThisSession) = (true, true);
            CameraController.OnCameraPinchStarted.Raise();
        }

        // The frame that starts a pinch only records the distance, and zooming begins with the
        // next one.
        lastPinchDistance = distance;
    }

    private void ZoomBy(float factor) => camera.SetOrthographicSize(camera.GetCurrentOrthographicSize() * factor);
}
