using System.Collections.Concurrent;

namespace Coilvane.Engine;

/// <summary>One run of the application, driven frame by frame by its host on the thread that made it.</summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    // Travels with the execution context into the threads, tasks and continuations that the run's thread starts.
    private static readonly AsyncLocal<Runtime?> starter = new();
    private static int slotCount;

    private readonly ConcurrentQueue<Action> posted = new();
    private object?[] slots = [];

    /// <summary>
    /// Becomes this thread's run, and the run of the work that this thread starts from now on. An earlier one that was
    /// never disposed is abandoned.
    /// </summary>
    public Runtime(Host host)
    {
        Host = host;
        current = this;
        starter.Value = this;
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("This thread has no run.");

    /// <summary>
    /// This thread's run or, on another thread, the run whose thread started the work; none where no run did. Work on
    /// another thread may only log to it and peek at its values (<see cref="PerRun{T}.Peek"/>).
    /// </summary>
    internal static Runtime? Ambient => current ?? starter.Value;

    public Host Host { get; }

    public InputQueue Input { get; } = new();

    public AudioMixer Mixer { get; } = new();

    /// <summary>What the last frame shows of the world.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>What the last frame shows of the interface, over the world.</summary>
    public InterfaceList InterfaceList { get; } = new();

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Set when the game asks for a garbage collection, and cleared by the host that makes one.</summary>
    public bool WantsGarbageCollected { get; set; }

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the previous one.</summary>
    public void Frame(double realSeconds)
    {
        Clock.Advance(realSeconds, IsPaused);
        Input.Deliver();
        RunPosted();
        World.RunFirstFrameSteps();

        while (Clock.TakePhysicsStep())
        {
            Routines.Resume(RoutinePhase.PhysicsStep);
        }

        Pointers.Route();
        World.RunFrameSteps();
        Routines.Resume(RoutinePhase.Frame);
        Tweens.Advance();
        Settle();
        Routines.Resume(RoutinePhase.EndOfFrame);

        World.RemoveDestroyed();
        if (Scenes.ApplyRequestedChange() || World.HasFirstFrameStepsDue)
        {
            Settle();
        }

        Pointers.ShowControls();
        DrawList.Gather();
        InterfaceList.Gather();
    }

    public void SetPaused(bool paused)
    {
        if (paused != IsPaused)
        {
            IsPaused = paused;
            World.Broadcast(component => component.NotifyPaused(paused));
        }
    }

    public void SetFocus(bool focused)
    {
        if (focused != HasFocus)
        {
            HasFocus = focused;
            World.Broadcast(component => component.NotifyFocused(focused));
        }
    }

    /// <summary>Hands work to the start of the next frame. The only member that another thread may call.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>Quits: every component hears of it and is then destroyed.</summary>
    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        World.Broadcast(component => component.NotifyQuit());
        World.DestroyRoots(includingKept: true);
        current = null;
        starter.Value = null;
    }

    internal static int ReserveSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal ref object? Slot(int index)
    {
        if (index >= slots.Length)
        {
            Array.Resize(ref slots, 2 * (index + 1));
        }

        return ref slots[index];
    }

    /// <summary>What a slot holds, for a reader on any thread. A slot is filled once and never emptied.</summary>
    internal object? PeekSlot(int index)
    {
        var filled = slots;
        return index < filled.Length ? filled[index] : null;
    }

    /// <summary>Readies whatever was made during this frame, so that nothing is drawn half set up.</summary>
    private static void Settle()
    {
        World.RunFirstFrameSteps();
        Canvases.LayOut();
    }

    private void RunPosted()
    {
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var work); waiting--)
        {
            Guard.Call(work);
        }
    }
}
