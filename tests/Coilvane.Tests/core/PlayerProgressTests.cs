/*
 * Checks how hints, regular attempts and daily challenge attempts are counted, saved and taken up
 * again. The tests work through PlayerDataService and the two progress trackers, on the file store
 * of their own TestRun. New services over the same run act as a restart, so what they know must
 * come from the file. Write counts show which calls leave the file alone.
 */
using Coilvane.Services.SaveSystem;

namespace Coilvane.Tests;

public sealed class PlayerProgressTests
{
    /// <summary>
    /// Four snakes with ids 0 to 3, the total that progress is measured against.
    /// </summary>
    private static readonly LevelData level = Boards.Level("N 1,1 S1", "N 2,1 S1", "N 3,1 S1", "N 4,1 S1");

    [Fact]
    public void Hints_are_announced_once_saved_and_a_change_of_nothing_is_neither()
    {
        using var run = new TestRun();
        var player = new PlayerDataService();
        List<(int Announced, int Saved)> totals = [];
        // The handler loads the file at the moment of the announcement, so equal numbers in a pair
        // prove that saving came first.
        player.OnHintsChanged.Listen(null, total => totals.Add((total, SaveManager.Load()!.hintAmount)));
        // Taken after the service is made, as its first start writes a save of its own.
        var writes = run.Files.WriteCount;

        player.AddHints(0);
        player.AddHints(-2);
        Assert.False(player.UseHint());
        player.AddHints(2);
        Assert.True(player.UseHint());

        Assert.Equal([(2, 2), (1, 1)], totals);
        Assert.Equal(writes + 2, run.Files.WriteCount);
    }

    [Fact]
    public void A_day_keeps_the_first_snake_total_it_learns_until_it_is_told_to_update_it()
    {
        using var run = new TestRun();
        var player = new PlayerDataService();
        player.UpdateChallengeLevelTotalSnakeCount(2026, 1, 2, 9);
        Assert.Null(player.GetChallengeLevelProgress(2026, 1, 2));

        // Two snakes are released. Total 0 means not yet known and gives 0; total 4 gives 2/4 =
        // 0.5; total 8 is ignored, or the last value would be 0.25.
        Assert.Equal([0, 0.5f, 0.5f], new[] { 0, 4, 8 }.Select(ProgressAfterSavingTotal));
        // An explicit update does replace the total; 2/1 is then capped at 1.
        player.UpdateChallengeLevelTotalSnakeCount(2026, 1, 2, 1);
        Assert.Equal(1, player.GetChallengeLevelProgressPercentage(2026, 1, 2));

        float ProgressAfterSavingTotal(int total)
        {
            player.SaveChallengeLevelProgress(2026, 1, 2, livesLeft: 3, [0, 1], [], total);
            return player.GetChallengeLevelProgressPercentage(2026, 1, 2);
        }
    }

    [Fact]
    public void A_regular_attempt_is_taken_up_only_for_its_own_level_and_only_until_it_is_completed()
    {
        using var run = new TestRun();
        var tracker = new LevelProgressService(new PlayerDataService());
        var writes = run.Files.WriteCount;
        tracker.InitializeLevel(5, level, startingLives: 3);
        tracker.OnSnakeReleased(2);
        tracker.OnSnakeReleased(2);
        tracker.OnSnakeCollision(1, newLivesCount: 2);
        tracker.OnSnakeCollision(1, newLivesCount: 1);
        // Five calls make only three writes, and each id reported twice is later found once in its
        // list.
        Assert.Equal(writes + 3, run.Files.WriteCount);

        tracker = new LevelProgressService(new PlayerDataService());
        // A saved attempt at level 5 is no use to level 6, and the lives fall back to 3.
        Assert.False(tracker.LoadLevelProgress(6, level, out var lives, out _, out _));
        Assert.Equal(3, lives);
        Assert.True(tracker.LoadLevelProgress(5, level, out lives, out var released, out var collided));
        Assert.Equal((1, 2, 1), (lives, Assert.Single(released), Assert.Single(collided)));

        // The loaded list belongs to the caller: emptying it must not reach the tracker, whose
        // next save still holds snake 2.
        released.Clear();
        tracker.OnLivesReset(3);
        var saved = SaveManager.Load()!.currentLevelProgress;
        Assert.Equivalent(new { levelNumber = 5, livesLeft = 3, releasedSnakeIds = new[] { 2 } }, saved);

        tracker.OnLevelCompleted();
        Assert.Null(SaveManager.Load()!.currentLevelProgress);
    }

    [Fact]
    public void A_challenge_counts_its_own_lives_and_an_untouched_day_is_no_attempt()
    {
        using var run = new TestRun();
        var player = new PlayerDataService();
        player.SaveChallengeLevelProgress(2026, 1, 2, livesLeft: 3, [], [], totalSnakeCount: 0);
        var tracker = new ChallengeLevelProgressService(player);
        Assert.False(tracker.LoadChallengeLevelProgress(2026, 1, 2, level, out _, out _, out _));

        tracker.InitializeChallengeLevel(2026, 1, 2, level, startingLives: 3);
        tracker.RecordSnakeReleased(0);
        tracker.RecordSnakeCollision(3);
        // The tracker takes off the lives itself, 3 - 2 = 1, although the repeated id is stored
        // once. One release among four snakes gives 0.25.
        tracker.RecordSnakeCollision(3);

        player = new PlayerDataService();
        tracker = new ChallengeLevelProgressService(player);
        Assert.True(tracker.LoadChallengeLevelProgress(2026, 1, 2, level, out var lives, out _, out var collided));
        Assert.Equal((1, 3, 0.25f), (lives, Assert.Single(collided), player.GetChallengeLevelProgressPercentage(2026, 1, 2)));

        tracker.CompleteLevel();
        Assert.True(new PlayerDataService().IsChallengeLevelCompleted(2026, 1, 2));
        // Clearing drops the day's entry together with its completion, so the completion has to be
        // read before.
        tracker.ClearCurrentProgress();
        Assert.Null(new PlayerDataService().GetChallengeLevelProgress(2026, 1, 2));
    }
}
