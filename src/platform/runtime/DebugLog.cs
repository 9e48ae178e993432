namespace Farwind.Platform;

public enum LogSeverity
{
    Info,
    Warning,
    Error,

    /// <summary>For developers: the terminal shows it only with --debug.</summary>
    Debug,
}

/// <param name="Exception">Set when the entry reports an error that escaped.</param>
public readonly record struct LogEntry(LogSeverity Severity, string Message, Exception? Exception = null);

/// <summary>The process-wide log. The launcher prints it; tests collect it.</summary>
public static class DebugLog
{
    /// <summary>Raised on whichever thread wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>A line that only a developer needs, such as a value on its way through.</summary>
    public static void Debug(string message) => Written?.Invoke(new(LogSeverity.Debug, message));

    public static void Info(string message) => Written?.Invoke(new(LogSeverity.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogSeverity.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogSeverity.Error, message));

    public static void Exception(Exception error) => Written?.Invoke(new(LogSeverity.Error, $"{error.GetType().Name}: {error.Message}", error));

    /// <summary>Runs a callback; an error that escapes it is logged and ends only that call.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
