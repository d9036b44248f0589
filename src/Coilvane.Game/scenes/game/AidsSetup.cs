using Coilvane.HintSystem;
using Coilvane.UI;

namespace Coilvane.Stage;

/// <summary>The hints' and the reference lines' share of the game scene: their two buttons and their look on the board.</summary>
internal static class AidsSetup
{
    private static readonly Vector2 badgePlace = new(78, 76);

    public static void Provide()
    {
        ResourceStore.Provide("UI/NoExitSnakeLeftText", () => new Template("NoExitSnakeLeftText", FurnishNoExitText));
        ResourceStore.Provide(
            "Materials/ReferenceLineMaterial", () => new Material("ReferenceLine", Shader.Flat) { Color = Theme.InkSoft });
    }

    public static void AddButtons(Hud hud)
    {
        AddLinesToggle(hud.Left);
        AddHintButton(hud.Right);
    }

    public static void AddManagers(SceneObject controller)
    {
        // Wide enough to read when the largest board is wholly in view, and long enough to run off any screen.
        controller.Add(new ReferenceLineManager { lineWidth = 0.1f, lineLength = 100, collisionLineColor = Theme.Red.Bottom });
        controller.Add(new HintManager
        {
            hintReferenceLineWidth = 0.42f,
            hintReferenceLineColor = Theme.Green.Bottom,
            pulseScaleFactor = 1.25f,
            cameraFocusDuration = 1,
        });
    }

    private static void AddLinesToggle(SceneObject corner)
    {
        var button = corner.AddIconButton("LinesButton", "icon_lines", Theme.White, Theme.BigIconButton).Owner;
        var (slab, icon) = (button.Get<Slab>()!, button.GetInChildren<Picture>()!);
        button.Add<ReferenceLineToggleButton>().OnStateShown.Listen(button, isOn =>
        {
            (slab.Swatch, icon.Color) = isOn ? (Theme.Blue, Theme.Paper) : (Theme.White, Theme.InkSoft);
            slab.Style = slab.Style with { IsGlossy = isOn };
        });
    }

    private static void AddHintButton(SceneObject corner)
    {
        var button = corner.AddButton("HintButton", Theme.White, Theme.BigIconButton).Owner;
        button.AddPicture("Magnifier", "magnifier", 150);

        // The badge follows its number, which the button hides when no hint is saved.
        var badge = button.AddSlab("Badge", Theme.Red, Theme.Badge).At(badgePlace.X, badgePlace.Y);
        var count = badge.Owner.AddCaption("", Theme.Body);
        count.Owner.Add(new Companion(badge));
        button.Add(new HintButtonController
        {
            hintCountText = count,
            rewardedAdsIcon = button.AddPicture("AdvertIcon", "badge_advert", 88).At(badgePlace.X, badgePlace.Y).Owner,
            magnifierMoveUpDistance = 16,
        });
    }

    private static void FurnishNoExitText(SceneObject root)
    {
        root.Widget.Sized(0, 170);
        var slab = root.AddSlab("Slab", Theme.Navy, new SlabShape(860, 170, Radius: 56, Lip: 10));
        slab.CatchesPointer = false;
        slab.Owner.AddCaption("No more free snakes!", Theme.Body).Filling(new Insets(Left: 200, Right: 40));
        slab.Owner.AddPicture("Mascot", "mascot_curious", 220).Pinned(Anchor.Left, 120, 36);
    }

    /// <summary>Keeps a component enabled for as long as this object is active.</summary>
    private sealed class Companion(Component follower) : Component
    {
        protected override void OnEnabled() => follower.Enabled = true;

        protected override void OnDisabled() => follower.Enabled = false;
    }
}
