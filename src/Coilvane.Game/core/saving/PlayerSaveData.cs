using System.Text.Json.Serialization;

namespace Coilvane.Services.SaveSystem;

/// <summary>Everything that lasts from one run to the next, in the order of the save file.</summary>
public sealed record PlayerSaveData
{
    public int currentLevel;
    public string? userId;
    public int hintAmount;
    public bool isMusicEnabled = true;
    public bool isSoundEnabled = true;
    public bool isHapticsEnabled = true;
    public LevelProgressData? currentLevelProgress;
    public TutorialProgressData? tutorialProgress;

    /// <summary>The challenge days by date key.</summary>
    [JsonIgnore]
    public Dictionary<string, ChallengeLevelProgressData> challengeLevelProgress = [];

    /// <summary>The written form of <see cref="challengeLevelProgress"/>.</summary>
    public List<ChallengeLevelProgressData?>? challengeLevelProgressList = [];

    public static PlayerSaveData CreateDefaultData() =>
        new() { currentLevel = 1, userId = Device.UniqueId, tutorialProgress = new() };

    /// <summary>A copy as the file holds it: nothing is null, and a completed day has shed its snakes.</summary>
    public PlayerSaveData PrepareForSerialization() => this with
    {
        userId = userId ?? "",
        currentLevelProgress = currentLevelProgress ?? new(),
        challengeLevelProgressList =
        [
            .. challengeLevelProgress.Values.Select(day =>
                day.isCompleted ? day with { releasedSnakeIds = [], collidedSnakeIds = [] } : day),
        ],
    };

    public void RestoreAfterDeserialization()
    {
        if (currentLevelProgress is { levelNumber: 0 })
        {
            currentLevelProgress = null;
        }

        challengeLevelProgress.Clear();
        if (challengeLevelProgressList is null)
        {
            Trace("challengeLevelProgressList is null");
            return;
        }

        Trace($"{challengeLevelProgressList.Count} entries in the list");
        foreach (var day in challengeLevelProgressList)
        {
            if (day is { dateKey: { Length: > 0 } key })
            {
                challengeLevelProgress[key] = day;
                Trace($"restored {key}, completed: {day.isCompleted}");
            }
        }

        Trace($"{challengeLevelProgress.Count} days restored");

        static void Trace(string message) => DebugLogger.LogInfo($"[PlayerSaveData] RestoreAfterDeserialization - {message}");
    }
}
