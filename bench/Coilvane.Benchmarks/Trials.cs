using System.Diagnostics;

namespace Coilvane.Benchmarks;

internal readonly record struct IdleFrame(double Milliseconds, int Pieces)
{
    public double PerPiece => Milliseconds / Pieces;

    public override string ToString() => $"{Milliseconds:F3} ms for {Pieces} pieces";
}

/// <summary>The measurements. Times are medians, in milliseconds.</summary>
internal static class Trials
{
    private const int Rounds = 9;
    private const int IdleFrames = 1800;

    extension(Rig rig)
    {
        /// <summary>Gives the just-in-time compiler the practice that it has had by the time a player gets this far.</summary>
        public void WarmUp(int level)
        {
            rig.TimeBusyFrames(level, movingSnakes: 10);
            rig.TimeIdleFrame(level);
        }

        /// <summary>The two kinds of frame take turns, so that they draw the same shapes under the same load.</summary>
        public (double Bare, double Whole) TimeBusyFrames(int level, int movingSnakes)
        {
            List<double> bare = [], whole = [];
            for (var round = 0; round < Rounds; round++)
            {
                rig.Open(level);
                for (var i = 0; i < movingSnakes; i++)
                {
                    rig.ReleaseAnyFreeSnake();
                }

                while (rig.Snakes.Count(snake => snake.isMoving) == movingSnakes)
                {
                    whole.Add(Time(rig.WholeFrame));
                    bare.Add(Time(rig.BareFrame));
                }
            }

            return (Median(bare), Median(whole));
        }

        /// <summary>The levels take turns, and the round whose ratio is the median counts.</summary>
        public (IdleFrame Large, IdleFrame Small) TimeIdleFrames(int largeLevel, int smallLevel) => Enumerable.Range(0, Rounds)
            .Select(_ => (Large: rig.TimeIdleFrame(largeLevel), Small: rig.TimeIdleFrame(smallLevel)))
            .OrderBy(round => round.Large.PerPiece / round.Small.PerPiece)
            .ElementAt(Rounds / 2);

        /// <summary>The whole frame that takes the tap, once the snake's way has been cleared. Its save comes later.</summary>
        public double TimeTapOnLongestSnake(int level) => Repeat(Rounds, () =>
        {
            rig.Open(level);
            var longest = rig.Snakes.MaxBy(snake => snake.snakeData.spheres.Count)!;
            while (!rig.IsFree(longest))
            {
                rig.ReleaseAnyFreeSnake();
            }

            rig.Settle();
            rig.QueueTap(longest);
            var time = Time(rig.HeadlessFrame);
            return longest.isMoving ? time : throw new InvalidOperationException("The tap missed its snake.");
        });

        /// <summary>From the file to the first picture, with taking down the old board and collecting its garbage.</summary>
        public double TimeLoad(int level) => Repeat(Rounds, () =>
        {
            rig.Open(level);
            rig.Choose(level);
            rig.Puzzle.levelLoader.ClearCache();
            return Time(rig.Puzzle.LoadSavedLevel) + Time(rig.WholeFrame);
        });

        public double BytesPerIdleFrame(int level)
        {
            rig.Open(level);
            var before = GC.GetTotalAllocatedBytes(precise: true);
            for (var frame = 0; frame < IdleFrames; frame++)
            {
                rig.WholeFrame();
            }

            return (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)IdleFrames;
        }

        private IdleFrame TimeIdleFrame(int level)
        {
            rig.Open(level);
            var pieces = rig.Snakes.Sum(snake => snake.snakeData.spheres.Count);
            return new IdleFrame(Repeat(IdleFrames / Rounds, () => Time(rig.HeadlessFrame)), pieces);
        }
    }

    private static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Repeat(int times, Func<double> trial) => Median([.. Enumerable.Range(0, times).Select(_ => trial())]);

    private static double Median(List<double> samples) => samples.Order().ElementAt(samples.Count / 2);
}
