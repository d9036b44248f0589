/*
 * Puts an overlay made from a template on a canvas of its own, and takes it down once it has been
 * up long enough. OnCreated claims the singleton, loads the template and makes the canvas, so
 * ShowLoadingScreen can only log an error if either is missing. The hide methods differ in what
 * they check first, but the removal itself is done by DestroyLoadingScreen. The banner advert is
 * hidden while the overlay is up, and asked for again only if the game scene is active when it
 * closes.
 */
using Coilvane.AdSystem.Enums;
using Coilvane.AdSystem.Managers;

namespace Coilvane.UI;

/// <summary>The overlay that covers the screen and stops the pointer while a scene or a level loads.</summary>
public sealed class LoadingScreenManager : Singleton<LoadingScreenManager>
{
    public const string DefaultTemplatePath = "Templates/LoadingPhase";

    private const int SortOrder = 3000;

    private static readonly string[] loadingTexts = ["Loading", "Loading.", "Loading..", "Loading..."];

    public Template? loadingScreenTemplate;
    public string loadingScreenTemplatePath = DefaultTemplatePath;
    public float dotsAnimationInterval = 0.3f;
    public float minimumDisplayTime = 1;
    public bool showDebugLogs = true;

    private Canvas? loadingScreenCanvas;
    private SceneObject? loadingScreenInstance;
    private Routine? dotsAnimationRoutine;
    private bool isShowing;
    /// <summary>
    /// Clock.RealTime at the moment of showing; it has a meaning only while isShowing is true.
    /// </summary>
    private double showStartTime;

    /// <summary>The run's manager, made on first use if no scene has brought one.</summary>
    public static new LoadingScreenManager Instance =>
        Singleton<LoadingScreenManager>.Instance ?? World.Find<LoadingScreenManager>(includeInactive: true) ?? Create();

    public bool IsShowing() => isShowing;

    public void ShowLoadingScreen()
    {
        DebugLogger.LogInfo("LoadingScreenManager: ShowLoadingScreen() called");
        if (loadingScreenTemplate is null)
        {
            DebugLogger.LogError("LoadingScreenManager: Loading screen template not available");
            return;
        }

        if (!loadingScreenCanvas.IsAlive())
        {
            DebugLogger.LogError("LoadingScreenManager: Loading screen canvas not available");
            return;
        }

        // Shows are not counted: a second one keeps the first overlay and its start time, and a
        // single hide ends both.
        if (isShowing)
        {
            Trace("Loading screen is already showing", DebugLogger.LogWarning);
            return;
        }

        HideBannerForLoadingScreen();
        loadingScreenInstance = loadingScreenTemplate.Instantiate(loadingScreenCanvas.Owner);
        Cover(loadingScreenInstance);
        StartDotsAnimation(loadingScreenInstance.GetInChildren<Label>());
        showStartTime = Clock.RealTime;
        isShowing = true;
        Trace("Loading screen shown");
    }

    /// <summary>Takes the overlay down as soon as it has been up for <see cref="minimumDisplayTime"/> of real time.</summary>
    public void HideLoadingScreen()
    {
        if (!isShowing)
        {
            return;
        }

        // With a minimum of 1 second, a hide 0.4 seconds after the show leaves 0.6 to wait, while
        // one after 1.5 seconds gives -0.5 and removes the overlay at once.
        var delay = minimumDisplayTime - (Clock.RealTime - showStartTime);
        if (!loadingScreenInstance.IsAlive())
        {
            Trace("Loading screen instance is null", DebugLogger.LogWarning);
        }
        else if (delay > 0)
        {
            // isShowing stays true during this wait, as the overlay is still on the screen.
            StartRoutine(RunDelayedHide(delay));
        }
        else
        {
            DestroyLoadingScreen();
        }
    }

    /// <summary>
    /// Skips the minimum display time, for callers whose load has failed; it does nothing when no
    /// overlay is up.
    /// </summary>
    public void ForceHideLoadingScreen()
    {
        if (isShowing)
        {
            DestroyLoadingScreen();
        }
    }

    /// <summary>
    /// Needs no check of isShowing, because DestroyLoadingScreen looks for a live overlay itself.
    /// </summary>
    public void HideLoadingScreenImmediate() => DestroyLoadingScreen();

    protected override void OnCreated()
    {
        // A duplicate must stop here, before it loads the template and makes a second canvas that
        // is kept across scenes.
        if (!ClaimInstance())
        {
            DebugLogger.LogWarning("LoadingScreenManager: Duplicate instance found, destroying this one");
            return;
        }

        InitializeLoadingScreen();
        DebugLogger.LogInfo("LoadingScreenManager: Instance created");
    }

    /// <summary>
    /// The overlay hangs under the canvas's separate object, which is kept across scenes, so it
    /// would not go away with this manager by itself.
    /// </summary>
    protected override void OnDestroyed() => loadingScreenInstance?.Destroy();

    private static LoadingScreenManager Create()
    {
        DebugLogger.LogWarning("LoadingScreenManager: No instance found, creating one...");
        // A manager made here has no template assigned, so it loads the one at
        // DefaultTemplatePath.
        return new SceneObject("LoadingScreenManager").Add<LoadingScreenManager>();
    }

    private static void Cover(SceneObject overlay)
    {
        overlay.Widget.Fill();
        overlay.Transform.LocalPosition = Vector3.Zero;
        overlay.Transform.LocalScale = Vector3.One;

        var canvasGroup = overlay.GetOrAdd<WidgetGroup>();
        canvasGroup.Alpha = 1;
        // The overlay's own controls are off, yet it still takes pointer and wheel input, which
        // keeps both from what lies beneath.
        canvasGroup.IsInteractable = false;
        canvasGroup.BlocksInput = true;
        canvasGroup.BlocksWheel = true;
    }

    private void InitializeLoadingScreen()
    {
        // An assigned template wins over the path. If neither gives one, no canvas is made and
        // each later ShowLoadingScreen stops at its first check.
        loadingScreenTemplate ??= ResourceStore.Load<Template>(loadingScreenTemplatePath);
        if (loadingScreenTemplate is null)
        {
            DebugLogger.LogError(
                $"LoadingScreenManager: Failed to load loading screen template from {loadingScreenTemplatePath}");
            return;
        }

        CreateLoadingScreenCanvas();
        Trace("Loading screen template loaded successfully");
    }

    private void CreateLoadingScreenCanvas()
    {
        loadingScreenCanvas = ScreenCanvas.Create("LoadingScreenCanvas", SortOrder);
        // The overlay has to outlive the change of scene that it covers, and so must its canvas.
        loadingScreenCanvas.Owner.KeepAcrossScenes();
        DebugLogger.LogInfo("LoadingScreenManager: Dedicated loading screen canvas created");
    }

    private void StartDotsAnimation(Label? loadingText)
    {
        if (loadingText is null)
        {
            DebugLogger.LogWarning("LoadingScreenManager: Could not find text component in loading screen template");
            return;
        }

        dotsAnimationRoutine = StartRoutine(RunDotsAnimation(loadingText));
    }

    private IEnumerator<Wait> RunDotsAnimation(Label loadingText)
    {
        // Steps run 0, 1, 2, 3 and back to 0, so at 0.3 seconds each a round takes 1.2 seconds.
        // The loop has no end of its own; DestroyLoadingScreen stops it.
        for (var step = 0; ; step = (step + 1) % loadingTexts.Length)
        {
            loadingText.Text = loadingTexts[step];
            yield return Wait.Seconds(dotsAnimationInterval);
        }
    }

    private IEnumerator<Wait> RunDelayedHide(double delay)
    {
        Trace($"Waiting {delay:F2} seconds to meet minimum display time");
        yield return Wait.RealSeconds(delay);
        DestroyLoadingScreen();
    }

    private void DestroyLoadingScreen()
    {
        // The routine belongs to this manager, not to the overlay, so it is stopped first;
        // otherwise it would go on writing to the label of a destroyed overlay.
        dotsAnimationRoutine?.Stop();
        // Without a live overlay the call ends here, so a repeated hide does not ask for the
        // banner again.
        if (!loadingScreenInstance.IsAlive())
        {
            return;
        }

        loadingScreenInstance.Destroy();
        loadingScreenInstance = null;
        isShowing = false;
        Trace("Loading screen destroyed");
        TryShowBannerAfterLoading();
    }

    private void HideBannerForLoadingScreen()
    {
        if (BannerAdManager.Instance is not { } banner)
        {
            Trace("BannerAdManager instance not found for hiding", DebugLogger.LogWarning);
        }
        else if (banner.displayState == AdDisplayState.Displayed)
        {
            banner.HideAd();
            Trace("Banner hidden for loading screen");
        }
        else
        {
            Trace("Banner not displayed - no need to hide");
        }
    }

    private void TryShowBannerAfterLoading()
    {
        // The name is read when the overlay closes, so the scene arrived in counts, not the one
        // left. Going from home to the game brings the banner back; going the other way does not.
        if (Scenes.ActiveName != SceneNames.Game)
        {
            Trace($"Loading screen closed in {Scenes.ActiveName} - not showing banner");
        }
        else if (BannerAdManager.Instance is { } banner)
        {
            Trace("Loading screen closed in GameScene - attempting to show banner");
            banner.ShowAd();
        }
        else
        {
            Trace("BannerAdManager instance not found", DebugLogger.LogWarning);
        }
    }

    /// <summary>
    /// Errors go straight to DebugLogger, so turning showDebugLogs off does not silence them.
    /// </summary>
    private void Trace(string message, Action<string>? write = null)
    {
        if (showDebugLogs)
        {
            (write ?? DebugLogger.LogInfo)($"LoadingScreenManager: {message}");
        }
    }
}
