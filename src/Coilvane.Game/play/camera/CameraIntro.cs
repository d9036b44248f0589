/*
 * Runs the opening zoom as a routine on the camera controller. Start chooses between a jump to the
 * final size and a timed zoom in two legs. Both end in Finish, which sets the final size, clears
 * the animating flag and raises the two camera events.
 */
namespace Coilvane.CameraSystem;

/// <summary>The zoom that opens a level: out past the framed view and back in. Early levels go without.</summary>
internal sealed class CameraIntro(CameraController controller, Framing framing)
{
    private const int FirstLevelWithIntro = 7;

    private bool isEarlyLevel;
    private Routine? routine;

    public bool isAnimating { get; private set; }

    // The sizes are read anew in every frame, because the window may change its shape meanwhile.
    public float targetOrthographicSize => isEarlyLevel ? framing.Limits.userMaxOrthographicSize : framing.Limits.IntroEnd;

    /// <summary>
    /// For a base size of 10 the intro starts at 9.6, widens to 12 and comes to rest at 10.8.
    /// </summary>
    private float initialOrthographicSize => framing.Limits.IntroStart;

    private float midOrthographicSize => framing.Limits.animationMaxOrthographicSize;

    /// <summary>Takes the place of an intro that still runs. The end is reported a frame later at the earliest.</summary>
    public void Start(Camera camera)
    {
        // A stopped routine never reaches Finish, so a replaced intro raises no events.
        routine?.Stop();
        // Must be set before the routine is chosen, since the target size depends on it too.
        isEarlyLevel = IsEarlyLevel();
        isAnimating = true;
        routine = controller.StartRoutine(isEarlyLevel ? AnimateZoomInstant(camera) : AnimateZoom(camera));
        controller.Trace($"Intro from size {camera.OrthographicSize:F1} to {targetOrthographicSize:F1}");
    }

    private static bool IsEarlyLevel()
    {
        var level = World.Find<CoilvaneManager>()?.virtualLevelNumber ?? GameManager.Instance?.PlayerData?.CurrentLevel;
        if (level is null)
        {
            DebugLogger.LogWarning("CameraController: Cannot determine current level, assuming early level");
        }

        // Level 6 still counts as early and level 7 gets the zoom. An unknown level counts as
        // early.
        return level is null or < FirstLevelWithIntro;
    }

    private IEnumerator<Wait> AnimateZoomInstant(Camera camera)
    {
        camera.OrthographicSize = targetOrthographicSize;
        yield return Wait.Frame;
        Finish(camera);
        controller.Trace("Instant animation completed - events fired");
    }

    private IEnumerator<Wait> AnimateZoom(Camera camera)
    {
        // The legs add up to 1.2 times the set duration. With a duration of 1 second, the way out
        // ends at 0.5 and the way in at 1.2, so 0.85 seconds is halfway in.
        var outward = 0.5f * controller.zoomAnimationDuration;
        var inward = 0.7f * controller.zoomAnimationDuration;
        camera.OrthographicSize = initialOrthographicSize;
        yield return Wait.Frame;
        for (var elapsed = Clock.DeltaTime; elapsed < outward + inward; elapsed += Clock.DeltaTime)
        {
            camera.OrthographicSize = elapsed < outward
                ? Between(initialOrthographicSize, midOrthographicSize, elapsed / outward)
                : Between(midOrthographicSize, targetOrthographicSize, (elapsed - outward) / inward);
            yield return Wait.Frame;
        }

        Finish(camera);
    }

    /// <summary>
    /// The clamp keeps a curve that overshoots from pushing the size beyond either end.
    /// </summary>
    private float Between(float from, float to, float progress) =>
        float.Lerp(from, to, Maths.Clamp01(controller.zoomCurve.At(progress)));

    private void Finish(Camera camera)
    {
        // The loop stops short of full progress, so the exact final size is set here. The flag
        // falls before the events, so their listeners find the intro finished.
        camera.OrthographicSize = targetOrthographicSize;
        isAnimating = false;
        CameraController.OnCameraAnimationCompleted.Raise();
        CameraController.OnCameraBoundsChanged.Raise();
    }
}
