namespace Coilvane.Engine;

/// <summary>Fades its object and everything below it as one, and opens or closes them to the pointer.</summary>
public sealed class WidgetGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the controls of the group keep their look but do not answer.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>When off, the pointer passes through the whole group.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>When on, nothing else hears of a wheel that is turned over the group.</summary>
    public bool BlocksWheel { get; set; }

    internal static bool LetsAnswer(SceneObject? node) =>
        node is null || (node.Get<WidgetGroup>() is not { IsInteractable: false } && LetsAnswer(node.Parent));
}
