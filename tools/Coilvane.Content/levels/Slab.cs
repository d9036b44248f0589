namespace Coilvane.Content.Levels;

/// <summary>An outline part-way through being carved: which cells are still solid, and in which wave the others leave.</summary>
internal sealed class Slab
{
    private const int Empty = 0;
    private const int Solid = -1;

    private readonly Outline outline;
    private readonly int[,] waves;

    public Slab(Outline outline)
    {
        this.outline = outline;
        waves = new int[outline.Width, outline.Height];
        foreach (var cell in outline.Cells)
        {
            Restore(cell);
        }
    }

    public int SolidCells { get; private set; }

    public bool IsSolid(Cell cell) => IsInside(cell) && waves[cell.X, cell.Y] == Solid;

    public int SolidNeighbours(Cell cell)
    {
        var count = 0;
        foreach (var step in Cell.Steps)
        {
            count += IsSolid(cell + step) ? 1 : 0;
        }

        return count;
    }

    public void Cut(Cell cell, int wave)
    {
        SolidCells -= IsSolid(cell) ? 1 : 0;
        waves[cell.X, cell.Y] = wave;
    }

    public void Restore(Cell cell)
    {
        SolidCells += IsSolid(cell) ? 0 : 1;
        waves[cell.X, cell.Y] = Solid;
    }

    /// <summary>Every place for a head: a solid cell with a solid neck behind it and nothing solid in its lane.</summary>
    public IEnumerable<Opening> Openings()
    {
        foreach (var head in outline.Cells.Where(IsSolid))
        {
            foreach (var facing in Cell.Steps)
            {
                if (IsSolid(head - facing) && LookAlong(head, facing) is { } opening)
                {
                    yield return opening;
                }
            }
        }
    }

    private Opening? LookAlong(Cell head, Cell facing)
    {
        var (latest, reach) = (Empty, 0);
        var distance = 0;
        for (var cell = head + facing; IsInside(cell); cell += facing)
        {
            distance++;
            var wave = waves[cell.X, cell.Y];
            if (wave == Solid)
            {
                return null;
            }

            if (wave > latest)
            {
                (latest, reach) = (wave, distance);
            }
        }

        return new(head, facing, latest + 1, reach);
    }

    private bool IsInside(Cell cell) => cell.X >= 0 && cell.X < outline.Width && cell.Y >= 0 && cell.Y < outline.Height;
}

/// <summary>A place for a head, the wave in which it would leave, and the distance to the last snake that it waits for.</summary>
internal readonly record struct Opening(Cell Head, Cell Facing, int Wave, int Reach);
