namespace Coilvane;

/// <summary>The direction letters of the level files.</summary>
public static class DirectionHelper
{
    /// <summary>The step for "N", "S", "E" or "W" in either case. Any other text, or none, is no step.</summary>
    public static Cell GetDirectionVector(string? direction) => direction switch
    {
        "N" or "n" => Cell.North,
        "S" or "s" => Cell.South,
        "E" or "e" => Cell.East,
        "W" or "w" => Cell.West,
        _ => Cell.Zero,
    };
}
