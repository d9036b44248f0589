namespace Coilvane.Movement;

/// <summary>Stands a field's default in for a value of a tuning file that its readers cannot use, with a warning.</summary>
internal readonly struct TuningCheck(string record)
{
    public T Keep<T>(string field, T value, bool isUsable, T standard)
    {
        if (!isUsable)
        {
            Warn(field, value, standard);
        }

        return isUsable ? value : standard;
    }

    public float Finite(string field, float value, float standard) => Keep(field, value, float.IsFinite(value), standard);

    public T Defined<T>(string field, T value, T standard) where T : struct, Enum =>
        Keep(field, value, Enum.IsDefined(value), standard);

    /// <summary>A curve needs a key, and finite keys with values of at least <paramref name="least"/>.</summary>
    public Curve Curve(string field, Curve? curve, float least, Curve standard)
    {
        var isUsable = curve?.keys is [_, ..] keys
            && Array.TrueForAll(keys, key => float.IsFinite(key.time) && key.value >= least && float.IsFinite(key.value));
        if (!isUsable)
        {
            Warn(field, Describe(curve), Describe(standard));
        }

        return isUsable ? curve! : standard;
    }

    private static string Describe(Curve? curve) => curve?.keys is { } keys
        ? $"[{string.Join(", ", keys.Select(key => $"({key.time}, {key.value})"))}]"
        : "null";

    private void Warn<T>(string field, T value, T standard) =>
        Log.Warning($"[{record}] {field} {value?.ToString() ?? "null"} cannot be used; the default {standard} stands in");
}
