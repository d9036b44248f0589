namespace Coilvane.SocialSystem;

/// <summary>The outside social network's app-event tracking. Its callbacks come on the main thread.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <param name="finished">Called whether or not it succeeded.</param>
    /// <param name="visibilityChanged">Told whether the game is shown, whenever the network covers or uncovers it.</param>
    void Initialize(Action finished, Action<bool> visibilityChanged);

    void ActivateApp();
}
