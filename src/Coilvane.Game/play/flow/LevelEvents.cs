/*
 * Reports level starts, continuations and wins as analytics events with one common payload. A win
 * also goes to attribution, but only for levels that the attribution config selects and only when
 * a service is there to take it.
 */
using Coilvane.AnalyticsSystem;
using Coilvane.AttributionSystem;

namespace Coilvane.Play;

/// <summary>What the analytics and attribution services are told about a level.</summary>
internal static class LevelEvents
{
    public static void SendLevelStartAnalytics(int levelNumber, int totalSnakes) => Send("level_start", levelNumber, totalSnakes);

    public static void SendLevelContinueAnalytics(int levelNumber, int totalSnakes) =>
        Send("level_continue", levelNumber, totalSnakes);

    public static void SendLevelWinAnalytics(int levelNumber, int totalSnakes)
    {
        // The analytics event goes out before attribution is tried, so it does not depend on the
        // attribution setup. The second step has its own error message.
        Send("level_win", levelNumber, totalSnakes);
        Failsafe.Run(
            () => SendAttributionLevelCompletionEvent(levelNumber),
            $"CoilvaneManager: Error sending the attribution event for level {levelNumber}");
    }

    private static void Send(string eventName, int levelNumber, int totalSnakes) =>
        AnalyticsManager.Report(eventName, new() { ["level_number"] = levelNumber, ["total_snakes"] = totalSnakes });

    private static void SendAttributionLevelCompletionEvent(int levelNumber)
    {
        if (!AttributionConfigLoader.ShouldSendLevelCompletedEvent(levelNumber))
        {
            DebugLogger.LogInfo($"CoilvaneManager: Level {levelNumber} is not configured for attribution events");
            return;
        }

        // The number is part of the event's name, so level 12 sends level_completed_12.
        var eventName = $"level_completed_{levelNumber}";
        // The game manager's service is preferred. The attribution manager's own is taken only
        // once it is initialised, and with neither the event is dropped with a warning rather than
        // kept for later.
        var attribution = GameManager.Instance?.AttributionAnalytics
            ?? (AttributionManager.Instance is { IsInitialized: true } manager ? manager.Analytics : null);
        if (attribution is null)
        {
            DebugLogger.LogWarning($"CoilvaneManager: Attribution service not available, {eventName} was not sent");
            return;
        }

        attribution.LogEvent(eventName);
        DebugLogger.LogInfo($"CoilvaneManager: Sent attribution event {eventName}");
    }
}
