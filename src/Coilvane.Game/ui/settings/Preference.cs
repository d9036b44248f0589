using Coilvane.AudioSystem;
using Coilvane.Services.SaveSystem;

namespace Coilvane.UI.Popups;

/// <summary>A switch of the settings popup. The save keeps it and the audio manager obeys it; either may be missing.</summary>
internal sealed record Preference(
    string Name,
    Func<PlayerDataService, bool> ReadSaved,
    Action<PlayerDataService, bool> Save,
    Func<AudioManager, bool> ReadApplied,
    Action<AudioManager, bool> Apply)
{
    public static readonly Preference Sound = new(
        "sound",
        player => player.IsSoundEnabled,
        (player, isOn) => player.SetSoundEnabled(isOn),
        audio => audio.isSoundEnabled,
        (audio, isOn) => audio.SetSoundEnabled(isOn));

    public static readonly Preference Haptics = new(
        "haptics",
        player => player.IsHapticsEnabled,
        (player, isOn) => player.SetHapticsEnabled(isOn),
        audio => audio.isHapticsEnabled,
        (audio, isOn) => audio.SetHapticsEnabled(isOn));

    public bool IsOn => Player is { } player ? ReadSaved(player) : AudioManager.Instance is not { } audio || ReadApplied(audio);

    private static PlayerDataService? Player => GameManager.Instance?.PlayerData;

    /// <returns>The new state.</returns>
    public bool Toggle()
    {
        var (player, audio, isOn) = (Player, AudioManager.Instance, !IsOn);
        if (player is null && audio is null)
        {
            Warn("Neither GameManager.PlayerData nor AudioManager is available!");
        }

        var source = player is not null ? "PlayerData" : audio is not null ? "AudioManager" : "the default";
        DebugLogger.LogInfo($"SettingsPopup: Changing {Name} from {!isOn} (read from {source}) to {isOn}");
        if (player is null)
        {
            Warn($"GameManager.Instance.PlayerData is null, cannot save {Name} setting!");
        }
        else
        {
            Save(player, isOn);
        }

        if (audio is null)
        {
            Warn($"AudioManager.Instance is null, cannot update {(this == Sound ? "audio" : Name)} setting!");
        }
        else
        {
            Apply(audio, isOn);
        }

        return isOn;
    }

    private static void Warn(string message) => DebugLogger.LogWarning($"SettingsPopup: {message}");
}
