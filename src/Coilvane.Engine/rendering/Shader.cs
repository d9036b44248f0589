namespace Coilvane.Engine;

/// <summary>A way of shading, and the names of the colours that its materials have. The first is the main colour.</summary>
public sealed class Shader
{
    /// <summary>Lit from a base, a highlight, a shadow and a specular colour.</summary>
    public static readonly Shader Glossy = new("Glossy", ["_BaseColor", "_HColor", "_SColor", "_SpecularColor"],
        colors => new Palette(colors[0], colors[1], colors[2], colors[3]));

    /// <summary>Lit from one colour.</summary>
    public static readonly Shader Lit = new("Lit", ["_Color"], colors =>
        new Palette(colors[0], Color.Lerp(colors[0], Color.White, 0.7f), Color.Lerp(colors[0], Color.Black, 0.5f), colors[0]));

    /// <summary>One colour, without light. It tints a sprite.</summary>
    public static readonly Shader Flat = new("Flat", ["_Color"], colors => Palette.Plain(colors[0]));

    private Shader(string name, string[] colorNames, Func<Color[], Palette> toPalette) =>
        (Name, ColorNames, ToPalette) = (name, colorNames, toPalette);

    public string Name { get; }

    internal string[] ColorNames { get; }

    internal Func<Color[], Palette> ToPalette { get; }
}

/// <summary>The four packed colours that an instance is shaded from.</summary>
public readonly record struct Palette(uint Base, uint Highlight, uint Shadow, uint Specular)
{
    public Palette(Color @base, Color highlight, Color shadow, Color specular)
        : this(@base.Pack(), highlight.Pack(), shadow.Pack(), specular.Pack()) { }

    /// <summary>Colours that come out the same in any light.</summary>
    public static Palette Plain(Color color) => new(color.Pack(), color.Pack(), color.Pack(), 0);
}
