namespace Coilvane.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls the steps below; an override never needs to
/// call the empty step that it replaces.
/// </summary>
public abstract class Component : IDestroyable
{
    private bool isCreated;
    private bool isRunning;
    private bool awaitsFirstFrame;
    private bool hadFirstFrame;

    public SceneObject Owner { get; private set; } = null!;

    public Transform Transform => Owner.Transform;

    /// <summary>Unique among the objects and components of a run.</summary>
    public int InstanceId { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A disabled component is still created and destroyed, but gets no other step.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (isCreated)
            {
                Refresh();
            }
        }
    } = true;

    /// <summary>Created, enabled, on an active object and not destroyed.</summary>
    public bool IsRunning => isRunning && !IsDestroyed;

    internal bool HasFrameStep { get; private set; } = true;

    internal bool IsRemoved { get; private set; }

    /// <summary>Marks the component at once and removes it at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            MarkDestroyed();
            World.RemoveLater(this);
        }
    }

    public void DestroyNow()
    {
        MarkDestroyed();
        Remove();
        Owner.Detach(this);
    }

    /// <summary>Runs the first step at once. The routine ends when this is destroyed or its object deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    /// <summary>Calls <paramref name="action"/> after a wait, as a routine of this component.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Once, inside the call that adds the component, or as soon as its object is wired and active.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the component is first drawn or stepped.</summary>
    protected virtual void OnFirstFrame() { }

    // Most components have no per-frame step. Reaching this one takes them off the list for good.
    protected virtual void OnFrame() => HasFrameStep = false;

    protected virtual void OnDisabled() { }

    /// <summary>Once, and only after <see cref="OnCreated"/>.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnAppPaused(bool paused) { }

    protected virtual void OnAppFocused(bool focused) { }

    protected virtual void OnAppQuit() { }

    internal void AttachTo(SceneObject owner)
    {
        if (Owner is not null)
        {
            throw new InvalidOperationException($"This {GetType().Name} already belongs to {Owner.Name}.");
        }

        Owner = owner;
        IsDestroyed = owner.IsDestroyed;
        InstanceId = World.Register(this);
        Refresh();
    }

    /// <summary>Runs whichever steps the state of the component and its object now call for.</summary>
    internal void Refresh()
    {
        var isActive = Owner.IsActiveInScene && !IsDestroyed;
        if (!isCreated)
        {
            if (isActive && !Wiring.Defer(this))
            {
                isCreated = true;
                Guard.Call(this, static component => component.OnCreated());
                Refresh();
            }
        }
        else if (isRunning != (isActive && Enabled))
        {
            isRunning = !isRunning;
            if (isRunning && !hadFirstFrame && !awaitsFirstFrame)
            {
                awaitsFirstFrame = true;
                World.AwaitFirstFrame(this);
            }

            Guard.Call(this, isRunning ? static c => c.OnEnabled() : static c => c.OnDisabled());
        }
    }

    /// <summary>False when the component has stopped running meanwhile; it then queues again when it is enabled.</summary>
    internal bool RunFirstFrame()
    {
        awaitsFirstFrame = false;
        hadFirstFrame = IsRunning;
        if (hadFirstFrame)
        {
            Guard.Call(this, static component => component.OnFirstFrame());
        }

        return hadFirstFrame;
    }

    internal void RunFrame() => Guard.Call(this, static component => component.OnFrame());

    internal void NotifyPaused(bool paused) => OnAppPaused(paused);

    internal void NotifyFocused(bool focused) => OnAppFocused(focused);

    internal void NotifyQuit() => OnAppQuit();

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        IsRemoved = true;
        World.NoteRemoval();
        if (isCreated)
        {
            Refresh();
            Guard.Call(this, static component => component.OnDestroyed());
        }
    }
}
