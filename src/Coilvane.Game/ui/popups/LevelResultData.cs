namespace Coilvane;

/// <summary>The level on which an attempt has ended.</summary>
public abstract class LevelResultData
{
    private protected LevelResultData(int levelNumber) => LevelNumber = levelNumber;

    private protected LevelResultData(DateTime challengeDate) : this(levelNumber: -1)
    {
        IsChallenge = true;
        ChallengeDate = challengeDate;
    }

    /// <summary>The number that the player sees, or -1 for a daily challenge.</summary>
    public int LevelNumber { get; }

    public bool IsChallenge { get; }

    public DateTime ChallengeDate { get; }
}

public sealed class LevelWinPopupData : LevelResultData
{
    public LevelWinPopupData(int levelNumber) : base(levelNumber) { }

    public LevelWinPopupData(DateTime challengeDate) : base(challengeDate) { }
}

public sealed class LevelFailPopupData : LevelResultData
{
    public LevelFailPopupData(int levelNumber) : base(levelNumber) { }

    public LevelFailPopupData(DateTime challengeDate) : base(challengeDate) { }
}
