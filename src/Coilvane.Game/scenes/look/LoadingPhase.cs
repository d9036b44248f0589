using Coilvane.UI;

namespace Coilvane.Stage;

/// <summary>The sleeping mascot over the word "Loading": the second half of the splash, and the loading overlay.</summary>
internal static class LoadingPhase
{
    public static Template Template { get; } = new("LoadingPhase", Furnish);

    public static void Provide() => ResourceStore.Provide(LoadingScreenManager.DefaultTemplatePath, () => Template);

    private static void Furnish(SceneObject root)
    {
        root.AddBackdrop("backdrop_splash");
        var page = root.AddPage("Page").Owner;
        page.AddPicture("Glow", "glow", 1000, Theme.Paper.WithAlpha(0.5f)).FromTop(0, 1150);
        page.AddPicture("Mascot", "mascot_sleepy", 640).FromTop(0, 1438).Breathing(0.04f).Widget.Pivot = new Vector2(0.5f, 0.05f);

        // Set from the left, so that the word stands still while its dots come and go.
        var style = Theme.Outlined(Theme.Title) with { Alignment = Anchor.Left };
        page.AddLabel("Text", "Loading", style, Theme.Paper).Sized(600, 130).FromTop(110, 1600);
    }
}
