using Coilvane.AudioSystem;

namespace Coilvane.Services.Local;

/// <summary>A desktop has no actuator, so its haptics are lines in the log.</summary>
public sealed class LoggedHaptics : IHaptics
{
    public bool IsEnabled { private get; set; } = true;

    public void PlayEmphasis(float amplitude, float frequency) =>
        Trace($"Emphasis, amplitude {amplitude}, frequency {frequency}");

    public void PlayPreset(HapticPreset preset) => Trace($"{preset} pattern");

    public void Stop() => Trace("Stop");

    private void Trace(string message)
    {
        if (IsEnabled)
        {
            DebugLogger.LogInfo($"[Haptics] {message}");
        }
    }
}
