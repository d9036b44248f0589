/*
 * Sends events and user properties to the analytics service and mirrors each event in the debug
 * log. The service is looked up anew for each call, and the player's id and level are read from
 * the save data at that moment.
 */
using Coilvane.Services.SaveSystem;

namespace Coilvane.AnalyticsSystem;

/// <summary>The game's calls to the analytics service.</summary>
public sealed class AnalyticsWrapper(PlayerDataService playerDataService)
{
    private static IAnalyticsSdk Sdk => App.Service<IAnalyticsSdk>();

    /// <param name="parameters">Sent in the order in which they were added.</param>
    public void LogEvent(string eventName, Dictionary<string, object>? parameters = null)
    {
        // Past this point an event without parameters is an empty array to the service, not a
        // null.
        parameters ??= [];
        Sdk.LogEvent(eventName, [.. parameters.Select(entry => new AnalyticsParameter(entry.Key, entry.Value))]);

        var list = parameters.Count == 0
            ? "no parameters"
            : string.Join(", ", parameters.Select(entry => $"{entry.Key}: {entry.Value}"));
        DebugLogger.LogInfo(
            $"Event sent: {eventName} | Parameters: [{list}] | User Properties: [{GetCurrentUserPropertiesString()}]");
    }

    public void SetUserID() => Sdk.SetUserId(playerDataService.UserId);

    public void UpdateCurrentLevelProperty() => Sdk.SetUserProperty("level", $"{playerDataService.CurrentLevel}");

    /// <summary>
    /// Comes from the save data, not from the service, so it can be ahead of the last level
    /// property sent.
    /// </summary>
    public string GetCurrentUserPropertiesString() => $"current_level: {playerDataService.CurrentLevel}";
}
