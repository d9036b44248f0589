using System.Text.Json;

namespace Coilvane.Engine;

/// <summary>
/// The game's assets by path, such as "Levels/level_7": no extension, "/" between folders. A path never leaves the
/// asset folder, and whatever is missing is null.
/// </summary>
public static class ResourceStore
{
    private const string TextExtension = ".json";

    private static readonly PerRun<Dictionary<(Type, string), Lazy<object?>>> assets = new(() => []);

    public static bool HasText(string path) => Locate(path + TextExtension) is not null;

    /// <summary>Reads the file anew on every call.</summary>
    public static string? Text(string path) => Locate(path + TextExtension) is { } file ? App.Files.ReadText(file) : null;

    /// <summary>The names of the texts directly inside a folder.</summary>
    public static IEnumerable<string> TextNames(string folder) =>
        (StaysInside(folder) ? App.Files.FileNames(Path.Join(App.AssetFolder, folder)) : [])
            .Where(name => name.EndsWith(TextExtension, StringComparison.Ordinal))
            .Select(name => name[..^TextExtension.Length]);

    /// <summary>A settings record from its JSON text, shared by all who ask.</summary>
    public static T? Data<T>(string path) where T : class =>
        Decode(path, TextExtension, file => Json.Read<T>(App.Files.ReadText(file)));

    public static AudioClip? Clip(string path) => Decode(path, ".wav", file => AudioClip.FromWav(path, App.Files.Read(file)));

    public static Sprite? Sprite(string path) => Decode(path, ".svg", file => new Sprite(path, App.Files.ReadText(file)));

    /// <summary>Adds an asset that is made in code, such as a material or a template. It is made on first use.</summary>
    /// <param name="make">Answers null to take the asset away.</param>
    public static void Provide<T>(string path, Func<T?> make) where T : class => assets.Value[(typeof(T), path)] = new(make);

    /// <summary>An asset that was provided, shared by all who ask.</summary>
    public static T? Load<T>(string path) where T : class => (T?)assets.Value.GetValueOrDefault((typeof(T), path))?.Value;

    private static T? Decode<T>(string path, string extension, Func<string, T?> decode) where T : class
    {
        if (!assets.Value.ContainsKey((typeof(T), path)))
        {
            Provide(path, () => Locate(path + extension) is { } file ? TryDecode(file, decode) : null);
        }

        return Load<T>(path);
    }

    private static T? TryDecode<T>(string file, Func<string, T?> decode) where T : class
    {
        try
        {
            return decode(file);
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Error($"[ResourceStore] Cannot read {file}: {failure.Message}");
            return null;
        }
    }

    private static string? Locate(string path) =>
        StaysInside(path) && Path.Join(App.AssetFolder, path) is var file && App.Files.FileExists(file) ? file : null;

    private static bool StaysInside(string path) =>
        !path.AsSpan().ContainsAny('\\', ':', '\0') && path.Split('/').All(step => step is not ("" or ".."));
}
