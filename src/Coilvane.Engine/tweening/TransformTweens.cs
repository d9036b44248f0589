namespace Coilvane.Engine;

/// <summary>Tweens of a transform. The transform is their target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 end, float seconds) =>
            Tweens.To(() => transform.Position, value => transform.Position = value, end, seconds).WithTarget(transform);

        /// <summary>Moves along one world axis and leaves the others free.</summary>
        public Tween TweenPosition(Axis axis, float end, float seconds) => Tweens.To(
            () => transform.Position[(int)axis],
            value => transform.Position = transform.Position.WithElement((int)axis, value),
            end,
            seconds).WithTarget(transform);

        public Tween TweenLocalPosition(Vector3 end, float seconds) =>
            Tweens.To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, seconds)
                .WithTarget(transform);

        public Tween TweenScale(Vector3 end, float seconds) =>
            Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, end, seconds).WithTarget(transform);

        public Tween TweenScale(float end, float seconds) => transform.TweenScale(new Vector3(end), seconds);

        /// <summary>Scales along one axis and leaves the others free.</summary>
        public Tween TweenScale(Axis axis, float end, float seconds) => Tweens.To(
            () => transform.LocalScale[(int)axis],
            value => transform.LocalScale = transform.LocalScale.WithElement((int)axis, value),
            end,
            seconds).WithTarget(transform);

        /// <summary>Turns the short way round to a local rotation.</summary>
        public Tween TweenRotation(Quaternion end, float seconds) => Tweens.Of(
            seconds,
            () => transform.LocalRotation,
            (start, progress) => transform.LocalRotation = Quaternion.Slerp(start, end, progress)).WithTarget(transform);

        /// <summary>Turns about its own axes by Euler angles, which may be many full turns.</summary>
        public Tween TweenSpin(Vector3 degrees, float seconds) => Tweens.Of(
            seconds,
            () => transform.LocalRotation,
            (start, progress) => transform.LocalRotation = start * Rotations.Euler(degrees * progress)).WithTarget(transform);

        /// <summary>Moves along a curve in world space. With a linear ease its speed is constant.</summary>
        public Tween TweenPath(PathCurve path, float seconds) =>
            Tweens.Of(seconds, () => path, (curve, progress) => transform.Position = curve.PointAt(progress))
                .WithTarget(transform);

        /// <summary>Shakes around the position that it has at the start, and ends there.</summary>
        public Tween TweenShake(Shake shake) =>
            Wobble.Around(() => transform.Position, value => transform.Position = value, shake.DrawOffsets(), shake.Duration)
                .WithTarget(transform);

        /// <summary>Swells by <paramref name="punch"/> and springs back to the scale that it had.</summary>
        /// <param name="vibrato">Swings per second.</param>
        /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
        public Tween TweenPunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1)
        {
            var offsets = Wobble.Punch(punch, (int)(vibrato * seconds), elasticity);
            return Wobble.Around(() => transform.LocalScale, value => transform.LocalScale = value, offsets, seconds)
                .WithTarget(transform);
        }
    }
}

public enum Axis
{
    X,
    Y,
    Z,
}
