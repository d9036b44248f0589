/*
 * Gathers formatted lines in memory and appends them to the log file on Flush, so that logging a
 * line does not touch the disk. One lock guards the buffer in both Write and Flush, which keeps
 * lines from several threads whole. Dispose writes what is left.
 */
using System.Text;

namespace Coilvane.Desktop;

/// <summary>Collects log lines and appends them to a size-bounded file once a frame. Errors also go to the console.</summary>
internal sealed class LogFile(string folder) : IDisposable
{
    /// <summary>
    /// 2 x 1,048,576 = 2,097,152 bytes.
    /// </summary>
    private const long MaxBytes = 2 << 20;

    private readonly DiskFileSystem disk = new();
    private readonly Lock gate = new();
    private readonly StringBuilder pending = new();
    private bool hasComplained;

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            pending.Append($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Label(level)} {message}\n");
        }

        // Outside the lock, so a slow console does not hold up other writers.
        if (level == LogLevel.Error)
        {
            Console.Error.WriteLine(message);
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            if (pending.Length > 0)
            {
                Append(pending.ToString());
                // Also reached when Append has swallowed a disk failure: those lines are dropped
                // rather than piling up in memory.
                pending.Clear();
            }
        }
    }

    public void Dispose() => Flush();

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Error => "ERROR",
        LogLevel.Warning => "WARN ",
        _ => "INFO ",
    };

    private void Append(string lines)
    {
        try
        {
            disk.CreateFolder(folder);
            disk.AppendBounded(Path.Join(folder, "coilvane.log"), lines, MaxBytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Flush runs every frame, so a lasting failure would otherwise flood the console.
            if (!hasComplained)
            {
                hasComplained = true;
                Console.Error.WriteLine($"Cannot write the log: {failure.Message}");
            }
        }
    }
}
