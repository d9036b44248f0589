/*
 * Builds a linked program from shader text embedded in the assembly and lets subclasses activate
 * it and look up its uniforms. The constructor does all the compiling and linking, and throws if
 * the driver refuses either, so a constructed object holds a linked program.
 */
using Silk.NET.OpenGL;

namespace Coilvane.Desktop;

/// <summary>A linked pair of shaders, made from the files under "shaders".</summary>
internal class ShaderProgram : IDisposable
{
    /// <summary>
    /// GLSL wants the version ahead of all other code, so it is put once before the joined files,
    /// which must not bring their own.
    /// </summary>
    private const string Version = "#version 330 core\n";

    private readonly uint program;

    /// <param name="vertexFiles">Joined in this order.</param>
    public ShaderProgram(GL gl, string[] vertexFiles, string fragmentFile)
    {
        Gl = gl;
        program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, Version + string.Concat(vertexFiles.Select(Source)));
        Attach(ShaderType.FragmentShader, Version + Source(fragmentFile));
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw Refused(gl.GetProgramInfoLog(program));
        }
    }

    protected GL Gl { get; }

    public void Dispose() => Gl.DeleteProgram(program);

    protected void Use() => Gl.UseProgram(program);

    /// <summary>
    /// Gives -1 for a name that is absent or optimised away, and OpenGL ignores values set there.
    /// </summary>
    protected int Uniform(string name) => Gl.GetUniformLocation(program, name);

    private static string Source(string name)
    {
        // The name must match the embedded resource exactly, including case.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    private static UnsupportedMachineException Refused(string reason) =>
        new($"Coilvane needs a graphics driver with OpenGL 3.3; this one refused a shader ({reason}).");

    private void Attach(ShaderType type, string source)
    {
        var shader = Gl.CreateShader(type);
        Gl.ShaderSource(shader, source);
        Gl.CompileShader(shader);
        if (Gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw Refused(Gl.GetShaderInfoLog(shader));
        }

        Gl.AttachShader(program, shader);
        // OpenGL only marks an attached shader for deletion; it goes when the program does.
        Gl.DeleteShader(shader);
    }
}
