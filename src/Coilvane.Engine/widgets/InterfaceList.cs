using System.Runtime.InteropServices;

namespace Coilvane.Engine;

/// <summary>One piece of art on the screen.</summary>
/// <param name="ToScreen">From the art's rectangle, whose origin is its bottom left corner, to screen pixels.</param>
/// <param name="Detail">Pixels to a unit at which to rasterise it. It holds steady while the art is being scaled.</param>
/// <param name="IsAtRest">Upright, unmoving and shown at its detail, so that it can be laid pixel on pixel.</param>
/// <param name="Fill">The share that shows, clockwise from the top.</param>
/// <param name="Clip">In screen pixels.</param>
public readonly record struct Mark(
    Art Art, Vector2 Size, Matrix3x2 ToScreen, float Detail, bool IsAtRest, Color Tint, float Fill, Rect Clip);

/// <summary>The interface as one frame shows it, from back to front.</summary>
public sealed class InterfaceList
{
    // Shadows and outlines reach beyond a widget's rectangle, but never by more units than this.
    private const float Overhang = 100;

    private readonly List<Mark> marks = [];
    private float opacity;
    private Rect clip;

    public ReadOnlySpan<Mark> Marks => CollectionsMarshal.AsSpan(marks);

    /// <summary>The scale of the canvas that is being gathered.</summary>
    internal float CanvasScale { get; private set; }

    internal void Gather()
    {
        marks.Clear();
        foreach (var canvas in Canvases.InOrder())
        {
            (CanvasScale, opacity, clip) = (canvas.Scale, 1, new Rect(Vector2.Zero, Display.Size));
            Gather(canvas, Placement.Screen);
        }
    }

    internal void Add(Art art, in Placement placement, float detail, bool isAtRest, Color tint, float fill = 1)
    {
        var (area, overhang) = (placement.Area, new Vector2(Overhang));
        var reach = new Rect(area.Min - overhang, area.Max + overhang).Transformed(placement.ToScreen);
        if (tint.A > 0 && fill > 0 && !area.IsEmpty && !reach.Intersect(clip).IsEmpty)
        {
            var toScreen = Matrix3x2.CreateTranslation(area.Min) * placement.ToScreen;
            marks.Add(new Mark(art, area.Size, toScreen, detail, isAtRest, tint.WithAlpha(tint.A * opacity), fill, clip));
        }
    }

    private void Gather(Widget widget, in Placement parent)
    {
        var (owner, outerOpacity, outerClip) = (widget.Owner, opacity, clip);
        opacity *= Maths.Clamp01(owner.Get<WidgetGroup>()?.Alpha ?? 1);
        if (opacity > 0)
        {
            var placement = widget.PlaceIn(parent);
            if (owner.Get<Visual>() is { IsRunning: true } visual)
            {
                visual.Draw(this, placement);
            }

            clip = widget.ClipsChildren ? clip.Intersect(placement.ScreenBounds) : clip;
            for (var i = 0; i < owner.Children.Count; i++)
            {
                if (Canvases.Shown(owner.Children[i]) is { } child)
                {
                    Gather(child, placement);
                }
            }
        }

        (opacity, clip) = (outerOpacity, outerClip);
    }
}
