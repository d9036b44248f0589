/*
 * Passes each call straight to System.IO and holds no state, so failures reach the caller as the
 * exceptions thrown there.
 */
namespace Coilvane.Engine;

/// <summary>The real disk.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public bool FileExists(string path) => File.Exists(path);

    public bool FolderExists(string path) => Directory.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

    /// <summary>
    /// A missing folder gives an empty list, because enumerating it would throw.
    /// </summary>
    public IEnumerable<string> FileNames(string folder) =>
        Directory.Exists(folder) ? new DirectoryInfo(folder).EnumerateFiles().Select(file => file.Name) : [];

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Create truncates an existing file at once, so a failure midway loses the old content;
        // TextFiles.ReplaceText therefore writes a draft and moves it.
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes) => File.AppendAllBytes(path, bytes);

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);
}
