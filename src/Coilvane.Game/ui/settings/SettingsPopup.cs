/*
 * Lets the player switch sound and haptics, open the privacy policy and close the popup again.
 * OnCreated connects the buttons; Show sets the icons from the saved preferences and Open grows
 * the panel. Close and Resume both go through CloseBy, which reports the closing and then calls
 * Hide. The flag isAnimating is shared by Open and Hide, so one cannot start while the other runs.
 * The popup's own events go through Send, which adds the labels stored by the base class.
 */
using Coilvane.AudioSystem;

namespace Coilvane.UI.Popups;

/// <summary>The analytics labels of one showing of the settings.</summary>
public sealed record SettingsPopupData(string? trigger, string? detail);

/// <summary>The sound and haptics switches, and the way to the privacy policy.</summary>
public sealed class SettingsPopup : PopupBase<SettingsPopupData>
{
    public required Button closeButton;
    public required Button resumeButton;
    public required Button soundButton;
    public required SceneObject soundOffIcon;
    public required Button hapticsButton;
    public required SceneObject hapticsOffIcon;
    public required Button privacyPolicyButton;
    /// <summary>
    /// Only a null setting falls back to the shipped page. An empty one is kept and ends in the
    /// warning of the click handler.
    /// </summary>
    public string? privacyPolicyUrl = BuildSettings.Current.privacyPolicyUrl ?? PrivacyPage.Shipped;
    public float fadeInDuration = 0.5f;
    public float fadeOutDuration = 0.3f;

    private const string DefaultDetail = "settings_popup";

    public override string PopupName => nameof(SettingsPopup);

    public SettingsPopupData? currentData { get; private set; }

    /// <summary>Opening or closing. The switches work meanwhile, but the popup cannot be closed.</summary>
    public bool isAnimating { get; private set; }

    /// <summary>
    /// Takes the labels out of the data, which the base version would not do: it reports "auto" and
    /// the default detail.
    /// </summary>
    public override void Show(SettingsPopupData? data) => Show(data, data?.trigger ?? "auto", data?.detail);

    public override void Show(SettingsPopupData? data, string trigger, string? detail)
    {
        currentData = data;
        base.Show(data, trigger, detail);
        // The icon marks the off state, so it is shown when the preference is not on.
        soundOffIcon.SetActive(!Preference.Sound.IsOn);
        hapticsOffIcon.SetActive(!Preference.Haptics.IsOn);
        // A repeated Show during an animation leaves the running tweens in charge instead of
        // starting rival ones.
        if (!isAnimating)
        {
            Open();
        }

        Note($"Shown with trigger: {trigger}, detail: {analyticsDetail}");
    }

    public override string GetDefaultDetail(SettingsPopupData? data) => DefaultDetail;

    /// <summary>Shrinks away. The button that asked for it has already reported the closing.</summary>
    public void Hide()
    {
        if (isAnimating)
        {
            return;
        }

        isAnimating = true;
        canvasGroup.TweenAlpha(0, fadeOutDuration);
        // The destruction hangs on the end of the scale tween, not of the alpha tween; both last
        // fadeOutDuration.
        popupMainPanel.Transform.TweenScale(0, fadeOutDuration).WithEase(Ease.InBack).OnKill(() =>
        {
            OnPopupHidden?.Invoke();
            Owner.Destroy();
        });
    }

    public void OnCloseButtonClicked() => CloseBy("Close");

    public void OnResumeButtonClicked() => CloseBy("Resume");

    public void OnSoundButtonClicked() => Toggle(Preference.Sound, soundOffIcon);

    public void OnHapticsButtonClicked() => Toggle(Preference.Haptics, hapticsOffIcon);

    public void OnPrivacyPolicyButtonClicked()
    {
        Acknowledge("Privacy Policy");
        if (string.IsNullOrEmpty(privacyPolicyUrl))
        {
            Warn("Privacy policy address is not set");
        }
        else if (PrivacyPage.Locate(privacyPolicyUrl) is { } page)
        {
            App.OpenPage(page);
        }
        else
        {
            Warn($"Privacy policy address is not a web page, and was not opened: {privacyPolicyUrl}");
        }

        // Reports the click even if no page was opened.
        SendPrivacyPolicyClickedEvent();
    }

    public void SendSettingsChangedEvent(string settingType, bool isEnabled) =>
        Send("settings_changed", "settings changed", new() { ["setting_type"] = settingType, ["enabled"] = isEnabled });

    public void SendPrivacyPolicyClickedEvent() => Send("privacy_policy_clicked", "privacy policy", []);

    public void SendPopupClosedEvent() => Send("popup_closed", "popup closed", new() { ["popup_type"] = "settings" });

    protected override void OnCreated()
    {
        // The base version stores the template's scale, so it must still run.
        base.OnCreated();
        closeButton.Clicked.Listen(this, OnCloseButtonClicked);
        resumeButton.Clicked.Listen(this, OnResumeButtonClicked);
        soundButton.Clicked.Listen(this, OnSoundButtonClicked);
        hapticsButton.Clicked.Listen(this, OnHapticsButtonClicked);
        privacyPolicyButton.Clicked.Listen(this, OnPrivacyPolicyButtonClicked);
    }

    private static void PlayFeedback()
    {
        AudioManager.Instance?.PlayButtonClickSound();
        AudioManager.Instance?.PlayButtonPressHaptic();
    }

    // A level reset kills every tween, so the opening and the closing both reach their end however they stop.
    private void Open()
    {
        isAnimating = true;
        canvasGroup.Alpha = 0;
        // The fade takes half the time of the growth: with 0.5 seconds the panel is opaque after
        // 0.25 and still growing.
        canvasGroup.TweenAlpha(1, fadeInDuration / 2);
        // Replaces the scale that the base Show has just set. The panel grows to 1 here, so
        // calculatedScale has no lasting effect on this popup.
        popupMainPanel.Transform.LocalScale = Vector3.Zero;
        popupMainPanel.Transform.TweenScale(1, fadeInDuration).WithEase(Ease.OutBack).OnKill(() =>
        {
            // Sets the final values outright, since a tween killed halfway leaves the panel small
            // and half transparent.
            canvasGroup.Alpha = 1;
            popupMainPanel.Transform.LocalScale = Vector3.One;
            isAnimating = false;
        });
    }

    private void Acknowledge(string button)
    {
        Note($"{button} button clicked");
        PlayFeedback();
    }

    private void CloseBy(string button)
    {
        Acknowledge(button);
        // Sent before Hide looks at isAnimating, so a press during an animation is reported
        // although it closes nothing.
        SendPopupClosedEvent();
        Hide();
    }

    // The feedback comes after the change, so that the player hears or feels what has just been switched on.
    private void Toggle(Preference preference, SceneObject offIcon)
    {
        var isOn = preference.Toggle();
        offIcon.SetActive(!isOn);
        PlayFeedback();
        SendSettingsChangedEvent(preference.Name, isOn);
    }

    private void Send(string eventName, string topic, Dictionary<string, object> parameters)
    {
        // Written into the caller's dictionary, so each call must bring a fresh one, as the
        // methods above do.
        parameters["trigger"] = analyticsTrigger ?? "unknown";
        parameters["detail"] = analyticsDetail ?? DefaultDetail;
        // CloseBy calls Hide only after this returns, so an exception escaping from analytics
        // would leave the popup open.
        Failsafe.Run(
            () => GameManager.Instance?.Analytics?.LogEvent(eventName, parameters),
            $"{PopupName}: Failed to send {topic} analytics");
    }
}
