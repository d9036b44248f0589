namespace Coilvane.Engine;

/// <summary>The root of a tree of widgets: a rectangle that covers the screen, drawn over the world. Add it first.</summary>
public sealed class Canvas : Widget
{
    /// <summary>A higher canvas is drawn later and meets the pointer first. Among equals the younger is the higher.</summary>
    public int SortOrder { get; set; }

    /// <summary>The screen on which one unit is one pixel. Without one, that holds on every screen.</summary>
    public Vector2? ReferenceSize { get; set; }

    /// <summary>Whether the scale follows the screen's width (0), its height (1) or a blend of the two.</summary>
    public float HeightMatch { get; set; } = 1;

    /// <summary>On a screen too slim for this many units, everything shrinks until they fit.</summary>
    public float LeastWidth { get; set; }

    /// <summary>Pixels to a unit.</summary>
    public float Scale
    {
        get
        {
            var ratio = Display.Size / (ReferenceSize ?? Display.Size);
            var match = Maths.Clamp01(HeightMatch);
            return Math.Min(MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match), Display.Width / LeastWidth);
        }
    }

    internal override Vector2 SizeIn(Vector2 parentSize) => Display.Size / Scale;

    internal override Placement PlaceIn(in Placement parent)
    {
        var half = Size / 2;
        return new Placement(new Rect(-half, half), Matrix3x2.CreateScale(Scale) with { Translation = Display.Size / 2 });
    }
}
