/*
 * Sizes the whole block of cells, places it in the room by the alignment, then puts each child at
 * its row and column.
 */
namespace Coilvane.Engine;

/// <summary>Puts the children into equal cells, row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    public int Columns { get; set; } = 1;

    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    private protected override void Arrange(List<Widget> children)
    {
        var pitch = CellSize + Spacing;
        // Rounds up, so 7 children in 3 columns take 3 rows. Columns must not be zero.
        var rows = (children.Count + Columns - 1) / Columns;
        // The last cell has no gap after it, hence one Spacing less.
        var origin = Lead(Room - (new Vector2(Columns, rows) * pitch - Spacing));
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            Put(children[i], origin + new Vector2(column, row) * pitch, CellSize);
        }
    }
}
