namespace Coilvane.SnakeSystem;

/// <summary>The normal eyes of one head, which glance left and right together.</summary>
internal sealed class EyeWander(SnakeEyeAnimator settings, Transform? eye1, Transform? eye2)
{
    // From -1, fully left, to 1.
    private static readonly (float From, float To)[] glances = [(0, -1), (-1, 0), (0, 1), (1, 0)];

    private readonly Vector3 eye1OriginalPosition = eye1?.LocalPosition ?? default;
    private readonly Vector3 eye2OriginalPosition = eye2?.LocalPosition ?? default;

    public bool HasBothEyes => eye1 is not null && eye2 is not null;

    /// <summary>Left, back, right and back for ever. The timings are drawn once, so every head has a rhythm of its own.</summary>
    public Tween CreateContinuousEyeLoop()
    {
        var loop = new Sequence();
        foreach (var (from, to) in glances)
        {
            loop.ThenWait(Dice.Between(settings.minPauseDuration, settings.maxPauseDuration));
            var seconds = Dice.Between(settings.minMovementDuration, settings.maxMovementDuration);
            loop.Then(Tweens.To(() => from, Look, to, seconds).WithEase(settings.eyeMovementEase));
        }

        return loop.Looping();
    }

    public void LookAhead() => Look(0);

    public void SetShown(bool shown)
    {
        eye1?.Owner.SetActive(shown);
        eye2?.Owner.SetActive(shown);
    }

    private void Look(float side)
    {
        var shift = Vector3.UnitX * side * settings.eyeMovementRange;
        eye1?.LocalPosition = eye1OriginalPosition + shift;
        eye2?.LocalPosition = eye2OriginalPosition + shift;
    }
}
