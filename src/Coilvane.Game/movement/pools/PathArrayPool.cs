/*
 * Lends out arrays and takes them back through two tables: queues of idle arrays by length, and a
 * record of those on loan. Get moves an array from its queue to the record, and Return moves it
 * back. An array is therefore never idle and on loan at once, which keeps two paths from sharing
 * one. Both tables are held per run.
 */
namespace Coilvane.Movement;

/// <summary>Point arrays for path tweens, kept by exact length and handed out oldest first.</summary>
public static class PathArrayPool
{
    private const int MostIdlePerSize = 50;

    private static readonly PerRun<OrderedDictionary<int, Queue<Vector3[]>>> pools = new(() => []);

    /// <summary>The arrays that are handed out.</summary>
    private static readonly PerRun<Dictionary<Vector3[], int>> arrayToSize = new(() => []);

    /// <summary>An array of exactly that many points, all zero.</summary>
    public static Vector3[] Get(int size)
    {
        if (size <= 0)
        {
            Log.Warning($"PathArrayPool: Invalid size requested: {size}");
            // This empty array is not recorded as on loan, so returning it does nothing.
            return [];
        }

        var array = PoolOf(size).TryDequeue(out var idle) ? idle : new Vector3[size];
        // Return leaves the old points in place, so a reused array must be wiped here.
        Array.Clear(array);
        arrayToSize.Value.Add(array, size);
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
        // Removing the record first makes a second Return of the same array harmless.
        if (array is null || !arrayToSize.Value.Remove(array, out var size))
        {
            return;
        }

        // With 50 already idle, the array is simply left to the garbage collector.
        if (PoolOf(size) is { Count: < MostIdlePerSize } pool)
        {
            pool.Enqueue(array);
        }
    }

    public static void PrewarmPools(int[] commonSizes, int countPerSize)
    {
        foreach (var size in commonSizes)
        {
            var pool = PoolOf(size);
            // Adds to what is already idle: two calls with a count of 3 leave 6, up to the limit.
            for (var made = 0; made < countPerSize && pool.Count < MostIdlePerSize; made++)
            {
                pool.Enqueue(new Vector3[size]);
            }
        }
    }

    /// <summary>The number of idle arrays of each length.</summary>
    public static Dictionary<int, int> GetPoolStats() => pools.Value.ToDictionary(pool => pool.Key, pool => pool.Value.Count);

    public static void LogPoolStats()
    {
        if (pools.Value.Count == 0)
        {
            Log.Info("PathArrayPool: No pools active");
            return;
        }

        var sizes = string.Concat(pools.Value.Select(pool => $"  Size {pool.Key}: {pool.Value.Count} arrays pooled\n"));
        Log.Info($"PathArrayPool Statistics:\n{sizes}  Total tracked arrays: {arrayToSize.Value.Count}");
    }

    /// <summary>
    /// Arrays still on loan stay usable by their holders, but a later Return ignores them.
    /// </summary>
    public static void ClearAllPools()
    {
        pools.Value.Clear();
        arrayToSize.Value.Clear();
    }

    private static Queue<Vector3[]> PoolOf(int size)
    {
        if (!pools.Value.TryGetValue(size, out var pool))
        {
            pools.Value[size] = pool = [];
        }

        return pool;
    }
}
