/*
 * Runs a repeating timer on the hint button and plays one nudge of the magnifier each time it
 * expires. StartMagnifierAnimation listens for snake clicks and starts the timer, a click restarts
 * it, and StopMagnifierAnimation ends both and eases the image back. A non-null
 * inactivityTimerRoutine marks that the timer and the click listener are in place.
 */
using Coilvane.Input;

namespace Coilvane.UI;

/// <summary>Lifts and waggles the hint button's magnifier every few seconds, for as long as the player taps no snake.</summary>
internal sealed class MagnifierNudge(HintButtonController button)
{
    private const float ResetSeconds = 0.2f;

    private Routine? inactivityTimerRoutine;

    /// <summary>
    /// The button's instance id keeps the tweens of two hint buttons apart, as they are killed by
    /// name.
    /// </summary>
    private string animationId => $"HintButtonMagnifier_{button.InstanceId}";

    private string[] TweenIds => [animationId, $"{animationId}_Reset", $"{animationId}_ResetRotation"];

    public void StartMagnifierAnimation()
    {
        if (button.magnifierImage is null)
        {
            return;
        }

        // Clears an earlier start first, so that a second call does not add a second listener or
        // timer.
        StopMagnifierAnimation();
        InputManager.OnSnakeClicked.Listen(button, OnUserActivity);
        button.Trace("Subscribed to snake click events");
        RestartInactivityTimer();
        button.Trace("Magnifier inactivity-based animation started");
    }

    /// <summary>Eases the magnifier back to rest.</summary>
    public void StopMagnifierAnimation()
    {
        if (inactivityTimerRoutine is not null)
        {
            inactivityTimerRoutine.Stop();
            inactivityTimerRoutine = null;
            InputManager.OnSnakeClicked.Remove(OnUserActivity);
            button.Trace("Unsubscribed from snake click events");
        }

        // A nudge left running would pull the image against the two tweens that return it to rest.
        KillTweens();
        button.magnifierImage?.TweenLocalPosition(Vector3.Zero, ResetSeconds).WithId($"{animationId}_Reset");
        button.magnifierImage?.TweenRotation(Quaternion.Identity, ResetSeconds).WithId($"{animationId}_ResetRotation");
        button.Trace("Magnifier animation system stopped");
    }

    public void KillTweens() => Array.ForEach(TweenIds, Tweens.Kill);

    private void OnUserActivity(SceneObject snakeObject)
    {
        RestartInactivityTimer();
        button.Trace($"User activity detected on {snakeObject.Name}, restarting inactivity timer");
    }

    private void RestartInactivityTimer()
    {
        inactivityTimerRoutine?.Stop();
        inactivityTimerRoutine = button.StartRoutine(RunInactivityTimer());
    }

    private IEnumerator<Wait> RunInactivityTimer()
    {
        // The wait does not allow for the nudge itself: with a 5 second wait and a 2 second nudge,
        // the image rests for 3 seconds between nudges.
        while (true)
        {
            yield return Wait.Seconds(button.inactivityTimeBeforeAnimation);
            if (button.magnifierImage.IsAlive())
            {
                PlaySingleMagnifierAnimation(button.magnifierImage);
                button.Trace("Playing magnifier animation after 5 seconds of inactivity");
            }
        }
    }

    private void PlaySingleMagnifierAnimation(Transform icon)
    {
        Tweens.Kill(animationId);
        var (rest, upright) = (icon.LocalPosition, icon.LocalRotation);
        // The nudge has 8 beats: 1 to rise, 4 to tilt from side to side and 3 to return. At 2
        // seconds a beat is 0.25, so the rise takes 0.25, the tilts 1 and the return 0.75.
        var (beat, ease) = (button.magnifierAnimationDuration / 8, button.magnifierAnimationEase);
        var raised = rest + Vector3.UnitY * button.magnifierMoveUpDistance;
        var nudge = new Sequence().Then(icon.TweenLocalPosition(raised, beat).WithEase(ease));
        foreach (var side in (ReadOnlySpan<int>)[1, -1, 1, -1])
        {
            nudge.Then(icon.TweenRotation(Rotations.Euler(0, 0, side * button.magnifierRotationAngle), beat).WithEase(ease));
        }

        nudge.Then(icon.TweenLocalPosition(rest, 3 * beat).WithEase(ease))
            .With(icon.TweenRotation(upright, 3 * beat).WithEase(ease))
            .WithId(animationId);
    }
}
