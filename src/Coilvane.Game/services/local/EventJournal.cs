using System.Text.Json;

namespace Coilvane.Services.Local;

/// <summary>Where the offline services keep what real ones would send away: a line of JSON for each call.</summary>
public static class EventJournal
{
    public const string FileName = "events.jsonl";
    public const long MaxBytes = 512 * 1024;

    public static void Append(string service, string kind, string name, Dictionary<string, object>? values = null)
    {
        var line = JsonSerializer.Serialize(new { time = Clock.Now, service, kind, name, values = values ?? [] });
        Failsafe.Run(() => Write(line), $"[EventJournal] Failed to record {name}");
    }

    private static void Write(string line)
    {
        App.Files.CreateFolder(App.DataFolder);
        App.Files.AppendBounded(Path.Join(App.DataFolder, FileName), line + "\n", MaxBytes);
    }
}
