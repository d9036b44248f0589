/*
 * Prepares the save file in a test's file system before the game starts, and reads the player's
 * state once it runs. The With methods each change one part of the save through EditSave, which
 * reads, edits and writes the file at once, so chained calls build on one another.
 */
using Coilvane.Services.SaveSystem;

namespace Coilvane.Tests;

/// <summary>The save file, before a test and after it.</summary>
public static class Saves
{
    extension(TestSetup setup)
    {
        /// <summary>A returning player, who has seen every tutorial unless told otherwise.</summary>
        public TestSetup WithSave(int level = 1, int hints = 0, bool tutorialsDone = true) => setup.EditSave(save =>
        {
            (save.currentLevel, save.hintAmount) = (level, hints);
            // Replaces the whole tutorial record, so the four flags share one value whatever the
            // save held before.
            save.tutorialProgress = new TutorialProgressData
            {
                snakeTapTutorialCompleted = tutorialsDone,
                zoomTutorialCompleted = tutorialsDone,
                pathShowTutorialCompleted = tutorialsDone,
                dragTutorialCompleted = tutorialsDone,
            };
        });

        /// <summary>Leaves a regular level half played. The number is that of the level file.</summary>
        public TestSetup WithAttempt(int level, int lives = 3, int[]? released = null, int[]? collided = null) =>
            setup.EditSave(save => save.currentLevelProgress = new LevelProgressData
            {
                levelNumber = level,
                livesLeft = lives,
                releasedSnakeIds = released?.ToList(),
                collidedSnakeIds = collided?.ToList(),
            });

        // Adds an entry without looking for an earlier one, so a second call for the same date
        // leaves two. The save's list must not be null.
        public TestSetup WithChallengeDay(
            DateTime date, bool completed = false, int snakes = 0,
            int lives = 3, int[]? released = null, int[]? collided = null) =>
            setup.EditSave(save => save.challengeLevelProgressList!.Add(new(date.Year, date.Month, date.Day, snakes)
            {
                isCompleted = completed,
                livesLeft = lives,
                releasedSnakeIds = released?.ToList(),
                collidedSnakeIds = collided?.ToList(),
            }));

        // Changes the file system held by the setup, so any other setup that shares those files
        // sees the edit too.
        public TestSetup EditSave(Action<PlayerSaveData> edit)
        {
            // A missing file is read as empty text. When that yields no save, the edit starts from
            // a new player at level 1 with an empty tutorial record.
            var save = Json.Read<PlayerSaveData>(setup.Files[SaveManager.FileName] ?? "")
                ?? new PlayerSaveData { currentLevel = 1, userId = "tester", tutorialProgress = new() };
            edit(save);
            setup.Files[SaveManager.FileName] = Json.Write(save);
            return setup;
        }
    }

    extension(TestGame game)
    {
        // The running game's own player data, which needs a live GameManager; Saved below loads
        // from the file instead, so the two can differ until the game has saved.
        public PlayerDataService Player => GameManager.Instance!.PlayerData;

        /// <summary>What is on the disk right now.</summary>
        public PlayerSaveData Saved => SaveManager.Load() ?? throw new InvalidOperationException("Nothing has been saved.");
    }
}
