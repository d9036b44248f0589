/*
 * Keeps the run's register of objects and components and drives their steps and their removal. A
 * registered component may be queued for its first-frame step, and from there it can join the list
 * that is stepped each frame. Destruction has two stages: a request only queues the removal, and
 * RemoveDestroyed later carries it out and sweeps the register. Until that sweep, destroyed things
 * are still in the lists, so look-ups have to filter them out.
 */
namespace Coilvane.Engine;

/// <summary>
/// All objects and components of the run. Look-ups answer in the order of creation, pass over what is inactive
/// unless told otherwise, and never return a destroyed thing.
/// </summary>
public static class World
{
    private static readonly PerRun<State> state = new(() => new State());

    /// <summary>
    /// Evaluated lazily over the live list, so creating an object during the enumeration makes it
    /// throw, while Destroy only marks and is fine.
    /// </summary>
    public static IEnumerable<SceneObject> ActiveObjects =>
        state.Value.Objects.Where(candidate => candidate.IsActiveInScene && !candidate.IsDestroyed);

    /// <summary>
    /// Counts inactive objects as well, and destroyed ones until they are swept.
    /// </summary>
    internal static int ObjectCount => state.Value.Objects.Count;

    internal static int ComponentCount => Index<Component>().Count;

    public static T? Find<T>(bool includeInactive = false) where T : Component
    {
        foreach (var component in Index<T>())
        {
            if (IsFindable(component, includeInactive))
            {
                return (T)component;
            }
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : Component =>
        [.. Index<T>().Where(component => IsFindable(component, includeInactive)).Cast<T>()];

    public static SceneObject? FindNamed(string name) => ActiveObjects.FirstOrDefault(candidate => candidate.Name == name);

    public static List<SceneObject> FindTagged(string tag) => [.. ActiveObjects.Where(candidate => candidate.Tag == tag)];

    internal static RunningComponents<T> Running<T>() where T : Component => new(Index<T>());

    internal static bool HasFirstFrameStepsDue => state.Value.AwaitingFirstFrame.Count > 0;

    internal static int Register(SceneObject created)
    {
        state.Value.Objects.Add(created);
        // Objects and components draw on one counter, which keeps an id unique across both; the
        // first is 1.
        return ++state.Value.LastInstanceId;
    }

    internal static int Register(Component added)
    {
        state.Value.Components.Add(added);
        return ++state.Value.LastInstanceId;
    }

    internal static void AwaitFirstFrame(Component component) => state.Value.AwaitingFirstFrame.Enqueue(component);

    /// <summary>
    /// If a parent and its child are both queued, whichever call finds the child already removed
    /// skips its removal steps.
    /// </summary>
    internal static void RemoveLater(SceneObject doomed) => state.Value.Doomed.Enqueue(doomed.DestroyNow);

    internal static void RemoveLater(Component doomed) => state.Value.Doomed.Enqueue(doomed.DestroyNow);

    internal static void NoteRemoval() => state.Value.HasRemovals = true;

    internal static void RunFirstFrameSteps()
    {
        var world = state.Value;
        // Drains the queue rather than a snapshot, so a component queued by one of these steps
        // still gets its turn in this call.
        while (world.AwaitingFirstFrame.TryDequeue(out var component))
        {
            if (component.RunFirstFrame())
            {
                world.Stepped.Add(component);
            }
        }
    }

    internal static void RunFrameSteps()
    {
        var stepped = state.Value.Stepped;
        foreach (var component in new RunningComponents<Component>(stepped))
        {
            component.RunFrame();
        }

        // Dropped only after the walk, so the list does not shrink while it is being stepped
        // through.
        stepped.RemoveAll(static component => component.IsDestroyed || !component.HasFrameStep);
    }

    internal static void Broadcast(Action<Component> notify)
    {
        // Walks a copy, so components added by a handler are not notified this time; a handler
        // that throws does not stop the rest.
        foreach (var component in new RunningComponents<Component>([.. Index<Component>()]))
        {
            Guard.Call(component, notify);
        }
    }

    internal static void DestroyRoots(bool includingKept)
    {
        var roots = state.Value.Objects.FindAll(candidate => candidate.Parent is null);
        roots.FindAll(root => includingKept || !root.IsKeptAcrossScenes).ForEach(root => root.Destroy());
        // Removes at once instead of at the end of the frame, so a scene change builds the new
        // scene after the old objects are gone.
        RemoveDestroyed();
    }

    internal static void RemoveDestroyed()
    {
        var world = state.Value;
        // Removal can run code that destroys more, and the loop takes those entries too before the
        // sweep.
        while (world.Doomed.TryDequeue(out var remove))
        {
            remove();
        }

        // One sweep serves all removals since the last, and a frame without any skips the pass
        // over both lists.
        if (world.HasRemovals)
        {
            world.HasRemovals = false;
            world.Objects.RemoveAll(static candidate => candidate.IsRemoved);
            world.Components.DropRemoved();
        }
    }

    private static List<Component> Index<T>() => state.Value.Components.Of(typeof(T));

    private static bool IsFindable(Component component, bool includeInactive) =>
        !component.IsDestroyed && (includeInactive || component.Owner.IsActiveInScene);

    private sealed class State
    {
        public readonly List<SceneObject> Objects = [];
        public readonly ComponentIndex Components = new();
        public readonly Queue<Component> AwaitingFirstFrame = new();
        public readonly List<Component> Stepped = [];
        public readonly Queue<Action> Doomed = new();
        public bool HasRemovals;
        public int LastInstanceId;
    }
}
