namespace Coilvane.Engine;

/// <summary>
/// The rectangle of an interface object, anchored in its parent's; a new one fills its parent. Units are the canvas's, y is
/// up, and local points count from the pivot. The object's transform adds scale, turn about z and an offset on top.
/// </summary>
public class Widget : Component
{
    private Vector2 announcedSize;

    /// <summary>Raised by the layout step when the size differs from the last time.</summary>
    public Signal Resized { get; } = new();

    public Vector2 AnchorMin { get; set; }

    public Vector2 AnchorMax { get; set; } = Vector2.One;

    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The anchored position: how far the pivot stands from its place between the anchors.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 ExtraSize { get; set; }

    /// <summary>Whether what lies below it is cut off at its edges, for the eye and for the pointer.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Always up to date. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => SizeIn(Parent?.Size ?? Vector2.Zero);
        set => ExtraSize += value - Size;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The pivot in screen pixels.</summary>
    public Vector2 ScreenPosition => ToScreen(Vector2.Zero);

    public Rect ScreenBounds => Placement.ScreenBounds;

    /// <summary>A scale of the toolkit's own, which never gets in the way of a tween of the transform.</summary>
    internal float Swell { get; set; } = 1;

    /// <summary>Moves everything below it, as the face of a button takes its label along.</summary>
    internal Vector2 ChildShift { get; set; }

    internal Placement Placement => PlaceIn(Parent?.Placement ?? Placement.Screen);

    private Widget? Parent => this is Canvas ? null : Owner.Parent?.Widget;

    /// <summary>Gives it a fixed size, and hangs it from one point of its parent.</summary>
    public Widget Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        (AnchorMin, AnchorMax, Position, ExtraSize) = (anchor, anchor, position, size);
        return this;
    }

    /// <summary>Stretches it over its parent.</summary>
    public Widget Fill(Insets insets = default)
    {
        (AnchorMin, AnchorMax, ExtraSize) = (Vector2.Zero, Vector2.One, -insets.Total);
        Position = new Vector2(insets.Left, insets.Bottom) - insets.Total * Pivot;
        return this;
    }

    public Vector2 ToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, Placement.ToScreen);

    public Vector2 ToLocal(Vector2 screenPoint) => Placement.ToLocal(screenPoint) ?? Vector2.Zero;

    internal virtual Vector2 SizeIn(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + ExtraSize;

    internal virtual Placement PlaceIn(in Placement parent)
    {
        var size = SizeIn(parent.Area.Size);
        var turn = Transform.LocalRotation;
        var toParent = Matrix3x2.CreateScale(Transform.LocalScale.AsVector2() * Swell)
            * Matrix3x2.CreateRotation(2 * MathF.Atan2(turn.Z, turn.W));
        toParent.Translation = parent.Area.Min + parent.Area.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot)
            + parent.ChildShift + Position + Transform.LocalPosition.AsVector2();
        return new Placement(new Rect(-Pivot * size, size - Pivot * size), toParent * parent.ToScreen, ChildShift);
    }

    internal void AnnounceSize(Vector2 size)
    {
        if (size != announcedSize)
        {
            announcedSize = size;
            Resized.Raise();
        }
    }
}
