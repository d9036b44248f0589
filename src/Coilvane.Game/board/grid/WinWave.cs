namespace Coilvane;

/// <summary>The order and the pace in which the win wave reaches the dots.</summary>
internal static class WinWave
{
    private const float ShortestStagger = 0.02f;

    /// <summary>Rings half a cell wide around the middle, innermost first. A repeated cell keeps its last dot.</summary>
    public static List<List<TDot>> GroupDotsByDistance<TDot>(IReadOnlyCollection<Cell> cells, IEnumerable<TDot> dots)
    {
        var center = CellArea.Around(cells).Center;
        Dictionary<Cell, TDot> dotOn = [];
        foreach (var (cell, dot) in cells.Zip(dots))
        {
            dotOn[cell] = dot;
        }

        var rings = dotOn.GroupBy(pair => RingOf(pair.Key, center), pair => pair.Value).OrderBy(ring => ring.Key);
        return [.. rings.Select(ring => ring.ToList())];
    }

    /// <summary>The seconds from one ring to the next, so that the whole wave fits its budget where it can.</summary>
    public static float CalculateDynamicWaveSpeed(int ringCount, float budget, float dotDuration) =>
        ringCount < 2 ? 0 : MathF.Max((budget - dotDuration) / (ringCount - 1), ShortestStagger);

    private static float RingOf(Cell cell, Vector2 center) =>
        MathF.Round(2 * Vector2.Distance(new Vector2(cell.X, cell.Y), center));
}
