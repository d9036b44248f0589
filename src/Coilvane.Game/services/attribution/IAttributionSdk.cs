namespace Coilvane.AttributionSystem;

/// <summary>The outside service that ties an installation to the campaign that brought it.</summary>
public interface IAttributionSdk
{
    bool IsDebug { set; }

    void Initialize(string devKey, string appId, IConversionListener? listener);

    void Start();

    void SetCustomerUserId(string userId);

    void SendEvent(string name);

    void LogAdRevenue(AdRevenueRecord record, Dictionary<string, string> parameters);

    /// <summary>Turns the text of a callback into its values. It throws when the text is malformed.</summary>
    Dictionary<string, object>? ParseCallback(string text);

    void LogCallback(string name, string text);
}

/// <summary>Hears from the attribution service, on the main thread.</summary>
public interface IConversionListener
{
    void onConversionDataSuccess(string text);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string text);

    void onAppOpenAttributionFailure(string error);
}

public sealed record AdRevenueRecord(string MonetizationNetwork, string MediationNetwork, string Currency, double Revenue)
{
    /// <summary>What the service calls the mediation that the game uses.</summary>
    public const string OurMediation = "local_mediation";

    public const string QuantityParameter = "quantity";
}
