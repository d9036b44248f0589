namespace Coilvane.DebugSystem;

/// <summary>
/// The game's log: the engine's, behind one switch. No scene needs to carry the component. Any thread may log.
/// </summary>
public sealed class DebugLogger : Singleton<DebugLogger>
{
    private static readonly PerRun<bool> isLoggingEnabled = new(() => true);

    /// <summary>Any thread may read the switch; only the run's own thread sets it.</summary>
    public static bool IsLoggingEnabled
    {
        get => isLoggingEnabled.Peek();
        set => isLoggingEnabled.Value = value;
    }

    public static void EnableLogging() => IsLoggingEnabled = true;

    public static void DisableLogging() => IsLoggingEnabled = false;

    public static void LogInfo(string message) => Write(Log.Info, message);

    public static void LogWarning(string message) => Write(Log.Warning, message);

    public static void LogError(string message) => Write(Log.Error, message);

    protected override void OnCreated()
    {
        if (ClaimInstance())
        {
            LogInfo("DebugLogger singleton initialized and set to persist across scenes.");
        }
        else
        {
            LogWarning($"Duplicate DebugLogger instance detected. Destroying {Owner.Name}.");
        }
    }

    private static void Write(Action<string> write, string message)
    {
        if (IsLoggingEnabled)
        {
            write(message);
        }
    }
}
