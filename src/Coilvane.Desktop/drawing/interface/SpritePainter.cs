/*
 * Renders SVG sprites into rasters, or straight onto a canvas that another painter owns. Both ways
 * go through Draw, which parses a sprite when it first meets it and keeps the result until
 * Dispose. Paint chooses between stretching, covering and nine-patch slicing, and slicing first
 * draws the sprite into a raster of its own.
 */
using SkiaSharp;
using Svg.Skia;

namespace Coilvane.Desktop;

/// <summary>Paints sprites at any size, parsing each only once.</summary>
internal sealed class SpritePainter : IDisposable
{
    private readonly Dictionary<Sprite, SKSvg> parsed = [];

    public Raster Paint(SpriteArt art, ArtRequest request)
    {
        // A clear rim keeps the edges of a turned sprite smooth. One that covers its rectangle stays opaque instead.
        var (area, rim) = (request.Area, art.Fit == SpriteFit.Cover ? 0 : 1);
        return Raster.Of(SKRect.Inflate(area, rim, rim), canvas =>
        {
            // A covering sprite is drawn larger than the area, and this trims the overhang.
            canvas.ClipRect(area);
            if (art.Fit == SpriteFit.Sliced)
            {
                DrawSliced(canvas, art, request);
            }
            else
            {
                Draw(canvas, art.Sprite, art.Fit == SpriteFit.Cover ? Covering(area, art.Sprite.Size) : area);
            }
        });
    }

    public void Draw(SKCanvas canvas, Sprite sprite, SKRect area, SKPaint? paint = null)
    {
        if (!parsed.TryGetValue(sprite, out var svg))
        {
            (parsed[sprite] = svg = new SKSvg()).FromSvg(sprite.Svg);
        }

        if (svg.Picture is { CullRect: var source } picture)
        {
            // Width and height scale separately, so the sprite is distorted unless the area has
            // its proportions.
            var matrix = SKMatrix.CreateScaleTranslation(
                area.Width / source.Width, area.Height / source.Height, area.Left, area.Top);
            canvas.DrawPicture(picture, in matrix, paint);
        }
    }

    public void Dispose()
    {
        foreach (var svg in parsed.Values)
        {
            svg.Dispose();
        }
    }

    private static SKRect Covering(SKRect area, Vector2 shape)
    {
        // The larger factor wins: a 100 by 50 sprite over 200 by 200 is scaled by 4 to 400 by 200,
        // and loses 100 on either side.
        var size = shape * Math.Max(area.Width / shape.X, area.Height / shape.Y);
        return SKRect.Create(area.MidX - size.X / 2, area.MidY - size.Y / 2, size.X, size.Y);
    }

    private void DrawSliced(SKCanvas canvas, SpriteArt art, ArtRequest request)
    {
        var natural = Vector2.Max(Vector2.Round(art.Sprite.Size * request.Detail), Vector2.One);
        var whole = SKRect.Create(natural.X, natural.Y);
        var border = (int)(art.Border * request.Detail);
        using var raster = Raster.Of(whole, source => Draw(source, art.Sprite, whole));
        using var image = SKImage.FromBitmap(raster.Bitmap);
        // The corners keep their size, and only the bands between them stretch to fill the area.
        canvas.DrawImageNinePatch(image, SKRectI.Inflate(raster.Bounds, -border, -border), request.Area, SKFilterMode.Linear);
    }
}
