using Coilvane.CameraSystem;

namespace Coilvane.TutorialSystem;

/// <summary>
/// One run of a tutorial: restrict the gestures, wait for the intro, show a hand and a text, wait for the gesture.
/// It is a component so that its routine and its listeners end with it, at whatever step it stands.
/// </summary>
internal abstract class TutorialSequence(TutorialManager manager) : Component
{
    private const float LongestIntro = 10;
    private const float SettlingTime = 0.5f;

    private bool isLearnt;

    public virtual bool BlocksTaps => false;

    protected TutorialManager Manager => manager;

    /// <param name="ended">Told whether the player made the gesture, or there was nothing to point at.</param>
    public void Begin(string? text, Action<bool> ended) => StartRoutine(Run(text, ended));

    protected virtual void Restrict(CameraController camera) => camera.EnableTutorialMode();

    /// <summary>Whatever must happen before the hand can be placed.</summary>
    protected virtual IEnumerable<Wait> Prepare() => [];

    /// <summary>Shows the hand and starts watching for the gesture. Answers the reason when it cannot.</summary>
    protected abstract string? TryShow();

    /// <summary>For a gesture that raises no event: asked once a frame, it answers what it saw.</summary>
    protected virtual string? Poll() => null;

    protected void Learn(string observation)
    {
        isLearnt = true;
        manager.Trace(observation);
    }

    private IEnumerator<Wait> Run(string? text, Action<bool> ended)
    {
        manager.Trace($"{GetType().Name} sequence started");
        if (manager.cameraController.OrNull() is { } camera)
        {
            Restrict(camera);
        }

        if (BlocksTaps)
        {
            manager.inputManager.OrNull()?.BlockInputForTutorial();
        }

        var (hasIntroEnded, deadline) = (false, Clock.Time + LongestIntro);
        CameraController.OnCameraAnimationCompleted.Listen(this, () => hasIntroEnded = true);
        yield return Wait.Until(() => hasIntroEnded || Clock.Time >= deadline);
        if (!hasIntroEnded)
        {
            manager.TraceWarning("Camera animation timeout - proceeding with tutorial");
        }

        yield return Wait.Seconds(SettlingTime);
        foreach (var wait in Prepare())
        {
            yield return wait;
        }

        if (TryShow() is { } obstacle)
        {
            TutorialManager.Error(obstacle);
            ended(false);
            yield break;
        }

        manager.Text.CreateTutorialText(text);
        yield return Wait.Until(HasSeenGesture);
        ended(true);
    }

    private bool HasSeenGesture()
    {
        if (!isLearnt && Poll() is { } observation)
        {
            Learn(observation);
        }

        return isLearnt;
    }
}
