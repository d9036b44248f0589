namespace Coilvane.AnalyticsSystem;

/// <summary>The outside analytics service.</summary>
public interface IAnalyticsSdk
{
    /// <param name="finished">Called once on the main thread, possibly before this call returns.</param>
    void CheckDependencies(Action<DependencyStatus> finished);

    void LogEvent(string name, AnalyticsParameter[] parameters);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);
}

public enum DependencyStatus
{
    Available,
    Missing,
    Outdated,
    Disabled,
}

/// <summary>A named text, 64-bit integer or double: the only values that the service takes.</summary>
public readonly struct AnalyticsParameter(string name, object value)
{
    public string Name => name;

    public object Value { get; } = value switch
    {
        double or string => value,
        float number => (double)number,
        int number => (long)number,
        _ => $"{value}",
    };
}
