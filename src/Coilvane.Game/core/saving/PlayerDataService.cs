/*
 * Owns the player's save data in memory and writes it to disk as changes are made. The constructor
 * loads the file, repairs what is missing and saves the result if it had to fill something in.
 * Setters change the data, call Save, and then tell the other systems involved. Inside Batch, Save
 * merely notes that a write is due, and the outermost batch carries it out. Level attempts have
 * one slot, while challenge days are kept in a dictionary under their date key.
 */
using Coilvane.AudioSystem;

namespace Coilvane.Services.SaveSystem;

/// <summary>The player's lasting state. Every change is written to the save file at once, unless it is part of a batch.</summary>
public sealed class PlayerDataService
{
    private readonly PlayerSaveData data;
    /// <summary>
    /// How many Batch calls are under way, one inside the other. Above zero, Save puts the write
    /// off.
    /// </summary>
    private int openBatches;
    /// <summary>
    /// Set when Save was called during a batch, and cleared by the Save that really writes.
    /// </summary>
    private bool isSaveOwed;

    public PlayerDataService()
    {
        var loaded = SaveManager.Load();
        if (loaded is null)
        {
            // Must happen before the Save below, which would otherwise write the default data over
            // the file that could not be loaded.
            SaveManager.SetAsideUnreadableFile();
        }

        data = loaded ?? PlayerSaveData.CreateDefaultData();

        // A damaged save must not strand the player below level 1, where no board exists, or in debt for hints.
        data.currentLevel = Math.Max(data.currentLevel, 1);
        data.hintAmount = Math.Max(data.hintAmount, 0);

        // Raising a low level or hint count does not by itself cause a write. A loaded level of -4
        // becomes 1 in memory and reaches the disk with the next save.
        if (loaded is null || data.tutorialProgress is null || string.IsNullOrEmpty(data.userId))
        {
            data.tutorialProgress ??= new();
            data.userId = GetUserId();
            Save();
        }
    }

    /// <summary>Raised with the new total, after it has been saved.</summary>
    public Signal<int> OnHintsChanged { get; } = new();

    public int CurrentLevel => data.currentLevel;

    /// <summary>Never empty: a save without an id is given the device's.</summary>
    public string UserId => GetUserId();

    public bool IsMusicEnabled => data.isMusicEnabled;

    public bool IsSoundEnabled => data.isSoundEnabled;

    public bool IsHapticsEnabled => data.isHapticsEnabled;

    private TutorialProgressData Tutorials => data.tutorialProgress ??= new();

    /// <summary>
    /// Falls back to the device's id for a null or empty stored one. The constructor stores the
    /// result, so the id then travels with the save.
    /// </summary>
    public string GetUserId() => data.userId is { Length: > 0 } id ? id : Device.UniqueId;

    public void Save()
    {
        // In a batch this records the debt and returns; outside one it clears the debt before
        // writing.
        isSaveOwed = openBatches > 0;
        if (isSaveOwed)
        {
            return;
        }

        Trace($"Save() called - {Switches(data)}");
        SaveManager.Save(data);
        Trace("SaveManager.Save() completed");
    }

    /// <summary>Makes many changes with one write at the end, or none if nothing changed. Batches may be nested.</summary>
    public void Batch(Action changes)
    {
        // With two nested batches the depth goes to 2. When the inner one ends it is 1, so Save
        // defers again; when the outer one ends it is 0 and the single write takes place.
        openBatches++;
        try
        {
            changes();
        }
        finally
        {
            // Has to come before Save, which would still see an open batch and put the write off
            // for good. Being in the finally block, it also keeps the count right when a change
            // throws, and the changes made until then are still written.
            openBatches--;
            if (isSaveOwed)
            {
                Save();
            }
        }
    }

    public void SetLevel(int level)
    {
        data.currentLevel = level;
        Save();
        // Comes last, so that CurrentLevel already returns the new level when the analytics are
        // updated.
        GameManager.Instance?.Analytics?.UpdateCurrentLevelProperty();
    }

    public void SetSoundEnabled(bool enabled)
    {
        Trace($"SetSoundEnabled called with: {enabled} (was {data.isSoundEnabled})");
        data.isSoundEnabled = enabled;
        Save();
        Trace($"Sound setting saved. Current value: {enabled}");
        // Reads the file back purely as a check. An exception in it is logged and swallowed, so
        // the audio system is still told of the setting.
        Failsafe.Run(VerifyAudioSettingsSave, "[PlayerDataService] Verification error");
        AudioManager.Instance?.SetSoundEnabled(enabled);
    }

    public void SetHapticsEnabled(bool enabled)
    {
        Trace($"SetHapticsEnabled called with: {enabled}");
        data.isHapticsEnabled = enabled;
        Save();
        Trace($"Haptics setting saved. Current value: {enabled}");
        AudioManager.Instance?.SetHapticsEnabled(enabled);
    }

    public int GetHintCount() => data.hintAmount;

    public bool HasHints() => data.hintAmount > 0;

    /// <summary>
    /// Zero and negative amounts are ignored: no write and no signal. Hints are spent through
    /// UseHint.
    /// </summary>
    public void AddHints(int amount)
    {
        if (amount > 0)
        {
            ChangeHints(amount);
            Trace($"Added {amount} hints. Total hints: {data.hintAmount}");
        }
    }

    /// <summary>
    /// Returns whether a hint was spent. The check comes first, so the count cannot fall below
    /// zero, and a refusal neither saves nor raises OnHintsChanged.
    /// </summary>
    public bool UseHint()
    {
        if (!HasHints())
        {
            Trace("No hints available to use");
            return false;
        }

        ChangeHints(-1);
        Trace($"Used 1 hint. Remaining hints: {data.hintAmount}");
        return true;
    }

    public bool ShouldShowSnakeTapTutorial() => !Tutorials.snakeTapTutorialCompleted;

    public bool ShouldShowZoomTutorial() => !Tutorials.zoomTutorialCompleted;

    public bool ShouldShowPathShowTutorial() => !Tutorials.pathShowTutorialCompleted;

    public bool ShouldShowDragTutorial() => !Tutorials.dragTutorialCompleted;

    public void SetSnakeTapTutorialCompleted() => SaveTutorial(done => done.snakeTapTutorialCompleted = true);

    public void SetZoomTutorialCompleted() => SaveTutorial(done => done.zoomTutorialCompleted = true);

    public void SetPathShowTutorialCompleted() => SaveTutorial(done => done.pathShowTutorialCompleted = true);

    public void SetDragTutorialCompleted() => SaveTutorial(done => done.dragTutorialCompleted = true);

    public LevelProgressData? GetLevelProgress() => data.currentLevelProgress;

    /// <summary>
    /// False for every number, 0 included, when there is no attempt, since null equals no level
    /// number.
    /// </summary>
    public bool HasLevelProgress(int levelNumber) => data.currentLevelProgress?.levelNumber == levelNumber;

    public void SaveLevelProgress(
        int levelNumber, int livesLeft, IEnumerable<int>? releasedSnakeIds, IEnumerable<int>? collidedSnakeIds)
    {
        // Replaces the slot whole, whichever level it held. ToList copies the ids, so that the
        // tracker's later changes do not slip into the data before its next save; a null list
        // becomes an empty one in the record's setter.
        data.currentLevelProgress = new LevelProgressData
        {
            levelNumber = levelNumber,
            livesLeft = livesLeft,
            releasedSnakeIds = releasedSnakeIds?.ToList(),
            collidedSnakeIds = collidedSnakeIds?.ToList(),
        };
        Save();
    }

    public void ClearLevelProgress()
    {
        data.currentLevelProgress = null;
        Save();
    }

    public ChallengeLevelProgressData? GetChallengeLevelProgress(int year, int month, int day) =>
        data.challengeLevelProgress.GetValueOrDefault(DateKey.Of(year, month, day));

    public bool HasChallengeLevelProgress(int year, int month, int day) =>
        GetChallengeLevelProgress(year, month, day)?.HasProgress() ?? false;

    /// <summary>
    /// A day without a record counts as not completed.
    /// </summary>
    public bool IsChallengeLevelCompleted(int year, int month, int day) =>
        GetChallengeLevelProgress(year, month, day) is { isCompleted: true };

    /// <summary>From 0 to 1.</summary>
    public float GetChallengeLevelProgressPercentage(int year, int month, int day) =>
        GetChallengeLevelProgress(year, month, day)?.GetProgress() ?? 0;

    public int GetCompletedDaysCountForMonth(int year, int month)
    {
        // Goes by the year and month stored in the records, not by the dictionary's keys.
        var count = data.challengeLevelProgress.Values.Count(day => day.isCompleted && day.year == year && day.month == month);
        Trace($"Completed days in {year}-{month:00}: {count}");
        return count;
    }

    /// <summary>
    /// Updates the day's lives and snakes, creating the record if needed. The completed mark is
    /// left alone, so replaying a finished day does not undo it.
    /// </summary>
    public void SaveChallengeLevelProgress(
        int year, int month, int day,
        int livesLeft, IEnumerable<int>? releasedSnakeIds, IEnumerable<int>? collidedSnakeIds, int totalSnakeCount)
    {
        var record = ChallengeRecord(year, month, day, totalSnakeCount);
        record.livesLeft = livesLeft;
        record.releasedSnakeIds = releasedSnakeIds?.ToList();
        record.collidedSnakeIds = collidedSnakeIds?.ToList();
        Save();
    }

    public void SetChallengeLevelCompleted(int year, int month, int day, bool completed, int totalSnakeCount)
    {
        ChallengeRecord(year, month, day, totalSnakeCount).isCompleted = completed;
        Save();
    }

    public void UpdateChallengeLevelTotalSnakeCount(int year, int month, int day, int totalSnakeCount)
    {
        // Unlike ChallengeRecord, this overwrites a total that is already known, but it makes no
        // record for a day that has none. A total of zero or less is ignored.
        if (totalSnakeCount > 0 && GetChallengeLevelProgress(year, month, day) is { } record)
        {
            record.totalSnakeCount = totalSnakeCount;
            Save();
        }
    }

    public void ClearChallengeLevelProgress(int year, int month, int day)
    {
        // Remove returns false for a day without a record, which spares a pointless write.
        if (data.challengeLevelProgress.Remove(DateKey.Of(year, month, day)))
        {
            Save();
        }
    }

    /// <summary>The day's record, made if there is none. A total that it already knows is kept.</summary>
    private ChallengeLevelProgressData ChallengeRecord(int year, int month, int day, int totalSnakeCount)
    {
        var record = GetChallengeLevelProgress(year, month, day) ?? new(year, month, day, totalSnakeCount);
        // A record made with total 0 takes 24 when that is passed later; a subsequent 30 leaves it
        // at 24.
        if (totalSnakeCount > 0 && record.totalSnakeCount <= 0)
        {
            record.totalSnakeCount = totalSnakeCount;
        }

        // Needed for a new record; for an existing one it puts the same object back. Saving is
        // left to the caller, which still has fields to set.
        data.challengeLevelProgress[DateKey.Of(year, month, day)] = record;
        return record;
    }

    private void ChangeHints(int change)
    {
        data.hintAmount += change;
        Save();
        // Raised once the total is changed and Save has returned. During a batch the write itself
        // is still to come at that point.
        OnHintsChanged.Raise(data.hintAmount);
    }

    private void SaveTutorial(Action<TutorialProgressData> tickOff)
    {
        tickOff(Tutorials);
        Save();
    }

    private void VerifyAudioSettingsSave()
    {
        if (SaveManager.Load() is not { } saved)
        {
            DebugLogger.LogError("[PlayerDataService] Verification failed - could not reload data from disk");
            return;
        }

        Trace($"On disk - {Switches(saved)}");
        Trace($"In memory - {Switches(data)}");
        // Compares sound and haptics. Music appears in the two lines above but does not affect the
        // outcome.
        if (saved.isSoundEnabled == data.isSoundEnabled && saved.isHapticsEnabled == data.isHapticsEnabled)
        {
            Trace("Verification successful - saved data matches memory");
        }
        else
        {
            DebugLogger.LogError("[PlayerDataService] VERIFICATION FAILED: Saved data doesn't match memory data!");
        }
    }

    private static string Switches(PlayerSaveData save) =>
        $"Music: {save.isMusicEnabled}, Sound: {save.isSoundEnabled}, Haptics: {save.isHapticsEnabled}";

    private static void Trace(string message) => DebugLogger.LogInfo($"[PlayerDataService] {message}");
}
