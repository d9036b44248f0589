namespace Coilvane.Engine;

public enum SpriteFit
{
    /// <summary>As large as fits inside the rectangle, keeping its shape.</summary>
    Inside,

    /// <summary>As small as covers the rectangle, keeping its shape. The rest is cut off.</summary>
    Cover,

    Stretch,

    /// <summary>Its corners keep their size while its edges and middle stretch.</summary>
    Sliced,
}

/// <summary>A sprite tinted by its colour, or without a sprite a rectangle of that colour.</summary>
public sealed class Picture : Visual
{
    private static readonly BlankArt blank = new();

    private SpriteArt? art;

    public Sprite? Sprite { get; set; }

    public SpriteFit Fit { get; set; }

    /// <summary>The width of the corners of a sliced sprite, in its own units.</summary>
    public float Border { get; set; }

    /// <summary>The share that shows, swept clockwise from the top.</summary>
    public float RadialFill { get; set; } = 1;

    internal override void Draw(InterfaceList list, in Placement placement)
    {
        if (Sprite is null)
        {
            Draw(list, placement, blank, Color, RadialFill);
            return;
        }

        if (art is null || (art.Sprite, art.Fit, art.Border) != (Sprite, Fit, Border))
        {
            art = new SpriteArt(Sprite, Fit, Border);
        }

        var area = Fit == SpriteFit.Inside ? Inscribe(Sprite.Size, placement.Area) : placement.Area;
        Draw(list, placement with { Area = area }, art, Color, RadialFill);
    }

    private static Rect Inscribe(Vector2 shape, Rect area)
    {
        var room = area.Size / shape;
        var half = shape * Math.Min(room.X, room.Y) / 2;
        return new Rect(area.Center - half, area.Center + half);
    }
}
