/*
 * Answers the analytics calls offline by writing each event and user property to the journal. The
 * dependency check always reports the service as available, but only through a posted call, after
 * CheckDependencies has returned.
 */
using Coilvane.AnalyticsSystem;

namespace Coilvane.Services.Local;

/// <summary>Analytics that stay on this machine, in the <see cref="EventJournal"/>.</summary>
public sealed class LocalAnalytics : IAnalyticsSdk
{
    private const string Service = "analytics";

    public void CheckDependencies(Action<DependencyStatus> finished) =>
        Runtime.Current.Post(() => finished(DependencyStatus.Available));

    /// <summary>
    /// A repeated parameter name would throw here; AnalyticsWrapper takes its names from dictionary
    /// keys, so they are unique.
    /// </summary>
    public void LogEvent(string name, AnalyticsParameter[] parameters) =>
        EventJournal.Append(Service, "event", name, parameters.ToDictionary(each => each.Name, each => each.Value));

    public void SetUserId(string userId) => SetUserProperty("user_id", userId);

    public void SetUserProperty(string name, string value) =>
        EventJournal.Append(Service, "property", name, new() { ["value"] = value });
}
