/*
 * Registers the templates from which the offline ad service gets its banner, interstitial,
 * rewarded advert and debugger. Provide stores a factory for each under a path made by
 * LocalAdMediation, and the matching build method fills the root when the template is put to use.
 * Both full-screen kinds share BuildFullScreen and then add their own controls. The build methods
 * only lay out widgets and hand them to components such as TipCard and RewardedAdvert, which run
 * the advert.
 */
using Coilvane.AdSystem.Enums;
using Coilvane.Services.Local;

namespace Coilvane.Stage;

/// <summary>The look of the offline adverts: the game's own tips, plainly labelled.</summary>
internal static class AdvertTemplates
{
    // A full-screen advert opens over the loading overlay, and the debugger over the debug panel.
    private const int BannerOrder = 2900;
    private const int FullScreenOrder = 4000;
    /// <summary>
    /// The highest of the three, so the debugger also lies over a full-screen advert.
    /// </summary>
    private const int DebuggerOrder = 20000;

    /// <summary>
    /// Starts with the colour that Theme.Purple ends in and goes on to its own bottom colour. The
    /// other values are those of Theme.Purple.
    /// </summary>
    private static readonly Swatch Dusk = Theme.Purple with { Top = Theme.Purple.Bottom, Bottom = Color.Hex(0x35237F) };

    /// <summary>
    /// Builds a new array at each read, so the sprites are looked up when an advert is built and
    /// not when this class is first used.
    /// </summary>
    private static Tip[] Tips =>
    [
        new(Kit.SpriteNamed("tip_look"), "Look before you tap", "A snake slides the way it faces. Check that its lane is clear!"),
        new(Kit.SpriteNamed("tip_zoom"), "Take a closer look", "Lost in a big tangle? Scroll or pinch to zoom in on it."),
        new(Kit.SpriteNamed("tip_hint"), "Stuck? Try a hint!", "The magnifier finds a snake that is free to go."),
    ];

    public static void Provide()
    {
        // The view name becomes part of the resource path, so it must match the name the ad
        // service asks for. The debugger is not an AdFormat and has a plain string instead.
        Provide(nameof(AdFormat.Banner), BannerOrder, BuildBanner);
        Provide(nameof(AdFormat.Interstitial), FullScreenOrder, BuildInterstitial);
        Provide(nameof(AdFormat.Rewarded), FullScreenOrder, BuildRewarded);
        Provide("Debugger", DebuggerOrder, BuildDebugger);
    }

    private static void Provide(string view, int sortOrder, Action<SceneObject> build) =>
        ResourceStore.Provide(LocalAdMediation.TemplatePath(view), () => new Template($"Advert{view}", root =>
        {
            // The canvas and the widget group go on before the build step, so each build method
            // can count on a root that already has both.
            root.Add(ScreenCanvas.New(sortOrder));
            root.Add(new WidgetGroup { BlocksWheel = true });
            build(root);
        }));

    private static void BuildBanner(SceneObject root)
    {
        // The background colour that the game asks for shows as a line along the top.
        var strip = root.AddPart("Strip", new Picture { CatchesPointer = true }).Owner;
        var face = strip.AddPart("Face", new Slab { Swatch = Theme.Navy }).Filling(new Insets(Top: 4)).Owner;
        var label = face.AddSlab("Label", Theme.Orange, Theme.Badge with { Width = 110, Height = 68 }).At(440, 0);
        label.Owner.AddCaption("Ad", Theme.Tiny);
        // No body is set, as the strip has room for a picture and a headline only. Taken as
        // centred boxes, the picture ends at -352, the headline spans -340 to 340 and the label
        // starts at 385.
        root.Add(new TipCard
        {
            tips = Tips,
            picture = face.AddPicture("Picture", "tip_look", 136).At(-420, 0),
            headline = face.AddLabel("Headline", "", new TextStyle(52), Theme.Paper).Sized(680, 80),
        });
    }

    private static void BuildInterstitial(SceneObject root)
    {
        var (_, close) = BuildFullScreen(root);
        // The countdown is a caption on the close button itself, so number and icon share one
        // place. The icon lookup counts on AddIconButton having put a Picture under the button.
        root.Add(new InterstitialAdvert
        {
            closeButton = close,
            closeIcon = close.Owner.GetInChildren<Picture>()!,
            countdown = close.Owner.AddCaption("", Theme.ButtonText),
        });
    }

    private static void BuildRewarded(SceneObject root)
    {
        var (page, close) = BuildFullScreen(root);
        var progress = page.AddSlider("Progress", 720, track: Theme.Navy.Lip).FromTop(0, 1924);
        // The slider serves as a progress bar, so the player must not be able to drag it.
        progress.IsInteractable = false;
        // Progress at 1924, the button at 1975 and the countdown at 2030 lie in nearly the same
        // band, so moving one means checking the other two.
        root.Add(new RewardedAdvert
        {
            closeButton = close,
            progress = progress,
            countdown = page.AddOutlinedLabel("Countdown", "", Theme.Body).FromTop(0, 2030),
            collectButton = page.AddTextButton("Collect", "Collect", Theme.Green, "icon_check").FromTop(0, 1975).Breathing(),
        });
    }

    /// <summary>
    /// Returns the page and the close button because the callers attach different controls to them.
    /// The button hangs on the root, not the page, and is pinned to the screen corner.
    /// </summary>
    private static (SceneObject Page, Button Close) BuildFullScreen(SceneObject root)
    {
        // It overhangs the screen so that the slab's bright rim stays out of sight.
        root.AddPart("Backdrop", new Slab { Swatch = Dusk }).Filling(Insets.All(-8));
        var page = root.AddPage("Page").Owner;
        page.AddPicture("Sunburst", "sunburst", 2400, Color.White.WithAlpha(0.2f)).FromTop(0, 1100).Spinning(6);
        page.AddPicture("Logo", "logo", 520).FromTop(0, 2320);

        var card = page.AddPanel("Card", 1160).FromTop(0, 1220).Owner;
        // The tips' sentences are too long for one line of 800 at this size, so the body has to
        // wrap.
        var bodyStyle = new TextStyle(52) { Weight = TextWeight.Regular, Wraps = true };
        root.Add(new TipCard
        {
            tips = Tips,
            picture = card.AddPicture("Picture", "tip_look", 812).At(0, 200),
            headline = card.AddInkLabel("Headline", "", Theme.ButtonText).Sized(812, 100).At(0, -220),
            body = card.AddLabel("Body", "", bodyStyle, Theme.InkSoft).Sized(800, 160).At(0, -375),
        });

        var label = root.AddSlab("Label", Theme.Navy, Theme.Pill with { Width = 400, Height = 96 });
        // Half the label's width of 400 is 200, so pinning it at 248 leaves 48 to the left edge.
        // The close button has the same vertical offset, which puts both on one line.
        label.Pinned(Anchor.TopLeft, 248, -130).Owner.AddCaption("Advertisement", Theme.Caption);
        var close = root.AddIconButton("CloseAdvert", "icon_close", Theme.Red, Theme.RoundButton);
        return (page, close.Pinned(Anchor.TopRight, -118, -130));
    }

    private static void BuildDebugger(SceneObject root)
    {
        root.AddScrim();
        var panel = root.AddPanel("Panel", 1060).Owner;
        panel.AddSlab("Header", Theme.Purple, Theme.WideButton with { Width = 700 }).FromTop(0, 10).Owner
            .AddCaption("Mediation debugger", Theme.Body);
        // AddRow runs once for each AdFormat value and returns the state label, so a new format
        // gets its row without a change here.
        root.Add(new MediationDebugger
        {
            status = panel.AddInkLabel("Status", "", Theme.Body).FromTop(0, 200),
            formats = Enum.GetValues<AdFormat>().ToDictionary(format => format, AddRow),
            closeButton = panel.AddIconButton("CloseDebugger", "icon_close", Theme.Red, Theme.RoundButton).FromTop(430, 30),
        });

        Label AddRow(AdFormat format)
        {
            // Rows are 200 high and 232 apart, which leaves a gap of 32: value 0 sits at 400 and
            // value 1 at 632. The enum value sets the place, so a gap in the numbering would leave
            // an empty row.
            var row = panel.AddWell($"{format}", 812, 200).FromTop(0, 400 + 232 * (int)format).Owner;
            row.AddInkLabel("Format", $"{format}", Theme.Body).At(0, 36);
            return row.AddLabel("State", "", new TextStyle(Theme.Caption), Theme.InkSoft).Sized(760, 60).At(0, -40);
        }
    }
}
