using System.Runtime.CompilerServices;

namespace Coilvane.Engine;

/// <summary>A head count of what the run holds, for finding leaks.</summary>
public readonly record struct Census(int Objects, int Components, int Tweens, int Routines, int Listeners)
{
    private static readonly PerRun<ConditionalWeakTable<IListenedTo, object?>> signals = new(() => []);

    /// <summary>Collects garbage first, so that signals which nobody holds any more are not counted.</summary>
    public static Census Take()
    {
        GC.Collect();
        return new Census(
            World.ObjectCount,
            World.ComponentCount,
            Engine.Tweens.Count,
            Engine.Routines.Count,
            signals.Value.Sum(signal => signal.Key.ListenerCount));
    }

    internal static void Watch(IListenedTo signal) => signals.Value.TryAdd(signal, null);
}

internal interface IListenedTo
{
    int ListenerCount { get; }
}
