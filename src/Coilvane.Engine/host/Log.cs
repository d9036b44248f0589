namespace Coilvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log. It has no switch: every line reaches the host. Any thread may write to it: a line goes to the run
/// whose work the thread does, and is dropped where there is none.
/// </summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Reports a failure that nobody handled, with its stack trace.</summary>
    public static void Unhandled(Exception failure) => Error($"Unhandled {failure}");

    private static void Write(LogLevel level, string message) => Runtime.Ambient?.Host.WriteLog(level, message);
}
