namespace Coilvane.AudioSystem;

/// <summary>The device's actuator.</summary>
public interface IHaptics
{
    bool IsEnabled { set; }

    /// <summary>One short pulse. Both values run from 0 to 1.</summary>
    void PlayEmphasis(float amplitude, float frequency);

    void PlayPreset(HapticPreset preset);

    void Stop();
}

public enum HapticPreset
{
    Success,
    Warning,
    Failure,
}
