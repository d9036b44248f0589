/*
 * Runs a navigation bar that takes its page from NavigationManager. Creation sets up the buttons
 * and settles whether the bar can be used; the first frame draws the manager's page, registers the
 * bar and syncs it. A press is only passed on to the manager, and this bar's look changes when the
 * manager later calls SetActiveButton.
 */
using static Coilvane.HomeNavigationController;

namespace Coilvane.UI;

/// <summary>A navigation bar for any page. It starts on the manager's page, and leaves every change to the manager.</summary>
public sealed class SyncedNavigationController : NavigationBar
{
    private const int FramesPerTrace = 10;

    public bool enableDebugLogs;

    /// <summary>
    /// Decided once, on creation: true if at least one button is complete. Otherwise the bar never
    /// registers itself and ignores requests to change its button.
    /// </summary>
    private bool isInitialized;

    protected override bool IsOperating => isInitialized;

    public override void SetActiveButton(NavButton activeButton, bool animate)
    {
        if (isInitialized)
        {
            Show(activeButton, animate);
        }
        else
        {
            Trace($"Not initialized, skipping SetActiveButton to {activeButton}", Log.Warning);
        }
    }

    protected override void OnCreated()
    {
        SetUp();
        isInitialized = HasCompleteButton;
        Trace($"Initialized with {buttonDataMap.Count} buttons, ready: {isInitialized}");
    }

    protected override void OnFirstFrame()
    {
        if (!isInitialized)
        {
            return;
        }

        var manager = NavigationManager.Instance;
        // Without a manager the bar draws its own currentActiveButton, which is still Home at this
        // point.
        Show(manager?.GetCurrentActiveButton() ?? currentActiveButton, animate: false);
        RegisterWithManager();
        // Needed besides registering: a bar that the manager had already found while inactive is
        // turned back by RegisterController as a duplicate, without being set.
        manager?.SyncControllerIfReady(this);
    }

    protected override void OnPressed(NavButton page)
    {
        // Tested before the sound, so pressing the active button is silent here, unlike on the
        // home bar.
        if (page == currentActiveButton)
        {
            return;
        }

        PlayClickSound();
        if (NavigationManager.Instance is { } manager)
        {
            // As the source, this bar is left out of the sync and keeps its old highlight, which
            // is the right one when its page is opened again.
            manager.NavigateToButton(page, this, animate: true);
        }
        else
        {
            Trace("NavigationManager not available, navigation may not sync properly", Log.Warning);
        }
    }

    // The icon is usually still up from the last visit to this page, so it is put back to be seen rising.
    protected override Tween RaiseIcon(ButtonData data, Vector2 target)
    {
        var icon = data.icon;
        Trace($"Animating button activation - Current: {icon.Position}, Original: {data.iconOriginalPosition}, "
            + $"Target: {target}, Distance: {Vector2.Distance(icon.Position, target)}");
        // Has to precede the tween. An icon still at 140 with a target of 140 would have no
        // distance to cover.
        icon.Position = data.iconOriginalPosition;
        return base.RaiseIcon(data, target)
            .OnStart(() => Trace($"Icon animation started from {icon.Position}"))
            .OnComplete(() => Trace($"Icon animation completed at {icon.Position}"))
            .OnUpdate(() =>
            {
                // Trace checks the flag as well, but testing it here avoids building the text on
                // each update. Frames 120 and 130 are logged, those between are not.
                if (enableDebugLogs && Clock.FrameCount % FramesPerTrace == 0)
                {
                    Trace($"Icon animating: {icon.Position}");
                }
            });
    }

    protected override void Trace(string message, Action<string>? write = null)
    {
        if (enableDebugLogs)
        {
            (write ?? Log.Info)($"[SyncedNavigationController] {message}");
        }
    }
}
