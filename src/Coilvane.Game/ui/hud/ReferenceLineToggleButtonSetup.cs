/*
 * Creates a button with a text label on the first frame and puts a ReferenceLineToggleButton on
 * it. CreateReferenceLineToggleButton settles the parent, builds the objects from the outside in,
 * and hands the finished button and label to the toggle. FindButtonParent supplies the parent when
 * none is assigned, and the getters return null until a button has been built.
 */
namespace Coilvane.UI;

/// <summary>Builds a plain reference-line toggle in code, for a scene that has none of its own.</summary>
public sealed class ReferenceLineToggleButtonSetup : Component
{
    private const string Prefix = "[ReferenceLineToggleButtonSetup]";

    // The label turns as white as its button while the lines are on, and then only its outline shows.
    private static readonly TextStyle labelStyle = new(32) { Outline = ReferenceLineToggleButton.OffColor, OutlineWidth = 0.12f };

    public string buttonName = nameof(ReferenceLineToggleButton);
    public Vector2 buttonSize = new(80, 80);

    /// <summary>From the parent's top left corner.</summary>
    public Vector2 buttonPosition = new(316, -200);

    public string buttonText = "≡";
    public SceneObject? buttonParent;
    public bool autoFindButtonParent = true;
    public string buttonParentName = "Left";
    public bool showDebugInfo = true;

    private ReferenceLineToggleButton? toggleButtonScript;

    /// <summary>
    /// Each call that finds a parent builds another button, and the getters then answer for the
    /// newest.
    /// </summary>
    public void CreateReferenceLineToggleButton()
    {
        // An assigned parent wins over the search, and a found one is stored, so a later call does
        // not search again.
        buttonParent ??= autoFindButtonParent ? FindButtonParent() : null;
        if (buttonParent is null)
        {
            DebugLogger.LogError($"{Prefix} Cannot create button - no parent found!");
            return;
        }

        // The button and its text take the parent's layer, so they stay on the same layer as what
        // surrounds them.
        var button = new SceneObject(buttonName, buttonParent) { Layer = buttonParent.Layer };
        button.Widget.Place(Anchor.TopLeft, buttonPosition, buttonSize);
        var image = button.Add(new Picture { CatchesPointer = true });
        var text = new SceneObject("Text", button) { Layer = button.Layer };
        text.Widget.Fill();
        var label = text.Add(new Label { Text = buttonText, Style = labelStyle, Color = ReferenceLineToggleButton.OffColor });
        // The Button is added before the toggle, since it is part of the toggle's initializer.
        // With button and label given and autoFindButton off, the toggle has only its manager left
        // to find.
        toggleButtonScript = button.Add(new ReferenceLineToggleButton
        {
            toggleButton = button.Add(new Button { Target = image }),
            buttonText = label,
            autoFindButton = false,
        });

        Trace($"Created reference line toggle button at position {buttonPosition}");
    }

    public SceneObject? FindButtonParent()
    {
        // Compares the name of each widget's owner with buttonParentName and takes the first exact
        // match in the scene.
        if (World.FindAll<Widget>().Find(widget => widget.Owner.Name == buttonParentName) is { } named)
        {
            Trace($"Found button parent: {named.Owner.Name}");
            return named.Owner;
        }

        var canvas = World.Find<Canvas>();
        if (canvas is null)
        {
            DebugLogger.LogError($"{Prefix} Could not find suitable parent for button!");
        }
        else
        {
            Trace($"Could not find '{buttonParentName}', using Canvas as fallback", DebugLogger.LogWarning);
        }

        // Null when there is neither a named widget nor a canvas; the caller then builds nothing.
        return canvas?.Owner;
    }

    public SceneObject? GetCreatedButton() => toggleButtonScript?.Owner;

    public ReferenceLineToggleButton? GetToggleButtonScript() => toggleButtonScript;

    protected override void OnFirstFrame() => CreateReferenceLineToggleButton();

    private void Trace(string message, Action<string>? write = null)
    {
        if (showDebugInfo)
        {
            (write ?? DebugLogger.LogInfo)($"{Prefix} {message}");
        }
    }
}
