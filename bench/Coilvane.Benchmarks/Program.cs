/*
 * Times one real game instance and prints each figure beside its limit. A single rig is warmed up
 * first and then shared by the trials, which reopen the level for themselves. Three of the results
 * are divided by the bare drawing time, so the speed of the machine's graphics largely cancels
 * out. A missed limit only prints MISSED and leaves the exit code at 0, while an unsupported
 * machine gives 1.
 */
using System.Diagnostics;
using Coilvane.Benchmarks;
using Coilvane.Desktop;

const int largeLevel = 50;
const int middlingLevel = 20;

try
{
    using var rig = new Rig();
    rig.WarmUp(largeLevel);

    var (bare, whole) = rig.TimeBusyFrames(largeLevel, movingSnakes: 10);
    var (large, middling) = rig.TimeIdleFrames(largeLevel, middlingLevel);
    // A result of 1 means that cost grows in step with the pieces. For example, 2 ms for 1000
    // pieces against 0.5 ms for 500 gives 0.002 / 0.001 = 2, over the limit of 1.5.
    var growth = large.PerPiece / middling.PerPiece;
    var tap = rig.TimeTapOnLongestSnake(largeLevel);
    var load = rig.TimeLoad(largeLevel);
    var garbage = rig.BytesPerIdleFrame(largeLevel);
    // Read after the last trial, because the peak then covers them all.
    var megabytes = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);

    Console.WriteLine($"Level {largeLevel} at {Display.Width} x {Display.Height} on {rig.GraphicsName}; medians.");
    Console.WriteLine($"The bare drawing takes {bare:F2} ms for {rig.Shapes} shapes in {rig.DrawCalls} draw calls.\n");
    Report("Whole frame, ten snakes moving / bare", whole / bare, 2, $"{whole:F2} ms");
    Report($"Headless frame per piece / level {middlingLevel}'s", growth, 1.5, $"{large}; {middling}");
    Report("Tap on the longest snake / bare", tap / bare, 1, $"{tap:F2} ms");
    Report("Loading the level / bare", load / bare, 25, $"{load:F1} ms");
    Report("Bytes allocated in an idle frame", garbage, 1024);
    Report("Peak memory, MB", megabytes, 300);
    return 0;
}
catch (UnsupportedMachineException lack)
{
    Console.Error.WriteLine(lack.Message);
    return 1;
}

static void Report(string what, double measured, double limit, string detail = "") =>
    Console.WriteLine($"{what,-40} {measured,8:F2}  limit {limit,-5} {(measured <= limit ? "met" : "MISSED"),-7} {detail}");
