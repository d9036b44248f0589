/*
 * Turns an AdInfo into the parameters that each service expects. ReportDisplay and ReportRevenue
 * go to analytics, while AttributeRevenue goes to the attribution SDK, so a caller that wants
 * revenue known to both must make two calls.
 */
using Coilvane.AdSystem.Enums;
using Coilvane.AnalyticsSystem;
using Coilvane.AttributionSystem;

namespace Coilvane.AdSystem;

/// <summary>What the analytics and attribution services are told about adverts. One that is not ready is passed over.</summary>
internal static class AdAnalytics
{
    public static void ReportDisplay(string eventName, string adType, AdInfo ad, string trigger) =>
        AnalyticsManager.Report(eventName, new()
        {
            ["ad_type"] = adType,
            ["ad_unit_id"] = ad.UnitId,
            ["ad_network"] = ad.NetworkName,
            ["ad_placement"] = ad.Placement ?? "",
            ["ad_revenue"] = ad.Revenue,
            ["trigger"] = trigger,
        });

    public static void ReportRevenue(string adType, AdInfo ad, string trigger) =>
        AnalyticsManager.Report("ad_revenue_paid", new()
        {
            ["ad_type"] = adType,
            ["ad_unit_id"] = ad.UnitId,
            ["ad_network"] = ad.NetworkName,
            ["ad_revenue"] = ad.Revenue,
            ["ad_placement"] = ad.Placement ?? "",
            ["trigger"] = trigger,
        });

    /// <returns>Whether the service was ready to take it.</returns>
    public static bool AttributeRevenue(AdFormat format, AdInfo ad)
    {
        // The pattern fails for a missing manager as well as for one not yet initialized, and in
        // both cases nothing is sent.
        if (AttributionManager.Instance is not { IsInitialized: true })
        {
            return false;
        }

        var record = new AdRevenueRecord(ad.NetworkName, AdRevenueRecord.OurMediation, "USD", ad.Revenue);
        // The values differ from the analytics ones: the type is the enum's own name, such as
        // "Banner", and a missing placement becomes "default" instead of an empty string.
        App.Service<IAttributionSdk>().LogAdRevenue(record, new()
        {
            ["ad_unit"] = ad.UnitId,
            ["ad_type"] = format.ToString(),
            ["placement"] = ad.Placement ?? "default",
            [AdRevenueRecord.QuantityParameter] = "1",
        });
        return true;
    }
}
