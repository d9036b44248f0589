/*
 * Keeps the fixed list of movement presets and copies a chosen one into a config's public fields.
 * The constructor arguments overwrite their fields whichever preset is applied, while the ramp,
 * the speed mode and the speed keys are optional and are written only when set. Presets with a
 * ramp are built directly, those that follow a speed curve through Dynamic.
 */
namespace Coilvane.Movement;

/// <summary>A ready-made feel for <see cref="SnakeAnimationConfig"/>. What a preset does not name stays as it is.</summary>
public sealed record SnakeAnimationPreset(
    string Label, float MoveDuration, Ease MoveEase, int TotalSteps, float Amplitude, float Frequency)
{
    public static IReadOnlyList<SnakeAnimationPreset> All { get; } =
    [
        new("Apply Fast Preset", 0.5f, Ease.Linear, 20, 0.05f, 2) { Ramp = (8, 0.6f, Ease.InQuad) },
        new("Apply Slow Preset", 2, Ease.InOutSine, 20, 0.1f, 1) { Ramp = (6, 0.7f, Ease.InOutQuad) },
        new("Apply Smooth Acceleration Preset", 1.5f, Ease.InOutQuad, 30, 0.08f, 1.8f) { Ramp = (12, 0.8f, Ease.InCubic) },
        new("Apply Fast Acceleration Preset", 0.8f, Ease.InQuad, 15, 0.05f, 2.5f) { Ramp = (20, 0.4f, Ease.InExpo) },
        new("Apply Constant Speed Preset", 1, Ease.Linear, 20, 0.07f, 1.5f) { Ramp = (1, 0, Ease.Linear), IsDynamic = false },
        Dynamic("Smooth Acceleration", 1.5f, 30, 0.08f, 1.8f, [(0, 0.3f), (0.4f, 1.5f), (1, 1)]),
        Dynamic("Exponential Acceleration", 1.2f, 25, 0.05f, 2.5f, [(0, 0.1f), (0.3f, 0.5f), (0.6f, 1.2f), (0.9f, 2), (1, 1.8f)]),
        Dynamic("Oscillating", 2, 40, 0.1f, 1.5f, [(0, 0.5f), (0.2f, 1.2f), (0.4f, 0.8f), (0.6f, 1.5f), (0.8f, 0.6f), (1, 1)]),
        Dynamic("Constant High", 1, 20, 0.07f, 1.5f, [(0, 2), (1, 2)]),
        Dynamic("Gradual Build-Up", 1.8f, 35, 0.08f, 1.2f, [(0, 0.1f), (0.5f, 1), (0.8f, 1.8f), (1, 2.5f)]),
    ];

    /// <summary>
    /// The time scale, duration ratio and ease of the acceleration belong together: ApplyTo writes
    /// all three or none.
    /// </summary>
    private (float TimeScale, float DurationRatio, Ease Ease)? Ramp { get; init; }

    /// <summary>
    /// Null leaves the config's speed mode as it was, so a preset has to set false explicitly to
    /// turn the speed curve off.
    /// </summary>
    private bool? IsDynamic { get; init; }

    private (float Time, float Value)[]? SpeedKeys { get; init; }

    public void ApplyTo(SnakeAnimationConfig config)
    {
        config.moveDuration = MoveDuration;
        config.moveEase = MoveEase;
        config.totalSteps = TotalSteps;
        config.amplitude = Amplitude;
        config.frequency = Frequency;
        config.useDynamicSpeedSystem = IsDynamic ?? config.useDynamicSpeedSystem;
        if (Ramp is { } ramp)
        {
            config.targetTimeScale = ramp.TimeScale;
            config.accelerationDurationRatio = ramp.DurationRatio;
            config.accelerationEase = ramp.Ease;
        }

        if (SpeedKeys is not null)
        {
            config.speedMultiplierCurve = Curve.Through(SpeedKeys);
        }
    }

    /// <summary>
    /// Sets no ramp, so the ramp values already in the config survive. The name lands inside the
    /// label: "Oscillating" becomes "Apply Dynamic Speed Oscillating Preset".
    /// </summary>
    private static SnakeAnimationPreset Dynamic(
        string name, float duration, int steps, float amplitude, float frequency, (float, float)[] keys) =>
        new($"Apply Dynamic Speed {name} Preset", duration, Ease.Linear, steps, amplitude, frequency)
        {
            IsDynamic = true,
            SpeedKeys = keys,
        };
}
