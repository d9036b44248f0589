namespace Coilvane.Engine;

/// <summary>A window on a taller child, scrolled by dragging or the wheel. It glides, and springs back at its ends.</summary>
public sealed class ScrollView : Control, IDraggable
{
    private const float Friction = 3;
    private const float Spring = 14;
    private const float GiveBeyondEnd = 0.35f;
    private const float SpeedPerWheel = 9000;
    private const float RestSpeed = 10;

    private float? grabbedAt;
    private float speed;

    /// <summary>A direct child, whose anchored y is the scroll position.</summary>
    public required Widget Content { get; init; }

    private float Y
    {
        get => Content.Position.Y;
        set => Content.Position = Content.Position with { Y = value };
    }

    /// <summary>Where the content's top and its bottom meet the view's. Short content stays at the top.</summary>
    private (float Least, float Most) Ends
    {
        get
        {
            var anchor = float.Lerp(Content.AnchorMin.Y, Content.AnchorMax.Y, Content.Pivot.Y);
            var least = (1 - anchor) * Widget.Height - (1 - Content.Pivot.Y) * Content.Height;
            return (least, least + Math.Max(Content.Height - Widget.Height, 0));
        }
    }

    void IDraggable.Grab(Vector2 point) => (grabbedAt, speed) = (Widget.ToLocal(point).Y - Y, 0);

    void IDraggable.DragTo(Vector2 point)
    {
        if (Widget.ToLocal(point).Y - grabbedAt is { } pulled)
        {
            var y = float.Lerp(Within(pulled), pulled, GiveBeyondEnd);
            speed = Clock.DeltaTime > 0 ? float.Lerp(speed, (y - Y) / Clock.DeltaTime, 0.5f) : 0;
            Y = y;
        }
    }

    void IDraggable.LetGo() => grabbedAt = null;

    protected override void OnCreated() => Widget.ClipsChildren = true;

    protected override void OnFrame()
    {
        if (grabbedAt is not null)
        {
            return;
        }

        var seconds = Clock.DeltaTime;
        var y = Y + speed * seconds;
        var beyond = y - Within(y);
        speed = Math.Abs(speed) < RestSpeed ? 0 : speed * MathF.Exp(-(beyond == 0 ? Friction : 2 * Spring) * seconds);
        Y = Within(y) + (Math.Abs(beyond) < 0.5f ? 0 : beyond * MathF.Exp(-Spring * seconds));
    }

    internal void Turn(float wheel) => speed -= wheel * SpeedPerWheel;

    private float Within(float y)
    {
        var (least, most) = Ends;
        return Math.Clamp(y, least, most);
    }
}
