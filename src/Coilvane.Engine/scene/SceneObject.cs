namespace Coilvane.Engine;

/// <summary>A named node of the scene tree with a transform and components.</summary>
public sealed class SceneObject : IDestroyable
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    /// <summary>Makes an active object at its parent's origin, or at the world's.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        InstanceId = World.Register(this);
        SetParent(parent);
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    public Layer Layer { get; set; } = Layer.Default;

    /// <summary>A promise that the object will not move, which lets its mesh be merged with others.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Unique among the objects and components of a run.</summary>
    public int InstanceId { get; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>In order. A destroyed child is listed until it is removed.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether this object and everything above it is active.</summary>
    public bool IsActiveInScene { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    internal bool IsKeptAcrossScenes { get; private set; }

    internal bool IsRemoved { get; private set; }

    public SceneObject SetActive(bool active)
    {
        IsActive = active;
        RefreshActivity();
        return this;
    }

    /// <summary>Lets this object and all below it outlive scene changes. It leaves its parent, if it has one.</summary>
    public SceneObject KeepAcrossScenes()
    {
        SetParent(null, keepWorldPlacement: true);
        IsKeptAcrossScenes = true;
        return this;
    }

    /// <summary>Makes this the parent's last child.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent)
        {
            return;
        }

        Parent?.children.Remove(this);
        Transform.Rebase(parent?.Transform, keepWorldPlacement);
        Parent = parent;
        parent?.children.Add(this);
        RefreshActivity();
        if (parent is { IsDestroyed: true })
        {
            Destroy();
        }
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent?.children is { } siblings && siblings.Remove(this))
        {
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        }
    }

    /// <summary>Attaches a component whose settings are already made, and runs its creation step.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The first component of this object that is, or implements, <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Marks this object and all below it at once, and removes them at the end of the frame.</summary>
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
        Parent?.children.Remove(this);
    }

    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    public override string ToString() => Name;

    internal void Detach(Component component) => components.Remove(component);

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        components.ForEach(static component => component.MarkDestroyed());
        children.ForEach(static child => child.MarkDestroyed());
    }

    private void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        IsRemoved = true;
        World.NoteRemoval();

        // Copies, because a destruction step may destroy more.
        Array.ForEach([.. components], static component => component.Remove());
        Array.ForEach([.. children], static child => child.Remove());
    }

    // The whole subtree learns its new state before any step runs, so that every step sees the final state.
    private void RefreshActivity()
    {
        if (SpreadActivity())
        {
            RefreshComponents();
        }
    }

    private bool SpreadActivity()
    {
        var active = IsActive && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
        {
            return false;
        }

        IsActiveInScene = active;
        if (!active)
        {
            Routines.StopAll(this);
        }

        children.ForEach(static child => child.SpreadActivity());
        return true;
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++)
        {
            components[i].Refresh();
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshComponents();
        }
    }
}
