namespace Coilvane.Content.Levels;

/// <summary>The cells that a level's snakes are to fill, within a box whose south-west corner is (0, 0).</summary>
internal sealed class Outline
{
    private readonly HashSet<Cell> rim;

    public Outline(int width, int height, Func<Cell, bool> contains)
    {
        Width = width;
        Height = height;
        Cells = [.. Enumerable.Range(0, width * height).Select(i => new Cell(i % width, i / width)).Where(contains)];
        var inside = Cells.ToHashSet();
        rim = [.. Cells.Where(cell => !Cell.Around.All(step => inside.Contains(cell + step)))];
    }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<Cell> Cells { get; }

    public bool IsBox => Cells.Count == Width * Height;

    /// <summary>Reads one of the drawings in the pictures folder, where '#' is a cell to fill.</summary>
    public static Outline Picture(string name)
    {
        using var reader = new StreamReader(typeof(Outline).Assembly.GetManifestResourceStream($"{name}.txt")
            ?? throw new ArgumentException($"There is no picture called {name}.", nameof(name)));
        var rows = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return new(rows[0].Length, rows.Length, cell => rows[^(cell.Y + 1)][cell.X] == '#');
    }

    public bool IsOnRim(Cell cell) => rim.Contains(cell);

    public bool Has(Symmetry symmetry) => symmetry == Symmetry.None
        || (Width % 2 == 0 && Cells.ToHashSet().SetEquals(Cells.Select(cell => Twin(cell, symmetry))));

    /// <summary>The cell that a symmetric level pairs with this one.</summary>
    public Cell Twin(Cell cell, Symmetry symmetry) => symmetry switch
    {
        Symmetry.Mirror => new(Width - 1 - cell.X, cell.Y),
        Symmetry.HalfTurn => new(Width - 1 - cell.X, Height - 1 - cell.Y),
        _ => cell,
    };
}

/// <summary>A symmetric level is prettier and half as hard: every snake has a twin. It needs an outline of even width.</summary>
internal enum Symmetry
{
    None,
    Mirror,
    HalfTurn,
}
