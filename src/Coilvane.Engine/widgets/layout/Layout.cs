namespace Coilvane.Engine;

/// <summary>Places the active children of its object, in their order, at the layout step of every frame.</summary>
public abstract class Layout : WidgetPart
{
    private readonly List<Widget> members = [];

    public Insets Padding { get; set; }

    /// <summary>Where the children stand when they leave room, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>The size inside the padding.</summary>
    private protected Vector2 Room => Widget.Size - Padding.Total;

    /// <summary>Places the children now, for code that cannot wait for the layout step.</summary>
    public void Arrange()
    {
        members.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Canvases.Shown(Owner.Children[i]) is { } child && child.Owner.Get<LayoutShare>() is not { IsLeftOut: true })
            {
                members.Add(child);
            }
        }

        Arrange(members);
    }

    private protected abstract void Arrange(List<Widget> children);

    /// <summary>How far right and down from the top left of the room something starts that leaves this much of it free.</summary>
    private protected Vector2 Lead(Vector2 spare) => spare * new Vector2(Alignment.X, 1 - Alignment.Y);

    /// <param name="corner">Its top left corner, counted right and down from that of the room.</param>
    private protected void Put(Widget child, Vector2 corner, Vector2 size)
    {
        var bottomLeft = new Vector2(Padding.Left + corner.X, -Padding.Top - corner.Y - size.Y);
        child.Place(Anchor.TopLeft, bottomLeft + child.Pivot * size, size);
    }
}

/// <summary>Tells a column or row how long to make this child, in place of the length that it has.</summary>
public sealed class LayoutShare : Component
{
    /// <summary>The length that it gets in any case.</summary>
    public float Least { get; set; }

    /// <summary>Its part of the length that is left over, relative to the weights of its siblings.</summary>
    public float Weight { get; set; }

    /// <summary>Whether the layout passes it over, so that it keeps its own anchors.</summary>
    public bool IsLeftOut { get; set; }
}
