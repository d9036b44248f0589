namespace Coilvane.Tests;

/// <summary>A headless run on a manual clock. Disposing it quits, and fails the test if an unexpected error was logged.</summary>
public class TestRun : IDisposable
{
    private readonly List<string> expectedErrors = [];

    /// <summary>Starts the bare engine, without any scene.</summary>
    public TestRun(MemoryFileSystem? files = null) : this(files, host => new Runtime(host)) { }

    protected TestRun(MemoryFileSystem? files, Func<Host, Runtime> start, bool debug = false, int seed = 1)
    {
        Files = files ?? new MemoryFileSystem();
        Runtime = start(new Host
        {
            Files = Files,
            AssetFolder = MemoryFileSystem.AssetFolder,
            DataFolder = MemoryFileSystem.DataFolder,
            LocalNow = () => Now,
            WriteLog = Write,
            OpenPage = OpenedPages.Add,
            Seed = seed,
            IsDebug = debug,
        });
        Runtime.Mixer.ClipStarted += clip => Sounds.Add(Path.GetFileName(clip.Name));
    }

    public Runtime Runtime { get; }

    public InputQueue Input => Runtime.Input;

    public MemoryFileSystem Files { get; }

    public DateTime Now { get; set; } = new(2026, 3, 18, 12, 0, 0);

    public double FrameRate { get; set; } = 60;

    public List<(LogLevel Level, string Text)> Lines { get; } = [];

    /// <summary>The names of the clips that have begun, in order.</summary>
    public List<string> Sounds { get; } = [];

    public List<Uri> OpenedPages { get; } = [];

    /// <summary>Lets errors that contain the text pass.</summary>
    public void AllowError(string text) => expectedErrors.Add(text);

    /// <summary>Asserts that an error containing the text has been logged, and lets such errors pass.</summary>
    public void AssertError(string text)
    {
        AllowError(text);
        Assert.Contains(Lines, line => line.Level == LogLevel.Error && line.Text.Contains(text));
    }

    public bool Logged(string text) => Lines.Exists(line => line.Text.Contains(text));

    public void Step()
    {
        Runtime.Frame(1 / FrameRate);
        Runtime.Mixer.Skip(1 / FrameRate);
    }

    /// <summary>
    /// What playing on for a while allocates. A collection started by another test can upset this thread's count, so a
    /// stretch that had one is played again.
    /// </summary>
    public long BytesAllocatedIn(double seconds)
    {
        for (var triesLeft = 30; ; triesLeft--)
        {
            var (collections, before) = (GC.CollectionCount(0), GC.GetAllocatedBytesForCurrentThread());
            this.Seconds(seconds);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0 || GC.CollectionCount(0) == collections || triesLeft == 0)
            {
                return bytes;
            }
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
        var unexpected = Lines.FindAll(line => line.Level == LogLevel.Error && !expectedErrors.Exists(line.Text.Contains));
        var firstFew = string.Join('\n', unexpected.Take(5).Select(line => line.Text));
        Assert.True(unexpected.Count == 0, $"Unexpected errors:\n{firstFew}");
    }

    /// <summary>Takes a line from any thread.</summary>
    private void Write(LogLevel level, string text)
    {
        lock (Lines)
        {
            Lines.Add((level, text));
        }
    }
}
