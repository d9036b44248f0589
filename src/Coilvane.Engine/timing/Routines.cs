namespace Coilvane.Engine;

/// <summary>Resumes the run's routines, in the order in which they were started.</summary>
internal static class Routines
{
    private static readonly PerRun<List<Routine>> started = new(() => []);

    public static int Count => started.Value.Count(routine => routine.IsRunning);

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.Owner.IsActiveInScene)
        {
            routine.Stop();
            return routine;
        }

        started.Value.Add(routine);
        routine.Step();
        return routine;
    }

    public static void Resume(RoutinePhase phase)
    {
        var routines = started.Value;
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].ResumeIfDue(phase);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <param name="owner">A component, or an object for the routines of all its components.</param>
    public static void StopAll(IDestroyable owner)
    {
        foreach (var routine in started.Value)
        {
            if (routine.Owner == owner || routine.Owner.Owner == owner)
            {
                routine.Stop();
            }
        }
    }
}
