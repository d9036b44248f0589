/*
 * Checks what ends a level and what follows: the order of the announcements, the delays before the
 * fail popup and the win, and the rewards. Delays are tested from both sides, with nothing after
 * 0.9 seconds and the result after 0.2 more. Several tests load, reset or leave during such a
 * delay, to show that an outcome still pending does not reach the next level or the player's save.
 * The popup is recognised by its log line, and wins by saved values or logged events.
 */
using Coilvane.LevelSystem;

namespace Coilvane.Tests;

public sealed class LevelOutcomeTests
{
    private const string FailPopupLine = "Showing level fail popup";

    private static readonly DateTime day = new(2026, 3, 1);

    [Fact]
    public void The_last_life_is_announced_before_the_failure_and_its_popup_follows_a_second_later()
    {
        using var game = TestGame.Playing(Boards.OneBlocksThree);
        List<string> heard = [];
        LevelManager.OnLivesChanged.Listen(null, lives => heard.Add($"lives {lives}"));
        LevelManager.OnSnakeCollisionLifeLost.Listen(null, (snake, _) => heard.Add($"snake {snake}"));
        LevelManager.OnLevelFailed.Listen(null, () => heard.Add("failed"));

        game.Fail();
        // One list collects three signals, so it also fixes their order: the life count comes
        // before the snake that caused it, and the failure comes last.
        Assert.Equal(["lives 2", "snake 1", "lives 1", "snake 2", "lives 0", "snake 3", "failed"], heard);
        Assert.False(game.Seconds(0.9).Logged(FailPopupLine));
        Assert.True(game.Seconds(0.2).Logged(FailPopupLine));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reset_or_load_during_the_fail_delay_cancels_the_popup(bool isReset)
    {
        // Half a second is inside the delay of one second, so the popup is still pending when the
        // level is left.
        using var game = TestGame.Playing(Boards.OneBlocksThree).Fail().Seconds(0.5);
        Action leave = isReset ? game.Puzzle.ResetAndReloadCurrentLevel : game.Puzzle.LoadNextLevel;
        leave();

        Assert.False(game.Seconds(3).Logged(FailPopupLine));
        Assert.Equal(3, game.Lives);
    }

    [Fact]
    public void A_load_during_the_win_wave_is_not_won_by_it()
    {
        using var game = TestGame.Playing(Boards.Lone).ClearBoard();
        game.Puzzle.LoadNextLevel();
        // Loading the next level has already saved 2. A win credited to the new level would make
        // it 3.
        Assert.Equal(2, game.Seconds(3).Saved.currentLevel);
    }

    [Fact]
    public void Leaving_a_challenge_during_its_win_wave_keeps_the_players_level()
    {
        using var game = TestGame.PlayingChallenge(day, Boards.Lone, new TestSetup().WithSave(level: 30)).ClearBoard();
        // Without its challenge data the pending win could pass for that of a numbered level and
        // raise the saved 30 to 31.
        ChallengeGameData.ClearChallengeData();
        Assert.Equal(30, game.Seconds(3).Saved.currentLevel);
    }

    [Fact]
    public void Continuing_counts_the_snakes_that_left_after_the_failure_and_wins_a_second_later()
    {
        using var game = TestGame.Playing(Boards.OneBlocksThree);
        // A delay of 60 seconds keeps the popup from opening while the remaining snakes leave.
        game.Puzzle.levelFailPopupDelay = 60;
        game.Fail().Settle().Tap(snake: 0).Settle().Tap(snake: 1).Tap(snake: 2).Tap(snake: 3);
        var rules = game.Puzzle.levelManager;

        rules.ResetLivesAndCollisions();
        // The call restores the three lives but keeps snakes 1, 2 and 3 in the collision set. The
        // four snakes that left after the failure are counted, which is what lets the win follow.
        Assert.Equal(
            "LevelManager State: Lives=3/3, Snakes=4/4 (current:4), Completed=False, WinCheckAllowed=False, CollisionSet=[1,2,3]",
            rules.GetLevelStateDebugInfo());
        Assert.Empty(game.Seconds(0.9).Events("level_win"));
        Assert.Single(game.Seconds(0.2).Events("level_win"));
    }

    [Fact]
    public void One_broken_heart_at_a_time_drifts_up_from_a_first_collision_and_is_gone_after_a_second()
    {
        using var game = TestGame.Playing(Boards.OneBlocksThree);
        // The second collision comes while the first heart is still up, yet only one heart may be
        // found.
        game.Tap(snake: 1).Frames(5).Tap(snake: 2).Until(() => game.Lives == 1);
        var heart = Assert.Single(World.FindTagged("BrokenHeart"));
        var start = heart.Transform.Position;
        Assert.InRange(start.Z, 5 * 1.4f - 0.3f, 5 * 1.4f + 0.3f);

        game.Seconds(0.9);
        Assert.True(heart.Transform.Position.Z > start.Z + 1.5f && heart.Get<SpriteRenderer>()!.Color.A < 0.5f);
        // Snake 1 has collided before, so tapping it again must not bring a new heart.
        game.Settle().Seconds(0.2).Tap(snake: 1).Settle();
        Assert.Empty(World.FindTagged("BrokenHeart"));
    }

    [Theory]
    [InlineData("""[{"rewards":[{"type":"HINT","amount":2},{"type":"Hint","amount":1}]}]""", 3, null)]
    [InlineData("""[{"rewards":[{"type":"coin","amount":9},{"type":"hint","amount":-1}]}]""", 0, null)]
    [InlineData("[]", 0, "empty or invalid")]
    [InlineData("[null]", 0, "No rewards found")]
    [InlineData("[", 0, "Error parsing")]
    public void A_won_challenge_brings_the_hints_of_the_reward_file_and_is_completed_whatever_it_holds(
        string entries, int hints, string? error)
    {
        var setup = new TestSetup();
        // In this raw string only doubled braces insert a value, and single ones are JSON. The
        // entry "[" therefore leaves the whole file malformed.
        setup.Files.SetAsset("Configs/challenge_level_rewards_config.json", $$"""{ "challengeLevelRewards": {{entries}} }""");
        using var game = TestGame.PlayingChallenge(day, Boards.Lone, setup).Win();

        Assert.True(game.Player.IsChallengeLevelCompleted(2026, 3, 1));
        // The type is matched without regard to case, so 2 + 1 gives 3. Coins and a negative
        // amount add nothing.
        Assert.Equal(hints, game.Saved.hintAmount);
        if (error is not null)
        {
            game.AssertError(error);
        }
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Only_listed_levels_are_reported_for_attribution(int level, bool isListed)
    {
        using var game = TestGame.Playing(Boards.Lone, level: level).Win();
        Assert.Equal(isListed, game.AttributionEvents().Contains($"level_completed_{level}"));
    }
}
