namespace Coilvane.SnakeSystem;

/// <summary>One of the two dizzy eyes, which spins and pulses while it is shown.</summary>
internal sealed class StunEye(SnakeEyeAnimator settings, Transform eye)
{
    private const float DegreesPerLoop = 1800;

    private readonly Vector3 originalPosition = eye.LocalPosition;
    private readonly Quaternion originalRotation = eye.LocalRotation;
    private readonly Vector3 originalScale = eye.LocalScale;

    /// <param name="sense">1 or -1: which way it turns, and whether it starts by growing or by shrinking.</param>
    /// <returns>Its spin and its pulse.</returns>
    public Tween[] Show(int sense, string id)
    {
        var (small, large) = (settings.stunScaleMin, settings.stunScaleMax);
        var (from, to) = sense > 0 ? (small, large) : (large, small);
        eye.Owner.SetActive(true);
        eye.LocalPosition = originalPosition;
        eye.LocalScale = originalScale * from;
        return
        [
            eye.TweenSpin(Vector3.UnitZ * sense * DegreesPerLoop, DegreesPerLoop / settings.stunSpinSpeed)
                .WithEase(Ease.Linear).Looping().InRealTime().WithId($"{id}_Rotation"),
            eye.TweenScale(originalScale * to, settings.stunScaleDuration)
                .WithEase(settings.stunScaleEase).Looping(LoopKind.Yoyo).InRealTime().WithId($"{id}_Scale"),
        ];
    }

    /// <summary>Leaves it turned as far as it had spun.</summary>
    public void Hide()
    {
        eye.Owner.SetActive(false);
        (eye.LocalPosition, eye.LocalScale) = (originalPosition, originalScale);
    }

    /// <summary>Ends whatever tween moves it, and turns it back to how its template had it.</summary>
    public void Unwind()
    {
        Tweens.KillTargeting(eye);
        eye.LocalRotation = originalRotation;
    }
}
