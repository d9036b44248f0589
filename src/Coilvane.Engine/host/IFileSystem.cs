namespace Coilvane.Engine;

/// <summary>
/// The files of the machine. Failures are <see cref="IOException"/>s or <see cref="UnauthorizedAccessException"/>s.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool FolderExists(string path);

    long Length(string path);

    /// <summary>The names of the files directly inside a folder; none when it is missing.</summary>
    IEnumerable<string> FileNames(string folder);

    byte[] Read(string path);

    /// <summary>Creates or overwrites the file, and returns once the bytes are on the disk.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    void Append(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames in one step that either happens whole or not at all.</summary>
    void Move(string from, string to, bool overwrite);

    void CreateFolder(string path);
}
