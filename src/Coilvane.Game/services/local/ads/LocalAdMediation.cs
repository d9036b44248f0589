/*
 * Plays the part of an advert network: Initialize, then Load, then Show, with each outcome raised
 * on the reports of its format. Outcomes are posted, so they arrive after the call that caused
 * them has returned; only the reward is raised directly. Full-screen adverts are built for each
 * show and tracked in fullScreens, while one banner is built once and then shown, hidden and moved
 * until it is destroyed.
 */
using Coilvane.AdSystem;
using Coilvane.AdSystem.Enums;

namespace Coilvane.Services.Local;

/// <summary>An offline advert network: it always has one of the game's own tips to show, and never pays.</summary>
public sealed class LocalAdMediation : IAdMediationSdk
{
    /// <summary>The part of the screen's height that the banner takes.</summary>
    public const float BannerShare = 0.05f;

    private const string NetworkName = "local";

    /// <summary>
    /// Made for all formats at once, so callers can listen before anything is loaded and keep the
    /// same reports for good.
    /// </summary>
    private readonly Dictionary<AdFormat, AdReports> reports =
        Enum.GetValues<AdFormat>().ToDictionary(format => format, _ => new AdReports());
    /// <summary>
    /// A full-screen show takes its entry out, so each load is good for one show. The banner's
    /// entry stays until DestroyBanner.
    /// </summary>
    private readonly Dictionary<AdFormat, AdInfo> loaded = [];
    /// <summary>
    /// The latest view of each format. An entry outlives an advert that closes itself, and goes
    /// when Close is called or the next show replaces it.
    /// </summary>
    private readonly Dictionary<AdFormat, SceneObject> fullScreens = [];
    private SceneObject? banner;
    private SceneObject? debugger;
    private int bannersShown;
    private int fullScreensShown;

    public bool IsInitialized { get; private set; }

    public Signal<string> Initialized { get; } = new();

    private Picture? BannerStrip => banner?.GetInChildren<Picture>();

    /// <summary>Where the look of a view is provided: one for each format's name, and one for "Debugger".</summary>
    public static string TemplatePath(string view) => $"Adverts/{view}";

    public void Initialize(MediationOptions options) => Later(() =>
    {
        IsInitialized = true;
        Initialized.Raise("unknown");
    });

    public AdReports ReportsOf(AdFormat format) => reports[format];

    /// <summary>
    /// Initialization is checked when the posted call runs, not when Load is called, so a Load
    /// right after Initialize succeeds as long as posts run in order.
    /// </summary>
    public void Load(AdFormat format, string unitId) => Later(() =>
    {
        if (IsInitialized)
        {
            loaded[format] = new AdInfo(unitId, NetworkName);
            reports[format].Loaded.Raise(loaded[format]);
        }
        else
        {
            reports[format].LoadFailed.Raise("The SDK is not initialized");
        }
    });

    public void Show(AdFormat format, string unitId)
    {
        // Showing the banner does not depend on its load, only on CreateBanner; before that,
        // nothing happens.
        if (format == AdFormat.Banner)
        {
            banner?.SetActive(true).Get<TipCard>()?.Show(bannersShown++);
        }
        else if (loaded.Remove(format, out var ad))
        {
            ShowFullScreen(format, ad);
        }
        else
        {
            Later(() => reports[format].DisplayFailed.Raise("No advert is loaded"));
        }
    }

    public bool Close(AdFormat format, string unitId)
    {
        // Removing the entry also silences posted answers for this view, so no Hidden follows a
        // close made here. The result is true even when nothing was open.
        if (fullScreens.Remove(format, out var view))
        {
            view.Destroy();
        }

        return true;
    }

    public void CreateBanner(string unitId, MediationBannerPosition position, bool isAdaptive)
    {
        // Starts hidden until Show. A second call keeps the existing banner, but moves it and
        // loads again.
        banner ??= Build(nameof(AdFormat.Banner)).SetActive(false);
        UpdateBannerPosition(unitId, position);
        Load(AdFormat.Banner, unitId);
    }

    public void SetBannerBackgroundColor(string unitId, Color color) => BannerStrip?.Color = color;

    // The strip is as wide as the screen, so only the row matters.
    public void UpdateBannerPosition(string unitId, MediationBannerPosition position)
    {
        // Relies on the order of the enum's values: the top row first, then the centre, then the
        // rest.
        var row = position switch
        {
            <= MediationBannerPosition.TopRight => 1,
            <= MediationBannerPosition.CenterRight => 0.5f,
            _ => 0,
        };
        // With a share of 0.05 the strip spans 0.95 to 1 at the top, 0.475 to 0.525 in the centre
        // and 0 to 0.05 at the bottom.
        var bottom = row * (1 - BannerShare);
        BannerStrip?.Widget.AnchorMin = new Vector2(0, bottom);
        BannerStrip?.Widget.AnchorMax = new Vector2(1, bottom + BannerShare);
    }

    public void HideBanner(string unitId) => banner?.SetActive(false);

    public void DestroyBanner(string unitId)
    {
        banner?.Destroy();
        // Forgotten as well as destroyed, so that the next CreateBanner builds a new one.
        banner = null;
        loaded.Remove(AdFormat.Banner);
    }

    /// <summary>
    /// Pixels divided by density: a screen 2000 high with a density of 2 gives 50. The width plays
    /// no part.
    /// </summary>
    public float GetAdaptiveBannerHeight(float width) => BannerShare * Display.Height / Display.Density;

    public void ShowMediationDebugger()
    {
        // The view may have been destroyed since it was last shown, in which case a new one is
        // built.
        debugger = debugger.OrNull() ?? Build("Debugger");
        debugger.Get<MediationDebugger>()?.Show(IsInitialized ? $"Network: {NetworkName}" : "Not initialized", loaded);
    }

    private void ShowFullScreen(AdFormat format, AdInfo ad)
    {
        var report = reports[format];
        // Registered before any answer is posted, because Tell compares against this entry.
        var view = fullScreens[format] = Build(format.ToString());
        view.Get<TipCard>()?.Show(fullScreensShown++);
        Tell(() => report.Displayed.Raise(ad));

        // The template of each full-screen format must carry a FullScreenAdvert, or the show fails
        // here.
        var advert = view.Get<FullScreenAdvert>()!;
        // Raised at once, while Hidden is posted, so a reward earned before closing is heard
        // before Hidden.
        advert.RewardEarned.Listen(advert, () => report.RewardReceived.Raise("reward", 1));
        advert.Closed.Listen(advert, () => Tell(() => report.Hidden.Raise(ad)));

        // Nothing more is told of a show that was closed from outside.
        void Tell(Action answer) => Later(() =>
        {
            // Compares the view itself, not just the format, so a late answer from an earlier show
            // is not taken for one from the current show.
            if (fullScreens.GetValueOrDefault(format) == view)
            {
                answer();
            }
        });
    }

    /// <summary>
    /// A missing template throws to the caller of the show or creation. Views outlive a change of
    /// scene, so they have to be destroyed explicitly.
    /// </summary>
    private static SceneObject Build(string view) =>
        ResourceStore.Load<Template>(TemplatePath(view))?.Instantiate().KeepAcrossScenes()
        ?? throw new InvalidOperationException($"There is no look for the {view} view.");

    private static void Later(Action answer) => Runtime.Current.Post(answer);
}
