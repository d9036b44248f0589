namespace Coilvane.Content.Levels;

/// <summary>A grid cell, or the step from one cell to the next. North is +y.</summary>
internal readonly record struct Cell(int X, int Y)
{
    public static readonly Cell North = new(0, 1);
    public static readonly Cell East = new(1, 0);
    public static readonly Cell South = new(0, -1);
    public static readonly Cell West = new(-1, 0);
    public static readonly Cell[] Steps = [North, East, South, West];
    public static readonly Cell[] Around = [.. Steps, North + East, South + East, South + West, North + West];

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);

    public Cell Turned(Turn turn) => turn switch
    {
        Turn.Left => new(-Y, X),
        Turn.Right => new(Y, -X),
        _ => this,
    };
}

internal enum Turn
{
    Ahead,
    Left,
    Right,

    /// <summary>Whichever way keeps to the edge of the outline.</summary>
    AlongRim,
}
