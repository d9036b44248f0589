/*
 * Shows the player's level on a label and, on a click, loads the game scene behind the loading
 * overlay. ReadLevel caches the level from GameManager in currentLevel, and Redraw formats it into
 * the label; both run on enabling, on the first frame and on a refresh. A click goes through
 * OnClicked to EnterGameScene, where the overlay is shown before the load is begun. If that step
 * fails, the overlay is removed again.
 */
using Coilvane.AudioSystem;
using Coilvane.LevelSystem;

namespace Coilvane.UI;

/// <summary>The home page's play button: it shows the player's level and starts it.</summary>
public sealed class LevelEnterButton : AnimatedButton
{
    public Button? enterButton;
    public bool autoFindButton = true;
    public Label? levelText;
    public bool autoFindLevelText = true;
    public string levelTextFormat = "Level {0}";
    public string gameSceneName = SceneNames.Game;
    public bool showDebugInfo = true;

    private int currentLevel = 1;

    public int GetCurrentLevel() => currentLevel;

    public void RefreshLevelDisplay()
    {
        ReadLevel();
        Redraw();
    }

    /// <summary>
    /// The format needs a {0} for the level: "Level {0}" at level 12 gives "Level 12". Malformed
    /// braces make string.Format throw.
    /// </summary>
    public void SetLevelTextFormat(string format)
    {
        levelTextFormat = format;
        Redraw();
    }

    /// <summary>
    /// A label that is still to be searched for is null at this point, and Redraw then does
    /// nothing; this is why OnFirstFrame reads and draws again.
    /// </summary>
    protected override void OnEnabled() => RefreshLevelDisplay();

    protected override void OnFirstFrame()
    {
        enterButton ??= autoFindButton ? Owner.GetInChildren<Button>() : null;
        levelText ??= autoFindLevelText ? Owner.GetInChildren<Label>() : null;
        ReadLevel();
        Trace($"Components initialized - Button: {Presence(enterButton)}, LevelText: {Presence(levelText)}, "
            + $"CurrentLevel: {currentLevel}");
        if (enterButton is null)
        {
            DebugLogger.LogError("[LevelEnterButton] Cannot setup button - Button component is null");
        }
        else
        {
            Adopt(enterButton, OnClicked);
            Trace("Button setup complete");
        }

        Redraw();

        static string Presence(Component? part) => part is null ? "Missing" : "Found";
    }

    private void OnClicked()
    {
        if (!Pointers.IsOverInterface)
        {
            Trace("Button click ignored - pointer not over UI", DebugLogger.LogWarning);
            return;
        }

        SimpleButtonAudio.PlayClickSound();
        AnimatePress();
        if (!Failsafe.Run(EnterGameScene, $"[LevelEnterButton] Failed to load scene '{gameSceneName}'"))
        {
            // The forced hide skips the minimum display time, and is harmless if the failure came
            // before the overlay was shown.
            LoadingScreenManager.Instance.ForceHideLoadingScreen();
            Trace("Loading screen hidden due to scene load error");
        }

        Trace($"Button clicked - Switching to {gameSceneName} for level {currentLevel}");
    }

    private void EnterGameScene()
    {
        ChallengeGameData.ClearChallengeData();
        var overlay = LoadingScreenManager.Instance;
        overlay.ShowLoadingScreen();
        Trace("Loading screen shown before scene transition");

        // Building the scene takes a long frame, so the overlay is drawn first. It owns the wait, as this page may be hidden.
        var load = Scenes.LoadInBackground(gameSceneName);
        overlay.After(Wait.Frame, () => load.AllowActivation = true);
    }

    private void ReadLevel()
    {
        var playerData = GameManager.Instance?.PlayerData;
        // Without player data the level falls back to 1, even if a higher one was read before.
        currentLevel = playerData?.CurrentLevel ?? 1;
        if (playerData is null)
        {
            Trace("GameManager or PlayerData not available, using default level 1", DebugLogger.LogWarning);
        }
    }

    private void Redraw()
    {
        if (levelText is not null)
        {
            levelText.Text = string.Format(levelTextFormat, currentLevel);
            Trace($"Level display updated: {levelText.Text}");
        }
    }

    private void Trace(string message, Action<string>? write = null)
    {
        if (showDebugInfo)
        {
            (write ?? DebugLogger.LogInfo)($"[LevelEnterButton] {message}");
        }
    }
}
