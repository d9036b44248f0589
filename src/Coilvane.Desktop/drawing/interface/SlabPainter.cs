/*
 * Draws a raised, rounded panel into a raster by stacking gradient shapes, later ones covering
 * earlier ones. Paint first works out all the geometry in scaled pixels, then a raster area wide
 * enough for outline and blur, and only then draws. Shade does the filling and stroking for every
 * layer but the shadow, which needs a blur mask instead of a gradient.
 */
using SkiaSharp;

namespace Coilvane.Desktop;

/// <summary>Paints a slab from back to front: shadow, outline, lip, face, rim and gloss.</summary>
internal static class SlabPainter
{
    private const float RimWidth = 4;
    private const float GlossInset = 14;
    private const float GlossShare = 0.44f;

    public static Raster Paint(SlabArt art, ArtRequest request)
    {
        var (swatch, style, scale) = (art.Swatch, art.Style, request.Detail);
        var (lip, sink, outline) = (style.Lip * scale, art.Sink * scale, style.OutlineWidth * scale);
        var body = request.Area with { Top = sink };
        // Sinking lowers the top and bottom of the face alike while the foot of the body stays
        // put, so the visible lip shrinks. With an area from 0 to 100, lip 10 and sink 4, the face
        // runs from 4 to 94 and 6 of the lip remain.
        var face = body with { Bottom = body.Bottom - lip + sink };
        // The cap is half the face's shorter side, compared before scaling, so a small slab gets
        // round ends at most.
        var radius = Math.Min(style.Radius, Math.Min(face.Width, face.Height) / 2 / scale) * scale;
        // A pressed slab casts a shorter shadow: lip 10 and sink 4 give 7.2. A clear shadow colour
        // gives 0, which also drops its margin below.
        var fall = style.Shadow.A > 0 ? lip - sink * 0.7f : 0;

        var reach = SKRect.Inflate(body, 2 * fall + outline + 1, 2 * fall + outline + 1);
        return Raster.Of(reach with { Top = reach.Top + fall, Bottom = reach.Bottom + fall }, canvas =>
        {
            if (fall > 0)
            {
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, fall * 0.8f);
                using var paint = new SKPaint { IsAntialias = true, Color = style.Shadow.ToSkia(), MaskFilter = blur };
                canvas.DrawRoundRect(body with { Top = body.Top + fall, Bottom = body.Bottom + fall }, radius, radius, paint);
            }

            if (outline > 0)
            {
                Shade(canvas, SKRect.Inflate(body, outline, outline), radius + outline, style.Outline, style.Outline);
            }

            if (lip > 0)
            {
                // It starts under the face, so that it leaves no dark fringe along the top.
                Shade(canvas, body with { Top = body.Top + (lip - sink) }, radius, swatch.Lip, swatch.Lip);
            }

            Shade(canvas, face, radius, swatch.Top, swatch.Bottom);
            if (lip > 0)
            {
                var rim = RimWidth * scale;
                // A stroke is centred on its path, so moving in by half its width keeps the rim
                // inside the face.
                Shade(canvas, SKRect.Inflate(face, -rim / 2, -rim / 2), radius - rim / 2, Light(0.55f), Light(0), 0.5f, rim);
            }

            if (style.IsGlossy)
            {
                var inset = GlossInset * scale;
                var gloss = SKRect.Create(face.Left + inset, face.Top + inset, face.Width - 2 * inset, face.Height * GlossShare);
                using var inner = new SKRoundRect(SKRect.Inflate(face, -inset, -inset), radius - inset);
                // The clip is not undone, so anything painted after the gloss would be cut to this
                // inner shape too.
                canvas.ClipRoundRect(inner, antialias: true);
                Shade(canvas, gloss, radius - inset, Light(0.3f), Light(0.04f));
            }
        });
    }

    private static Color Light(float alpha) => Color.White.WithAlpha(alpha);

    /// <summary>Fills a rounded rectangle, or strokes it, with a gradient that ends at a share of its height.</summary>
    private static void Shade(
        SKCanvas canvas, SKRect area, float radius, Color top, Color bottom, float share = 1, float stroke = 0)
    {
        // Clamping holds the bottom colour below the end point, so with a share of 0.5 the lower
        // half is all of that colour.
        var (from, to) = (new SKPoint(0, area.Top), new SKPoint(0, area.Top + area.Height * share));
        using var gradient = SKShader.CreateLinearGradient(from, to, [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient, IsStroke = stroke > 0, StrokeWidth = stroke };
        canvas.DrawRoundRect(area, radius, radius, paint);
    }
}
