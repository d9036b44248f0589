namespace Coilvane.Engine;

/// <summary>Every component of the run, listed under its class and each of its base classes in the order of adding.</summary>
internal sealed class ComponentIndex
{
    private readonly Dictionary<Type, List<Component>> byType = [];

    public List<Component> Of(Type type)
    {
        if (!byType.TryGetValue(type, out var list))
        {
            byType[type] = list = [];
        }

        return list;
    }

    public void Add(Component component)
    {
        for (var type = component.GetType(); type != typeof(object); type = type.BaseType!)
        {
            Of(type).Add(component);
        }
    }

    public void DropRemoved()
    {
        foreach (var list in byType.Values)
        {
            list.RemoveAll(static component => component.IsRemoved);
        }
    }
}

/// <summary>Walks the running components of one class without allocating.</summary>
internal struct RunningComponents<T>(List<Component> candidates) where T : Component
{
    private int index = -1;

    public readonly T Current => (T)candidates[index];

    public readonly RunningComponents<T> GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++index < candidates.Count)
        {
            if (candidates[index].IsRunning)
            {
                return true;
            }
        }

        return false;
    }
}
