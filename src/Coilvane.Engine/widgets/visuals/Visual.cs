namespace Coilvane.Engine;

/// <summary>What a widget shows. An object has at most one; disabling it hides it but not the object's children.</summary>
public abstract class Visual : WidgetPart
{
    private Sharpness sharpness;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether its rectangle stops the pointer, however transparent it is.</summary>
    public bool CatchesPointer { get; set; }

    private protected Color StateTint { get; private set; } = Color.White;

    internal abstract void Draw(InterfaceList list, in Placement placement);

    /// <summary>Shows the state of the button whose target it is.</summary>
    internal virtual void Show(Button button) => StateTint = button.Tint;

    private protected void Draw(InterfaceList list, in Placement placement, Art art, Color tint, float fill = 1)
    {
        sharpness.Follow(placement.ToScreen, list.CanvasScale);
        list.Add(art, placement, sharpness.Detail, sharpness.IsAtRest, tint * StateTint, fill);
    }
}
