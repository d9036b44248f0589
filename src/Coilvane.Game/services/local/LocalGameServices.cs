namespace Coilvane.Services.Local;

/// <summary>Game services with nothing to sign in to: they are ready on the next frame.</summary>
public sealed class LocalGameServices : IGameServicesCore
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action<Exception?> finished) => Runtime.Current.Post(() =>
    {
        IsInitialized = true;
        finished(null);
    });
}
