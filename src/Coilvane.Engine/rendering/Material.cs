namespace Coilvane.Engine;

/// <summary>A shader with values for its named colours, all white at first.</summary>
public sealed class Material : IDestroyable
{
    private readonly Color[] colors;

    public Material(string name, Shader shader)
    {
        (Name, Shader) = (name, shader);
        colors = [.. shader.ColorNames.Select(_ => Color.White)];
        Palette = shader.ToPalette(colors);
    }

    public string Name { get; set; }

    public Shader Shader { get; }

    /// <summary>Whether shapes of this material may share a draw call. Without it each one takes its own.</summary>
    public bool IsInstanced { get; set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>The shader's main colour.</summary>
    public Color Color
    {
        get => colors[0];
        set => this[Shader.ColorNames[0]] = value;
    }

    internal Palette Palette { get; private set; }

    /// <exception cref="ArgumentException">The shader has no such colour.</exception>
    public Color this[string colorName]
    {
        get => colors[IndexOf(colorName)];
        set
        {
            colors[IndexOf(colorName)] = value;
            Palette = Shader.ToPalette(colors);
        }
    }

    public bool HasColor(string colorName) => Shader.ColorNames.Contains(colorName);

    public Material Copy(string name)
    {
        var copy = new Material(name, Shader) { IsInstanced = IsInstanced, Palette = Palette };
        colors.CopyTo(copy.colors, 0);
        return copy;
    }

    /// <summary>Whatever still uses the material is no longer drawn.</summary>
    public void Destroy() => IsDestroyed = true;

    private int IndexOf(string colorName) =>
        Array.IndexOf(Shader.ColorNames, colorName) is var index and >= 0
            ? index
            : throw new ArgumentException($"The shader {Shader.Name} has no colour {colorName}.", nameof(colorName));
}
