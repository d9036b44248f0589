namespace Coilvane.Services.SaveSystem;

/// <summary>This installation's identity: a random id in a file of its own, so that it outlasts a lost save.</summary>
public static class Device
{
    private static readonly PerRun<string> uniqueId = new(ReadOrMake);

    public static string UniqueId => uniqueId.Value;

    private static string ReadOrMake()
    {
        var (files, path) = (App.Files, Path.Join(App.DataFolder, "device_id"));
        var fresh = Dice.UniqueId().ToString("N");
        try
        {
            if (files.FileExists(path) && Guid.TryParse(files.ReadText(path), out var kept))
            {
                return kept.ToString("N");
            }

            files.CreateFolder(App.DataFolder);
            files.ReplaceText(path, fresh);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            DebugLogger.LogError($"[Device] Failed to keep the device identifier: {failure.Message}");
        }

        return fresh;
    }
}
