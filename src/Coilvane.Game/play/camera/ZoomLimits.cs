namespace Coilvane.CameraSystem;

/// <summary>The orthographic sizes that suit one board on one shape of screen.</summary>
/// <param name="animationMaxOrthographicSize">The widest view of the intro.</param>
/// <param name="userMaxOrthographicSize">The widest view that the player may choose, and the view of an early level.</param>
public readonly record struct ZoomLimits(
    float minOrthographicSize, float maxOrthographicSize, float animationMaxOrthographicSize, float userMaxOrthographicSize)
{
    private const float LeastMin = 10;
    private const float LeastMax = 20;
    private const float LeastGap = 5;

    // The last few cells of a resumed level would otherwise fill the screen.
    private const float LeastBase = 5;

    // The intro's three sizes, as multiples of the base size.
    private const float Opening = 0.96f;
    private const float Widest = 1.2f;
    private const float Resting = 1.08f;

    public static ZoomLimits Fallback => new(10, 50, 60, 40);

    public float IntroStart => animationMaxOrthographicSize / Widest * Opening;

    public float IntroEnd => animationMaxOrthographicSize / Widest * Resting;

    /// <summary>The size at which a board of that world size just fills the screen's width or height.</summary>
    public static float PerfectFit(Vector2 boardSize, float aspect) => Math.Max(boardSize.X / aspect, boardSize.Y) / 2;

    /// <summary>The least base size whose intro ends with that reach from the middle clear of a margin.</summary>
    /// <param name="margin">A share of the screen's height.</param>
    public static float BaseToClear(float reach, float margin) => reach / (1 - 2 * margin) / Resting;

    public static ZoomLimits Around(float baseSize, bool keepGap)
    {
        var userMax = Math.Max(baseSize * 1.4f, LeastMax);
        return new ZoomLimits(userMax * 0.25f, userMax, Math.Max(baseSize, LeastBase) * Widest, userMax).WithFloors(keepGap);
    }

    /// <param name="keepGap">Whether the two limits must leave some room to zoom between them.</param>
    public ZoomLimits WithFloors(bool keepGap)
    {
        var min = Math.Max(minOrthographicSize, LeastMin);
        var max = Math.Max(maxOrthographicSize, LeastMax);
        return this with { minOrthographicSize = min, maxOrthographicSize = keepGap ? Math.Max(max, min + LeastGap) : max };
    }

    public float Clamp(float size) => Math.Clamp(size, minOrthographicSize, maxOrthographicSize);

    /// <summary>0 at the closest view and 1 at the widest.</summary>
    public float LevelOf(float size)
    {
        var range = maxOrthographicSize - minOrthographicSize;
        return range > 0 ? Maths.Clamp01((size - minOrthographicSize) / range) : 0;
    }
}
