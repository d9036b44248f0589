namespace Coilvane;

/// <summary>A cell of the grid, or a step from one cell to another. East is +x and north is +y.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell Zero => default;

    public static Cell North => new(0, 1);

    public static Cell South => new(0, -1);

    public static Cell East => new(1, 0);

    public static Cell West => new(-1, 0);

    public static Cell operator +(Cell cell, Cell step) => new(cell.X + step.X, cell.Y + step.Y);

    public static Cell operator -(Cell to, Cell from) => new(to.X - from.X, to.Y - from.Y);

    public static Cell operator -(Cell step) => new(-step.X, -step.Y);

    public static Cell operator *(Cell step, int times) => new(step.X * times, step.Y * times);

    /// <summary>In the plane of the board, one unit to a cell: north is the world's +z.</summary>
    public Vector3 ToVector3() => new(X, 0, Y);

    public override string ToString() => $"({X}, {Y})";
}
