using System.Text;

namespace Coilvane.Tests;

/// <summary>Files in memory, laid over the repository's read-only assets. Any operation can be made to fail.</summary>
public sealed class MemoryFileSystem : IFileSystem
{
    public const string DataFolder = "/data";

    public static readonly string AssetFolder = FindAssets();

    private static readonly DiskFileSystem disk = new();

    // A null entry hides the asset of that path.
    private readonly Dictionary<string, byte[]?> files = [];
    private readonly HashSet<string> folders = [];

    /// <summary>Asked with the name of the operation and its path; true makes it throw.</summary>
    public Func<string, string, bool> Fails { get; set; } = (_, _) => false;

    /// <summary>How often something was flushed to the disk.</summary>
    public int WriteCount { get; private set; }

    /// <summary>The text of a file in the data folder; null when there is none.</summary>
    public string? this[string name]
    {
        get => files.GetValueOrDefault(Path.Join(DataFolder, name)) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        set => Put(Path.Join(DataFolder, name), value);
    }

    /// <summary>Replaces an asset such as "Levels/level_1.json", or with null takes it away.</summary>
    public void SetAsset(string path, string? text) => Put(Path.Join(AssetFolder, path), text);

    public bool FileExists(string path) =>
        files.TryGetValue(path, out var bytes) ? bytes is not null : IsAsset(path) && disk.FileExists(path);

    public bool FolderExists(string path) => folders.Contains(path) || (IsAsset(path) && disk.FolderExists(path));

    public long Length(string path) => Content(path).Length;

    public IEnumerable<string> FileNames(string folder) =>
        files.Keys.Select(path => Path.GetFileName(path))
            .Union(IsAsset(folder) ? disk.FileNames(folder) : [])
            .Where(name => FileExists(Path.Join(folder, name)));

    public byte[] Read(string path)
    {
        Attempt(nameof(Read), path);
        return Content(path);
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (Fails(nameof(Write), path))
        {
            // As on a full disk, the failure leaves half a file behind.
            files[path] = bytes[..(bytes.Length / 2)].ToArray();
            throw new IOException($"Write failed for {path}.");
        }

        files[path] = bytes.ToArray();
        WriteCount++;
    }

    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        Attempt(nameof(Append), path);
        files[path] = [.. files.GetValueOrDefault(path) ?? [], .. bytes];
    }

    public void Move(string from, string to, bool overwrite)
    {
        Attempt(nameof(Move), from);
        files[to] = overwrite || !FileExists(to) ? Content(from) : throw new IOException($"{to} exists.");
        files[from] = null;
    }

    public void CreateFolder(string path)
    {
        Attempt(nameof(CreateFolder), path);
        folders.Add(path);
    }

    private static bool IsAsset(string path) => path.StartsWith(AssetFolder, StringComparison.Ordinal);

    private static string FindAssets()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(folder.FullName, "Coilvane.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository.");
        }

        return Path.Join(folder.FullName, "assets");
    }

    private byte[] Content(string path) =>
        FileExists(path) ? files.GetValueOrDefault(path) ?? disk.Read(path) : throw new FileNotFoundException(path);

    private void Put(string path, string? text) => files[path] = text is null ? null : Encoding.UTF8.GetBytes(text);

    private void Attempt(string operation, string path)
    {
        if (Fails(operation, path))
        {
            throw new IOException($"{operation} failed for {path}.");
        }
    }
}
