/*
 * Creates popups from templates under the canvas named UICanvas and shows them at once. The typed
 * methods choose the template, the data type and the analytics trigger; ShowPopup does the work
 * they share. Callers come through Instance, which OnCreated claims, and they get the popup back
 * or null.
 */
using Coilvane.UI.Popups;

namespace Coilvane.PopupSystem;

/// <summary>Puts popups on top of the scene's main canvas. It keeps no queue: several can be up, the latest in front.</summary>
public sealed class PopupManager : Singleton<PopupManager>
{
    public required Template levelWinPopupTemplate;
    public required Template levelFailPopupTemplate;
    public required Template settingsPopupTemplate;

    /// <returns>Null when the scene has no active "UICanvas".</returns>
    public TPopup? ShowPopup<TPopup, TData>(Template template, TData? data, string trigger = "auto", string? detail = null)
        where TPopup : PopupBase<TData>
        where TData : class
    {
        if (World.FindNamed("UICanvas")?.Get<Canvas>() is not { } canvas)
        {
            return null;
        }

        var popup = template.Instantiate(canvas.Owner).Get<TPopup>();
        // A template without a TPopup component gives null here, and the caller receives that
        // null.
        popup?.Show(data, trigger, detail);
        return popup;
    }

    public LevelWinPopup? ShowLevelWin(LevelWinPopupData? data) =>
        ShowPopup<LevelWinPopup, LevelWinPopupData>(levelWinPopupTemplate, data, LevelWinPopup.Trigger);

    public LevelFailPopup? ShowLevelFail(LevelFailPopupData? data) =>
        ShowPopup<LevelFailPopup, LevelFailPopupData>(levelFailPopupTemplate, data, LevelFailPopup.Trigger);

    public SettingsPopup? ShowSettings(SettingsPopupData? data = null)
    {
        // Only missing data gets these labels. Data with a null trigger is reported as "auto", and
        // a null detail is left for the popup's GetDefaultDetail to fill.
        data ??= new SettingsPopupData("manual", "user_requested");
        return ShowPopup<SettingsPopup, SettingsPopupData>(settingsPopupTemplate, data, data.trigger ?? "auto", data.detail);
    }

    public SettingsPopup? ShowSettings(string? trigger, string? detail) => ShowSettings(new SettingsPopupData(trigger, detail));

    protected override void OnCreated() => ClaimInstance();
}
