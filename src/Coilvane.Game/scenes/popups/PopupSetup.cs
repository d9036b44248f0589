/*
 * Gives the popup manager one named template for each popup it can show, pairing the name with the
 * Build method that fills the popup's root.
 */
using Coilvane.PopupSystem;

namespace Coilvane.Stage;

internal static class PopupSetup
{
    public static void AddManager() => new SceneObject("PopupManager").Add(new PopupManager
    {
        levelWinPopupTemplate = new Template("LevelWinPopup", WinPopupLook.Build),
        levelFailPopupTemplate = new Template("LevelFailPopup", FailPopupLook.Build),
        settingsPopupTemplate = new Template("SettingsPopup", SettingsPopupLook.Build),
    });
}
