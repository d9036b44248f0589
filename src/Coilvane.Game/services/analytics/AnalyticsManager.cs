namespace Coilvane.AnalyticsSystem;

/// <summary>Connects to the analytics service. Events from before it is ready are lost, not queued.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    public Signal OnAnalyticsInitialized { get; } = new();

    /// <summary>Raised with the name of the dependency status.</summary>
    public Signal<string> OnAnalyticsInitializationFailed { get; } = new();

    public AnalyticsWrapper? Analytics { get; private set; }

    public bool IsInitialized => Analytics is not null;

    /// <summary>Sends an event if there is a manager and it is ready. A failure of the service is only logged.</summary>
    public static void Report(string eventName, Dictionary<string, object>? parameters = null) =>
        Failsafe.Run(() => Instance?.Analytics?.LogEvent(eventName, parameters), "[AnalyticsManager] Failed to send an event");

    protected override void OnCreated()
    {
        if (ClaimInstance())
        {
            Failsafe.Run(InitializeAnalytics, "[AnalyticsManager] Dependency check failed");
        }
    }

    private void InitializeAnalytics() => App.Service<IAnalyticsSdk>().CheckDependencies(status =>
    {
        if (status != DependencyStatus.Available)
        {
            OnAnalyticsInitializationFailed.Raise(status.ToString());
        }
        else if (GameManager.Instance is { } hub)
        {
            Analytics = new AnalyticsWrapper(hub.PlayerData);
            OnAnalyticsInitialized.Raise();
        }
    });
}
