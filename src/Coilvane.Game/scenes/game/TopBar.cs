/*
 * Builds the bar and puts each button's behaviour on the same object as the button. The title
 * caption and the row of hearts are created empty and go to LifeUI as references, with the
 * template for one heart. Offsets count down from the top edge.
 */
using Coilvane.UI;
using Coilvane.UI.Buttons;

namespace Coilvane.Stage;

/// <summary>The top of the heads-up display: back, title and hearts, settings and replay.</summary>
internal static class TopBar
{
    private const float FirstRow = 130;
    /// <summary>
    /// 168 below the first row, which leaves 20 between buttons 148 high.
    /// </summary>
    private const float SecondRow = 298;
    private const float HeartSize = 96;

    private static readonly Template lifeIcon = new("HeartUI", icon =>
    {
        icon.Add(new Picture { Sprite = Kit.SpriteNamed("heart_empty") }).Sized(HeartSize, HeartSize);
        icon.AddPicture("Heart", "heart", HeartSize);
    });

    public static void Furnish(SceneObject bar)
    {
        // Buttons are placed by their centre, so half the width joins the margin: 48 + 140 / 2 =
        // 118, negated for the right edge.
        var inset = Theme.ScreenMargin + Theme.IconButton.Width / 2;
        AddButton("BackButton", "icon_back", Anchor.TopLeft, inset, FirstRow).Add<BackButtonController>();
        AddButton("SettingsButton", "icon_settings", Anchor.TopRight, -inset, FirstRow).Add<SettingsButton>();
        AddButton("ReplayButton", "icon_replay", Anchor.TopRight, -inset, SecondRow).Add<ReplayButton>();

        var title = bar.AddSlab("Title", Theme.Navy, Theme.Pill).FromTop(0, 125);
        // A slab stops the pointer by default, so this one and the tray opt out.
        title.CatchesPointer = false;

        // The hearts have a ground of their own, or they would drown in the snakes of a zoomed board.
        var tray = bar.AddSlab("LifeTray", Theme.White, Theme.Pill with { Width = 400 }).FromTop(0, 272);
        tray.CatchesPointer = false;
        var hearts = tray.Owner.AddPart("Hearts", new RowLayout { Spacing = 14 });
        bar.Add(new LifeUI
        {
            levelText = title.Owner.AddCaption("", Theme.ButtonText),
            lifeIconContainer = hearts.Widget,
            lifeIconTemplate = lifeIcon,
        });

        SceneObject AddButton(string name, string icon, Vector2 corner, float x, float down) =>
            bar.AddIconButton(name, icon, Theme.Blue).Pinned(corner, x, -down).Owner;
    }
}
