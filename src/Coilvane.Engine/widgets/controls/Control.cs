namespace Coilvane.Engine;

/// <summary>A widget that answers the pointer. Its whole rectangle catches it, whatever is drawn there.</summary>
public abstract class Control : WidgetPart
{
    public bool IsInteractable { get; set; } = true;

    /// <summary>Running, interactable, and in no group that is not.</summary>
    public bool Answers => IsRunning && IsInteractable && WidgetGroup.LetsAnswer(Owner);
}

/// <summary>A component that hears of clicks and taps on whatever catches the pointer on or below its object.</summary>
public interface IClickable
{
    /// <param name="point">In screen pixels.</param>
    void OnPointerClick(Vector2 point);
}

/// <summary>A control that follows a held pointer. Points are screen pixels.</summary>
internal interface IDraggable
{
    bool Answers { get; }

    void Grab(Vector2 point);

    void DragTo(Vector2 point);

    void LetGo();
}
