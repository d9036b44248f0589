namespace Coilvane.Content.Levels;

/// <summary>A snake's cells, head first. It always faces away from its neck.</summary>
internal sealed record Snake(IReadOnlyList<Cell> Cells)
{
    public Cell Head => Cells[0];

    public Cell Facing => Cells[0] - Cells[1];
}
