/*
 * Applies the scene's logging choice to the global switch on the first frame if applyOnStart is
 * set, and lets callers change it later.
 */
namespace Coilvane.DebugSystem;

/// <summary>Sets the logging switch from a scene.</summary>
public sealed class DebugLoggerManager : Component
{
    public bool enableLogging = true;
    public bool applyOnStart = true;

    public void EnableLogging() => SetLogging(true);

    public void DisableLogging() => SetLogging(false);

    public void ToggleLogging() => SetLogging(!enableLogging);

    protected override void OnFirstFrame()
    {
        if (applyOnStart)
        {
            SetLogging(enableLogging);
            DebugLogger.LogInfo($"DebugLoggerManager: Logging {(enableLogging ? "enabled" : "disabled")}");
        }
    }

    /// <summary>
    /// Writes both the field and the global switch, because ToggleLogging flips the field and would
    /// otherwise start from an outdated state.
    /// </summary>
    private void SetLogging(bool enabled) => DebugLogger.IsLoggingEnabled = enableLogging = enabled;
}
