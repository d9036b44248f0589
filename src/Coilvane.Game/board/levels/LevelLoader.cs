/*
 * Reads regular levels from the resource store or from a folder on disk, and lists which numbers
 * exist there. A level number becomes a name such as "level_12"; the cache is asked first, and on
 * a miss it calls back for the text from the chosen source and parses it by the regular rules of
 * LevelReader. Loading and listing choose the source by the same two flags, with resources first.
 */
namespace Coilvane;

/// <summary>Loads the regular levels by number, and hands out the same record for a number until the cache is cleared.</summary>
public sealed class LevelLoader : Component
{
    private const string Prefix = "level_";
    private const string Extension = ".json";

    public string levelsFolder = "Levels";
    public bool loadFromDataFolder;
    public bool loadFromResources = true;

    private readonly LevelCache<int> loadedLevels = new("level", LevelReader.Regular);

    private string FolderPath => Path.Join(App.AssetFolder, levelsFolder);

    public LevelData? LoadLevel(int levelNumber)
    {
        if (loadedLevels.Find(levelNumber) is { } known)
        {
            return known;
        }

        // Only a cache miss gets this far, so known levels are returned even with both flags off.
        if (!loadFromResources && !loadFromDataFolder)
        {
            DebugLogger.LogError("No loading method is enabled: neither the data folder nor the resource store.");
            return null;
        }

        var name = Prefix + levelNumber;
        // With both flags on, resources win outright: a level missing there is not sought in the
        // data folder. The text is read inside the cache's Load, so a failure while reading is
        // logged there and gives null.
        return loadedLevels.Load(levelNumber, () => loadFromResources ? LoadFromResources(name) : LoadFromDataFolder(name));
    }

    /// <summary>
    /// Goes around the cache both ways: each call parses afresh, and the result is not stored under
    /// its number.
    /// </summary>
    public LevelData? LoadLevelFromJson(string jsonContent) => LevelReader.Regular.ParseLevelData(jsonContent);

    /// <summary>The numbers of the level files that are present, ascending.</summary>
    public List<int> GetAvailableLevels()
    {
        List<int> numbers = [];
        // Gather fills the list from outside its own scope, so numbers found before a failure are
        // still sorted and returned.
        Failsafe.Run(Gather, "Error getting available levels");
        numbers.Sort();
        return numbers;

        void Gather()
        {
            foreach (var name in FileNames())
            {
                // "level_12" gives 12, while "level_boss" or a name without the prefix is skipped
                // without a log line.
                if (name.StartsWith(Prefix, StringComparison.Ordinal) && int.TryParse(name[Prefix.Length..], out var number))
                {
                    numbers.Add(number);
                }
            }
        }
    }

    public void ClearCache() => loadedLevels.Clear();

    private IEnumerable<string> FileNames()
    {
        if (loadFromResources)
        {
            return ResourceStore.TextNames(levelsFolder);
        }

        // The extension is matched with its case and then cut off, since Gather needs nothing but
        // the number after the prefix: "level_3.json" becomes "level_3". With both flags off the
        // list is empty.
        return (loadFromDataFolder ? App.Files.FileNames(FolderPath) : [])
            .Where(file => Path.GetExtension(file) == Extension)
            .Select(file => file[..^Extension.Length]);
    }

    private string? LoadFromResources(string name)
    {
        var path = $"{levelsFolder}/{name}";
        var text = ResourceStore.Text(path);
        if (text is null)
        {
            DebugLogger.LogWarning($"Level file not found in Resources at: {path}");
        }

        return text;
    }

    private string? LoadFromDataFolder(string name)
    {
        var path = Path.Join(FolderPath, name + Extension);
        if (App.Files.FileExists(path))
        {
            return App.Files.ReadText(path);
        }

        DebugLogger.LogWarning($"Level file not found at: {path}");
        return null;
    }
}
