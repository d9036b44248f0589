namespace Coilvane.Content.Levels;

/// <summary>The first levels, drawn by hand. A digit is a head and its snake's index; an arrow points towards its head.</summary>
internal static class Lessons
{
    public static readonly string[] Drawings =
    [
        // A snake leaves the way it faces, and may have to wait its turn. The tutorial's hand points at snake 0.
        """
        >>>>>>>>>0
        4>>>>>>>>v
        ^2<<<<<<<<
        ^v<<<<<<<<
        ^>>>>>>>>3
        1<<<<<<<<<
        """,

        // However a body winds, only the lane in front of the head matters. Six start blocked: enough to fail twice.
        """
        4<<<<7<<<<
        3v8>>>v5<<
        ^v^^>vvv<<
        ^v^^^vv>>v
        ^v^^<<vv<<
        ^<^2<<<>>0
        >>>>1>>>>6
        """,

        // Open ground ahead is not a way out: look along the whole lane.
        """
        >>>>>v>>>>>2
        v>>>vv>>>>>v
        v^v<<4^<<<<v
        v^7......5<<
        >>0......>>v
        v<<......^<v
        v>^v<<<<<<<v
        6^<>>>>>>>8v
        1<<<<<<<<<<3
        """,
    ];

    public static IReadOnlyList<Snake> Read(string drawing)
    {
        var marks = drawing.Split('\n').SelectMany((row, y) => row.Select((mark, x) => (new Cell(x, -y), mark))).ToDictionary();
        var followers = marks
            .Where(mark => Arrow(mark.Value) is not null)
            .ToDictionary(mark => mark.Key + Arrow(mark.Value)!.Value, mark => mark.Key);
        return [.. marks.Where(mark => char.IsDigit(mark.Value)).OrderBy(mark => mark.Value).Select(mark => Trace(mark.Key))];

        Snake Trace(Cell head)
        {
            List<Cell> cells = [head];
            while (followers.TryGetValue(cells[^1], out var next))
            {
                cells.Add(next);
            }

            return new(cells);
        }
    }

    private static Cell? Arrow(char mark) => mark switch
    {
        '^' => Cell.North,
        '>' => Cell.East,
        'v' => Cell.South,
        '<' => Cell.West,
        _ => null,
    };
}
