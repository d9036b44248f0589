namespace Coilvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's log. It has no switch: every line reaches the host.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Reports a failure that nobody handled, with its stack trace.</summary>
    public static void Unhandled(Exception failure) => Error($"Unhandled {failure}");

    private static void Write(LogLevel level, string message) => Runtime.Current.Host.WriteLog(level, message);
}
