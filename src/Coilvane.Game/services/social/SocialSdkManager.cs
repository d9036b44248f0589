/*
 * Starts the social network's SDK on the first frame and reports the app as active when that
 * succeeds, then again on each resume. Whether the SDK was already up or has to be started,
 * control ends in OnSocialSdkInitialized, which alone sets IsInitialized. Until that flag is set,
 * a resume reports nothing.
 */
namespace Coilvane.SocialSystem;

/// <summary>Tells the social network that the app is in use: once its SDK is ready, and again after every pause.</summary>
public sealed class SocialSdkManager : Singleton<SocialSdkManager>
{
    public bool enableSocialSdk = true;

    public bool IsInitialized { get; private set; }

    private static ISocialSdk Sdk => App.Service<ISocialSdk>();

    public void Initialize()
    {
        if (IsInitialized || !enableSocialSdk)
        {
            DebugLogger.LogWarning(IsInitialized ? "Already initialized" : "Social SDK disabled in settings");
            return;
        }

        DebugLogger.LogWarning("Initializing Social SDK for automatic event collection...");
        // An SDK that is already up needs no second start, so the completion step is run directly
        // instead of through the callback.
        if (Sdk.IsInitialized)
        {
            OnSocialSdkInitialized();
        }
        else
        {
            Sdk.Initialize(OnSocialSdkInitialized, OnSocialSdkHideApp);
        }
    }

    protected override void OnCreated() => ClaimInstance();

    protected override void OnFirstFrame() => Initialize();

    protected override void OnAppPaused(bool paused)
    {
        if (!paused && IsInitialized && enableSocialSdk && Sdk.IsInitialized)
        {
            Sdk.ActivateApp();
            DebugLogger.LogWarning("App resumed - Social SDK reactivated for session tracking");
        }
    }

    private void OnSocialSdkInitialized()
    {
        // The callback comes after a failure too, so the SDK's own flag decides. IsInitialized
        // then stays false, and Initialize can be called again.
        if (!Sdk.IsInitialized)
        {
            DebugLogger.LogError("Failed to initialize Social SDK");
            return;
        }

        IsInitialized = true;
        Sdk.ActivateApp();
        DebugLogger.LogWarning("Social SDK initialized successfully. Automatic event collection is now active.");
    }

    private static void OnSocialSdkHideApp(bool isGameShown) => DebugLogger.LogWarning($"Game canvas visibility: {isGameShown}");
}
