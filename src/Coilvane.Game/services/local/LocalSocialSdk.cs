using Coilvane.SocialSystem;

namespace Coilvane.Services.Local;

/// <summary>A social network that is always there and tells nobody.</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action finished, Action<bool> visibilityChanged) => Runtime.Current.Post(() =>
    {
        IsInitialized = true;
        finished();
    });

    public void ActivateApp() => DebugLogger.LogInfo("[LocalSocialSdk] App activated");
}
