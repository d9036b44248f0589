/*
 * Turns linear progress into eased progress. Formulas exist only for the ease-in shapes; the out
 * and in-out shapes call back into At with their ease-in counterpart, and Linear passes through.
 */
namespace Coilvane.Engine;

public enum Ease
{
    Linear,
    InSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    InQuart,
    OutQuart,
    InExpo,
    InBack,
    OutBack,
}

public static class Easing
{
    /// <summary>The progress at a time from 0 to 1. It is exactly 0 and 1 at the ends, and may overshoot in between.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.OutQuart => Out(Ease.InQuart, t),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        _ => t,
    };

    /// <summary>
    /// Rotates the ease-in by half a turn: OutQuad at 0.25 is 1 - 0.75 * 0.75, or 0.4375.
    /// </summary>
    private static float Out(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    /// <summary>
    /// Both halves give 0.5 at the middle, so they join without a jump.
    /// </summary>
    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;
}
