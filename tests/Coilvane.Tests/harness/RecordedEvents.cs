using System.Text.Json;
using Coilvane.Services.Local;

namespace Coilvane.Tests;

/// <summary>What the game has told the analytics and attribution services, read back from their journal.</summary>
public static class RecordedEvents
{
    extension(TestRun run)
    {
        /// <summary>The analytics events in order, each like "level_start level_number=1 total_snakes=3".</summary>
        public List<string> Events(string? named = null) =>
            run.Journal("analytics", "event").FindAll(line => named is null || line.Split(' ')[0] == named);

        public List<string> AttributionEvents() => run.Journal("attribution", "event");

        /// <param name="kind">"event", "property" or "revenue".</param>
        public List<string> Journal(string service, string kind) =>
        [
            .. from line in (run.Files[EventJournal.FileName] ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
               let entry = JsonElement.Parse(line)
               where entry.GetProperty("service").ValueEquals(service) && entry.GetProperty("kind").ValueEquals(kind)
               let values = entry.GetProperty("values").EnumerateObject().Select(value => $" {value.Name}={value.Value}")
               select entry.GetProperty("name") + string.Concat(values),
        ];
    }
}
