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

    private sealed class Box
    {
        public required T Value;
    }
}
