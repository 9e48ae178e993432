using Corvel;

namespace Farwind.Launcher;

/// <summary>Where the log's lines go in the terminal.</summary>
public static class ConsoleLog
{
    /// <summary>What the launcher joins to the log.</summary>
    public static Action<LogEntry> Printer(bool showsDebug) => entry => Print(entry, showsDebug);

    /// <summary>An error that escaped is told in a sentence, and in full, with its type and trace, only with --debug.</summary>
    public static void Print(LogEntry entry, bool showsDebug)
    {
        if (WriterFor(entry.Severity, showsDebug) is { } writer)
        {
            writer.WriteLine(entry.Exception switch
            {
                null => entry.Message,
                { } escaped when showsDebug => escaped.ToString(),
                { } escaped => $"Something could not be done: {FailureWords.Describe(escaped)}. --debug shows why.",
            });
        }
    }

    /// <returns>Null for a line that is not shown.</returns>
    public static TextWriter? WriterFor(LogSeverity severity, bool showsDebug) => severity switch
    {
        LogSeverity.Debug => showsDebug ? Console.Out : null,
        LogSeverity.Info => Console.Out,
        _ => Console.Error,
    };
}
