namespace Coilvane.Engine;

/// <summary>The application as the game sees it: its folders, its frame rate and the services around it.</summary>
public static class App
{
    private static readonly PerRun<int> targetFrameRate = new(() => 60);

    public static int TargetFrameRate
    {
        get => targetFrameRate.Value;
        set => targetFrameRate.Value = value;
    }

    public static IFileSystem Files => Host.Files;

    public static string AssetFolder => Host.AssetFolder;

    public static string DataFolder => Host.DataFolder;

    public static bool IsDebug => Host.IsDebug;

    /// <summary>Whether the application has the focus and is not paused.</summary>
    public static bool IsInFront => Runtime.Current is { HasFocus: true, IsPaused: false };

    private static Host Host => Runtime.Current.Host;

    public static T Service<T>() where T : class => Host.Service<T>();

    public static void OpenPage(Uri address) => Host.OpenPage(address);

    /// <summary>Tells the host that the end of this frame is a good moment for a garbage collection.</summary>
    public static void RequestGarbageCollection() => Runtime.Current.WantsGarbageCollected = true;
}
