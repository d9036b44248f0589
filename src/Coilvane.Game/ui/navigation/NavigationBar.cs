/*
 * Draws a bar with one button for each page and moves the buttons between their active and
 * inactive looks. SetUp has to come first: it records where each icon rests and attaches the click
 * listeners. Show then goes through the recorded buttons, activating the one that matches the page
 * and deactivating the others, at once or with tweens. Derived bars decide when they operate and
 * what a press does, while the manager reaches them through SetActiveButton and IsReady.
 */
using static Coilvane.HomeNavigationController;

namespace Coilvane.UI;

/// <summary>
/// One button for each page of the home scene. The active one has a background, a raised icon and a label; the others show
/// only their icon.
/// </summary>
public abstract class NavigationBar : Component, INavigationController
{
    public Button? homeButton;
    public Button? dailyChallengeButton;
    public Widget? homeIcon;
    public Widget? dailyChallengeIcon;
    public Label? homeText;
    public Label? dailyChallengeText;
    public Picture? homeBackgroundImage;
    public Picture? dailyChallengeBackgroundImage;
    public Sprite? activeButtonSprite;
    public float iconAnimationHeight = 140;
    public float iconAnimationDuration = 0.5f;
    public float textFadeDuration = 0.3f;
    public Ease iconAnimationEase = Ease.OutBack;
    public Ease textAnimationEase = Ease.OutQuad;

    /// <summary>
    /// Written by Show alone. Until the first Show it has the enum's zero value, Home.
    /// </summary>
    protected NavButton currentActiveButton;

    /// <summary>Empty until the bar is set up. A button that lacks its icon, label or background has no data.</summary>
    protected readonly OrderedDictionary<NavButton, ButtonData?> buttonDataMap = [];

    protected bool HasCompleteButton => buttonDataMap.Values.Any(data => data is not null);

    /// <summary>Whether the bar is in a state to work with the manager.</summary>
    protected abstract bool IsOperating { get; }

    public abstract void SetActiveButton(NavButton activeButton, bool animate);

    /// <summary>
    /// Evaluated afresh at each call, so a bar whose object is inactive is passed over by a sync
    /// and counts again once it is active. The test for destruction precedes the use of Owner.
    /// </summary>
    public bool IsReady() => IsOperating && !IsDestroyed && Owner.IsActiveInScene && HasCompleteButton;

    public virtual NavButton GetActiveButton() => currentActiveButton;

    /// <summary>
    /// May be called repeatedly, because the manager ignores a bar that it already holds.
    /// </summary>
    public void RegisterWithManager()
    {
        if (IsOperating && NavigationManager.Instance is { } manager)
        {
            manager.RegisterController(this);
            Trace("Registered with NavigationManager");
        }
    }

    /// <summary>
    /// IsOperating is not asked here, so a bar that has stopped operating can still leave the list.
    /// </summary>
    public void UnregisterFromManager()
    {
        if (NavigationManager.Instance is { } manager)
        {
            manager.UnregisterController(this);
            Trace("Unregistered from NavigationManager");
        }
    }

    public void KillAllAnimations()
    {
        foreach (var data in buttonDataMap.Values.OfType<ButtonData>())
        {
            Tweens.KillTargeting(data.icon);
            Tweens.KillTargeting(data.text);
        }
    }

    protected static void PlayClickSound() => GameManager.Instance?.Audio?.PlayButtonClickSound();

    protected override void OnDestroyed()
    {
        // Leaving the manager first means that no later sync can start tweens on this bar after
        // the running ones are killed.
        UnregisterFromManager();
        KillAllAnimations();
    }

    protected abstract void OnPressed(NavButton page);

    /// <summary>Writes a detail line, for a bar that has any.</summary>
    protected virtual void Trace(string message, Action<string>? write = null) { }

    /// <summary>
    /// Meant to run once per bar. With an icon resting at height 0 and raised to 140, a second run
    /// would record 140 as its rest, and the next activation would send it to 280.
    /// </summary>
    protected void SetUp()
    {
        InitializeButtonData();
        SetupButtonListeners();
    }

    protected void Show(NavButton activeButton, bool animate)
    {
        // Stored before drawing, and even when the page's button has no data, so the bar's answer
        // does not depend on what could be drawn.
        currentActiveButton = activeButton;
        Trace($"Setting active button to {activeButton} (animate: {animate})");
        foreach (var (page, data) in buttonDataMap)
        {
            if (data is null)
            {
                Trace($"Invalid button data for {page}", Log.Warning);
                continue;
            }

            Trace($"Updating {page} - Active: {page == activeButton}, Animate: {animate}");
            UpdateButtonState(data, isActive: page == activeButton, animate);
        }
    }

    /// <summary>
    /// Only the rise can be altered by a derived bar; the way down calls MoveIcon directly.
    /// </summary>
    protected virtual Tween RaiseIcon(ButtonData data, Vector2 target) => MoveIcon(data, target);

    private static void ShowText(Label text, bool isActive, float alpha)
    {
        text.Alpha = alpha;
        text.Owner.SetActive(isActive);
    }

    private void InitializeButtonData()
    {
        // Both keys are added even if their data is null, so the count is 2 after set-up whatever
        // is missing.
        buttonDataMap[NavButton.Home] = DataOf(homeIcon, homeText, homeBackgroundImage);
        buttonDataMap[NavButton.DailyChallenge] = DataOf(dailyChallengeIcon, dailyChallengeText, dailyChallengeBackgroundImage);

        static ButtonData? DataOf(Widget? icon, Label? text, Picture? background) =>
            icon is null || text is null || background is null ? null : new(icon, text, background, icon.Position);
    }

    private void SetupButtonListeners()
    {
        // The listeners depend on the button alone, so a button without an icon, label or
        // background still navigates when pressed.
        homeButton?.Clicked.Listen(this, () => OnPressed(NavButton.Home));
        dailyChallengeButton?.Clicked.Listen(this, () => OnPressed(NavButton.DailyChallenge));
    }

    private void UpdateButtonState(ButtonData data, bool isActive, bool animate)
    {
        if (isActive)
        {
            ActivateButton(data, animate);
        }
        else
        {
            DeactivateButton(data, animate);
        }
    }

    private void ActivateButton(ButtonData data, bool animate)
    {
        // Measured from the resting position rather than the current one, so activating twice does
        // not raise the icon twice. An icon resting at (0, 0) goes to (0, 140) with the default
        // height.
        var target = data.iconOriginalPosition + Vector2.UnitY * iconAnimationHeight;
        data.backgroundImage.Sprite = activeButtonSprite;
        data.backgroundImage.Enabled = true;
        // For an animated change the label is active from the start but transparent, so that the
        // fade has something to bring in.
        ShowText(data.text, isActive: true, alpha: animate ? 0 : 1);
        if (!animate)
        {
            data.icon.Position = target;
            Trace("Setting immediate active state - no animation");
            return;
        }

        RaiseIcon(data, target);
        // With the default values the fade starts after 0.25 seconds and takes 0.3, so it ends at
        // 0.55, just after the icon arrives at 0.5.
        FadeText(data, 1).WithDelay(iconAnimationDuration / 2);
    }

    private void DeactivateButton(ButtonData data, bool animate)
    {
        data.backgroundImage.Enabled = false;
        if (!animate)
        {
            data.icon.Position = data.iconOriginalPosition;
            ShowText(data.text, isActive: false, alpha: 0);
            return;
        }

        Trace($"Deactivating button - Current: {data.icon.Position}, Target: {data.iconOriginalPosition}");
        MoveIcon(data, data.iconOriginalPosition).OnComplete(() => Trace($"Icon deactivation completed at {data.icon.Position}"));
        // The label's object is deactivated only when the fade has finished; doing it at once
        // would hide the fade. The background has no fade and has already gone.
        FadeText(data, 0).OnComplete(() => data.text.Owner.SetActive(false));
    }

    private Tween MoveIcon(ButtonData data, Vector2 target) =>
        data.icon.TweenPosition(target, iconAnimationDuration).WithEase(iconAnimationEase);

    private Tween FadeText(ButtonData data, float alpha) =>
        data.text.TweenAlpha(alpha, textFadeDuration).WithEase(textAnimationEase);

    protected sealed record ButtonData(Widget icon, Label text, Picture backgroundImage, Vector2 iconOriginalPosition);
}
