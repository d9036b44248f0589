/*
 * Defines the records of a level attempt, of a challenge day and of the finished tutorials, which
 * PlayerSaveData holds and PlayerDataService changes. The challenge record also works out whether
 * a day has been begun and how far it has come.
 */
using System.Diagnostics.CodeAnalysis;

namespace Coilvane.Services.SaveSystem;

/// <summary>The regular level in progress. Level number 0 stands for none.</summary>
public sealed class LevelProgressData
{
    /// <summary>
    /// Also the threshold in HasProgress, so changing it changes which saved days count as begun.
    /// </summary>
    public const int FullLives = 3;

    public int levelNumber { get; set; }

    public int livesLeft { get; set; } = FullLives;

    /// <summary>
    /// The setter turns null into an empty list, so that readers can count the ids without a check.
    /// </summary>
    [AllowNull]
    public List<int> releasedSnakeIds { get; set => field = value ?? []; } = [];

    [AllowNull]
    public List<int> collidedSnakeIds { get; set => field = value ?? []; } = [];
}

/// <summary>One day of the daily challenge.</summary>
public sealed record ChallengeLevelProgressData
{
    public ChallengeLevelProgressData() { }

    public ChallengeLevelProgressData(int year, int month, int day, int totalSnakeCount)
    {
        dateKey = DateKey.Of(year, month, day);
        (this.year, this.month, this.day) = (year, month, day);
        this.totalSnakeCount = totalSnakeCount;
    }

    public string? dateKey { get; set; }

    public int year { get; set; }

    public int month { get; set; }

    public int day { get; set; }

    public bool isCompleted { get; set; }

    public int livesLeft { get; set; } = LevelProgressData.FullLives;

    /// <summary>0 until it is known.</summary>
    public int totalSnakeCount { get; set; }

    [AllowNull]
    public List<int> releasedSnakeIds { get; set => field = value ?? []; } = [];

    [AllowNull]
    public List<int> collidedSnakeIds { get; set => field = value ?? []; } = [];

    /// <summary>
    /// One released snake, one collided snake or a lost life is enough. The completed mark is not
    /// considered.
    /// </summary>
    public bool HasProgress() =>
        releasedSnakeIds.Count > 0 || collidedSnakeIds.Count > 0 || livesLeft < LevelProgressData.FullLives;

    /// <summary>The share of the day's snakes that have left, from 0 to 1.</summary>
    public float GetProgress()
    {
        // Has to be tested first: a completed day is written without its snakes, so after a reload
        // the count would give 0.
        if (isCompleted)
        {
            return 1;
        }

        // The cast keeps the fraction: 6 of 24 gives 0.25, where whole-number division would give
        // 0. An unknown total gives 0 instead of a division by zero, and more ids than the total
        // are capped at 1.
        return totalSnakeCount > 0 ? Maths.Clamp01((float)releasedSnakeIds.Count / totalSnakeCount) : 0;
    }
}

/// <summary>
/// The marks start as false, so a new record means that no tutorial has been completed.
/// </summary>
public sealed class TutorialProgressData
{
    public bool snakeTapTutorialCompleted;
    public bool zoomTutorialCompleted;
    public bool pathShowTutorialCompleted;
    public bool dragTutorialCompleted;
}
