namespace Coilvane;

/// <summary>The platform's game services, which must be up before adverts and sound are started.</summary>
public interface IGameServicesCore
{
    bool IsInitialized { get; }

    /// <param name="finished">Called once on the main thread, with the failure if there was one.</param>
    void Initialize(Action<Exception?> finished);
}
