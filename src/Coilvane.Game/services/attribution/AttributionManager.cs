/*
 * Brings up the attribution service while the manager is created, then raises one signal for
 * success or another for failure. If conversion data is wanted, the manager passes itself as the
 * listener, and the service later calls back with text. That text is parsed only to see whether it
 * is readable and not empty; its values are not kept. Whatever is logged or raised from the
 * service's answers goes through Redact first, so that the developer key stays out of it.
 */
namespace Coilvane.AttributionSystem;

/// <summary>Starts the attribution service and answers its callbacks. It is ready by the end of its creation, or never.</summary>
public sealed class AttributionManager : Singleton<AttributionManager>, IConversionListener
{
    private const string Platform = "Android";

    public string androidAppId = BuildSettings.Current.androidAppId ?? "";
    public string iosAppId = BuildSettings.Current.iosAppId ?? "";
    public bool isDebugMode;
    public bool getConversionData = true;

    private readonly string devKey = BuildSettings.Current.attributionDevKey ?? "";
    private string currentAppId = "";

    /// <summary>
    /// Raised during creation, so a listener that comes later must look at IsInitialized instead.
    /// </summary>
    public Signal OnAttributionInitialized { get; } = new();

    public Signal<string> OnAttributionInitializationFailed { get; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>A wrapper to fall back on when the hub has none.</summary>
    public AttributionWrapper? Analytics { get; set; }

    private static IAttributionSdk Sdk => App.Service<IAttributionSdk>();

    public void onConversionDataSuccess(string text) =>
        Examine(nameof(onConversionDataSuccess), text, "⚠️ Conversion data dictionary is empty or null", "conversion data");

    public void onAppOpenAttribution(string text) =>
        Examine(nameof(onAppOpenAttribution), text, "⚠️ Attribution data dictionary is empty or null", "app open attribution");

    public void onConversionDataFail(string error)
    {
        Sdk.LogCallback(nameof(onConversionDataFail), Redact(error));
        LogErrors(
            "❌ Conversion Data Failed!",
            $"Error details: {error}",
            "Possible causes:",
            "• Network connectivity issues",
            "• Attribution SDK configuration problems",
            "• Invalid Dev Key or App ID",
            "• App not yet approved in attribution dashboard",
            $"Current config - App ID: {currentAppId}, Platform: {Platform}");
    }

    public void onAppOpenAttributionFailure(string error)
    {
        Sdk.LogCallback(nameof(onAppOpenAttributionFailure), Redact(error));
        LogErrors(
            "❌ App Open Attribution Failed!",
            $"Error details: {error}",
            "This usually means:",
            "• No deep link data available for this session",
            "• User opened app directly (not via deep link)",
            "• Deep link configuration issues");
    }

    protected override void OnCreated()
    {
        if (ClaimInstance())
        {
            Failsafe.Run(InitializeAttribution, message =>
            {
                LogErrors($"Could not initialize Attribution SDK: {message}");
                // The signal does not pass through LogErrors, so the message has to be redacted
                // here as well.
                OnAttributionInitializationFailed.Raise(Redact(message));
            });
        }
    }

    private void InitializeAttribution()
    {
        InitializeSDK();
        // Set before the signal, so that its listeners already find the manager ready.
        IsInitialized = true;
        OnAttributionInitialized.Raise();
    }

    private void InitializeSDK()
    {
        SetCurrentAppId();
        // Without a listener the service has nobody to answer, so none of the four callbacks
        // arrives.
        Sdk.Initialize(devKey, currentAppId, getConversionData ? this : null);
        // Set before the start, so that it already holds when the first callback is logged.
        Sdk.IsDebug = isDebugMode;
        Sdk.Start();
    }

    private void SetCurrentAppId()
    {
        currentAppId = androidAppId;
        // An empty id is only logged: the start goes on with it.
        if (currentAppId == "")
        {
            LogErrors($"App ID is not set for platform: {Platform}");
        }
    }

    /// <summary>
    /// Both success callbacks end here. Text that throws in the parser is logged as an error with
    /// its raw form; a null or empty dictionary gives only the warning; one entry, as in
    /// {"campaign":"none"}, passes without a message.
    /// </summary>
    private void Examine(string callback, string text, string warningIfEmpty, string subject)
    {
        Sdk.LogCallback(callback, Redact(text));
        Failsafe.Run(Parse, message => LogErrors($"❌ Error processing {subject}: {message}", $"Raw data: {text}"));

        void Parse()
        {
            if (Sdk.ParseCallback(text) is not { Count: > 0 })
            {
                DebugLogger.LogWarning(warningIfEmpty);
            }
        }
    }

    /// <summary>
    /// Redacts line by line, so callers may hand over raw text.
    /// </summary>
    private void LogErrors(params string[] lines) => Array.ForEach(lines, line => DebugLogger.LogError(Redact(line)));

    // The service may quote the key back at us, as in "invalid key ...".
    private string Redact(string text) => devKey == "" ? text : text.Replace(devKey, "***");
}
