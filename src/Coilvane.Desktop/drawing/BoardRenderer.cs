/*
 * Paints the board by uploading all instances to one buffer and then issuing one instanced draw
 * per batch, in list order. Each batch selects its texture, its kind's program and its starting
 * point in the buffer. The upload and the attribute pointers act on whatever buffer and vertex
 * array are bound, so ResetState has to come first in every frame.
 */
using Silk.NET.OpenGL;

namespace Coilvane.Desktop;

/// <summary>Clears the frame and paints the world's draw list: every shape is one instanced quad.</summary>
internal sealed unsafe class BoardRenderer : IDisposable
{
    // An instance is four vectors (centre and axes), four packed colours and its taper.
    private const uint VectorCount = 4;
    private const uint ColorCount = 4;
    /// <summary>
    /// Comes to 8: the vectors take locations 0 to 3 and the colours 4 to 7.
    /// </summary>
    private const uint TaperAttribute = VectorCount + ColorCount;

    private readonly GL gl;
    private readonly SpriteTextures textures;
    private readonly ShapeProgram[] programs;
    private readonly uint vertexArray;
    private readonly uint instanceBuffer;

    public BoardRenderer(GL gl)
    {
        this.gl = gl;
        textures = new SpriteTextures(gl);
        // Draw indexes this array by the kind's number, and GetValues sorts by value, so the kinds
        // must be numbered from 0 without gaps.
        programs = [.. Enum.GetValues<ShapeKind>().Select(kind => new ShapeProgram(gl, kind))];
        instanceBuffer = gl.GenBuffer();
        vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        for (var attribute = 0u; attribute <= TaperAttribute; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            // Advances once per instance instead of once per vertex, so the four corners of a quad
            // read the same values.
            gl.VertexAttribDivisor(attribute, 1);
        }
    }

    public void Draw(DrawList list)
    {
        ResetState();
        gl.ClearColor(list.ClearColor.R, list.ClearColor.G, list.ClearColor.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        // Replaces the buffer's whole store, so the driver need not wait for earlier draws that
        // still read the old one.
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Instances, BufferUsageARB.StreamDraw);

        foreach (var batch in list.Batches)
        {
            if (batch.Sprite is not null)
            {
                textures.Bind(batch.Sprite);
            }

            programs[(int)batch.Kind].Use(list.WorldToView);
            ReadInstancesFrom(batch.First);
            gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)batch.Count);
        }
    }

    public void Dispose()
    {
        Array.ForEach(programs, program => program.Dispose());
        textures.Dispose();
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(instanceBuffer);
    }

    // The interface is painted on the same context and leaves it in any state.
    private void ResetState()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)Display.Width, (uint)Display.Height);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.Enable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        // Colours count as already multiplied by their alpha. The interface, drawn next, relies on
        // this and on the viewport.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);
        // A bound sampler overrides a texture's own filtering, and the interface leaves one bound;
        // without this the sprites' mipmaps could go unused.
        gl.BindSampler(0, 0);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
    }

    // OpenGL 3.3 cannot start a draw at a later instance, so the attributes are pointed at it instead.
    private void ReadInstancesFrom(int first)
    {
        // The pointers below cover 4 x 12 + 4 x 4 + 4 = 68 bytes, so the fields of Instance must
        // lie in this order without gaps.
        var stride = (uint)sizeof(Instance);
        var offset = first * (nint)stride;
        for (var i = 0u; i < VectorCount; i++, offset += sizeof(Vector3))
        {
            gl.VertexAttribPointer(i, 3, VertexAttribPointerType.Float, normalized: false, stride, offset);
        }

        for (var i = 0u; i < ColorCount; i++, offset += sizeof(uint))
        {
            // Normalising maps each byte from 0..255 to 0..1.
            gl.VertexAttribPointer(VectorCount + i, 4, VertexAttribPointerType.UnsignedByte, normalized: true, stride, offset);
        }

        gl.VertexAttribPointer(TaperAttribute, 1, VertexAttribPointerType.Float, normalized: false, stride, offset);
    }
}
