/*
 * Switches the reference lines through a ReferenceLineManager and shows their state by the label's
 * colour and a signal. A press and SetReferenceLinesEnabled both end in Switch, which records the
 * state, tells the manager and repaints. RefreshButtonState runs the other way and copies the
 * manager's state into the button. Whether the button itself is shown is a separate matter,
 * decided from the level number on the first frame and at each load, without touching the lines.
 */
using Coilvane.AudioSystem;
using Coilvane.LevelSystem;

namespace Coilvane.UI;

/// <summary>Turns the reference lines on and off. It shows from level 10 on, and never in a daily challenge.</summary>
public sealed class ReferenceLineToggleButton : AnimatedButton
{
    public const int REFERENCE_LINE_BUTTON_UNLOCK_LEVEL = 10;

    internal static readonly Color OffColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>Raised with the state whenever the button should show it anew.</summary>
    public readonly Signal<bool> OnStateShown = new();

    public Button? toggleButton;
    public bool autoFindButton = true;
    public ReferenceLineManager? referenceLineManager;
    public bool autoFindReferenceLineManager = true;
    public bool showDebugInfo = true;
    public Label? buttonText;

    public bool isReferenceLinesEnabled { get; private set; }

    private string StateWord => isReferenceLinesEnabled ? "ENABLED" : "DISABLED";

    public void OnToggleButtonClicked()
    {
        // Ignores a click that arrives while the pointer is not over the interface, before any
        // sound or change of state.
        if (!Pointers.IsOverInterface)
        {
            Trace("Button click ignored - pointer not over UI", DebugLogger.LogWarning);
            return;
        }

        SimpleButtonAudio.PlayClickSound();
        AnimatePress();
        ToggleReferenceLines();
        Trace($"Button clicked - Reference lines: {StateWord}");
    }

    public void ToggleReferenceLines()
    {
        // Without a living manager the state stays as it was, so a press does not recolour the
        // label for lines that cannot change.
        if (referenceLineManager.IsAlive())
        {
            Switch(!isReferenceLinesEnabled);
        }
        else
        {
            DebugLogger.LogWarning("[ReferenceLineToggleButton] Cannot toggle reference lines - ReferenceLineManager is null");
        }
    }

    public void SetReferenceLinesEnabled(bool enabled)
    {
        // Asking for the state already held does nothing: the manager is not called and no signal
        // is raised.
        if (enabled != isReferenceLinesEnabled)
        {
            Switch(enabled);
            Trace($"Reference lines set to: {StateWord}");
        }
    }

    public bool IsReferenceLinesEnabled() => isReferenceLinesEnabled;

    /// <summary>
    /// Takes the manager's visibility as the truth and only repaints; it does not show or hide the
    /// lines. Without a living manager the last known state stays.
    /// </summary>
    public void RefreshButtonState()
    {
        if (referenceLineManager.IsAlive())
        {
            isReferenceLinesEnabled = referenceLineManager.referenceLinesVisible;
            UpdateButtonVisual();
        }
    }

    /// <summary>
    /// The player's saved level comes first, then the level CoilvaneManager holds, then 1, which
    /// keeps the button hidden.
    /// </summary>
    public int GetCurrentLevel() =>
        GameManager.Instance?.PlayerData?.CurrentLevel ?? World.Find<CoilvaneManager>()?.currentLevelNumber ?? 1;

    public void OnLevelChanged() => UpdateButtonVisibility();

    /// <summary>
    /// A challenge is passed on as -1, which lies below the unlock level and so hides the button
    /// however far the player has come.
    /// </summary>
    public void UpdateButtonVisibility() =>
        UpdateButtonVisibility(ChallengeGameData.IsChallengeModeActive ? -1 : GetCurrentLevel());

    /// <param name="levelNumber">The player's level, or -1 for a daily challenge.</param>
    public void UpdateButtonVisibility(int levelNumber)
    {
        if (toggleButton is null)
        {
            return;
        }

        // Level 9 hides the button and level 10 shows it.
        var isVisible = levelNumber >= REFERENCE_LINE_BUTTON_UNLOCK_LEVEL;
        toggleButton.Owner.SetActive(isVisible);
        Trace($"Button visibility updated - Level: {levelNumber}, Visible: {isVisible}, "
            + $"Unlock Level: {REFERENCE_LINE_BUTTON_UNLOCK_LEVEL}");
    }

    /// <summary>Shows the button whatever the level, until the next load.</summary>
    public void ForceVisible()
    {
        if (toggleButton is not null)
        {
            toggleButton.Owner.SetActive(true);
            Trace("Button forced visible for tutorial");
        }
    }

    protected override void OnFirstFrame()
    {
        toggleButton ??= autoFindButton ? Owner.Get<Button>() : null;
        if (toggleButton is null)
        {
            DebugLogger.LogError("[ReferenceLineToggleButton] No Button component found on this object!");
        }
        else
        {
            // The label must be found before UpdateButtonVisual runs below, or it would miss its
            // first colour.
            FindPeers();
            Adopt(toggleButton, OnToggleButtonClicked);
            Trace("Button setup complete");
        }

        // A level may have loaded before this component listens, so the visibility is worked out
        // once here without waiting for the event.
        UpdateButtonVisibility();
        UpdateButtonVisual();
        CoilvaneManager.OnLevelLoaded.Listen(this, OnLevelLoadedEvent);
    }

    private void FindPeers()
    {
        buttonText ??= Owner.GetInChildren<Label>();
        if (!autoFindReferenceLineManager)
        {
            return;
        }

        // A manager assigned beforehand is kept; the scene is searched only when there is none.
        referenceLineManager ??= World.Find<ReferenceLineManager>();
        if (referenceLineManager is null)
        {
            DebugLogger.LogError("[ReferenceLineToggleButton] ReferenceLineManager not found! "
                + "Please assign one or add ReferenceLineManager to the scene.");
        }
    }

    private void OnLevelLoadedEvent(int levelNumber)
    {
        Trace($"Level loaded event received: {levelNumber}");
        UpdateButtonVisibility(levelNumber);
    }

    // The state changes first, because the manager answers each show and hide by setting it again.
    private void Switch(bool enabled)
    {
        isReferenceLinesEnabled = enabled;
        if (enabled)
        {
            referenceLineManager.OrNull()?.ShowReferenceLines();
        }
        else
        {
            referenceLineManager.OrNull()?.HideReferenceLines();
        }

        UpdateButtonVisual();
    }

    private void UpdateButtonVisual()
    {
        buttonText?.Color = isReferenceLinesEnabled ? Color.White : OffColor;
        // Raised at each repaint, even when the value is the same as before, so listeners should
        // treat it as the current state and not as a change.
        OnStateShown.Raise(isReferenceLinesEnabled);
    }

    private void Trace(string message, Action<string>? write = null)
    {
        if (showDebugInfo)
        {
            (write ?? DebugLogger.LogInfo)($"[ReferenceLineToggleButton] {message}");
        }
    }
}
