using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Coilvane.Desktop;

/// <summary>A piece of art as a texture.</summary>
/// <param name="Bounds">In pixels, counted down from the top left corner of the art.</param>
internal readonly record struct Stamp(uint Texture, Rect Bounds, bool IsOpaque);

/// <summary>Makes stamps on first use. Over its budget it lets go of those that were shown longest ago.</summary>
internal sealed unsafe class StampCache(GL gl) : IDisposable
{
    // What a texture costs however small it is, which also keeps their number down.
    private const long Overhead = 32 << 10;

    private readonly Dictionary<ArtRequest, (Stamp Stamp, long LastShown)> entries = [];
    private readonly SpritePainter sprites = new();
    private readonly Typefaces typefaces = new();
    private long bytes;
    private long frame;

    /// <summary>Room for the small art of every screen, and for a few pictures as large as the window.</summary>
    private static long Budget => (12 << 20) + 6L * sizeof(uint) * Display.Width * Display.Height;

    public Stamp Get(in ArtRequest request)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, request, out var isKnown);
        if (!isKnown)
        {
            using var raster = Rasterise(request);
            entry.Stamp = Upload(raster);
            bytes += Cost(entry.Stamp);
        }

        entry.LastShown = frame;
        return entry.Stamp;
    }

    public void EndFrame()
    {
        if (bytes > Budget)
        {
            Shed(Budget * 3 / 4);
        }

        frame++;
    }

    public void Dispose()
    {
        gl.DeleteTextures([.. entries.Values.Select(entry => entry.Stamp.Texture)]);
        sprites.Dispose();
        typefaces.Dispose();
    }

    private static long Cost(Stamp stamp) => Overhead + sizeof(uint) * (long)(stamp.Bounds.Size.X * stamp.Bounds.Size.Y);

    private static bool IsOpaque(SKBitmap bitmap) =>
        !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyInRange(0u, 0xFEFFFFFF);

    private Raster Rasterise(ArtRequest request) => request.Art switch
    {
        SpriteArt sprite => sprites.Paint(sprite, request),
        SlabArt slab => SlabPainter.Paint(slab, request),
        TextArt text => new TextPainter(text, request, typefaces[text.Style.Weight], sprites).Paint(),
        _ => Raster.Of(request.Area, canvas => canvas.Clear(SKColors.White)),
    };

    private Stamp Upload(Raster raster)
    {
        var (bitmap, bounds) = raster;
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)bitmap.Width, (uint)bitmap.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        var area = new Rect(new Vector2(bounds.Left, bounds.Top), new Vector2(bounds.Right, bounds.Bottom));
        return new Stamp(texture, area, IsOpaque(bitmap));
    }

    private void Shed(long keptBytes)
    {
        foreach (var (request, (stamp, lastShown)) in entries.OrderBy(entry => entry.Value.LastShown).ToList())
        {
            if (bytes > keptBytes && lastShown < frame)
            {
                entries.Remove(request);
                gl.DeleteTexture(stamp.Texture);
                bytes -= Cost(stamp);
            }
        }
    }
}
