/*
 * Teaches zooming while taps are blocked and the camera is in its zoom tutorial mode. A pinch
 * arrives as a signal and the wheel is polled, and either one ends the wait.
 */
using Coilvane.CameraSystem;

namespace Coilvane.TutorialSystem;

/// <summary>Allows nothing but zooming. A pinch or a turn of the wheel ends it.</summary>
internal sealed class ZoomTutorial(TutorialManager manager) : TutorialSequence(manager)
{
    /// <summary>
    /// Makes Begin block the input and EndSequence release it again.
    /// </summary>
    public override bool BlocksTaps => true;

    protected override void Restrict(CameraController camera) => camera.EnableZoomTutorialMode();

    protected override IEnumerable<Wait> Teach()
    {
        Manager.Hand.CreateTutorialPinchHand();
        ShowText();
        yield return WaitForPinchGesture();
        // A pinch has already called Learn in its listener. The wheel just ends the wait, so it is
        // recorded here.
        if (!IsLearnt)
        {
            Learn("Mouse wheel zoom detected - ending zoom tutorial!");
        }
    }

    private Wait WaitForPinchGesture()
    {
        CameraController.OnCameraPinchStarted.Listen(this, () => Learn("Mobile pinch gesture detected - ending zoom tutorial!"));
        return Wait.Until(() => IsLearnt || ZoomGesture.IsWheelTurning);
    }
}
