/*
 * Checks that lines logged by several threads at once reach the right run, unbroken and in the
 * order of their thread. Say logs a fixed series and Said computes the same series as the expected
 * value, so the two must change together. Worker wraps a thread, with or without the context of
 * its starter, and hands its exception to whoever joins it. Results are read only after Join,
 * because lines may arrive until then.
 */
using System.Runtime.ExceptionServices;
using Coilvane.DebugSystem;

namespace Coilvane.Tests;

public sealed class LoggingTests
{
    /// <summary>
    /// Even, so a series splits into 1000 information lines and 1000 warnings.
    /// </summary>
    private const int LinesEach = 2000;

    [Fact]
    public void Lines_logged_from_a_second_thread_arrive_whole_beside_those_of_the_main_thread()
    {
        using var run = new TestRun();
        // Holds both threads until the other has arrived, so that their lines really overlap.
        using var bothReady = new Barrier(2);
        var worker = Worker.Start(() =>
        {
            bothReady.SignalAndWait();
            Say("worker");
        });
        bothReady.SignalAndWait();
        Say("main");
        worker.Join();

        Assert.Equal(2 * LinesEach, run.Lines.Count);
        // Compared in sequence: the order within a thread is fixed, while the mixing of the two is
        // left open.
        Assert.Equal(Said("worker"), run.Lines.Where(line => line.Text.StartsWith("worker")));
        Assert.Equal(Said("main"), run.Lines.Where(line => line.Text.StartsWith("main")));
    }

    [Fact]
    public void Runs_side_by_side_each_hear_only_the_threads_they_started_under_their_own_switch()
    {
        List<(LogLevel, string)> loud = [], quiet = [];
        var loudRun = Worker.Start(() => loud = HeardByARun(loggingOn: true));
        var quietRun = Worker.Start(() => quiet = HeardByARun(loggingOn: false));
        loudRun.Join();
        quietRun.Join();

        Assert.Equal(Said("own"), loud);
        // The switch silences only DebugLogger, so the quiet run still hears the 1000 warnings
        // sent directly to Log.
        Assert.Equal(Said("own").Where(line => line.Level == LogLevel.Warning), quiet);
    }

    /// <summary>What a run hears from a thread that it started and from one that no run started.</summary>
    private static List<(LogLevel, string)> HeardByARun(bool loggingOn)
    {
        using var run = new TestRun();
        // Set while the other run may be logging, so the switch must hold per run.
        DebugLogger.IsLoggingEnabled = loggingOn;
        var own = Worker.Start(() => Say("own"));
        var stranger = Worker.StartOutsideEveryRun(() => Say("stranger"));
        own.Join();
        stranger.Join();
        return [.. run.Lines];
    }

    /// <summary>Logs through the game's switch and past it, by turns.</summary>
    private static void Say(string speaker)
    {
        for (var index = 0; index < LinesEach; index++)
        {
            if (index % 2 == 0)
            {
                DebugLogger.LogInfo($"{speaker} {index}");
            }
            else
            {
                Log.Warning($"{speaker} {index}");
            }
        }
    }

    private static IEnumerable<(LogLevel Level, string Text)> Said(string speaker) =>
        Enumerable.Range(0, LinesEach).Select(index => (index % 2 == 0 ? LogLevel.Info : LogLevel.Warning, $"{speaker} {index}"));

    /// <summary>A thread of its own, whose failure the test sees when it joins it.</summary>
    private sealed class Worker
    {
        private readonly Thread thread;
        private ExceptionDispatchInfo? failure;

        private Worker(Action work) => thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception caught)
            {
                // An exception that escaped a thread would end the whole test process, so it is
                // kept for Join.
                failure = ExceptionDispatchInfo.Capture(caught);
            }
        });

        public static Worker Start(Action work)
        {
            var worker = new Worker(work);
            worker.thread.Start();
            return worker;
        }

        /// <summary>Starts a thread that carries nothing over from the thread that starts it.</summary>
        public static Worker StartOutsideEveryRun(Action work)
        {
            var worker = new Worker(work);
            // UnsafeStart does not pass on the execution context, and with it goes the link to the
            // current run.
            worker.thread.UnsafeStart();
            return worker;
        }

        public void Join()
        {
            thread.Join();
            // Throws with the stack trace of the worker, not that of the joining thread.
            failure?.Throw();
        }
    }
}
