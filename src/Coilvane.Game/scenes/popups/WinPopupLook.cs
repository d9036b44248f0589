/*
 * Builds the win popup under a given root, from the scrim and panel through the light, cannons,
 * mascot, stars, ribbon and prompt to the LevelWinPopup component that receives the pieces it
 * needs. Entrances and idle motions are set as each piece is made. The two confetti bursts are
 * only handed over here, not played.
 */
namespace Coilvane.Stage;

/// <summary>The happy mascot in a burst of light, over a ribbon, between two confetti cannons.</summary>
internal static class WinPopupLook
{
    /// <summary>
    /// Each entry follows "confetti_" to make a sprite name, so "dot" asks for confetti_dot, and a
    /// new entry needs a sprite named that way.
    /// </summary>
    private static readonly string[] confettiShapes = ["strip", "dot", "curl", "star", "triangle"];

    // The main panel is shown a tenth larger than it is built here.
    public static void Build(SceneObject root)
    {
        var shadow = root.AddScrim();
        var panel = root.AddPage("Panel");
        AddLight(panel.Owner.AddWidget("Light").Sized(0, 0).At(0, 135).PoppingIn(from: 0.4f, seconds: 0.6f).Owner);
        // The side mirrors both place and aim: -1 gives x -520 and angles 60 to 102, while 1 gives
        // x 520 and angles 78 to 120.
        var (left, right) = (AddCannon(panel.Owner, "ConfettiLeft", -1), AddCannon(panel.Owner, "ConfettiRight", 1));

        var mascot = panel.Owner.AddWidget("Mascot").Sized(0, 0).At(0, -170).PoppingIn(delay: 0.08f, seconds: 0.45f);
        // The pop-in needs the Mascot widget's scale to itself, so the swaying and breathing go on
        // a child.
        mascot.Owner.AddWidget("Sway").Swaying(2.5f, 1.8f).Breathing(0.035f, 0.9f)
            .Owner.AddPicture("Picture", "mascot_happy", 690).At(0, 305);
        panel.Owner.AddPicture("Star", "star", 140).At(-350, 345).Swaying(14, 2.2f).PoppingIn(delay: 0.3f);
        panel.Owner.AddPicture("Star", "star", 110).At(360, 215).Swaying(-16, 1.7f).PoppingIn(delay: 0.4f);
        // The three sparkles share one period but differ in phase, which keeps them from twinkling
        // in step.
        panel.Owner.AddPicture("Sparkle", "sparkle", 120).At(275, 450).Twinkling(1.5f);
        panel.Owner.AddPicture("Sparkle", "sparkle", 90).At(-365, 25).Twinkling(1.5f, phase: 0.66f);
        panel.Owner.AddPicture("Sparkle", "sparkle", 80).At(-170, 560).Twinkling(1.5f, phase: 0.33f);

        var ribbon = panel.Owner.AddPicture("Ribbon", "ribbon", 950).At(0, -255).PoppingIn(from: 0.5f);
        // As a child of the ribbon, the title springs up with it and needs no entrance of its own.
        var title = ribbon.Owner.AddLabel("Title", "Level Complete!", Theme.Embossed(84, Theme.Purple.Lip), Theme.Paper);
        var prompt = panel.Owner.AddOutlinedLabel("Prompt", "Tap to continue", Theme.Body).Sized(900, 100).At(0, -580);

        root.Add(new LevelWinPopup
        {
            canvasGroup = root.Add<WidgetGroup>(),
            shadow = shadow.Owner,
            popupMainPanel = panel,
            levelWinText = title.Sized(690, 116).At(0, 14),
            tapToStartNextLevelText = prompt.Breathing(0.07f, 1.2f),
            confettiParticleLeft = left,
            confettiParticleRight = right,
        });
    }

    /// <summary>
    /// The layers share one parent, so the caller's single pop-in scales them together while the
    /// rays alone spin.
    /// </summary>
    private static void AddLight(SceneObject light)
    {
        light.AddPicture("Halo", "glow", 2000, Color.Hex(0x2B9BFA));
        light.AddPicture("Rays", "sunburst", 1640, Theme.Paper.WithAlpha(0.45f)).Spinning(12);
        light.AddPicture("Core", "glow", 910, Color.Hex(0xFFF3A0, 0.8f));
    }

    /// <param name="side">-1 for the left, 1 for the right.</param>
    private static ParticleBurst AddCannon(SceneObject panel, string name, int side) => panel.AddPart(name, new ParticleBurst
    {
        Sprites = [.. confettiShapes.Select(shape => Kit.SpriteNamed($"confetti_{shape}"))],
        Tints = Theme.Confetti,
        Count = 70,
        Duration = 0.5f,
        Angle = (90 + 9 * side - 21, 90 + 9 * side + 21),
        Speed = (3200, 6800),
        Gravity = 800,
        Drag = 2.3f,
        Lifetime = (4, 6),
    }).Sized(0, 0).Pinned(Anchor.Bottom, 520 * side, 60);
}
