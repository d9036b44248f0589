/*
 * Shows a tutorial's instruction by instantiating a text template in the game area and writing
 * into the label of its Text child. A sequence creates it through ShowText, and the manager
 * destroys it when the tutorial ends.
 */
namespace Coilvane.TutorialSystem;

/// <summary>The one line of instruction on show, in the game area of the heads-up display.</summary>
internal sealed class TutorialText(TutorialManager manager)
{
    public const string Path = "Templates/TutorialText";

    public SceneObject? Shown { get => field.OrNull(); private set; }

    public void CreateTutorialText(string? text)
    {
        // An empty instruction does not stop the tutorial: the sequence carries on with the hand
        // alone.
        if (string.IsNullOrEmpty(text))
        {
            TutorialManager.Warn("Tutorial text is empty!");
            return;
        }

        // A template set on the manager wins, and one loaded here is kept for the next text.
        manager.tutorialTextTemplate ??= ResourceStore.Load<Template>(Path);
        if (manager.tutorialTextTemplate is not { } template)
        {
            TutorialManager.Error($"Tutorial text template not found at {Path}");
            return;
        }

        if (GameArea.FindGameAreaTransform() is not { } area)
        {
            TutorialManager.Error("Could not find GameArea in UI Canvas > Vertical Layout > GameArea hierarchy!");
            return;
        }

        Shown = template.Instantiate(area);
        Write(Shown, text);
    }

    public void DestroyTutorialText()
    {
        if (Shown is { } shown)
        {
            shown.Destroy();
            manager.Trace("Tutorial text destroyed");
        }
    }

    /// <summary>
    /// When the child or its label is missing, the problem is logged and the sign stays on show as
    /// the template has it.
    /// </summary>
    private static void Write(SceneObject sign, string text)
    {
        if (sign.Child("Text") is not { } node)
        {
            TutorialManager.Error("The tutorial text template has no Text child");
        }
        else if (node.Get<Label>() is { } label)
        {
            label.Text = text;
        }
        else
        {
            TutorialManager.Warn("The Text child of the tutorial text has no label");
        }
    }
}
