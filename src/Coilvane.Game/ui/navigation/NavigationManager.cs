/*
 * Keeps one current page and a list of navigation bars, and passes the page to the bars that are
 * ready. A press arrives in NavigateToButton, which stores the page, has CanvasManager switch the
 * canvases and then syncs the bars other than the one pressed. Bars register themselves or are
 * found by a search soon after the start; one that is not ready stays listed and takes the page
 * later. While bars are being updated, isSynchronizing turns away nested syncs and navigation.
 */
using static Coilvane.HomeNavigationController;

namespace Coilvane.UI;

/// <summary>Holds the home scene's current page for the whole run, and keeps the navigation bars showing it.</summary>
public sealed class NavigationManager : Singleton<NavigationManager>
{
    public bool enableDebugLogs;

    /// <summary>
    /// Holds unready bars as well as ready ones, and no bar twice, since RegisterController checks
    /// before adding.
    /// </summary>
    private readonly List<INavigationController> registeredControllers = [];
    private NavButton currentActiveButton;
    private bool isSynchronizing;

    public NavButton GetCurrentActiveButton() => currentActiveButton;

    public int GetRegisteredControllerCount() => registeredControllers.Count;

    public bool IsControllerRegistered(INavigationController controller) => registeredControllers.Contains(controller);

    /// <summary>
    /// A bar that is already listed is left alone and not set to the current page again;
    /// SyncControllerIfReady does that.
    /// </summary>
    public void RegisterController(INavigationController? controller)
    {
        if (controller is null)
        {
            Log.Warning("[NavigationManager] Attempted to register null controller");
            return;
        }

        if (IsControllerRegistered(controller))
        {
            return;
        }

        registeredControllers.Add(controller);
        if (!controller.IsReady())
        {
            Trace("Controller registered but not ready - will sync when ready");
        }
        else if (!isSynchronizing)
        {
            // A bar that registers during a sync is only added. The sync walks a copy made
            // earlier, so this bar waits for a later one.
            controller.SetActiveButton(currentActiveButton, animate: false);
        }

        Trace($"Registered controller. Total controllers: {registeredControllers.Count}");
    }

    public void UnregisterController(INavigationController controller)
    {
        if (registeredControllers.Remove(controller))
        {
            Trace($"Unregistered controller. Total controllers: {registeredControllers.Count}");
        }
    }

    /// <summary>Goes to a page. The bar that asked is left as it is, since it goes out of sight with its own page.</summary>
    public void NavigateToButton(NavButton button, INavigationController? sourceController, bool animate)
    {
        if (isSynchronizing)
        {
            Trace("Skipping navigation during synchronization");
            return;
        }

        if (button == currentActiveButton)
        {
            Trace($"Already on {button}, skipping navigation");
            return;
        }

        Trace($"Navigating from {currentActiveButton} to {button}");
        // Stored before the canvases switch, because a bar that wakes up with its canvas reads the
        // current page from here.
        currentActiveButton = button;
        CanvasManager.Instance?.NavigateToPage(button);
        // Has to follow the switch: the bar on the page being opened is ready only once its object
        // is active, and would be skipped if synced earlier.
        SyncAllControllers(sourceController, animate);
    }

    /// <summary>Sets the current page without switching the canvases.</summary>
    public void SetCurrentActiveButton(NavButton button, bool syncControllers, bool animate)
    {
        Trace($"Setting active button to {button} (sync: {syncControllers}, animate: {animate})");
        // There is no test for an unchanged page, so the bars are redrawn even when the manager
        // already held it. The opening of the home scene relies on this.
        currentActiveButton = button;
        if (syncControllers)
        {
            SyncAllControllers(excludeController: null, animate);
        }
    }

    /// <summary>Sets every ready bar but one to the current page. A bar that fails is dropped.</summary>
    public void SyncAllControllers(INavigationController? excludeController, bool animate)
    {
        if (isSynchronizing)
        {
            return;
        }

        isSynchronizing = true;
        Trace($"Syncing {registeredControllers.Count} controllers to {currentActiveButton}");
        // FindAll returns a new list, which lets the failure handler remove a bar from
        // registeredControllers while the loop runs.
        foreach (var controller in registeredControllers.FindAll(candidate => candidate != excludeController))
        {
            if (!controller.IsReady())
            {
                Trace("Skipping sync for inactive/unready controller");
                continue;
            }

            // Each bar is run separately, so a failure in one is logged and the loop goes on to
            // the next and then to resetting the flag.
            Failsafe.Run(() => controller.SetActiveButton(currentActiveButton, animate), reason =>
            {
                Log.Error($"[NavigationManager] Error syncing controller: {reason}");
                registeredControllers.Remove(controller);
            });
        }

        isSynchronizing = false;
    }

    /// <summary>
    /// Serves a bar that was listed before it was ready. Both conditions must hold, so an unlisted
    /// bar is not touched.
    /// </summary>
    public void SyncControllerIfReady(INavigationController controller)
    {
        if (controller.IsReady() && IsControllerRegistered(controller))
        {
            controller.SetActiveButton(currentActiveButton, animate: false);
            Trace("Synced newly ready controller");
        }
    }

    /// <summary>
    /// Drops bars that are merely inactive too; such a bar has to register again before it gets
    /// another sync.
    /// </summary>
    public void CleanupControllers()
    {
        registeredControllers.RemoveAll(controller => !controller.IsReady());
        Trace($"Cleaned up controllers. Remaining: {registeredControllers.Count}");
    }

    protected override void OnCreated()
    {
        if (ClaimInstance())
        {
            Trace("NavigationManager initialized");
            Scenes.ActiveChanged.Listen(this, ForgetDestroyedBars);
        }
    }

    protected override void OnFirstFrame() => After(Wait.Frame, FindAndRegisterAllControllers);

    // A bar whose page was never shown has had no creation step, so it gets no destruction step in which to leave.
    private void ForgetDestroyedBars(string previousScene, string scene) =>
        registeredControllers.RemoveAll(controller => controller is IDestroyable { IsDestroyed: true });

    private void FindAndRegisterAllControllers()
    {
        // Inactive bars are included so that those on a hidden page are listed before it is first
        // shown. Registering them does not draw them, as they are not ready.
        var syncedBars = World.FindAll<SyncedNavigationController>(includeInactive: true);
        Trace($"Found {syncedBars.Count} SyncedNavigationControllers in scene");
        foreach (var bar in syncedBars)
        {
            RegisterController(bar);
            Trace($"Pre-registered controller on {bar.Owner.Name} (active: {bar.Owner.IsActiveInScene})");
        }

        if (World.Find<HomeNavigationController>() is { } homeBar)
        {
            RegisterController(homeBar);
            Trace("Pre-registered HomeNavigationController");
        }

        Trace($"Pre-registration complete. Total controllers: {registeredControllers.Count}");
    }

    private void Trace(string message)
    {
        if (enableDebugLogs)
        {
            Log.Info($"[NavigationManager] {message}");
        }
    }
}
