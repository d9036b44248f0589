namespace Coilvane.Movement;

/// <summary>Point arrays for path tweens, kept by exact length and handed out oldest first.</summary>
public static class PathArrayPool
{
    private const int MostIdlePerSize = 50;

    private static readonly PerRun<OrderedDictionary<int, Queue<Vector3[]>>> pools = new(() => []);
    private static readonly PerRun<HashSet<Vector3[]>> handedOut = new(() => []);

    /// <summary>An array of exactly that many points, all zero.</summary>
    public static Vector3[] Get(int size)
    {
        if (size <= 0)
        {
            Log.Warning($"PathArrayPool: Invalid size requested: {size}");
            return [];
        }

        var array = PoolOf(size).TryDequeue(out var idle) ? idle : new Vector3[size];
        Array.Clear(array);
        handedOut.Value.Add(array);
        return array;
    }

    public static Vector3[] GetFromList(ReadOnlySpan<Vector3> points)
    {
        var array = Get(points.Length);
        points.CopyTo(array);
        return array;
    }

    /// <summary>An array that is not out at the moment is ignored.</summary>
    public static void Return(Vector3[]? array)
    {
        if (array is not null && handedOut.Value.Remove(array) && PoolOf(array.Length) is { Count: < MostIdlePerSize } pool)
        {
            pool.Enqueue(array);
        }
    }

    public static void PrewarmPools(int[] commonSizes, int countPerSize)
    {
        foreach (var size in commonSizes)
        {
            var pool = PoolOf(size);
            for (var made = 0; made < countPerSize && pool.Count < MostIdlePerSize; made++)
            {
                pool.Enqueue(new Vector3[size]);
            }
        }
    }

    /// <summary>The number of idle arrays of each length.</summary>
    public static Dictionary<int, int> GetPoolStats() => pools.Value.ToDictionary(pool => pool.Key, pool => pool.Value.Count);

    public static void LogPoolStats() => Log.Info(pools.Value.Count == 0 ? "PathArrayPool: No pools active" : string.Join('\n',
    [
        "PathArrayPool Statistics:",
        .. pools.Value.Select(pool => $"  Size {pool.Key}: {pool.Value.Count} arrays pooled"),
        $"  Total tracked arrays: {handedOut.Value.Count}",
    ]));

    public static void ClearAllPools()
    {
        pools.Value.Clear();
        handedOut.Value.Clear();
    }

    private static Queue<Vector3[]> PoolOf(int size) =>
        pools.Value.TryGetValue(size, out var pool) ? pool : pools.Value[size] = [];
}
