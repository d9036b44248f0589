namespace Coilvane.Movement;

/// <summary>How snakes move. The shipped values are in the data asset of this name.</summary>
public sealed class SnakeAnimationConfig
{
    public const string ResourcePath = nameof(SnakeAnimationConfig);

    /// <summary>The seconds over which a move gathers speed. How long it lasts follows from its length.</summary>
    public float moveDuration = 1;

    /// <summary>World units a second, before any acceleration.</summary>
    public float moveSpeed = 5;

    public Ease moveEase = Ease.Linear;
    public float amplitude = 0.07f;
    public float frequency = 1.5f;

    /// <summary>The number of points on the straight part of an exit path.</summary>
    public int pathResolution = 200;

    /// <summary>The cells that a move covers and that the probes look ahead, unless the grid is wider still.</summary>
    public int totalSteps = 100;

    public float targetTimeScale = 3;
    public float accelerationDurationRatio = 1;
    public Ease accelerationEase = Ease.InQuad;

    /// <summary>Makes the speed follow <see cref="speedMultiplierCurve"/> instead of rising to a target.</summary>
    public bool useDynamicSpeedSystem;

    public Curve speedMultiplierCurve = Curve.Through((0, 1), (1, 1));
    public Curve accelerationCurve = Curve.Through((0, 0), (1, 1));

    public float MoveDuration => moveDuration;
    public float MoveSpeed => moveSpeed;
    public Ease MoveEase => moveEase;
    public float Amplitude => amplitude;
    public float Frequency => frequency;
    public int PathResolution => pathResolution;
    public int TotalSteps => totalSteps;
    public float TargetTimeScale => targetTimeScale;
    public float AccelerationDurationRatio => accelerationDurationRatio;
    public Ease AccelerationEase => accelerationEase;
    public bool UseDynamicSpeedSystem => useDynamicSpeedSystem;
    public Curve SpeedMultiplierCurve => speedMultiplierCurve;
    public Curve AccelerationCurve => accelerationCurve;

    /// <summary>For tools that edit the record. Play takes the values as they are.</summary>
    public void ClampToLimits()
    {
        moveDuration = Math.Max(moveDuration, 0.1f);
        amplitude = Math.Max(amplitude, 0);
        frequency = Math.Max(frequency, 0.1f);
        pathResolution = Math.Max(pathResolution, 10);
        totalSteps = Math.Max(totalSteps, 1);
        targetTimeScale = Math.Clamp(targetTimeScale, 1, 50);
    }
}
