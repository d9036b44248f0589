/*
 * Loads the attribution config on first use and answers from it which level wins to report.
 */
using Coilvane.Models;

namespace Coilvane.AttributionSystem;

/// <summary>Knows which wins the attribution service hears of.</summary>
public static class AttributionConfigLoader
{
    private static readonly PerRun<AttributionConfig?> config = new(() => null);

    /// <summary>
    /// A load that gives null is not remembered, so the next call tries again.
    /// </summary>
    public static void LoadConfig() => config.Value ??= ConfigLoader.LoadAttributionConfig();

    public static List<int> GetLevelCompletedEvents()
    {
        LoadConfig();
        return config.Value?.eventsToSend?.levelCompleted ?? [];
    }

    public static bool ShouldSendLevelCompletedEvent(int level) => GetLevelCompletedEvents().Contains(level);
}
