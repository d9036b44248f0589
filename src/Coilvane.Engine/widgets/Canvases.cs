namespace Coilvane.Engine;

/// <summary>The run's canvases, and the walks over them that lay them out and find what lies under a point.</summary>
internal static class Canvases
{
    private static readonly PerRun<List<Canvas>> sorted = new(() => []);

    /// <summary>The running canvases from back to front. The list is reused by the next call.</summary>
    public static List<Canvas> InOrder()
    {
        var canvases = sorted.Value;
        canvases.Clear();
        foreach (var canvas in World.Running<Canvas>())
        {
            var index = canvases.Count;
            while (index > 0 && canvases[index - 1].SortOrder > canvas.SortOrder)
            {
                index--;
            }

            canvases.Insert(index, canvas);
        }

        return canvases;
    }

    /// <summary>The widget of a child that shows as part of its parent; a canvas within a canvas stands on its own.</summary>
    public static Widget? Shown(SceneObject child) =>
        child is { IsActive: true, IsDestroyed: false, Widget: not Canvas and var widget } ? widget : null;

    public static void LayOut()
    {
        foreach (var canvas in World.Running<Canvas>())
        {
            LayOut(canvas, Vector2.Zero);
        }
    }

    /// <summary>The frontmost object that catches a pointer at a screen point.</summary>
    public static SceneObject? Pick(Vector2 point)
    {
        if (!new Rect(Vector2.Zero, Display.Size).Contains(point))
        {
            return null;
        }

        var canvases = InOrder();
        SceneObject? found = null;
        for (var i = canvases.Count - 1; found is null && i >= 0; i--)
        {
            found = Pick(canvases[i], Placement.Screen, point);
        }

        return found;
    }

    private static void LayOut(Widget widget, Vector2 parentSize)
    {
        widget.AnnounceSize(widget.SizeIn(parentSize));
        if (widget.Owner.Get<Layout>() is { IsRunning: true } layout)
        {
            layout.Arrange();
        }

        var (children, size) = (widget.Owner.Children, widget.SizeIn(parentSize));
        for (var i = 0; i < children.Count; i++)
        {
            if (Shown(children[i]) is { } child)
            {
                LayOut(child, size);
            }
        }
    }

    private static SceneObject? Pick(Widget widget, in Placement parent, Vector2 point)
    {
        var (owner, placement) = (widget.Owner, widget.PlaceIn(parent));
        if (owner.Get<WidgetGroup>() is { BlocksInput: false } || (widget.ClipsChildren && !placement.Covers(point)))
        {
            return null;
        }

        for (var i = owner.Children.Count - 1; i >= 0; i--)
        {
            if (Shown(owner.Children[i]) is { } child && Pick(child, placement, point) is { } found)
            {
                return found;
            }
        }

        var catches = owner.Get<Visual>() is { IsRunning: true, CatchesPointer: true }
            || owner.Get<Control>() is { IsRunning: true };
        return catches && placement.Covers(point) ? owner : null;
    }
}
