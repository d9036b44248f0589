/*
 * Raises the time scale of a running sequence in one of two ways, picked by the config. With the
 * dynamic system on, a per-update callback reads the scale from a curve; otherwise a separate
 * tween ramps it to a fixed target.
 */
namespace Coilvane.Movement;

/// <summary>Speeds a move up while it plays, forwards or backwards.</summary>
internal static class Acceleration
{
    public static void Apply(Tween sequence, float duration, SnakeAnimationConfig? config, bool isLogged)
    {
        if (config is { useDynamicSpeedSystem: true })
        {
            ApplyDynamicSpeedAcceleration(sequence, duration, config.speedMultiplierCurve, isLogged);
            return;
        }

        // With no config, a duration of 2 gives a ramp to 16 over 0.8 * 2 = 1.6 seconds, eased by
        // InQuad.
        var target = config?.targetTimeScale ?? 16;
        var seconds = (config?.accelerationDurationRatio ?? 0.8f) * duration;
        var ease = config?.accelerationEase ?? Ease.InQuad;
        Tweens.To(() => sequence.TimeScale, scale => sequence.TimeScale = scale, target, seconds)
            .WithEase(ease)
            .WithTarget(sequence);
        if (isLogged)
        {
            DebugLogger.LogInfo($"[ACCELERATION] Time scale rises to {target} over {seconds:F2}s with ease {ease}");
            Log.Info($"🐍 SNAKE ACCELERATION: Traditional acceleration to {target}x speed over {seconds:F2}s!");
        }
    }

    private static void ApplyDynamicSpeedAcceleration(Tween sequence, float totalDuration, Curve multiplier, bool isLogged)
    {
        // Taken once, before the callback changes it, or each update would multiply the last
        // result. A nudge that CollisionMove slowed to 0.5 runs at 1 where the curve reads 2.
        var baseScale = sequence.TimeScale;
        sequence.OnUpdate(() => sequence.TimeScale = baseScale * multiplier.At(Maths.Clamp01(sequence.Elapsed / totalDuration)));
        if (isLogged)
        {
            DebugLogger.LogInfo($"[DYNAMIC SPEED] Following the speed curve over {totalDuration:F2}s");
            DebugLogger.LogInfo(
                $"[DYNAMIC SPEED] From {multiplier.At(0):F2}x to {multiplier.At(1):F2}x of time scale {baseScale:F2}");
        }
    }
}
