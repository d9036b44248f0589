namespace Coilvane.Services.SaveSystem;

/// <summary>Reads and writes the save file. Failures are logged and never reach the caller.</summary>
public static class SaveManager
{
    public const string FileName = "player_save.json";

    private const int LoggedCharacters = 200;

    private static readonly PerRun<string?> cachedPersistentDataPath = new(() => null);
    private static readonly PerRun<bool> mustKeepFile = new(() => false);

    public static string SaveFilePath => Path.Join(Folder, FileName);

    private static string Folder => cachedPersistentDataPath.Value ?? App.DataFolder;

    public static void Initialize() => cachedPersistentDataPath.Value ??= App.DataFolder;

    /// <summary>Whichever step fails, the file holds the old save or the new one, whole.</summary>
    public static void Save(PlayerSaveData data)
    {
        if (mustKeepFile.Value)
        {
            DebugLogger.LogWarning("[SaveManager] Not saving: the unreadable save file is still in the way");
            return;
        }

        try
        {
            Trace($"Saving to path: {SaveFilePath}");
            var text = Json.Write(data.PrepareForSerialization());
            Trace($"JSON data to save: {text[..Math.Min(text.Length, LoggedCharacters)]}...");
            Write(text);
        }
        catch (Exception failure)
        {
            DebugLogger.LogError($"[SaveManager] Failed to save player data: {failure.Message}");
            DebugLogger.LogError($"[SaveManager] Stack trace: {failure.StackTrace}");
        }
    }

    /// <summary>Null when there is no file, or none that can be read.</summary>
    public static PlayerSaveData? Load()
    {
        try
        {
            var data = App.Files.FileExists(SaveFilePath) ? Json.Read<PlayerSaveData>(App.Files.ReadText(SaveFilePath)) : null;
            data?.RestoreAfterDeserialization();
            return data;
        }
        catch (Exception failure)
        {
            DebugLogger.LogError($"Failed to load player data: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Moves a file that could not be loaded out of the way, where it may yet be rescued. If it will not move, nothing
    /// is saved for the rest of the run.
    /// </summary>
    public static void SetAsideUnreadableFile()
    {
        if (!App.Files.FileExists(SaveFilePath))
        {
            return;
        }

        var refuge = $"{SaveFilePath}.unreadable";
        for (var number = 2; App.Files.FileExists(refuge); number++)
        {
            refuge = $"{SaveFilePath}.unreadable-{number}";
        }

        mustKeepFile.Value = !Failsafe.Run(Move, "[SaveManager] Failed to move the unreadable save aside");

        void Move()
        {
            App.Files.Move(SaveFilePath, refuge, overwrite: false);
            DebugLogger.LogWarning($"[SaveManager] Moved the unreadable save to {refuge}");
        }
    }

    private static void Write(string text)
    {
        var files = App.Files;
        if (!files.FolderExists(Folder))
        {
            files.CreateFolder(Folder);
            Trace($"Created directory: {Folder}");
        }

        files.ReplaceText(SaveFilePath, text);
        Trace("File written successfully");
        if (files.FileExists(SaveFilePath))
        {
            Trace($"Save verified - File size: {files.Length(SaveFilePath)} bytes");
        }
        else
        {
            DebugLogger.LogError("[SaveManager] Save verification failed - File does not exist after write");
        }
    }

    private static void Trace(string message) => DebugLogger.LogInfo($"[SaveManager] {message}");
}
