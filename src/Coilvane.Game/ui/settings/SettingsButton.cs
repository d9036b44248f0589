/*
 * Connects a button to the settings popup. OnCreated finds the button and listens to it; a click
 * plays its sound and then asks PopupManager for the popup, passing the two analytics labels held
 * here. SetAnalyticsTracking changes those labels for later openings.
 */
using Coilvane.AudioSystem;
using Coilvane.PopupSystem;

namespace Coilvane.UI.Buttons;

/// <summary>Opens the settings, and tells analytics from where.</summary>
public sealed class SettingsButton : Component
{
    public Button? button;
    public string analyticsSource = "game_scene";
    public string analyticsDetail = "settings_button";

    public void OpenSettings() => OnSettingsButtonClicked();

    public void OnSettingsButtonClicked()
    {
        Log.Info("SettingsButton: Settings button clicked");
        SimpleButtonAudio.PlayClickSound();
        OpenSettingsPopup();
    }

    /// <summary>
    /// Opens without the click sound, unlike OpenSettings, which takes the same path as a real
    /// click.
    /// </summary>
    public void OpenSettingsPopup()
    {
        if (PopupManager.Instance is not { } popups)
        {
            Log.Error("SettingsButton: PopupManager.Instance is null. "
                + "Make sure PopupManager is in the scene and properly initialized.");
            return;
        }

        popups.ShowSettings(analyticsSource, analyticsDetail);
        Log.Info($"SettingsButton: Opened settings popup from {analyticsSource}");
    }

    public void SetAnalyticsTracking(string source, string detail) => (analyticsSource, analyticsDetail) = (source, detail);

    protected override void OnCreated()
    {
        // A button assigned beforehand is kept; the owner is searched only when there is none.
        button ??= Owner.Get<Button>();
        if (button is null)
        {
            Log.Error($"SettingsButton: No Button component found on {Owner.Name}. Please assign a button.");
            return;
        }

        button.Clicked.Listen(this, OnSettingsButtonClicked);
    }
}
