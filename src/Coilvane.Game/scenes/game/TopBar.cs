namespace Coilvane.Stage;

/// <summary>The top of the heads-up display: back, title and hearts, settings and replay.</summary>
internal static class TopBar
{
    private const float FirstRow = 130;
    private const float SecondRow = 298;

    public static void Furnish(SceneObject bar)
    {
        var inset = Theme.ScreenMargin + Theme.IconButton.Width / 2;
        bar.AddIconButton("BackButton", "icon_back", Theme.Blue).Pinned(Anchor.TopLeft, inset, -FirstRow);
        bar.AddIconButton("SettingsButton", "icon_settings", Theme.Blue).Pinned(Anchor.TopRight, -inset, -FirstRow);
        bar.AddIconButton("ReplayButton", "icon_replay", Theme.Blue).Pinned(Anchor.TopRight, -inset, -SecondRow);
    }
}
