/*
 * Shows a dragging hand and a text, then waits until the camera reports that a drag has started.
 */
using Coilvane.CameraSystem;

namespace Coilvane.TutorialSystem;

/// <summary>Allows nothing but dragging the board. The start of a drag ends it.</summary>
internal sealed class DragTutorial(TutorialManager manager) : TutorialSequence(manager)
{
    public override bool BlocksTaps => true;

    protected override void Restrict(CameraController camera) => camera.EnableDragTutorialMode();

    protected override IEnumerable<Wait> Teach()
    {
        Manager.Hand.CreateTutorialDragHand();
        ShowText();
        yield return WaitForDragGesture();
    }

    private Wait WaitForDragGesture()
    {
        // Listens before the wait is handed out; the callback calls Learn, and the wait ends once
        // IsLearnt is true.
        CameraController.OnCameraDragStarted.Listen(this, () => Learn("Camera drag gesture detected - ending drag tutorial!"));
        return Wait.Until(() => IsLearnt);
    }
}
