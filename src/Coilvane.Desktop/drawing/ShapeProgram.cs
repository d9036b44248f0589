using Silk.NET.OpenGL;

namespace Coilvane.Desktop;

/// <summary>The shaders of one kind of shape: "instance.glsl" followed by that kind's ".vert", and its ".frag".</summary>
internal sealed unsafe class ShapeProgram : IDisposable
{
    private const string Version = "#version 330 core\n";

    private readonly GL gl;
    private readonly uint program;
    private readonly int worldToView;
    private readonly int halfDisplay;

    public ShapeProgram(GL gl, ShapeKind kind)
    {
        this.gl = gl;
        var name = kind.ToString().ToLowerInvariant();
        program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, Version + Source("instance.glsl") + Source($"{name}.vert"));
        Attach(ShaderType.FragmentShader, Version + Source($"{name}.frag"));
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw Refused(gl.GetProgramInfoLog(program));
        }

        worldToView = gl.GetUniformLocation(program, "worldToView");
        halfDisplay = gl.GetUniformLocation(program, "halfDisplay");
    }

    public void Use(Matrix4x4 view)
    {
        gl.UseProgram(program);
        gl.UniformMatrix4(worldToView, 1, transpose: false, (float*)&view);
        gl.Uniform2(halfDisplay, Display.Size / 2);
    }

    public void Dispose() => gl.DeleteProgram(program);

    private static string Source(string name)
    {
        using var reader = new StreamReader(typeof(ShapeProgram).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    private static UnsupportedMachineException Refused(string reason) =>
        new($"Coilvane needs a graphics driver with OpenGL 3.3; this one refused a shader ({reason}).");

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw Refused(gl.GetShaderInfoLog(shader));
        }

        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
    }
}
