/*
 * Resolves a date to a challenge level by way of a date key, which names both the cache entry and
 * the text under the challenge folder. A lookup asks the cache first and turns to the resource
 * store only on a miss; the cache then parses the text by the challenge rules of LevelReader and
 * keeps successes alone. The date check for a calendar parses no level and leaves the cache
 * untouched.
 */
namespace Coilvane.LevelSystem;

/// <summary>Loads the daily challenges, one file to a date, and hands out the same record for a date every time.</summary>
public sealed class ChallengeLevelLoader : Component
{
    /// <summary>
    /// The bound is inclusive: August 2025 is refused, September 2025 passes by its month, and
    /// January 2026 passes by its year alone.
    /// </summary>
    private const int FirstYear = 2025;
    private const int FirstMonth = 9;

    public string challengeLevelsFolder = "ChallengeLevels";
    public bool loadFromResources = true;

    private readonly LevelCache<string> loadedChallengeLevels = new("challenge level", LevelReader.Challenge);

    public LevelData? LoadChallengeLevel(int year, int month, int day) =>
        LoadChallengeLevelByDateKey(DateKey.Of(year, month, day));

    public LevelData? LoadChallengeLevelByDateKey(string dateKey)
    {
        if (loadedChallengeLevels.Find(dateKey) is { } known)
        {
            return known;
        }

        // Stands after the cache lookup, so levels already read are still handed out when loading
        // is switched off.
        if (!loadFromResources)
        {
            DebugLogger.LogError("Only Resources loading is supported for challenge levels currently.");
            return null;
        }

        return loadedChallengeLevels.Load(dateKey, () => LoadFromResources(dateKey));
    }

    /// <summary>There is none before the month in which the challenges began, whatever files exist.</summary>
    public bool HasChallengeLevelForDate(int year, int month, int day) =>
        (year > FirstYear || (year == FirstYear && month >= FirstMonth))
        && ResourceStore.HasText(ResourcePath(DateKey.Of(year, month, day)));

    public void ClearCache() => loadedChallengeLevels.Clear();

    private string ResourcePath(string dateKey) => $"{challengeLevelsFolder}/{dateKey}";

    private string? LoadFromResources(string dateKey)
    {
        // A null passes on to the cache, which logs its own error for empty text, so a missing
        // file leaves two lines in the log.
        var text = ResourceStore.Text(ResourcePath(dateKey));
        if (text is null)
        {
            DebugLogger.LogWarning($"Challenge level file not found in Resources at: {ResourcePath(dateKey)}");
        }

        return text;
    }
}
