/*
 * Builds a scroll view whose content is a column anchored and pivoted at its bottom edge, so that
 * it grows upward. The column, the scroll view and the two bead templates go to LevelProgressUI on
 * the same object. Each template must size its root before AddBead, which takes its measures from
 * that width.
 */
namespace Coilvane.Stage;

/// <summary>Numbered beads on a string, in a scroll view that rests on the lowest.</summary>
internal static class LevelLadder
{
    private const float Width = 560;
    private const float LineWidth = 64;

    private static readonly Template current = new("CurrentLevel", root =>
    {
        root.Widget.Sized(300, 300);
        root.AddPicture("Rays", "sunburst", Width, Theme.Paper.WithAlpha(0.85f)).Spinning(14);
        root.AddPicture("Glow", "glow", 480).Breathing(0.15f, seconds: 3);
        AddBead(root, "ladder_current", Theme.Embossed(Theme.Display, Theme.Blue.Lip));
    });

    private static readonly Template locked = new("LockedLevel", root =>
    {
        root.Widget.Sized(210, 210);
        AddBead(root, "ladder_locked", Theme.Embossed(Theme.ButtonText, Color.Hex(0x5A6F9C)));
    });

    public static ScrollView Add(SceneObject page, float height)
    {
        var view = page.AddWidget("LevelLadder").Sized(Width, height).Owner;
        // The view's lower edge lies at the play button's centre, so the button covers the lowest
        // 115; a bottom padding of 177 leaves 62 clear.
        var column = new ColumnLayout { Spacing = 50, Padding = new Insets(Top: 260, Bottom: 177), FitsChildren = true };
        var content = view.AddPart("Levels", column).Widget.Place(Anchor.Bottom, Vector2.Zero, new Vector2(Width, height));
        content.Pivot = Anchor.Bottom;

        var line = content.Owner.AddPicture("Line", "ladder_line", LineWidth).Filling(Insets.Sides((Width - LineWidth) / 2));
        line.Fit = SpriteFit.Stretch;
        // Keeps the column from stacking the line among the beads and counting its height.
        line.Owner.Add(new LayoutShare { IsLeftOut = true });

        var scroll = view.Add(new ScrollView { Content = content });
        view.Add(new LevelProgressUI
        {
            currentLevelTemplate = current,
            lockedLevelTemplate = locked,
            scrollRect = scroll,
            levelsContainer = content.Owner,
            maxY = 0,
        });
        return scroll;
    }

    private static void AddBead(SceneObject root, string sprite, TextStyle number)
    {
        var width = root.Widget.Width;
        root.AddPicture("Bead", sprite, width);
        root.AddLabel("LevelText", "", number, Theme.Paper).Sized(0.6f * width, 0.6f * width).At(0, 4);
    }
}
