namespace Coilvane.Engine;

/// <summary>A value between two limits, shown by a bar that grows from the left and set by pressing or dragging.</summary>
public sealed class Slider : Control, IDraggable
{
    private float wanted;

    /// <summary>Raised when the player has changed the value.</summary>
    public Signal<float> Changed { get; } = new();

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => Math.Max(Min, Math.Min(WholeNumbers ? MathF.Round(wanted) : wanted, Max));
        set => wanted = value;
    }

    /// <summary>A child stretched to the value: never shorter than it is high, and hidden at the minimum.</summary>
    public Widget? Bar { get; set; }

    void IDraggable.Grab(Vector2 point) => MoveTo(point);

    void IDraggable.DragTo(Vector2 point) => MoveTo(point);

    void IDraggable.LetGo() { }

    internal void ShowValue()
    {
        if (Bar is null)
        {
            return;
        }

        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        var missing = (1 - share) * (Widget.Width - Widget.Height);
        Bar.Fill(new Insets(Right: missing)).Owner.SetActive(share > 0);
    }

    private void MoveTo(Vector2 point)
    {
        var before = Value;
        Value = float.Lerp(Min, Max, Widget.ToLocal(point).X / Widget.Width + Widget.Pivot.X);
        if (Value != before)
        {
            Changed.Raise(Value);
        }
    }
}
