using SkiaSharp;

namespace Coilvane.Desktop;

/// <summary>A piece of art at one size in pixels.</summary>
/// <param name="Detail">Pixels to a canvas unit.</param>
internal readonly record struct ArtRequest(Art Art, Vector2 Size, float Detail)
{
    private const float LongestSide = 4096;

    public SKRect Area => SKRect.Create(Size.X, Size.Y);

    public static ArtRequest For(in Mark mark)
    {
        if (mark.Art is BlankArt)
        {
            return new ArtRequest(mark.Art, Vector2.One, Detail: 0);
        }

        var detail = Math.Min(mark.Detail, LongestSide / Math.Max(mark.Size.X, mark.Size.Y));
        return new ArtRequest(mark.Art, Vector2.Max(Vector2.Round(mark.Size * detail), Vector2.One), detail);
    }
}

/// <summary>Rasterised art: premultiplied RGBA, top row first, and where it lies relative to the art's top left corner.</summary>
internal readonly record struct Raster(SKBitmap Bitmap, SKRectI Bounds) : IDisposable
{
    /// <param name="paint">Draws in the art's own pixels.</param>
    public static Raster Of(SKRect reach, Action<SKCanvas> paint)
    {
        var bounds = SKRectI.Ceiling(reach, outwards: true);
        var bitmap = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(-bounds.Left, -bounds.Top);
        paint(canvas);
        return new Raster(bitmap, bounds);
    }

    public void Dispose() => Bitmap.Dispose();
}

internal static class SkiaColors
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
