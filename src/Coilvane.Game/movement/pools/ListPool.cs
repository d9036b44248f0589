namespace Coilvane.Movement;

/// <summary>A few idle lists for each run, so that a new level's movers need not allocate their own.</summary>
internal sealed class ListPool<T>
{
    private const int MostIdle = 10;

    private readonly PerRun<Stack<List<T>>> idle = new(() => []);

    public List<T> Get(int capacity)
    {
        var list = idle.Value.TryPop(out var kept) ? kept : [];
        list.Clear();
        list.EnsureCapacity(capacity);
        return list;
    }

    public void Return(List<T>? list)
    {
        if (list is null || idle.Value.Count >= MostIdle)
        {
            return;
        }

        list.Clear();
        idle.Value.Push(list);
    }
}
