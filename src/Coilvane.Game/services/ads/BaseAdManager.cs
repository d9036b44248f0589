/*
 * Carries the shared start and stop of an ad provider, leaving the real work to a subclass.
 * Initialize calls InitializeInternal, and the subclass answers through OnInitializationSuccess or
 * OnInitializationFailure, which set IsInitialized and raise the matching signal. The answer may
 * come later, so a return from Initialize does not mean that the provider is ready.
 */
namespace Coilvane.AdSystem.Managers;

/// <summary>A provider of adverts as others see it: it is initialised, reports how that went, and is disposed.</summary>
public abstract class BaseAdManager : AdComponent<BaseAdManager>
{
    public Signal OnInitialized { get; } = new();

    public Signal<string> OnInitializationFailed { get; } = new();

    public bool IsInitialized { get; protected set; }

    protected override string LogPrefix => $"{GetType().Name}: ";

    public void Initialize()
    {
        if (IsInitialized)
        {
            LogInfo("Ad service already initialized");
            return;
        }

        LogInfo("Initializing ad service...");
        InitializeInternal();
    }

    public void Dispose()
    {
        LogInfo("Disposing ad service...");
        DisposeInternal();
        // Cleared so that a later Initialize runs again instead of stopping at its first check.
        IsInitialized = false;
    }

    protected abstract void InitializeInternal();

    protected abstract void DisposeInternal();

    protected override void OnCreated()
    {
        if (configAsset is null)
        {
            LogError("AdConfigAsset is not assigned!");
            OnInitializationFailed.Raise("AdConfigAsset is not assigned");
        }
    }

    protected override void OnDestroyed() => Dispose();

    protected void OnInitializationSuccess()
    {
        // Set before the signal, since a listener may read IsInitialized.
        IsInitialized = true;
        LogInfo("Ad service initialized successfully");
        OnInitialized.Raise();
    }

    protected void OnInitializationFailure(string error)
    {
        IsInitialized = false;
        LogError($"Ad service initialization failed: {error}");
        OnInitializationFailed.Raise(error);
    }
}
