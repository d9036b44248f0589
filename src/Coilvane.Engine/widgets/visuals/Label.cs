namespace Coilvane.Engine;

/// <summary>Text in the game's typeface.</summary>
public sealed class Label : Visual
{
    private TextArt? art;

    public string Text { get; set; } = "";

    public TextStyle Style { get; set; } = new(32);

    /// <summary>A white sprite set in front of the text like a letter, in the same colour and with the same effects.</summary>
    public Sprite? Icon { get; set; }

    /// <summary>A slab whose lip gives the shadow its colour, whichever swatch the slab wears.</summary>
    public Slab? EmbossedOn { get; set; }

    internal override void Draw(InterfaceList list, in Placement placement)
    {
        var (color, shadow) = (Color.WithAlpha(1), EmbossedOn?.WornSwatch.Lip ?? Style.Shadow);
        if (art is null || (art.Text, art.Icon, art.Color, art.Shadow, art.Style) != (Text, Icon, color, shadow, Style))
        {
            art = new TextArt(Text, Icon, color, shadow, Style);
        }

        if (Text.Length > 0 || Icon is not null)
        {
            Draw(list, placement, art, Color.White.WithAlpha(Alpha));
        }
    }
}
