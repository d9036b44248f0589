/*
 * Builds the settings popup under a given root. The scrim and panel come first, then the card's
 * header, switches and buttons, and last the SettingsPopup component, which receives references to
 * them. AddSwitch makes each switch and returns both the button and the slash laid over it.
 */
using Coilvane.UI.Popups;

namespace Coilvane.Stage;

/// <summary>A card with a purple header, the two switches side by side, and the privacy and resume buttons.</summary>
internal static class SettingsPopupLook
{
    public static void Build(SceneObject root)
    {
        var shadow = root.AddScrim();
        var panel = root.AddPanel("Panel", 1160).At(0, -22);
        var card = panel.Owner;
        card.AddSlab("Header", Theme.Purple, Theme.WideButton with { Width = 620 }).FromTop(0, 20)
            .Owner.AddCaption("Settings", Theme.Title);

        // The offsets are 420 apart and each well is 380 wide, which leaves a gap of 40 between
        // the two.
        var (sound, soundOff) = AddSwitch(card, "Sound", "icon_sound", -210);
        var (haptics, hapticsOff) = AddSwitch(card, "Haptics", "icon_haptics", 210);
        // The with expression changes a copy, so Theme.WideButton keeps its own size for other
        // buttons.
        var slim = Theme.WideButton with { Height = 150, Radius = 54 };
        root.Add(new SettingsPopup
        {
            canvasGroup = root.Add<WidgetGroup>(),
            shadow = shadow.Owner,
            popupMainPanel = panel.Widget,
            closeButton = card.AddIconButton("Close", "icon_close", Theme.Red, Theme.RoundButton).FromTop(430, 40),
            soundButton = sound,
            soundOffIcon = soundOff,
            hapticsButton = haptics,
            hapticsOffIcon = hapticsOff,
            privacyPolicyButton =
                card.AddTextButton("Privacy", "Privacy Policy", Theme.Blue, "icon_privacy", slim, Theme.Body).FromTop(0, 725),
            resumeButton = card.AddTextButton("Resume", "Resume", Theme.Green, "icon_play").FromTop(0, 970),
        });
    }

    private static (Button Button, SceneObject OffIcon) AddSwitch(SceneObject card, string name, string icon, float x)
    {
        var well = card.AddWell($"{name}Well", 380, 390).FromTop(x, 376).Owner;
        well.AddInkLabel("Name", name, 52).Sized(340, 70).At(0, -127);
        var button = well.AddIconButton(name, icon, Theme.Blue, Theme.BigIconButton).At(0, 45);
        // The slash hangs under the button's own object, so it follows the button wherever that is
        // placed.
        return (button, button.Owner.AddPicture("Off", "off_slash", 180).Owner);
    }
}
