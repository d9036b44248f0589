using Coilvane.Movement;

namespace Coilvane.Tests;

/// <summary>Looking closely at how snakes move, and putting a level into the middle of an attempt.</summary>
public static class Movers
{
    extension(TestGame game)
    {
        public List<Vector3> PiecesOf(int snake) =>
            game.MoverOf(snake).snakeData.spheres.ConvertAll(piece => piece.Transform.Position);

        /// <summary>
        /// Takes a random share of the snakes off the board, free or not. A few of them are only sent off, so that they
        /// still lie in the others' lanes. Answers all that no longer count.
        /// </summary>
        public List<int> ThinOut(Random random)
        {
            var share = random.NextDouble() * 0.9;
            var gone = game.Snakes.Skip(1).Where(_ => random.NextDouble() < share).ToList();
            foreach (var mover in gone.Select(snake => game.MoverOf(snake)))
            {
                if (random.Next(4) == 0)
                {
                    mover.StartSafeMovement([], mover.Heading, mover.ProbeSteps, duration: 1);
                }
                else
                {
                    game.Puzzle.movementManager.DestroySnakeImmediate(mover);
                }
            }

            game.Frames(random.Next(1, 12));
            return gone;
        }
    }

    public static SnakeAnimationConfig ShippedTuning => SnakeAnimationConfig.Load()!;
}
