using SkiaSharp;

namespace Coilvane.Desktop;

/// <summary>The game's typeface in its two weights.</summary>
internal sealed class Typefaces : IDisposable
{
    private readonly Lettering semiBold = new("Fredoka_600SemiBold.ttf");
    private readonly Lettering regular = new("Fredoka_400Regular.ttf");

    public Lettering this[TextWeight weight] => weight == TextWeight.Regular ? regular : semiBold;

    public void Dispose()
    {
        semiBold.Dispose();
        regular.Dispose();
    }
}

/// <summary>Measures and outlines text in one weight. Lengths are fractions of the type size.</summary>
internal sealed class Lettering : IDisposable
{
    // Outlines are taken this large and scaled down, so that no hinting distorts them.
    private const float DesignSize = 256;

    // The typeface lacks this sign, so it is drawn here as three bars.
    private const char Bars = '≡';
    private const float BarsAdvance = 0.8f;

    private readonly SKTypeface typeface;
    private readonly SKFont font;
    private readonly Shaper shaper;

    public Lettering(string file)
    {
        var path = Path.Join(App.AssetFolder, "Fonts", file);
        shaper = new Shaper(path);
        typeface = SKTypeface.FromFile(path);
        font = new SKFont(typeface, DesignSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    public float CapHeight => font.Metrics.CapHeight / DesignSize;

    public float Measure(string line) =>
        shaper.Shape(line.Replace($"{Bars}", "")).Sum(glyph => glyph.Advance)
        + line.Count(letter => letter == Bars) * BarsAdvance;

    /// <param name="start">The left end of the base line.</param>
    public void Trace(SKPathBuilder path, string line, SKPoint start, float size)
    {
        foreach (var (index, run) in line.Split(Bars).Index())
        {
            if (index > 0)
            {
                TraceBars(path, start, size);
                start.X += BarsAdvance * size;
            }

            foreach (var (glyph, advance) in shaper.Shape(run))
            {
                using var outline = font.GetGlyphPath(glyph);
                path.AddPath(outline, SKMatrix.CreateScaleTranslation(size / DesignSize, size / DesignSize, start.X, start.Y));
                start.X += advance * size;
            }
        }
    }

    public void Dispose()
    {
        shaper.Dispose();
        font.Dispose();
        typeface.Dispose();
    }

    private void TraceBars(SKPathBuilder path, SKPoint start, float size)
    {
        var (thickness, margin) = (0.14f * size, 0.05f * size);
        for (var bar = 0; bar < 3; bar++)
        {
            var top = start.Y - float.Lerp(CapHeight * size, thickness, bar / 2f);
            var area = SKRect.Create(start.X + margin, top, BarsAdvance * size - 2 * margin, thickness);
            path.AddRoundRect(area, thickness / 2, thickness / 2);
        }
    }
}
