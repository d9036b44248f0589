using Coilvane.AdSystem.Config;

namespace Coilvane.AdSystem.Managers;

/// <summary>What the provider and the format managers share: the settings, the SDK and the log.</summary>
public abstract class AdComponent<T> : Singleton<T> where T : AdComponent<T>
{
    public AdConfigAsset? configAsset;

    protected static IAdMediationSdk Sdk => App.Service<IAdMediationSdk>();

    protected bool IsDebugEnabled => configAsset is { enableDebugLogs: true };

    protected virtual string LogPrefix => "";

    protected void LogDebug(string message)
    {
        if (IsDebugEnabled)
        {
            LogInfo(message);
        }
    }

    protected void LogInfo(string message) => DebugLogger.LogInfo(LogPrefix + message);

    protected void LogWarning(string message) => DebugLogger.LogWarning(LogPrefix + message);

    protected void LogError(string message) => DebugLogger.LogError(LogPrefix + message);

    /// <summary>Keeps a failure of the SDK from reaching the game.</summary>
    protected bool Try(Action step, string complaint) => Failsafe.Run(step, LogPrefix + complaint);
}
