/*
 * Stands in for the attribution service by writing ids, events and advert revenue to the journal.
 * Initialize keeps only the listener, and Start then posts it one successful conversion with a
 * fixed text, so Initialize has to come first.
 */
using Coilvane.AttributionSystem;

namespace Coilvane.Services.Local;

/// <summary>Attribution that stays on this machine, in the <see cref="EventJournal"/>. It knows of no campaign.</summary>
public sealed class LocalAttribution : IAttributionSdk
{
    private const string Service = "attribution";

    private IConversionListener? listener;

    public bool IsDebug { private get; set; }

    public void Initialize(string devKey, string appId, IConversionListener? listener) => this.listener = listener;

    /// <summary>
    /// The listener is looked up when the posted call runs; if it is null, nothing is told.
    /// </summary>
    public void Start() => Runtime.Current.Post(() => listener?.onConversionDataSuccess("""{"campaign":"none"}"""));

    public void SetCustomerUserId(string userId) =>
        EventJournal.Append(Service, "property", "user_id", new() { ["value"] = userId });

    public void SendEvent(string name) => EventJournal.Append(Service, "event", name);

    /// <summary>
    /// The journal entry bears the name of the network that paid; the rest of the record goes into
    /// its values.
    /// </summary>
    public void LogAdRevenue(AdRevenueRecord record, Dictionary<string, string> parameters) =>
        EventJournal.Append(Service, "revenue", record.MonetizationNetwork, new()
        {
            ["mediation"] = record.MediationNetwork,
            ["currency"] = record.Currency,
            ["revenue"] = record.Revenue,
            ["parameters"] = parameters,
        });

    public Dictionary<string, object>? ParseCallback(string text) => Json.Read<Dictionary<string, object>>(text);

    /// <summary>
    /// Silent unless IsDebug was set, so callback texts normally leave no line from here.
    /// </summary>
    public void LogCallback(string name, string text)
    {
        if (IsDebug)
        {
            DebugLogger.LogInfo($"[LocalAttribution] {name}: {text}");
        }
    }
}
