namespace Coilvane.Engine;

/// <summary>Lines the children up from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Y);

/// <summary>Lines the children up from left to right.</summary>
public sealed class RowLayout() : LineLayout(Axis.X);

/// <summary>Lines the children up along one axis. A child keeps its length unless it has a <see cref="LayoutShare"/>.</summary>
public abstract class LineLayout(Axis axis) : Layout
{
    private readonly int along = (int)axis;

    public float Spacing { get; set; }

    /// <summary>Whether each child is made as broad as the line.</summary>
    public bool StretchesChildren { get; set; }

    /// <summary>Whether its own widget is made just long enough for the children.</summary>
    public bool FitsChildren { get; set; }

    private protected override void Arrange(List<Widget> children)
    {
        var (length, weights) = (Spacing * Math.Max(children.Count - 1, 0), 0f);
        foreach (var child in children)
        {
            var share = child.Owner.Get<LayoutShare>();
            length += share?.Least ?? child.Size[along];
            weights += share?.Weight ?? 0;
        }

        if (FitsChildren)
        {
            Widget.Size = Widget.Size.WithElement(along, length + Padding.Total[along]);
        }

        var room = Room;
        var spare = room[along] - length;
        var perWeight = weights > 0 ? Math.Max(spare, 0) / weights : 0;
        var cursor = Lead(new Vector2(spare - perWeight * weights))[along];
        foreach (var child in children)
        {
            var own = child.Owner.Get<LayoutShare>() is { } share ? share.Least + share.Weight * perWeight : child.Size[along];
            var size = (StretchesChildren ? room : child.Size).WithElement(along, own);
            Put(child, Lead(room - size).WithElement(along, cursor), size);
            cursor += own + Spacing;
        }
    }
}
