/*
 * Runs the navigation bar that belongs to the home scene, switching itself and its object off when
 * another scene is active. The buttons are set up once, on creation in the home scene or at a
 * later load of it, and requests to change the active button are refused until then. A press goes
 * to NavigationManager, which switches the page and updates the other bars; without a manager only
 * this bar's own look changes.
 */
using Coilvane.UI;

namespace Coilvane;

/// <summary>The home page's navigation bar. It works only in the home scene, and there also without a manager.</summary>
public sealed class HomeNavigationController : NavigationBar
{
    private bool isInHomeScene;

    /// <summary>A page of the home scene, and the button that leads to it.</summary>
    public enum NavButton
    {
        Home = 0,
        DailyChallenge = 2,
    }

    protected override bool IsOperating => isInHomeScene;

    /// <summary>
    /// Set-up adds an entry for a button even when its parts are missing, so this tells that set-up
    /// has run, not that a button can be drawn.
    /// </summary>
    private bool IsSetUp => buttonDataMap.Count > 0;

    public override NavButton GetActiveButton() => isInHomeScene ? currentActiveButton : NavButton.Home;

    public NavButton GetActiveNavButton() => GetActiveButton();

    public override void SetActiveButton(NavButton activeButton, bool animate)
    {
        if (CanBeSet($"ButtonDataMap not initialized yet, skipping SetActiveButton for {activeButton}"))
        {
            Show(activeButton, animate);
        }
    }

    /// <summary>Does nothing when the button is active already.</summary>
    /// <param name="trackAnalytics">Has no effect: changes of page are not reported.</param>
    public void SetActiveNavButton(NavButton button, bool animate, bool trackAnalytics)
    {
        // The set-up check comes first, so its warning is logged even for the button that is
        // already active.
        if (CanBeSet($"Not ready yet, skipping SetActiveNavButton for {button}") && button != currentActiveButton)
        {
            Show(button, animate);
        }
    }

    protected override void OnCreated()
    {
        CheckSceneAndSetState();
        // Listening starts in any scene, so that a bar created outside the home scene can still be
        // set up when that scene loads.
        Scenes.Loaded.Listen(this, OnSceneLoaded);
        if (isInHomeScene)
        {
            SetUp();
            RegisterWithManager();
        }
    }

    protected override void OnFirstFrame() => SetActiveButton(NavButton.Home, animate: false);

    protected override void OnPressed(NavButton page)
    {
        PlayClickSound();
        if (!isInHomeScene)
        {
            KillAllAnimations();
            return;
        }

        if (page == currentActiveButton)
        {
            return;
        }

        if (NavigationManager.Instance is { } manager)
        {
            // Passing this bar as the source keeps it out of the sync, so its highlight and
            // currentActiveButton stay on the page being left.
            manager.NavigateToButton(page, this, animate: true);
            return;
        }

        Show(page, animate: true);
        Log.Info(page == NavButton.Home
            ? "Home button clicked - already on home"
            : "Daily Challenge button clicked - implement daily challenge functionality here");
    }

    private void OnSceneLoaded(string scene)
    {
        CheckSceneAndSetState();
        // Without the IsSetUp test, each return to the home scene would record the icons'
        // positions anew, raised ones included, and add the click listeners again.
        if (isInHomeScene && !IsSetUp)
        {
            SetUp();
            RegisterWithManager();
            Show(NavButton.Home, animate: false);
        }
    }

    private void CheckSceneAndSetState()
    {
        isInHomeScene = Scenes.ActiveName == SceneNames.Home;
        if (!isInHomeScene)
        {
            KillAllAnimations();
        }

        Enabled = isInHomeScene;
        Owner.SetActive(isInHomeScene);
    }

    /// <summary>
    /// Outside the home scene a request is refused silently; the warning is kept for the home scene
    /// before set-up.
    /// </summary>
    private bool CanBeSet(string complaintBeforeSetUp)
    {
        if (isInHomeScene && !IsSetUp)
        {
            Log.Warning($"[HomeNavigationController] {complaintBeforeSetUp}");
        }

        return isInHomeScene && IsSetUp;
    }
}
