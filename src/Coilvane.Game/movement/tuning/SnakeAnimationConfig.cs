namespace Coilvane.Movement;

/// <summary>How snakes move. The shipped values are in the data asset of this name.</summary>
public sealed class SnakeAnimationConfig
{
    public const string ResourcePath = nameof(SnakeAnimationConfig);

    /// <summary>World units a second: a cell in fourteen seconds. A slower move would look as if it had hung.</summary>
    private const float SlowestSpeed = 0.1f;

    /// <summary>No preset's speed curve goes slower, and a move slower still would look as if it had hung.</summary>
    private const float SlowestTimeScale = 0.1f;

    /// <summary>A finer straight line looks no different, and each point is copied into the path of every piece.</summary>
    private const int FinestPathResolution = 1000;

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

    // Every piece's tap handler asks for the record, so it is checked once.
    private bool isChecked;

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

    /// <summary>The record of the data asset, shared by all who ask, or null when there is none.</summary>
    public static SnakeAnimationConfig? Load() => ResourceStore.Data<SnakeAnimationConfig>(ResourcePath)?.Checked();

    /// <summary>For tools that edit the record, which hold each value within the range that they offer.</summary>
    public void ClampToLimits()
    {
        moveDuration = Math.Max(moveDuration, 0.1f);
        amplitude = Math.Max(amplitude, 0);
        frequency = Math.Max(frequency, 0.1f);
        pathResolution = Math.Max(pathResolution, 10);
        totalSteps = Math.Max(totalSteps, 1);
        targetTimeScale = Math.Clamp(targetTimeScale, 1, 50);
    }

    /// <summary>
    /// Puts the default back, with a warning, for each value that would break a move or keep it from ending: a duration,
    /// count or ratio out of range, a pace below the slowest, a number that is not finite, an ease that does not exist, a
    /// curve without keys. Values that are merely unusual stay as they are.
    /// </summary>
    private SnakeAnimationConfig Checked()
    {
        if (isChecked)
        {
            return this;
        }

        var (check, standard) = (new TuningCheck(nameof(SnakeAnimationConfig)), new SnakeAnimationConfig());
        moveDuration = check.Keep(
            nameof(moveDuration), moveDuration, moveDuration is > 0 and <= float.MaxValue, standard.moveDuration);
        moveSpeed = check.Keep(
            nameof(moveSpeed), moveSpeed, moveSpeed is >= SlowestSpeed and <= float.MaxValue, standard.moveSpeed);
        moveEase = check.Defined(nameof(moveEase), moveEase, standard.moveEase);
        amplitude = check.Finite(nameof(amplitude), amplitude, standard.amplitude);
        frequency = check.Finite(nameof(frequency), frequency, standard.frequency);
        pathResolution = check.Keep(
            nameof(pathResolution),
            pathResolution,
            pathResolution is > 0 and <= FinestPathResolution,
            standard.pathResolution);
        totalSteps = check.Keep(nameof(totalSteps), totalSteps, totalSteps > 0, standard.totalSteps);
        targetTimeScale = check.Keep(
            nameof(targetTimeScale),
            targetTimeScale,
            targetTimeScale is >= SlowestTimeScale and <= float.MaxValue,
            standard.targetTimeScale);
        accelerationDurationRatio = check.Keep(
            nameof(accelerationDurationRatio),
            accelerationDurationRatio,
            accelerationDurationRatio is >= 0 and <= float.MaxValue,
            standard.accelerationDurationRatio);
        accelerationEase = check.Defined(nameof(accelerationEase), accelerationEase, standard.accelerationEase);
        speedMultiplierCurve = check.Curve(
            nameof(speedMultiplierCurve), speedMultiplierCurve, SlowestTimeScale, standard.speedMultiplierCurve);
        accelerationCurve = check.Curve(nameof(accelerationCurve), accelerationCurve, float.MinValue, standard.accelerationCurve);
        isChecked = true;
        return this;
    }
}
