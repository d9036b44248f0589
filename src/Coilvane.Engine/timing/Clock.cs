namespace Coilvane.Engine;

/// <summary>Time, sampled once a frame. Game time stands still while the application is paused; real time never does.</summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>However long a frame took, game time advances by no more than this.</summary>
    public const float LongestFrame = 0.1f;

    private static readonly PerRun<State> state = new(() => new State());

    /// <summary>Seconds of game time since the run began.</summary>
    public static double Time => state.Value.Time;

    public static float DeltaTime => state.Value.DeltaTime;

    /// <summary>Seconds of real time since the run began.</summary>
    public static double RealTime => state.Value.RealTime;

    public static float RealDeltaTime => state.Value.RealDeltaTime;

    public static long FrameCount => state.Value.FrameCount;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Runtime.Current.Host.LocalNow();

    public static DateTime Today => Now.Date;

    internal static void Advance(double realSeconds, bool paused)
    {
        var clock = state.Value;
        var gameSeconds = paused ? 0 : Math.Min(realSeconds, LongestFrame);
        clock.FrameCount++;
        clock.RealTime += realSeconds;
        clock.RealDeltaTime = (float)realSeconds;
        clock.Time += gameSeconds;
        clock.DeltaTime = (float)gameSeconds;
    }

    /// <summary>Whether physics is still a whole step behind game time; if so, that step counts as taken.</summary>
    internal static bool TakePhysicsStep()
    {
        var clock = state.Value;
        var isDue = clock.PhysicsTime + PhysicsStep <= clock.Time;
        clock.PhysicsTime += isDue ? PhysicsStep : 0;
        return isDue;
    }

    private sealed class State
    {
        public double Time;
        public double RealTime;
        public double PhysicsTime;
        public float DeltaTime;
        public float RealDeltaTime;
        public long FrameCount;
    }
}
