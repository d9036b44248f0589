using Silk.NET.OpenGL;

namespace Coilvane.Desktop;

/// <summary>Draws what a frame shows into the window's back buffer.</summary>
internal sealed class FrameRenderer(GL gl) : IDisposable
{
    private readonly InterfaceRenderer overlay = new(gl);

    public BoardRenderer Board { get; } = new(gl);

    public void Draw(Runtime runtime)
    {
        Board.Draw(runtime.DrawList);
        overlay.Draw(runtime.InterfaceList);
    }

    public void Dispose()
    {
        Board.Dispose();
        overlay.Dispose();
    }
}
