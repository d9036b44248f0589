namespace Coilvane.Engine;

public enum TextWeight
{
    SemiBold,
    Regular,
}

/// <summary>How a label sets its text. The widths and drops of its effects are fractions of the size.</summary>
public readonly record struct TextStyle(float Size)
{
    public TextWeight Weight { get; init; }

    /// <summary>Where the text stands in its rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Center;

    /// <summary>Whether a line that is too long breaks between words.</summary>
    public bool Wraps { get; init; }

    /// <summary>Whether text that does not fit is set smaller. Otherwise it runs over the edges.</summary>
    public bool Shrinks { get; init; } = true;

    public Color Outline { get; init; }

    public float OutlineWidth { get; init; }

    /// <summary>The colour of a hard copy of the text, outline included, that lies <see cref="ShadowDrop"/> lower.</summary>
    public Color Shadow { get; init; }

    public float ShadowDrop { get; init; }
}
