using Coilvane.CameraSystem;

namespace Coilvane.TutorialSystem;

/// <summary>Allows nothing but zooming. A pinch or a turn of the wheel ends it.</summary>
internal sealed class ZoomTutorial(TutorialManager manager) : TutorialSequence(manager)
{
    public override bool BlocksTaps => true;

    protected override void Restrict(CameraController camera) => camera.EnableZoomTutorialMode();

    protected override string? TryShow()
    {
        Manager.Hand.CreateTutorialPinchHand();
        CameraController.OnCameraPinchStarted.Listen(this, () => Learn("Mobile pinch gesture detected - ending zoom tutorial!"));
        return null;
    }

    protected override string? Poll() => ZoomGesture.IsWheelTurning ? "Mouse wheel zoom detected - ending zoom tutorial!" : null;
}
