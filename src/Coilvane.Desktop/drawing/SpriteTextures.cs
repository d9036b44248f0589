/*
 * Turns SVG sprites into textures, cached by sprite until Dispose. The size is settled at the
 * first Bind, so a later change of display size does not redo a texture.
 */
using Silk.NET.OpenGL;

namespace Coilvane.Desktop;

/// <summary>The textures of the sprites that lie in the world, made on first use with mipmaps for every zoom.</summary>
internal sealed unsafe class SpriteTextures(GL gl) : IDisposable
{
    private const float TexelsPerPixel = 2;

    private readonly Dictionary<Sprite, uint> textures = [];

    /// <summary>A backdrop reaches beyond the view, but finer than this it would only cost memory.</summary>
    private static float LongestSide => 1.5f * Math.Max(Math.Max(Display.Width, Display.Height), 960);

    public void Bind(Sprite sprite)
    {
        if (!textures.TryGetValue(sprite, out var texture))
        {
            textures[sprite] = texture = Upload(sprite);
        }

        gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    public void Dispose() => gl.DeleteTextures([.. textures.Values]);

    private uint Upload(Sprite sprite)
    {
        // On a 540 x 960 display the longest side is 1440. A 100 x 50 sprite takes the full factor
        // of 2 and becomes 200 x 100; a 2000 x 1000 one takes 0.72 and becomes 1440 x 720.
        var size = sprite.Size * MathF.Min(TexelsPerPixel, LongestSide / MathF.Max(sprite.Size.X, sprite.Size.Y));
        using var bitmap = SvgRasteriser.Render(sprite, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));

        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // Zero means that rows are as long as the image is wide; a length left over from another
        // upload would skew the picture.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        // OpenGL copies the pixels before returning, so the bitmap can be disposed on leaving. Its
        // top row comes first and therefore lies at texture coordinate 0.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)bitmap.Width, (uint)bitmap.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return texture;
    }
}
