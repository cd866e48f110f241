namespace Saltwake.Engine.Application;

/// <summary>The game's log. The host decides where its lines go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Logged;

    public static void Info(string message) => Logged?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Logged?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Logged?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <summary>Logs the exception, with its stack, as an error.</summary>
    public static void Exception(Exception exception) => Error(exception.ToString());
}

public readonly record struct LogEntry(LogLevel Level, string Message);

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
