/*
 * Routes messages through one static delegate, with a shortcut method for each severity.
 */
namespace Tovo.Vaxel;

/// <summary>The library's log channel. Lines are dropped while no handler is joined.</summary>
public static class Log
{
    public delegate void LoggingDelegate(Severity severity, string message);

    public enum Severity
    {
        Info,
        Debug,
        Warning,
        Fatal,
    }

    /// <summary>
    /// Plain assignment replaces the handlers already joined, while += adds one beside them.
    /// </summary>
    public static LoggingDelegate? Delegate { get; set; }

    public static void Info(string message) => LogMessage(Severity.Info, message);

    public static void Debug(string message) => LogMessage(Severity.Debug, message);

    public static void Warning(string message) => LogMessage(Severity.Warning, message);

    public static void Fatal(string message) => LogMessage(Severity.Fatal, message);

    /// <summary>
    /// Handlers run on the caller's thread, so an exception from one reaches the code that logged.
    /// </summary>
    public static void LogMessage(Severity severity, string message) => Delegate?.Invoke(severity, message);
}
