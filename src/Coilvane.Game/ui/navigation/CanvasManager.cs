/*
 * Switches the home scene between its home canvas and its challenge canvas by activating one and
 * deactivating the other. On a scene load the canvas references are looked up again; for the home
 * scene the opening page is also settled then, from a pending override or else Home, and shown a
 * frame later. NavigateToPage records the page before switching, whereas the Force methods only
 * switch, so the recorded page can differ from the one on screen. NavigationManager calls
 * NavigateToPage when a bar asks for another page, and is told the opening page in return.
 */
using Coilvane.UI;
using static Coilvane.HomeNavigationController;

namespace Coilvane;

/// <summary>Shows one of the home scene's two pages, and chooses the one on which the scene opens.</summary>
public sealed class CanvasManager : Singleton<CanvasManager>
{
    private const float OverlayHideDelay = 0.1f;

    /// <summary>
    /// Static, so a page requested while another scene is active is still there when the home
    /// scene's own instance reads it. Null means that nothing was requested.
    /// </summary>
    private static readonly PerRun<NavButton?> pendingNavigationOverride = new(() => null);

    public Canvas? uiCanvas;
    public Canvas? challengeCanvas;
    public bool enableDebugLogs;

    private NavButton currentPage;

    public Signal OnHomePageShown { get; } = new();

    public Signal OnChallengePageShown { get; } = new();

    /// <summary>Makes the next load of the home scene, and only that one, open on this page.</summary>
    public static void SetNavigationOverride(NavButton targetPage)
    {
        pendingNavigationOverride.Value = targetPage;
        Log.Info($"[CanvasManager] Navigation override set to: {targetPage}");
    }

    public NavButton GetCurrentPage() => currentPage;

    /// <summary>
    /// Any page other than Home leads to the challenge canvas. The manager is not informed from
    /// here, because it is itself a caller of this method.
    /// </summary>
    public void NavigateToPage(NavButton page)
    {
        currentPage = page;
        if (page == NavButton.Home)
        {
            ShowHomePage();
        }
        else
        {
            ShowChallengePage();
        }

        Trace($"Navigated to {page}");
    }

    /// <summary>Switches the canvases alone: neither the current page nor the bars follow.</summary>
    public void ForceShowHomePage()
    {
        Log.Info("[CanvasManager] ForceShowHomePage called");
        ShowHomePage();
    }

    /// <inheritdoc cref="ForceShowHomePage"/>
    public void ForceShowChallengePage()
    {
        Log.Info("[CanvasManager] ForceShowChallengePage called");
        ShowChallengePage();
    }

    /// <summary>
    /// The bars receive the manager's page, not currentPage, so where the two differ the bars
    /// follow the manager.
    /// </summary>
    public void ForceNavigationSync()
    {
        if (NavigationManager.Instance is { } manager)
        {
            manager.SyncAllControllers(excludeController: null, animate: false);
            Trace("Forced navigation sync through NavigationManager");
        }
    }

    protected override void OnCreated()
    {
        if (ClaimInstance(keepAcrossScenes: false))
        {
            // An instance whose claim is refused does not listen, so it can neither use up the
            // override nor switch canvases.
            Scenes.Loaded.Listen(this, OnSceneLoaded);
        }
    }

    private static void SetCanvasActive(Canvas? canvas, bool active)
    {
        // A missing canvas is only logged and skipped, so the other canvas is still switched and
        // the page's signal still raised.
        if (!canvas.IsAlive())
        {
            Log.Warning($"[CanvasManager] SetCanvasActive - Canvas is null, cannot set active to {active}");
            return;
        }

        Log.Info($"[CanvasManager] SetCanvasActive - {canvas.Owner.Name}: {active}");
        canvas.Owner.SetActive(active);
    }

    private void OnSceneLoaded(string scene)
    {
        var isHome = scene == SceneNames.Home;
        if (isHome)
        {
            StartRoutine(HideLoadingScreenAfterHomeSceneLoad(LoadingScreenManager.Instance));
            // The override is taken only for the home scene, so loading some other scene in
            // between leaves it pending.
            currentPage = TakeOverride() ?? NavButton.Home;
        }

        RefreshCanvasReferences(warnIfMissing: isHome);
        if (isHome)
        {
            After(Wait.Frame, DelayedNavigationInit);
        }
    }

    private IEnumerator<Wait> HideLoadingScreenAfterHomeSceneLoad(LoadingScreenManager overlay)
    {
        // The overlay stays for a frame plus 0.1 seconds, longer than the single frame before
        // DelayedNavigationInit, so the opening page is put in place behind it.
        yield return Wait.Frame;
        yield return Wait.Seconds(OverlayHideDelay);
        overlay.HideLoadingScreen();
        Trace("Loading screen hidden after HomeScene load");
    }

    private NavButton? TakeOverride()
    {
        var page = pendingNavigationOverride.Value;
        // Cleared on reading: after an override to DailyChallenge the first home load opens there,
        // and the next finds null and opens on Home.
        pendingNavigationOverride.Value = null;
        if (page is not null)
        {
            Trace($"Using navigation override: {page}");
        }

        return page;
    }

    private void RefreshCanvasReferences(bool warnIfMissing)
    {
        // Inactive canvases must be included, since the page that is not showing has its canvas
        // deactivated.
        var canvases = World.FindAll<Canvas>(includeInactive: true);
        uiCanvas = Find("UICanvas", uiCanvas);
        challengeCanvas = Find("ChallengeCanvas", challengeCanvas);

        Canvas? Find(string name, Canvas? known)
        {
            // The last canvas with the name wins if there are several. With no match, the
            // reference already held is kept if OrNull lets it through.
            var found = canvases.FindLast(canvas => canvas.Owner.Name == name) ?? known.OrNull();
            if (found is null && warnIfMissing)
            {
                Log.Warning($"[CanvasManager] {name} not assigned! Please assign it in the inspector.");
            }

            return found;
        }
    }

    private void DelayedNavigationInit()
    {
        Log.Info($"[CanvasManager] DelayedNavigationInit - Forcing navigation to {currentPage}");
        NavigateToPage(currentPage);
        if (NavigationManager.Instance is not { } manager)
        {
            Log.Warning("[CanvasManager] NavigationManager not found! Navigation synchronization may not work properly.");
            return;
        }

        // NavigateToButton would not do here: it returns early when the manager already holds this
        // page, which would leave the bars unsynced, and otherwise it would navigate the canvases
        // a second time.
        manager.SetCurrentActiveButton(currentPage, syncControllers: true, animate: false);
        Trace($"Synced NavigationManager to {currentPage}");
    }

    private void ShowHomePage()
    {
        // The old page goes before the new one comes, so the two are not active together, and the
        // signal is raised last so that listeners find the switch done.
        SetCanvasActive(challengeCanvas, false);
        SetCanvasActive(uiCanvas, true);
        OnHomePageShown.Raise();
    }

    private void ShowChallengePage()
    {
        SetCanvasActive(uiCanvas, false);
        SetCanvasActive(challengeCanvas, true);
        OnChallengePageShown.Raise();
        Log.Info($"[CanvasManager] ShowDailyChallengeePage - UICanvas: {State(uiCanvas)}, "
            + $"ChallengeCanvas: {State(challengeCanvas)}");

        static string State(Canvas? canvas) => canvas.OrNull()?.Owner.IsActiveInScene.ToString() ?? "null";
    }

    private void Trace(string message)
    {
        if (enableDebugLogs)
        {
            Log.Info($"[CanvasManager] {message}");
        }
    }
}
