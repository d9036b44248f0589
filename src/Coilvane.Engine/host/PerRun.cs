namespace Coilvane.Engine;

/// <summary>
/// Static state that belongs to the current <see cref="Runtime"/>. Every static that changes is kept in one of
/// these, so a new run starts with nothing left from an earlier one and runs on different threads never meet.
/// </summary>
public sealed class PerRun<T>(Func<T> create)
{
    private readonly int slot = Runtime.ReserveSlot();

    /// <summary>This run's value, made on first use.</summary>
    public ref T Value
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime.Slot(slot) is not Box box)
            {
                box = new Box { Value = create() };
                runtime.Slot(slot) = box;
            }

            return ref box.Value;
        }
    }

    /// <summary>
    /// The value as any thread may read it, without a lock: that of the run whose work this is. Before its first use,
    /// and where there is no run, it is the value that it would be made with.
    /// </summary>
    public T Peek() => Runtime.Ambient?.PeekSlot(slot) is Box box ? box.Value : create();

    private sealed class Box
    {
        public required T Value;
    }
}
