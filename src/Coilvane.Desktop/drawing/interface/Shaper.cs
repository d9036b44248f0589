/*
 * Runs HarfBuzz over a string and returns glyph indices with their advances, divided by the face's
 * units per em so that a caller only has to multiply by a type size. Blob, face and font are each
 * built on the one before and released in reverse.
 */
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Coilvane.Desktop;

/// <summary>Turns text into a typeface's glyphs, kerned. Lengths are fractions of the type size.</summary>
internal sealed class Shaper : IDisposable
{
    private readonly Blob file;
    private readonly Face face;
    private readonly Font font;

    public Shaper(string path)
    {
        file = Blob.FromFile(path);
        face = new Face(file, index: 0);
        font = new Font(face);
    }

    public (ushort Glyph, float Advance)[] Shape(string text)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text);
        // Fills in script and direction from the text, which HarfBuzz must know before it shapes.
        buffer.GuessSegmentProperties();
        font.Shape(buffer);
        return
        [
            .. buffer.GlyphInfos.Zip(
                buffer.GlyphPositions, (glyph, place) => ((ushort)glyph.Codepoint, (float)place.XAdvance / face.UnitsPerEm)),
        ];
    }

    public void Dispose()
    {
        font.Dispose();
        face.Dispose();
        file.Dispose();
    }
}
