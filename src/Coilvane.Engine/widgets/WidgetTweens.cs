/*
 * Each method hands Tweens.To a getter, a setter, the end value and the seconds, then makes the
 * component the tween's target.
 */
namespace Coilvane.Engine;

/// <summary>Tweens of interface components. The component is their target.</summary>
public static class WidgetTweens
{
    public static Tween TweenPosition(this Widget widget, Vector2 end, float seconds) =>
        Tweens.To(() => widget.Position, value => widget.Position = value, end, seconds).WithTarget(widget);

    public static Tween TweenAlpha(this WidgetGroup group, float end, float seconds) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, end, seconds).WithTarget(group);

    public static Tween TweenAlpha(this Visual visual, float end, float seconds) =>
        Tweens.To(() => visual.Alpha, value => visual.Alpha = value, end, seconds).WithTarget(visual);

    /// <summary>
    /// The setter stores the raw number and the getter clamps it, so an end beyond Max shows as
    /// Max. Setting Value does not raise Changed.
    /// </summary>
    public static Tween TweenValue(this Slider slider, float end, float seconds) =>
        Tweens.To(() => slider.Value, value => slider.Value = value, end, seconds).WithTarget(slider);
}
