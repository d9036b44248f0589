namespace Coilvane;

/// <summary>The levels that a loader has read. A failure is logged and forgotten, so the next call tries again.</summary>
/// <param name="noun">What the log calls such a level.</param>
internal sealed class LevelCache<TKey>(string noun, LevelReader reader) where TKey : notnull
{
    private readonly Dictionary<TKey, LevelData> levels = [];

    public LevelData? Find(TKey key) => levels.GetValueOrDefault(key);

    public LevelData? Load(TKey key, Func<string?> readText)
    {
        try
        {
            if (readText() is { Length: > 0 } text)
            {
                return reader.ParseLevelData(text) is { } level ? levels[key] = level : null;
            }

            DebugLogger.LogError($"Failed to load {noun} {key}: JSON content is empty");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            DebugLogger.LogError($"Error loading {noun} {key}: {failure.Message}");
        }

        return null;
    }

    public void Clear() => levels.Clear();
}
