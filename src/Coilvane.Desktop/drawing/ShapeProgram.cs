using Silk.NET.OpenGL;

namespace Coilvane.Desktop;

/// <summary>The shaders of one kind of shape: "instance.glsl" followed by that kind's ".vert", and its ".frag".</summary>
internal sealed unsafe class ShapeProgram : ShaderProgram
{
    private readonly int worldToView;
    private readonly int halfDisplay;

    public ShapeProgram(GL gl, ShapeKind kind) : base(gl, ["instance.glsl", $"{NameOf(kind)}.vert"], $"{NameOf(kind)}.frag") =>
        (worldToView, halfDisplay) = (Uniform("worldToView"), Uniform("halfDisplay"));

    public void Use(Matrix4x4 view)
    {
        Use();
        Gl.UniformMatrix4(worldToView, 1, transpose: false, (float*)&view);
        Gl.Uniform2(halfDisplay, Display.Size / 2);
    }

    private static string NameOf(ShapeKind kind) => kind.ToString().ToLowerInvariant();
}
