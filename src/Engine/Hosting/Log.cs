namespace Kestal.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log. The message may carry rich-text colour tags.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "");

/// <summary>The engine's log. It prints nothing itself: hosts and the game listen to it.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogKind.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogKind.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogKind.Error, message, Environment.StackTrace));

    public static void Exception(Exception error) =>
        Written?.Invoke(new LogEntry(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString()));
}
