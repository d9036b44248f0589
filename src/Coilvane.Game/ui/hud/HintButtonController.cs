/*
 * Answers a press of the hint button and keeps the hint count on it current. A press takes one of
 * two paths: SpendSavedHint when the player has a hint stored, otherwise EarnHint, which waits for
 * the outcome of a rewarded advert or, with none ready, shows a hint at once. The hint manager can
 * arrive late, through OnHintSystemInitialized or RequireHintManager, so code that needs it asks
 * for it at the moment of use. Showing and hiding share moveTween and stop it before they go on,
 * while MagnifierNudge runs the idle animation from the settings held here.
 */
using Coilvane.AdSystem.Managers;
using Coilvane.AudioSystem;
using Coilvane.HintSystem;
using Coilvane.Services.SaveSystem;

namespace Coilvane.UI;

/// <summary>Asks for a hint: for a saved one, else for a rewarded advert, else for free when no advert is ready.</summary>
public sealed class HintButtonController : Component
{
    private const string AdTrigger = "hint_button";

    public Button? hintButton;
    public bool autoFindButton = true;
    public Label? hintCountText;
    public SceneObject? rewardedAdsIcon;
    public Transform? magnifierImage;
    public float animationDuration = 0.5f;
    public Vector2 hiddenPosition = new(200, 0);
    public Ease animationEase = Ease.OutBack;
    public float magnifierAnimationDuration = 2;
    public float magnifierMoveUpDistance = 10;
    public float magnifierRotationAngle = 15;
    /// <summary>
    /// Seconds. MagnifierNudge reads this at the start of each wait, so a change takes effect from
    /// the next wait on.
    /// </summary>
    public float inactivityTimeBeforeAnimation = 5;
    public Ease magnifierAnimationEase = Ease.InOutSine;
    public bool showDebugInfo = true;

    private readonly MagnifierNudge nudge;
    private CoilvaneManager? coilvaneManager;
    private HintManager? hintManager;
    private Tween? moveTween;
    /// <summary>
    /// Keeps OnHintsChanged from being attached twice, since a level start and the arrival of the
    /// hint manager both try to subscribe.
    /// </summary>
    private bool hasSubscribedToHintEvents;

    public HintButtonController() => nudge = new MagnifierNudge(this);

    private static PlayerDataService? Player => GameManager.Instance?.PlayerData;

    private static RewardedAdManager? Rewarded => GameManager.Instance?.Ads?.Rewarded;

    public void OnLevelStarted()
    {
        Trace("Level started - resetting hint system");
        hintManager.OrNull()?.ClearHints();
        SubscribeToHintEvents();
        ShowHintButton();
        Trace("Hint button is always visible");
    }

    public void OnHintButtonClicked()
    {
        Trace("Hint button clicked");
        SimpleButtonAudio.PlayClickSound();
        // Missing player data counts as having no hints, so the press then goes to EarnHint.
        if (Player is { } player && player.HasHints())
        {
            SpendSavedHint(player);
        }
        else
        {
            EarnHint();
        }
    }

    public void ShowHintButton()
    {
        if (hintButton is null)
        {
            return;
        }

        hintButton.Owner.SetActive(true);
        UpdateHintCountDisplay();
        // Stops a slide begun by HideHintButton, whose completion would switch the button off
        // again.
        moveTween?.Kill();
        nudge.StartMagnifierAnimation();
        Trace("Hint button shown (always visible)");
    }

    public void HideHintButton()
    {
        if (BeginHiding() is { } button)
        {
            // The button stays active while it slides; only the completion callback switches it
            // off.
            moveTween = button.TweenPosition(hiddenPosition, animationDuration)
                .WithEase(animationEase)
                .OnComplete(() => FinishHiding(button, "with animation"));
        }
    }

    public void HideHintButtonImmediate()
    {
        if (BeginHiding() is { } button)
        {
            FinishHiding(button, "immediately");
        }
    }

    public void ShowHintButtonManual() => ShowHintButton();

    public void HideHintButtonManual() => HideHintButton();

    public void UpdateHintCountDisplay()
    {
        // Without player data the label and the advert icon keep the state they had.
        if (Player?.GetHintCount() is not { } count)
        {
            return;
        }

        hintCountText?.Text = $"{count}";
        // The number and the advert icon exclude each other: a count of 2 shows "2" and hides the
        // icon, a count of 0 does the reverse.
        hintCountText?.Owner.SetActive(count > 0);
        rewardedAdsIcon?.SetActive(count <= 0);
        Trace(count > 0
            ? $"Player has {count} hints - showing hint count, hiding ads icon"
            : "Player has no hints - hiding hint count, showing ads icon");
    }

    /// <summary>
    /// Writes through LogInfo unless the caller passes another writer, as EarnHint does for its
    /// fallback. Turning showDebugInfo off silences both, but not the errors that are logged
    /// directly.
    /// </summary>
    internal void Trace(string message, Action<string>? write = null)
    {
        if (showDebugInfo)
        {
            (write ?? DebugLogger.LogInfo)($"HintButtonController: {message}");
        }
    }

    protected override void OnFirstFrame()
    {
        InitializeComponents();
        // Covers a hint manager that is created later than this frame; InitializeComponents has
        // already taken one that exists.
        CoilvaneManager.OnHintSystemInitialized.Listen(this, OnHintSystemInitialized);
        hintButton?.Clicked.Listen(this, OnHintButtonClicked);
        Trace("Event listeners setup complete");
        ShowHintButton();
    }

    protected override void OnDestroyed()
    {
        hintManager.OrNull()?.ClearHints();
        moveTween?.Kill();
        // StopMagnifierAnimation would not do here, because it starts two new tweens back to rest
        // on an image that may be going away.
        nudge.KillTweens();
    }

    private void InitializeComponents()
    {
        // An assigned button wins. This object is searched only when none is assigned and
        // autoFindButton is on.
        hintButton ??= autoFindButton ? Owner.Get<Button>() : null;
        if (hintButton is null)
        {
            var problem = autoFindButton ? "No Button component found on this object!" : "Hint button is not assigned!";
            DebugLogger.LogError($"HintButtonController: {problem}");
            // Leaving here also skips the search for CoilvaneManager, so a hint manager can then
            // come only from the event.
            return;
        }

        magnifierImage ??= hintButton.Owner.Child("Magnifier")?.Transform;
        if (magnifierImage is null)
        {
            DebugLogger.LogWarning("HintButtonController: Magnifier image not found! Animation will be disabled.");
        }

        coilvaneManager = World.Find<CoilvaneManager>();
        hintManager = coilvaneManager?.hintManager;
        if (coilvaneManager is null)
        {
            DebugLogger.LogError("HintButtonController: CoilvaneManager not found!");
        }
        else if (hintManager is null)
        {
            // Only a warning, because OnHintSystemInitialized can still deliver the manager.
            DebugLogger.LogWarning("HintButtonController: HintManager not initialized yet in CoilvaneManager");
        }

        Trace("Components initialized successfully");
    }

    private void OnHintSystemInitialized(HintManager initializedHintManager)
    {
        hintManager = initializedHintManager;
        SubscribeToHintEvents();
        UpdateHintCountDisplay();
        Trace("HintManager received from CoilvaneManager");
    }

    private void SubscribeToHintEvents()
    {
        // Without player data the flag stays false, so the next level start or manager event tries
        // again.
        if (!hasSubscribedToHintEvents && Player is { } player)
        {
            player.OnHintsChanged.Listen(this, OnHintsChanged);
            hasSubscribedToHintEvents = true;
            Trace("Subscribed to hint change events");
        }
    }

    private void OnHintsChanged(int newHintCount)
    {
        Trace($"Hint count changed to {newHintCount}");
        UpdateHintCountDisplay();
        Trace("Hint count updated, button remains visible");
    }

    private void SpendSavedHint(PlayerDataService player)
    {
        Trace("Using saved hints system");
        if (RequireHintManager() is not { } hints)
        {
            return;
        }

        // The hint is shown first and paid for second, so a press that finds nothing to show costs
        // the player nothing.
        if (!hints.ShowHint())
        {
            Trace("No exit snakes available - hint not consumed");
        }
        else if (player.UseHint())
        {
            Trace("Hint consumed from player inventory");
            UpdateHintCountDisplay();
        }
    }

    private void EarnHint()
    {
        Trace("Using rewarded ads system");
        if (GameManager.Instance?.Ads is null)
        {
            DebugLogger.LogWarning("HintButtonController: AdService not available through GameManager!");
        }

        // Drops the handlers of an earlier press that got no answer. Otherwise two presses could
        // leave two handlers, and one advert would show two hints.
        StopAwaitingAdvert();
        if (Rewarded is { } advert && advert.CanShowAd())
        {
            // Both handlers are attached before ShowAd, so an outcome raised during that call is
            // not missed.
            advert.OnAdRewarded.Listen(this, OnRewardedAdCompleted);
            advert.OnAdRewardedFailed.Listen(this, OnRewardedAdFailed);
            Trace("Showing rewarded ad for hint");
            advert.ShowAd(AdTrigger, Player?.CurrentLevel ?? 0);
            return;
        }

        Trace("Rewarded ad not available - loading ad and showing hint directly as fallback", DebugLogger.LogWarning);
        // Prepares an advert for a later press; this press gets its hint without one.
        Rewarded?.LoadAd();
        if (RequireHintManager(" for fallback hint") is { } hints)
        {
            var wasShown = hints.ShowHint();
            Trace($"Fallback hint - was used: {wasShown}");
        }
    }

    /// <summary>
    /// Shows the hint directly, so the saved count is neither raised nor spent.
    /// </summary>
    private void OnRewardedAdCompleted()
    {
        Trace("Rewarded ad completed successfully - showing hint");
        StopAwaitingAdvert();
        if (RequireHintManager(" for rewarded ad hint") is { } hints)
        {
            var wasShown = hints.ShowHint();
            Trace($"Rewarded ad hint - was used: {wasShown}");
        }
    }

    private void OnRewardedAdFailed()
    {
        Trace("Rewarded ad failed or was dismissed - no hint shown");
        StopAwaitingAdvert();
    }

    // The level-failed popup shows rewarded adverts too, and those must not give a hint.
    private void StopAwaitingAdvert()
    {
        Rewarded?.OnAdRewarded.Remove(OnRewardedAdCompleted);
        Rewarded?.OnAdRewardedFailed.Remove(OnRewardedAdFailed);
    }

    /// <summary>
    /// Keeps the cached manager while it is alive, and otherwise takes and caches the one
    /// CoilvaneManager holds now. Null is returned only after an error has been logged, so callers
    /// need only stop. The purpose is text added to that error.
    /// </summary>
    private HintManager? RequireHintManager(string purpose = "")
    {
        hintManager = hintManager.OrNull() ?? coilvaneManager?.hintManager.OrNull();
        if (hintManager is null)
        {
            DebugLogger.LogError($"HintButtonController: HintManager not available{purpose}!");
        }

        return hintManager;
    }

    /// <summary>
    /// The first half of both ways to hide: it ends the running slide and the magnifier's timer,
    /// then returns the widget to move. With no button it returns null and the callers do nothing.
    /// </summary>
    private Widget? BeginHiding()
    {
        if (hintButton is not null)
        {
            moveTween?.Kill();
            nudge.StopMagnifierAnimation();
        }

        return hintButton?.Widget;
    }

    private void FinishHiding(Widget button, string how)
    {
        // The immediate hide has run no tween, so the end position must be set here.
        button.Position = hiddenPosition;
        button.Owner.SetActive(false);
        Trace($"Hint button hidden {how}");
    }
}
