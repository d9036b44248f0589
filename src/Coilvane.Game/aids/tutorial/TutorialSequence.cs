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

    private string? text;

    public virtual bool BlocksTaps => false;

    protected TutorialManager Manager => manager;

    protected bool IsLearnt { get; private set; }

    /// <param name="ended">Told whether the player made the gesture, or there was nothing to point at.</param>
    public void Begin(string? instruction, Action<bool> ended)
    {
        text = instruction;
        manager.Trace($"{GetType().Name} sequence started");
        if (manager.cameraController.OrNull() is { } camera)
        {
            Restrict(camera);
        }

        if (BlocksTaps)
        {
            manager.inputManager.OrNull()?.BlockInputForTutorial();
        }

        StartRoutine(Run(ended));
    }

    protected virtual void Restrict(CameraController camera) => camera.EnableTutorialMode();

    /// <summary>Shows the hand and the text and waits for the gesture, or ends early with an error.</summary>
    protected abstract IEnumerable<Wait> Teach();

    protected void ShowText() => manager.Text.CreateTutorialText(text);

    protected void Learn(string observation)
    {
        IsLearnt = true;
        manager.Trace(observation);
    }

    private IEnumerator<Wait> Run(Action<bool> ended)
    {
        var hasIntroEnded = false;
        var deadline = Clock.Time + LongestIntro;
        CameraController.OnCameraAnimationCompleted.Listen(this, () => hasIntroEnded = true);
        yield return Wait.Until(() => hasIntroEnded || Clock.Time >= deadline);
        if (!hasIntroEnded)
        {
            manager.TraceWarning("Camera animation timeout - proceeding with tutorial");
        }

        yield return Wait.Seconds(SettlingTime);
        foreach (var wait in Teach())
        {
            yield return wait;
        }

        ended(IsLearnt);
    }
}
