/*
 * Reads the current press once per step and turns it into camera movement. A press becomes a drag
 * only beyond the threshold, and letting go of a drag hands its sampled speed to the glide.
 */
using Coilvane.Input;

namespace Coilvane.CameraSystem;

/// <summary>Drags the board with the mouse or one finger. Once past its threshold, a drag stays one until it is let go.</summary>
internal sealed class PanGesture(CameraController camera, Glide glide)
{
    private const float ThresholdPixels = 50;

    private Vector2 startTouchPosition;
    private Vector2 lastTouchPosition;
    private bool isPressed;

    public bool isDragging { get; private set; }

    public void Step()
    {
        switch (Press.Current)
        {
            case { Phase: TouchPhase.Began } press:
                Begin(press.Position);
                break;
            case { Phase: TouchPhase.Moved or TouchPhase.Stationary } press when isPressed:
                Follow(press.Position);
                break;
            // A drag whose press ends in another phase glides on. If the press is simply gone, the
            // default case drops the drag without a glide.
            case not null when isDragging:
                glide.Start();
                Cancel();
                break;
            default:
                Cancel();
                break;
        }
    }

    public void Cancel() => (isPressed, isDragging) = (false, false);

    private void Begin(Vector2 position)
    {
        Cancel();
        // The press stays unregistered, so its later moves are ignored even after it leaves the
        // interface.
        if (Pointers.IsOverInterface)
        {
            camera.Trace("Press on the interface - not panning");
            return;
        }

        glide.Stop();
        isPressed = true;
        startTouchPosition = lastTouchPosition = position;
    }

    private void Follow(Vector2 position)
    {
        if (!isDragging && Vector2.Distance(position, startTouchPosition) > ThresholdPixels)
        {
            isDragging = true;
            CameraController.OnCameraDragStarted.Raise();
        }

        if (isDragging)
        {
            ApplyCameraMovement(position - lastTouchPosition);
        }

        // Also kept up below the threshold, so the board does not jump by 50 pixels when the drag
        // begins.
        lastTouchPosition = position;
    }

    private void ApplyCameraMovement(Vector2 pixels)
    {
        // At size 10 on a screen 1000 pixels high, a pixel is 0.02 units before sensitivity. The
        // camera moves against the finger, so the board follows it.
        var units = pixels * (2 * camera.GetCurrentOrthographicSize() / Display.Height) * camera.panSensitivity;
        glide.Sample(camera.MoveBy(new Vector3(-units.X, 0, -units.Y)));
    }
}
