namespace Coilvane.Engine;

/// <summary>Where a widget is right now: its rectangle in local points, and the way from those to the screen.</summary>
internal readonly record struct Placement(Rect Area, Matrix3x2 ToScreen, Vector2 ChildShift = default)
{
    public static Placement Screen => new(default, Matrix3x2.Identity);

    public Rect ScreenBounds => Area.Transformed(ToScreen);

    /// <summary>Null for a widget that is scaled down to nothing.</summary>
    public Vector2? ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(screenPoint, toLocal) : null;

    public bool Covers(Vector2 screenPoint) => ToLocal(screenPoint) is { } point && Area.Contains(point);
}
