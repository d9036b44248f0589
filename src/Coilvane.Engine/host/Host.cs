namespace Coilvane.Engine;

/// <summary>Everything that reaches a run from outside. The window fills it with the real things, a test with its own.</summary>
public sealed class Host
{
    private readonly Dictionary<Type, object> services = [];

    public required IFileSystem Files { get; init; }

    /// <summary>The read-only folder that the resource store serves.</summary>
    public required string AssetFolder { get; init; }

    /// <summary>The folder for what the game keeps between runs.</summary>
    public required string DataFolder { get; init; }

    public required Func<DateTime> LocalNow { get; init; }

    /// <summary>Receives every log line, possibly from a worker thread.</summary>
    public required Action<LogLevel, string> WriteLog { get; init; }

    public required Action<Uri> OpenPage { get; init; }

    public required int Seed { get; init; }

    /// <summary>Whether the player asked for the developer tools.</summary>
    public bool IsDebug { get; init; }

    /// <summary>Makes an outside service available through <see cref="App.Service{T}"/>, unless one already is.</summary>
    public Host Offer<T>(T service) where T : class
    {
        services.TryAdd(typeof(T), service);
        return this;
    }

    internal T Service<T>() where T : class =>
        services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"The host offers no {typeof(T).Name}.");
}
