using Coilvane.UI;

namespace Coilvane.Stage;

/// <summary>
/// The heads-up display: a bar above the board and a bar below it, each within 15 % of the screen's height. Only its
/// buttons stop the pointer.
/// </summary>
/// <param name="Left">A place the size of a big icon button, in the bottom left corner.</param>
/// <param name="Right">The same in the bottom right corner.</param>
internal sealed record Hud(SceneObject Canvas, SceneObject Left, SceneObject Right)
{
    private const float TopBarHeight = 380;
    private const float BottomBarHeight = 320;

    public static Hud Build()
    {
        var canvas = Kit.NewCanvas("UICanvas");
        canvas.AddPart("CollisionPulse", new CollisionPulseAnimator { pulseSprite = Kit.SpriteNamed("vignette") });
        var column = canvas.AddPart("Vertical Layout", new ColumnLayout { StretchesChildren = true }).Owner;
        TopBar.Furnish(column.AddPart("TopBar", new LayoutShare { Least = TopBarHeight }).Owner);
        column.AddPart("GameArea", new LayoutShare { Weight = 1 });

        // A banner first takes the bar's spare room and then pushes the corners up, so that the game area never moves.
        var bottomBar = column.AddPart("BottomBar", new LayoutShare { Least = BottomBarHeight }).Owner;
        bottomBar.Add(new ColumnLayout { StretchesChildren = true, Alignment = Anchor.Bottom });
        var corners = bottomBar.AddPart("Corners", new LayoutShare { Least = Theme.BigIconButton.Height + 16, Weight = 1 }).Owner;
        bottomBar.AddPart("BannerSpacer", new LayoutShare()).Owner.Add<BannerHeightController>();

        var inset = Theme.ScreenMargin + Theme.BigIconButton.Width / 2;
        return new Hud(canvas, AddCorner("Left", Anchor.Left, inset), AddCorner("Right", Anchor.Right, -inset));

        SceneObject AddCorner(string name, Vector2 side, float x) =>
            corners.AddWidget(name).Sized(Theme.BigIconButton.Width, Theme.BigIconButton.Height).Pinned(side, x, 0).Owner;
    }
}
