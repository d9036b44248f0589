/*
 * Compares three answers to whether a snake can leave: the solver's on the grid, the release
 * validator's and the mover's own probe along its heading. Random boards check that they agree,
 * and small boards pin down the probe's count and how a snake treats its own body.
 */
using Coilvane.Movement;

namespace Coilvane.Tests;

public sealed class ProbeTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(24)]
    [InlineData(37)]
    [InlineData(50)]
    public void In_random_states_the_validator_and_the_mover_agree_with_the_grid(int level)
    {
        // Seed 0 keeps the full board; the others first take out snakes at random, with level 11
        // and seed 2 giving 112.
        for (var seed = 0; seed < 4; seed++)
        {
            using var game = TestGame.Playing(level);
            var gone = seed == 0 ? [] : game.ThinOut(new Random(level * 10 + seed));
            var (solver, validator) = (game.Solver, game.Puzzle.movementManager.releaseValidator!);
            var staying = game.Snakes.Except(gone).Select(snake => game.MoverOf(snake)).ToList();

            Assert.Equal(solver.Free(gone), staying.Where(validator.CanSnakeBeReleasedSafely).Select(mover => mover.SnakeId));
            Assert.Equal(solver.Free(gone), staying.Where(SeesClearWay).Select(mover => mover.SnakeId));
        }

        // A probe that gets all 100 steps it asked for has met nothing.
        static bool SeesClearWay(SnakeMovementController mover) => mover.CalculateMaxSafeMovementSteps(mover.Heading, 100) == 100;
    }

    /// <summary>
    /// The count is of free cells before the obstacle: from column 5 to one at column 8 it is 8 - 5
    /// - 1 = 2. Obstacles that miss row 5 ahead of the head leave the full 100.
    /// </summary>
    [Theory]
    [InlineData("a neighbour", 0, "N 6,6 S2")]
    [InlineData("a body three cells on", 2, "N 8,6 S2")]
    [InlineData("the tip of a tail", 2, "N 8,7 S2")]
    [InlineData("the far side of the grid", 57, "N 63,6 S2")]
    [InlineData("a head that faces the lane from the next one", 100, "S 8,6 N2")]
    [InlineData("a snake behind the tail", 100, "N 2,6 S2")]
    public void The_probe_counts_the_whole_cells_up_to(string obstacle, int steps, string snake)
    {
        using var game = TestGame.Playing(Boards.Of("E 5,5 W2", snake));
        Assert.True(steps == game.MoverOf(0).CalculateMaxSafeMovementSteps(Cell.East, 100), obstacle);
    }

    /// <summary>
    /// The snake's own body crosses its row at column 7 and must be ignored, while snake 1 at
    /// column 10 blocks. Once tapped, snake 1 stops blocking and cannot be released again.
    /// </summary>
    [Fact]
    public void A_snake_looks_past_its_own_body_to_what_lies_behind_it()
    {
        using var game = TestGame.Playing(Boards.Of("E 5,5 W1 N1 E3 S2", "N 10,6 S2"));
        var validator = game.Puzzle.movementManager.releaseValidator!;
        Assert.False(validator.CanSnakeBeReleasedSafely(game.MoverOf(0)));

        game.Tap(snake: 1);
        Assert.True(validator.CanSnakeBeReleasedSafely(game.MoverOf(0)));
        Assert.False(validator.CanSnakeBeReleasedSafely(game.MoverOf(1)));
    }
}
