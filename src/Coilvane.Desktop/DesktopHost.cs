/*
 * Connects the game to its desktop surroundings. The log is only borrowed, so the caller still
 * flushes and disposes it.
 */
using SDL;

namespace Coilvane.Desktop;

/// <summary>The real disk, clock and browser.</summary>
internal static class DesktopHost
{
    /// <summary>
    /// Assets are looked up beside the program, not in the working directory, and each call draws a
    /// new seed.
    /// </summary>
    public static Host Create(LaunchOptions options, LogFile log) => new()
    {
        Files = new DiskFileSystem(),
        AssetFolder = Path.Join(AppContext.BaseDirectory, "assets"),
        DataFolder = options.DataFolder,
        LocalNow = () => DateTime.Now,
        WriteLog = log.Write,
        OpenPage = OpenPage,
        Seed = Random.Shared.Next(),
        IsDebug = options.IsDebug,
    };

    private static void OpenPage(Uri address)
    {
        if (!SDL3.SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"Cannot open {address}: {SDL3.SDL_GetError()}");
        }
    }
}
