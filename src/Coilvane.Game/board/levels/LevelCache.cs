namespace Coilvane;

/// <summary>The levels that a loader has read. A failure is logged and forgotten, so the next call tries again.</summary>
/// <param name="noun">What the log calls such a level.</param>
internal sealed class LevelCache<TKey>(string noun, LevelReader reader) where TKey : notnull
{
    private readonly Dictionary<TKey, LevelData> levels = [];

    public LevelData? Find(TKey key) => levels.GetValueOrDefault(key);

    public LevelData? Load(TKey key, Func<string?> readText)
    {
        Failsafe.Run(() => Read(key, readText()), $"Error loading {noun} {key}");
        return Find(key);
    }

    public void Clear() => levels.Clear();

    private void Read(TKey key, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            DebugLogger.LogError($"Failed to load {noun} {key}: JSON content is empty");
        }
        else if (reader.ParseLevelData(text) is { } level)
        {
            levels[key] = level;
        }
    }
}
