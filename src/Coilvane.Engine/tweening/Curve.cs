namespace Coilvane.Engine;

/// <summary>A curve through keys in order of time. It is level before the first key and after the last.</summary>
public sealed class Curve
{
    public CurveKey[] keys = [];

    /// <summary>A curve that is level at each key and eases from one to the next.</summary>
    public static Curve Through(params (float Time, float Value)[] points) =>
        new() { keys = [.. points.Select(point => new CurveKey { time = point.Time, value = point.Value })] };

    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys.Length == 0 ? 0 : keys[Math.Max(next - 1, 0)].value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var t = (time - from.time) / (to.time - from.time);
        return float.Lerp(from.value, to.value, t * t * (3 - 2 * t));
    }
}

public struct CurveKey
{
    public float time;
    public float value;
}
