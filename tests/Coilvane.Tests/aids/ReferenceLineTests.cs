/*
 * Checks the lines that mark where snakes head, the button that toggles them, and the red lines of
 * snakes that have collided. The tests play a whole game through TestGame, whose calls chain, and
 * read the outcome from the names in BoardLines: a prefix for plain or red, then the id of the
 * snake. Collisions come either from a saved attempt or from tapping a blocked snake, so both ways
 * into the same state are covered.
 */
using Coilvane.UI;

namespace Coilvane.Tests;

public sealed class ReferenceLineTests
{
    private const int Unlocked = ReferenceLineToggleButton.REFERENCE_LINE_BUTTON_UNLOCK_LEVEL;

    /// <summary>
    /// In the first row both snakes face E in row 5, with heads at x = 9 and x = 5, and the one
    /// line belongs to snake 1 at the rear. A collided snake takes the lane from a plain one, and
    /// of two collided ones the rear again gets it. Opposite headings in a column, or separate
    /// rows, keep a line each.
    /// </summary>
    [Theory]
    [InlineData("E 9,5 W1|e 5,5 W1", new int[0], "ReferenceLine_Snake_1")]
    [InlineData("E 9,5 W1|E 5,5 W1", new[] { 0 }, "CollisionLine_Snake_0")]
    [InlineData("E 9,5 W1|E 5,5 W1", new[] { 0, 1 }, "CollisionLine_Snake_1")]
    [InlineData("S 5,3 N1|S 5,9 N1", new int[0], "ReferenceLine_Snake_1")]
    [InlineData("N 5,9 S1|S 5,3 N1", new[] { 1 }, "ReferenceLine_Snake_0 CollisionLine_Snake_1")]
    [InlineData("w 5,5 E1|w 5,7 E1", new int[0], "ReferenceLine_Snake_0 ReferenceLine_Snake_1")]
    public void A_lane_gets_one_line_for_each_heading_and_restored_collisions_are_red(string snakes, int[] collided, string lines)
    {
        var setup = new TestSetup().WithAttempt(Unlocked, collided: collided);
        using var game = TestGame.Playing(Boards.Of(snakes.Split('|')), setup, Unlocked);
        Assert.Equal(lines.Split(' '), game.PressLines().BoardLines);
    }

    [Fact]
    public void A_collision_before_the_lines_are_first_shown_is_red_also_after_a_reload()
    {
        using var game = TestGame.Playing(Boards.OneBlocksThree, level: Unlocked);
        game.Puzzle.ResetAndReloadCurrentLevel();
        game.Frames(2).AfterIntro().Tap(snake: 2).Settle().PressLines();
        Assert.Equal(["CollisionLine_Snake_2"], RedLines(game));

        // The second tap repeats a collision that is already known, and must not add a second line
        // for snake 1.
        game.Tap(snake: 1).Settle().Tap(snake: 1).Settle();
        Assert.Equal(["CollisionLine_Snake_2", "CollisionLine_Snake_1"], RedLines(game));
    }

    [Fact]
    public void A_release_hides_the_lines_and_a_leaving_snake_gets_none()
    {
        using var game = TestGame.Playing(Boards.TwoFree, level: Unlocked);

        game.PressLines().Tap(snake: 0);
        Assert.Equal((0, false), (game.BoardLines.Count, game.LinesToggle.isReferenceLinesEnabled));

        // There is no settling after the tap, so snake 0 is still listed while it leaves; the last
        // assertion proves that it was passed over rather than already gone.
        Assert.Equal(["ReferenceLine_Snake_1"], game.PressLines().BoardLines);
        Assert.Contains(0, game.Snakes);
    }

    [Fact]
    public void A_load_hides_the_lines_turns_the_toggle_off_and_forgets_the_collisions()
    {
        using var game = TestGame.Playing(Boards.OneBlocksAnother, level: Unlocked);
        game.PressLines().Tap(snake: 1).Settle().Puzzle.LoadNextLevel();
        game.AfterIntro();

        Assert.Equal((0, false), (game.BoardLines.Count, game.LinesToggle.isReferenceLinesEnabled));
        // Without this check the next one would also pass on a board that shows no lines at all.
        Assert.NotEmpty(game.PressLines().BoardLines);
        Assert.Empty(RedLines(game));
    }

    [Fact]
    public void The_toggle_appears_with_its_level()
    {
        using var game = TestGame.Playing(Unlocked - 1);
        Assert.DoesNotContain("icon_lines", game.Pictures);

        game.Puzzle.LoadNextLevel();
        Assert.Contains("icon_lines", game.Frames().Pictures);
    }

    [Fact]
    public void No_toggle_shows_in_a_daily_challenge_not_even_one_that_starts_after_the_load()
    {
        using var game = TestGame.PlayingChallenge(new DateTime(2026, 3, 2), Boards.TwoFree, new TestSetup().WithSave(level: 30));
        new SceneObject("Setup").Add<ReferenceLineToggleButtonSetup>();
        game.Frames();

        // Inactive toggles are included because a hidden one would otherwise be missed; the
        // expected pair also fixes their number at two.
        var toggles = World.FindAll<ReferenceLineToggleButton>(includeInactive: true);
        Assert.Equal([false, false], toggles.Select(each => each.IsRunning));
    }

    [Fact]
    public void A_toggle_built_in_code_switches_the_lines_and_follows_them()
    {
        using var game = TestGame.Playing(Boards.TwoFree, level: Unlocked);
        // The scene's own toggle has to go at once, so that LinesToggle finds the one that the
        // setup component builds.
        game.LinesToggle.Owner.DestroyNow();
        new SceneObject("Setup").Add<ReferenceLineToggleButtonSetup>();

        Assert.Equal(2, game.Frames().Press("≡").Frames().BoardLines.Count);
        Assert.Equal(Color.White, game.LinesToggle.buttonText!.Color);
        Assert.False(game.Tap(snake: 0).LinesToggle.isReferenceLinesEnabled);
    }

    [Fact]
    public void The_debug_tester_shows_the_lines_and_reports_a_collision()
    {
        using var game = TestGame.Playing(Boards.OneBlocksAnother, level: Unlocked);
        new SceneObject("Tester").Add(new RedLineCollisionTester { runTestsOnStart = true });

        // The tester only reports a collision that happens, so the tap on the blocked snake has to
        // come before the wait for its closing log line.
        game.Seconds(3).Tap(snake: 1).Until(() => game.Logged("RED LINE COLLISION TESTS COMPLETED"));

        Assert.True(game.LinesToggle.isReferenceLinesEnabled);
        Assert.True(game.Logged("Collision count: 1"));
    }

    private static List<string> RedLines(TestGame game) => game.BoardLines.FindAll(line => line.StartsWith("Collision"));
}
