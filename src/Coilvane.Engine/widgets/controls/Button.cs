namespace Coilvane.Engine;

/// <summary>What a button multiplies its target's colour by. A slab has its own way of showing these states.</summary>
public readonly record struct ButtonTints(Color Normal, Color Hovered, Color Pressed, Color Disabled);

/// <summary>Clicks when a pointer is pressed and released on it, and shows hover, press and being disabled.</summary>
public sealed class Button : Control, IClickable
{
    private const float EaseSeconds = 0.08f;

    public Signal Clicked { get; } = new();

    /// <summary>The visual that shows its state; by default the one on its own object.</summary>
    public Visual? Target { get; set; }

    public ButtonTints Tints { get; set; } =
        new(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>How much the target grows under the mouse, as a fraction of its size.</summary>
    public float HoverSwell { get; set; }

    internal float Hover { get; private set; }

    internal float Press { get; private set; }

    internal Color Tint =>
        IsInteractable ? Color.Lerp(Color.Lerp(Tints.Normal, Tints.Hovered, Hover), Tints.Pressed, Press) : Tints.Disabled;

    void IClickable.OnPointerClick(Vector2 point)
    {
        if (Answers)
        {
            Clicked.Raise();
        }
    }

    protected override void OnDisabled() => (Hover, Press) = (0, 0);

    internal void ShowState(bool isHovered, bool isPressed)
    {
        var step = Clock.RealDeltaTime / EaseSeconds;
        Hover = Maths.Clamp01(Hover + (isHovered && Answers ? step : -step));
        Press = Maths.Clamp01(Press + (isPressed && Answers ? step : -step));
        if ((Target ?? Owner.Get<Visual>()) is { } target)
        {
            target.Widget.Swell = 1 + HoverSwell * Hover * (1 - Press);
            target.Show(this);
        }
    }
}
