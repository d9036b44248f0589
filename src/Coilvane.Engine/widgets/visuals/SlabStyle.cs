namespace Coilvane.Engine;

/// <summary>The colours of a slab: its face from top to bottom, and the lip that shows under the face.</summary>
public readonly record struct Swatch(Color Top, Color Bottom, Color Lip)
{
    public static Swatch Flat(Color color) => new(color, color, color);

    public Swatch FaceMixed(Color other, float amount) =>
        this with { Top = Color.Lerp(Top, other, amount), Bottom = Color.Lerp(Bottom, other, amount) };
}

/// <summary>The shape and finish of a slab.</summary>
/// <param name="Radius">Of the corners; anything from half the height up makes a pill.</param>
/// <param name="Lip">How much of the lip shows, and with it how far the shadow falls.</param>
public readonly record struct SlabStyle(float Radius, float Lip = 0)
{
    public const float Round = float.MaxValue;

    public Color Shadow { get; init; }

    public Color Outline { get; init; }

    public float OutlineWidth { get; init; }

    /// <summary>Whether the upper half of the face carries a highlight.</summary>
    public bool IsGlossy { get; init; }
}
