/*
 * Lays out a label and turns it into a raster. Fit settles the type size and the lines together,
 * since every smaller size leaves room for longer lines. Paint then traces all lines into a single
 * path, places the icon before the first line, and draws path and icon three times in different
 * colours. Widths stay fractions of the type size until Paint multiplies them by the size found.
 */
using SkiaSharp;

namespace Coilvane.Desktop;

/// <summary>Sets one label: breaks it into lines, shrinks it until it fits, and paints shadow, outline and letters.</summary>
internal sealed class TextPainter(TextArt art, ArtRequest request, Lettering lettering, SpritePainter sprites)
{
    // Fractions of the type size.
    private const float LineHeight = 1.2f;
    private const float IconSize = 1.15f;
    private const float IconGap = 0.22f;

    private const float ShrinkStep = 0.97f;
    private const float SmallestSize = 4;

    private TextStyle Style => art.Style;

    private float IconAdvance => art.Icon is null ? 0 : IconSize + (art.Text.Length > 0 ? IconGap : 0);

    public Raster Paint()
    {
        var (size, lines) = Fit();
        // Pixels count down from the top here, so an alignment of 1 puts the text at the top and 0
        // at the bottom.
        var top = (request.Size.Y - lines.Count * LineHeight * size) * (1 - Style.Alignment.Y);
        var icon = SKRect.Empty;
        using var builder = new SKPathBuilder();
        foreach (var (index, line) in lines.Index())
        {
            var left = (request.Size.X - Width(line, index) * size) * Style.Alignment.X;
            var middle = top + (index + 0.5f) * LineHeight * size;
            if (index == 0 && art.Icon is not null)
            {
                icon = SKRect.Create(left, middle - IconSize * size / 2, IconSize * size, IconSize * size);
                left += IconAdvance * size;
            }

            // Half the capitals' height below the middle centres them on the line. Rounding puts
            // the base line on a whole pixel.
            lettering.Trace(builder, line, new SKPoint(left, MathF.Round(middle + lettering.CapHeight * size / 2)), size);
        }

        using var letters = builder.Detach();
        var (stroke, drop) = (Style.OutlineWidth * size, Style.ShadowDrop * size);
        // Without an icon the rectangle lies empty at the origin, and a union would stretch the
        // bounds to there.
        var ink = icon.IsEmpty ? letters.Bounds : SKRect.Union(letters.Bounds, icon);
        // Half of the stroke falls outside the letters; the extra pixel leaves room for smooth
        // edges.
        var reach = SKRect.Inflate(ink, stroke / 2 + 1, stroke / 2 + 1);
        return Raster.Of(reach with { Bottom = reach.Bottom + drop }, canvas =>
        {
            canvas.Translate(0, drop);
            Draw(canvas, letters, icon, art.Shadow, stroke);
            canvas.Translate(0, -drop);
            Draw(canvas, letters, icon, Style.Outline, stroke);
            Draw(canvas, letters, icon, art.Color, stroke: 0);
        });
    }

    private (float Size, List<string> Lines) Fit()
    {
        // Each round takes 3 percent off, as from 40 to 38.8. The loop also ends, with text that
        // may not fit, when the style forbids shrinking or the size has reached the smallest.
        for (var size = Style.Size * request.Detail; ; size *= ShrinkStep)
        {
            var room = request.Size / size;
            // The icon's room is taken from every line, though only the first one carries it.
            var lines = art.Text.Split('\n').SelectMany(paragraph => Break(paragraph, room.X - IconAdvance)).ToList();
            // The last line counts as 1 instead of 1.2, so three lines need 3.4 type sizes of
            // height.
            var fits = (lines.Count - 1) * LineHeight + 1 <= room.Y
                && lines.Index().All(line => Width(line.Item, line.Index) <= room.X);
            if (fits || !Style.Shrinks || size <= SmallestSize)
            {
                return (size, lines);
            }
        }
    }

    private List<string> Break(string paragraph, float width)
    {
        List<string> lines = [];
        foreach (var word in paragraph.Split(' '))
        {
            // A single word wider than the room still gets a line of its own, and the width check
            // in Fit then asks for a smaller size. Without wrapping, all words join up again.
            if (lines is [.., var last] && $"{last} {word}" is var longer && (!Style.Wraps || lettering.Measure(longer) <= width))
            {
                lines[^1] = longer;
            }
            else
            {
                lines.Add(word);
            }
        }

        return lines;
    }

    private float Width(string line, int index) => lettering.Measure(line) + (index == 0 ? IconAdvance : 0);

    private void Draw(SKCanvas canvas, SKPath letters, SKRect icon, Color color, float stroke)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color.ToSkia(),
            Style = stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = stroke,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(letters, paint);
        if (art.Icon is not null)
        {
            // Multiplies the icon's own colours by the tint, so white leaves them as they are.
            using var dye = SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.Modulate);
            using var dyed = new SKPaint { ColorFilter = dye };
            sprites.Draw(canvas, art.Icon, icon, dyed);
        }
    }
}
