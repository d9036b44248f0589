namespace Coilvane.Play;

/// <summary>Where an attempt stands.</summary>
internal sealed record Progress(int Lives, List<int> Released, List<int> Collided)
{
    public const int StartingLives = 3;

    public static Progress Fresh => new(StartingLives, [], []);

    public override string ToString() => $"{Lives} lives, {Released.Count} released snakes, {Collided.Count} collided snakes";
}

/// <summary>One go at a level: everything in which a regular level and a daily challenge differ.</summary>
internal abstract class Attempt(LevelData level)
{
    public LevelData Level => level;

    /// <summary>The player's level number, or -1 for a daily challenge.</summary>
    public abstract int LevelNumber { get; }

    /// <summary>Takes up the saved progress, or starts a fresh record.</summary>
    public abstract Progress Begin();

    /// <summary>Tells the lines which snakes have already collided.</summary>
    public abstract void HandProgressTo(ReferenceLineManager lines);

    /// <summary>The board is built and has been announced; the level can be played.</summary>
    public abstract void OnReady();

    /// <summary>Drops a record that has no lives left, and loads the level afresh one frame later.</summary>
    public abstract IEnumerator<Wait> RestartAfterSavedFailure();

    public abstract void RecordRelease(int snakeId);

    /// <summary>Whether it is the first collision on record for this snake.</summary>
    public abstract bool RecordCollision(int snakeId, int livesLeft);

    /// <summary>Saves the win and shows it.</summary>
    public abstract void ShowLevelWinPopup();

    public abstract void ShowLevelFailPopup();
}
