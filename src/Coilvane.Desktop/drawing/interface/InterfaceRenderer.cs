using Silk.NET.OpenGL;

namespace Coilvane.Desktop;

/// <summary>
/// Paints the interface over the board. Skia rasterises each piece of art once, at the size at which it shows; a frame
/// only lays those stamps down, which stays cheap even without a graphics card.
/// </summary>
internal sealed class InterfaceRenderer : IDisposable
{
    private readonly GL gl;
    private readonly StampCache stamps;
    private readonly StampProgram whole;
    private readonly StampProgram swept;
    private readonly uint vertexArray;
    private readonly uint exactSampler;
    private readonly uint smoothSampler;

    public InterfaceRenderer(GL gl)
    {
        this.gl = gl;
        stamps = new StampCache(gl);
        (whole, swept) = (new StampProgram(gl, "stamp.frag"), new StampProgram(gl, "stamp_swept.frag"));
        vertexArray = gl.GenVertexArray();
        (exactSampler, smoothSampler) = (NewSampler(GLEnum.Nearest), NewSampler(GLEnum.Linear));
    }

    /// <summary>Expects the viewport and the premultiplied blending that the board was drawn with.</summary>
    public void Draw(InterfaceList list)
    {
        gl.BindVertexArray(vertexArray);
        gl.Enable(EnableCap.ScissorTest);
        foreach (ref readonly var mark in list.Marks)
        {
            Draw(mark);
        }

        gl.Disable(EnableCap.ScissorTest);
        stamps.EndFrame();
    }

    public void Dispose()
    {
        stamps.Dispose();
        whole.Dispose();
        swept.Dispose();
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteSamplers([exactSampler, smoothSampler]);
    }

    /// <summary>From the pixels of the art, counted down from its top left corner, to those of the screen.</summary>
    private static Matrix3x2 PixelsToScreen(in Mark mark, Vector2 pixelSize, bool isExact)
    {
        var unitsPerPixel = mark.Size / pixelSize;
        var toScreen = new Matrix3x2(unitsPerPixel.X, 0, 0, -unitsPerPixel.Y, 0, mark.Size.Y) * mark.ToScreen;
        return isExact ? Matrix3x2.CreateScale(1, -1) with { Translation = Vector2.Round(toScreen.Translation) } : toScreen;
    }

    private void Draw(in Mark mark)
    {
        var request = ArtRequest.For(mark);
        var stamp = stamps.Get(request);
        var isExact = mark.IsAtRest && request.Detail == mark.Detail;
        var square = Matrix3x2.CreateScale(stamp.Bounds.Size) with { Translation = stamp.Bounds.Min };
        var (clipMin, clipMax) = (Vector2.Round(mark.Clip.Min), Vector2.Round(mark.Clip.Max));

        if (stamp.IsOpaque && mark.Tint.A >= 1 && mark.Fill >= 1)
        {
            gl.Disable(EnableCap.Blend);
        }
        else
        {
            gl.Enable(EnableCap.Blend);
        }

        gl.Scissor((int)clipMin.X, (int)clipMin.Y, (uint)(clipMax.X - clipMin.X), (uint)(clipMax.Y - clipMin.Y));
        gl.BindTexture(TextureTarget.Texture2D, stamp.Texture);
        gl.BindSampler(0, isExact || mark.Art is BlankArt ? exactSampler : smoothSampler);
        (mark.Fill < 1 ? swept : whole).Draw(square * PixelsToScreen(mark, request.Size, isExact), mark);
    }

    private uint NewSampler(GLEnum filter)
    {
        var sampler = gl.GenSampler();
        gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)filter);
        gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)filter);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)GLEnum.ClampToEdge);
        return sampler;
    }
}
