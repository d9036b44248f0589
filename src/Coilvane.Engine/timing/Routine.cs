namespace Coilvane.Engine;

/// <summary>A timed sequence of steps, started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Keeps the rounding of summed frame times from making a wait one frame too long.
    private const double Tolerance = 1e-6;

    private readonly IEnumerator<Wait> steps;
    private bool hasEnded;
    private Wait wait;
    private long waitingSinceFrame;
    private double dueTime;
    private double dueRealTime;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (Owner, this.steps) = (owner, steps);

    public bool IsRunning => !hasEnded && !Owner.IsDestroyed;

    internal Component Owner { get; }

    /// <summary>Ends the routine where it stands. Does nothing to one that has ended.</summary>
    public void Stop() => hasEnded = true;

    internal void ResumeIfDue(RoutinePhase phase)
    {
        var isDue = IsRunning
            && wait.Phase == phase
            && (phase != RoutinePhase.Frame || Clock.FrameCount > waitingSinceFrame)
            && Clock.Time >= dueTime
            && Clock.RealTime >= dueRealTime;
        if (isDue)
        {
            Step();
        }
    }

    internal void Step()
    {
        try
        {
            if (wait.Condition?.Invoke() == false)
            {
                return;
            }

            hasEnded = !steps.MoveNext() || hasEnded;
        }
        catch (Exception failure)
        {
            Log.Unhandled(failure);
            hasEnded = true;
        }

        wait = steps.Current;
        waitingSinceFrame = Clock.FrameCount;
        dueTime = Clock.Time + wait.GameDelay - Tolerance;
        dueRealTime = Clock.RealTime + wait.RealDelay - Tolerance;
    }
}
