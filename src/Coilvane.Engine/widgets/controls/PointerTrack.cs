namespace Coilvane.Engine;

/// <summary>The mouse or one finger on its way over the interface, from press to click or drag.</summary>
internal sealed class PointerTrack(int fingerId)
{
    // In pixels. A press that strays further is a swipe; over something that can be dragged, a drag begins much sooner.
    private const float SwipeDistance = 50;
    private const float DragDistance = 10;

    private Vector2 pressPoint;
    private IClickable? pressed;
    private IDraggable? dragged;

    public int FingerId => fingerId;

    public SceneObject? Over { get; private set; }

    public IClickable? Hovered { get; private set; }

    /// <summary>What a release would click right now.</summary>
    public IClickable? Armed => pressed == Hovered ? pressed : null;

    public void Follow(Vector2 point, bool wentDown)
    {
        Over = Canvases.Pick(point);
        Hovered = Over?.GetInParents<IClickable>();
        if (wentDown)
        {
            pressPoint = point;
            pressed = Hovered is Control { Answers: false } ? null : Hovered;
            dragged = Over?.GetInParents<IDraggable>() is { Answers: true } draggable ? draggable : null;
            dragged?.Grab(point);
            return;
        }

        if (Vector2.Distance(point, pressPoint) > (dragged is null ? SwipeDistance : DragDistance))
        {
            pressed = null;
        }

        if (dragged is { Answers: true } && pressed is null)
        {
            dragged.DragTo(point);
        }
    }

    public void Release(Vector2 point, bool isCancelled = false)
    {
        var clicked = isCancelled ? null : Armed;
        dragged?.LetGo();
        (pressed, dragged) = (null, null);
        if (clicked is Component { IsRunning: true } component && WidgetGroup.LetsAnswer(component.Owner))
        {
            Guard.Call((clicked, point), static click => click.clicked.OnPointerClick(click.point));
        }
    }
}
