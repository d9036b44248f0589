/*
 * Defines the "levels" command, which lists each regular level and daily challenge, keeps those
 * that are due, and generates and writes them in parallel. Files pairs each name with a function
 * that makes the text, so the costly making of a level happens only for a file that is really
 * written.
 */
using System.CommandLine;

namespace Coilvane.Content.Levels;

/// <summary>Writes the level files that are missing. Saves refer to snakes by index, so existing files are left alone.</summary>
internal static class LevelsCommand
{
    public static Command Create(Option<DirectoryInfo> assets)
    {
        var until = new Option<DateOnly>("--until")
        {
            Description = "The last day to have a daily challenge, as yyyy-mm-dd.",
            DefaultValueFactory = _ => Dailies.Last,
        };
        var overwrite = new Option<bool>("--overwrite")
        {
            Description = "Rewrite existing files too. Saved progress in a level that changes no longer fits it.",
        };

        var command = new Command("levels", "Writes the regular levels and the daily challenges.") { until, overwrite };
        // The assets option belongs to the caller and isn't added to this command, so it has to be
        // registered where the parser can find it for this command too.
        command.SetAction(given => Write(given.GetRequiredValue(assets), given.GetValue(until), given.GetValue(overwrite)));
        return command;
    }

    private static void Write(DirectoryInfo assets, DateOnly until, bool overwrite)
    {
        // ToList settles the existence checks before the first write, and gives the count reported
        // at the end.
        var due = Files(until)
            .Select(file => (Path: Path.Combine(assets.FullName, file.Name), file.Text))
            .Where(file => overwrite || !File.Exists(file.Path))
            .ToList();
        // Levels are made on several threads at once, so Campaign.Make and Dailies.Make must not
        // share mutable state. If one throws, the closing message is not printed, but files
        // already written stay, and a later run without --overwrite skips them.
        Parallel.ForEach(due, file =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file.Path)!);
            File.WriteAllText(file.Path, file.Text());
        });
        Console.WriteLine($"Wrote {due.Count} level files to {assets.FullName}.");
    }

    private static IEnumerable<(string Name, Func<string> Text)> Files(DateOnly until)
    {
        foreach (var number in Campaign.Numbers)
        {
            yield return ($"Levels/level_{number}.json", () => LevelFile.Format(number, Campaign.Make(number)));
        }

        // Both ends are included; a last day before Dailies.First yields no challenges.
        for (var day = Dailies.First.DayNumber; day <= until.DayNumber; day++)
        {
            // Declared inside the loop so that each deferred function captures its own date.
            // Challenges all carry level number 0; only the file name tells them apart.
            var date = DateOnly.FromDayNumber(day);
            yield return ($"ChallengeLevels/{date:yyyy-MM-dd}.json", () => LevelFile.Format(0, Dailies.Make(date)));
        }
    }
}
