/*
 * Demonstrates opening the settings through PopupManager with default labels, with a pair of
 * strings and with a ready data record. The assigned button, if there is one, uses the default
 * way.
 */
using Coilvane.PopupSystem;
using Coilvane.UI.Popups;

namespace Coilvane.Examples;

/// <summary>Shows the ways of opening the settings with different analytics labels.</summary>
public sealed class SettingsPopupExample : Component
{
    public Button? settingsButton;

    public void ShowSettingsPopup()
    {
        if (PopupManager.Instance is not { } popups)
        {
            Log.Warning("PopupManager.Instance is null. Make sure PopupManager is in the scene.");
            return;
        }

        popups.ShowSettings();
    }

    /// <summary>
    /// Without a manager this does nothing and logs nothing, unlike ShowSettingsPopup, which warns.
    /// </summary>
    public void ShowSettingsPopupFromMainMenu() => PopupManager.Instance?.ShowSettings("main_menu", "settings_button");

    public void ShowSettingsPopupFromPauseMenu() => PopupManager.Instance?.ShowSettings("pause_menu", "settings_button");

    public void ShowSettingsPopupWithCustomData() =>
        PopupManager.Instance?.ShowSettings(new SettingsPopupData("custom_trigger", "example_detail"));

    /// <summary>
    /// The listener is attached on the first frame, and a missing button simply leaves the methods
    /// to be called from elsewhere.
    /// </summary>
    protected override void OnFirstFrame() => settingsButton?.Clicked.Listen(this, ShowSettingsPopup);
}
