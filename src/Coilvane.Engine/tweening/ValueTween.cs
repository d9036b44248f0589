namespace Coilvane.Engine;

/// <summary>A tween of one value.</summary>
/// <param name="read">Gives the start value.</param>
/// <param name="write">Takes the start value and the eased progress.</param>
internal sealed class ValueTween<T>(float duration, Func<T> read, Action<T, float> write) : Tween
{
    private T start = default!;

    public override float Duration { get; } = duration > 0 ? duration : 0;

    private protected override void Begin() => start = read();

    private protected override void Show(double time) =>
        write(start, Ease.At(time >= Duration ? 1 : time <= 0 ? 0 : (float)(time / Duration)));
}
