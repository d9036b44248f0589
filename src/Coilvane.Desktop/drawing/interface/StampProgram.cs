using Silk.NET.OpenGL;

namespace Coilvane.Desktop;

/// <summary>Draws the bound stamp as one tinted quad.</summary>
internal sealed unsafe class StampProgram : ShaderProgram
{
    private readonly int placement;
    private readonly int color;
    private readonly int fill;

    public StampProgram(GL gl, string fragmentFile) : base(gl, ["stamp.vert"], fragmentFile) =>
        (placement, color, fill) = (Uniform("placement"), Uniform("color"), Uniform("fill"));

    /// <param name="toScreen">From the stamp's unit square, with its origin at the top left, to screen pixels.</param>
    public void Draw(in Matrix3x2 toScreen, in Mark mark)
    {
        var toDisplay = toScreen * Matrix3x2.CreateScale(new Vector2(2) / Display.Size) * Matrix3x2.CreateTranslation(-1, -1);
        Use();
        Gl.UniformMatrix3x2(placement, 1, transpose: false, (float*)&toDisplay);
        Gl.Uniform4(color, mark.Tint.ToVector());
        Gl.Uniform1(fill, mark.Fill);
        Gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
    }
}
