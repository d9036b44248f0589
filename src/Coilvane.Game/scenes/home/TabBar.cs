/*
 * Builds the bar's widgets and hands them to a navigation component of the caller's type, which
 * the home scene picks as HomeNavigationController. AddTab makes one tab and returns its parts as
 * a tuple, in the order in which Add assigns them to the bar's fields. The fields are filled
 * before the component joins the root.
 */
using Coilvane.UI;

namespace Coilvane.Stage;

/// <summary>The look of a navigation bar: two tabs on a slab that runs off the bottom of the screen.</summary>
internal static class TabBar
{
    private const float Height = 250;
    private const float TabHeight = 280;

    public static T Add<T>(SceneObject canvas) where T : NavigationBar, new()
    {
        var root = canvas.AddWidget("NavigationBar").Sized(Theme.PageWidth, Height).Pinned(Anchor.Bottom, 0, Height / 2).Owner;
        // Reaches 120 below the screen's edge, more than the panel's corner radius of 80 and lip
        // of 22 together, so the lower corners stay out of sight.
        root.AddSlab("Slab", Theme.Navy, Theme.Panel).Filling(new Insets(Bottom: -120));

        var bar = new T { activeButtonSprite = Kit.SpriteNamed("tab_active") };
        (bar.homeButton, bar.homeIcon, bar.homeText, bar.homeBackgroundImage) = AddTab(root, "HomeTab", "tab_home", "Home", -230);
        (bar.dailyChallengeButton, bar.dailyChallengeIcon, bar.dailyChallengeText, bar.dailyChallengeBackgroundImage) =
            AddTab(root, "DailyTab", "tab_calendar", "Daily", 230);
        return root.Add(bar);
    }

    private static (Button, Widget Icon, Label, Picture Background) AddTab(
        SceneObject bar, string name, string sprite, string text, float x)
    {
        // At 460 wide and 230 either side of the middle, the tabs meet without overlapping. They
        // stand 30 higher than the bar.
        var tab = bar.AddWidget(name).Sized(460, TabHeight).Pinned(Anchor.Bottom, x, TabHeight / 2).Owner;
        var background = tab.AddPicture("Background", "tab_active", 400).Pinned(Anchor.Bottom, 0, TabHeight / 2 - 10);
        var icon = tab.AddPicture("Icon", sprite, 200).Pinned(Anchor.Bottom, 0, 125);
        var label = tab.AddLabel("Text", text, Theme.Embossed(64, Theme.Blue.Lip), Theme.Paper);
        label.Sized(360, 90).Pinned(Anchor.Bottom, 0, 90);

        // The icon is the button's target, so hovering swells it and not the whole tab.
        var button = new Button { Target = icon, HoverSwell = 0.1f };
        button.Tints = button.Tints with { Hovered = Color.White };
        return (tab.Add(button), icon.Widget, label, background);
    }
}
