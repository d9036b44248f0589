namespace Coilvane;

/// <summary>The smallest box of cells around some cells, both corners included.</summary>
internal readonly record struct CellArea(Cell Min, Cell Max)
{
    public int Width => Max.X - Min.X + 1;

    public int Height => Max.Y - Min.Y + 1;

    public Vector2 Center => new(((float)Min.X + Max.X) / 2, ((float)Min.Y + Max.Y) / 2);

    /// <param name="cells">At least one.</param>
    public static CellArea Around(IReadOnlyCollection<Cell> cells) => new(
        new Cell(cells.Min(cell => cell.X), cells.Min(cell => cell.Y)),
        new Cell(cells.Max(cell => cell.X), cells.Max(cell => cell.Y)));
}
