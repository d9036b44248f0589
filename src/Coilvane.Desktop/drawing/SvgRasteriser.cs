using SkiaSharp;
using Svg.Skia;

namespace Coilvane.Desktop;

internal static class SvgRasteriser
{
    /// <summary>The sprite stretched over a new bitmap of premultiplied RGBA, top row first.</summary>
    public static SKBitmap Render(Sprite sprite, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var svg = new SKSvg();
        canvas.Clear();
        if (svg.FromSvg(sprite.Svg) is { } picture)
        {
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }

        return bitmap;
    }
}
