namespace Coilvane.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <param name="Position">In pixels from the bottom left.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase)
{
    /// <summary>The fingers of this frame in the order in which they came down, those just lifted included.</summary>
    public static IReadOnlyList<Touch> All => Runtime.Current.Input.Touches;

    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
