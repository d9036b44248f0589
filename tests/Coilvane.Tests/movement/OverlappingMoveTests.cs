/*
 * Checks moves that overlap in time, where a snake's drawn place and its cells on the grid differ.
 * Most tests start one move, wait for a chosen moment, tap another snake and compare the
 * survivors, lives and positions after Settle. The flurry test does the same at random and takes
 * the solver's answer as the truth. The last test varies the place of a single obstacle instead of
 * the time of a tap.
 */
using Coilvane.Input;

namespace Coilvane.Tests;

/// <summary>A tap is judged by the snakes' cells at that moment, wherever a bump has taken one of them meanwhile.</summary>
public sealed class OverlappingMoveTests
{
    // Snake 1 makes a long run at snake 0. On the way it crosses the lane of snake 2 and clears that of snake 3.
    private static readonly string crossroads = Boards.Of("N 16,11 S2", "E 5,10 W4", "N 10,6 S2", "N 2,6 S2");

    /// <summary>
    /// When the head of snake 1 has passed the lane, its body of four cells still lies across it.
    /// Snake 2 must get through all the same, and the one lost life belongs to snake 1.
    /// </summary>
    [Fact]
    public void A_free_snake_leaves_although_a_bump_is_crossing_its_lane()
    {
        using var game = TestGame.Playing(crossroads);
        var lane = game.PiecesOf(2)[0].X;

        game.Tap(snake: 1).Until(() => game.PiecesOf(1)[0].X > lane).Tap(snake: 2).Settle();

        Assert.Equal([0, 1, 3], game.Snakes);
        Assert.Equal(2, game.Lives);
    }

    /// <summary>
    /// At home snake 1 covers columns 1 to 5 of row 10 and so blocks column 2. The tap comes once
    /// its tail is two units past that lane, when the way only looks open.
    /// </summary>
    [Fact]
    public void A_blocked_snake_cannot_slip_out_while_its_blocker_is_away_on_a_bump()
    {
        using var game = TestGame.Playing(crossroads);
        var home = game.PiecesOf(3);

        game.Tap(snake: 1).Until(() => game.PiecesOf(1)[^1].X > home[0].X + 2).Tap(snake: 3).Settle();

        Assert.Equal([0, 1, 2, 3], game.Snakes);
        Assert.Equal(home, game.PiecesOf(3));
    }

    /// <summary>
    /// Snake 1 is free and leaves right after snake 0 was tapped, so nothing may be left to hit.
    /// The verdict was fixed at the tap.
    /// </summary>
    [Fact]
    public void A_mistake_costs_its_life_although_the_obstacle_leaves_before_the_bump()
    {
        using var game = TestGame.Playing(Boards.Of("E 5,5 W2", "N 30,6 S2"));
        var home = game.PiecesOf(0);

        game.Tap(snake: 0).Tap(snake: 1).Settle();

        Assert.Equal(home, game.PiecesOf(0));
        Assert.Equal(2, game.Lives);
    }

    /// <summary>
    /// The added snake at column 19 crosses row 5, so an eastbound leader is blocked too. Both
    /// snakes are therefore wrong in every case, and 3 lives become 1.
    /// </summary>
    [Theory]
    [InlineData("head on", "E 5,5 W3", "W 14,5 E3")]
    [InlineData("one behind the other", "E 12,5 W3", "E 5,5 W3")]
    [InlineData("close behind", "E 12,5 W3", "E 8,5 W3")]
    [InlineData("from the side", "E 12,5 W8", "N 6,2 S2")]
    public void Two_bumps_at_once_cost_a_life_each_and_both_end_at_home(string meeting, string first, string second)
    {
        // Tries delays of 0, 2, 4 and so on up to 44 frames, each in a new game, to catch the two
        // moves in different phases of running and returning.
        for (var delay = 0; delay < 45; delay += 2)
        {
            using var game = TestGame.Playing(Boards.Of(first, second, "N 19,6 S2"));
            var homes = (First: game.PiecesOf(0), Second: game.PiecesOf(1));

            game.Tap(snake: 0).Frames(delay).Tap(snake: 1).Settle();

            Assert.True(game.Lives == 1, $"{game.Lives} lives after a meeting {meeting}, {delay} frames apart");
            Assert.Equal(homes.First, game.PiecesOf(0));
            Assert.Equal(homes.Second, game.PiecesOf(1));
        }
    }

    [Theory]
    [InlineData(9, 144)]
    [InlineData(24, 60)]
    [InlineData(50, 20)]
    public void In_a_flurry_of_taps_each_is_answered_as_on_the_grid(int level, int frameRate)
    {
        using var game = TestGame.Playing(level);
        game.FrameRate = frameRate;
        // Wrong taps are frequent here and would otherwise use up the lives before the flurry
        // ends.
        DebugOptions.Current!.DisableLifeLoss = true;
        // Seeding with the level makes a failing run repeatable.
        var (solver, random) = (game.Solver, new Random(level));
        var homes = game.Snakes.ToDictionary(snake => snake, snake => game.PiecesOf(snake));
        List<int> gone = [];

        // Stops after 150 taps, or earlier when a single snake is left, so that the board is never
        // emptied.
        for (var tap = 0; tap < 150 && gone.Count < homes.Count - 1; tap++)
        {
            var staying = homes.Keys.Except(gone).ToList();
            var mover = game.Frames(random.Next(4)).MoverOf(staying[random.Next(staying.Count)]);
            if (!mover.isMoving)
            {
                mover.Head!.Get<SnakeController>()!.OnSnakeClicked();
                // Snakes in the gone list count as absent for the solver from the tap that
                // released them, even while they are still sliding out.
                Assert.Equal(solver.IsFree(mover.SnakeId, gone), mover.isMarkedAsDestroyed);
            }

            if (mover.isMarkedAsDestroyed)
            {
                gone.Add(mover.SnakeId);
            }
        }

        Assert.Equal(homes.Keys.Except(gone), game.Settle().Snakes);
        Assert.All(game.Snakes, snake => Assert.Equal(homes[snake], game.PiecesOf(snake)));
    }

    /// <summary>
    /// Moves the rock from 2 to about 3.4 units ahead in steps of 0.1, so it stands on cells as
    /// well as between them.
    /// </summary>
    [Fact]
    public void A_bump_ends_wherever_between_two_cells_its_obstacle_stands()
    {
        for (var gap = 2f; gap < 3.4f; gap += 0.1f)
        {
            using var game = TestGame.Playing(Boards.Of("E 5,5 W3"));
            var home = game.PiecesOf(0);
            new SceneObject("Rock") { Transform = { Position = home[0] + Vector3.UnitX * gap } }.Add<BoxCollider>();

            Assert.Equal(home, game.Tap(snake: 0).Settle().PiecesOf(0));
        }
    }
}
