/*
 * Joins each settings switch to the two places that hold its state, through delegates given to the
 * record. Reading prefers the saved player data, then the audio manager, then a default of on.
 * Toggle reads once, inverts the result and writes it to whichever of the two exists, so the popup
 * needs no code of its own for sound or haptics.
 */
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

    public bool IsOn => Read().IsOn;

    /// <summary>
    /// Looked up on each use, so nothing is held from a time before the player data was there.
    /// </summary>
    private static PlayerDataService? Player => GameManager.Instance?.PlayerData;

    /// <returns>The new state.</returns>
    public bool Toggle()
    {
        var player = Player;
        var audio = AudioManager.Instance;
        if (player is null && audio is null)
        {
            Warn("Neither GameManager.PlayerData nor AudioManager is available!");
        }

        var (wasOn, source) = Read();
        var isOn = !wasOn;
        DebugLogger.LogInfo($"SettingsPopup: Changing {Name} from {wasOn} (read from {source}) to {isOn}");
        if (player is null)
        {
            Warn($"GameManager.Instance.PlayerData is null, cannot save {Name} setting!");
        }
        else
        {
            // Both places get the same absolute value rather than being flipped separately. If the
            // save says off and the audio manager says on, the switch reads off and both end up
            // on.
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

    /// <summary>
    /// The arms are tried in order, so the save decides whenever it exists, even if the audio
    /// manager disagrees.
    /// </summary>
    private (bool IsOn, string Source) Read() => (Player, AudioManager.Instance) switch
    {
        ({ } player, _) => (ReadSaved(player), "PlayerData"),
        (_, { } audio) => (ReadApplied(audio), "AudioManager"),
        _ => (true, "the default"),
    };

    private static void Warn(string message) => DebugLogger.LogWarning($"SettingsPopup: {message}");
}
