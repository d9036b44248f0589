namespace Coilvane.UI.Calendar;

/// <summary>The calendar's two flourishes. Each takes over from the one before, so the scale always ends at 1.</summary>
internal static class Pulses
{
    private const float Elasticity = 0.5f;

    extension(Transform transform)
    {
        public void Pulse(float scale, float seconds)
        {
            Tweens.KillTargeting(transform);
            new Sequence()
                .Then(transform.TweenScale(scale, seconds / 2).WithEase(Ease.OutQuad))
                .Then(transform.TweenScale(1, seconds / 2).WithEase(Ease.InQuad))
                .WithTarget(transform);
        }

        public void Punch(float strength, float seconds, int vibrato)
        {
            Tweens.KillTargeting(transform);
            transform.LocalScale = Vector3.One;
            transform.TweenPunchScale(new Vector3(strength), seconds, vibrato, Elasticity);
        }
    }
}
