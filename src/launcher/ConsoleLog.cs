namespace Farwind.Launcher;

/// <summary>Where the log's lines go in the terminal.</summary>
public static class ConsoleLog
{
    public static void Print(LogEntry entry, bool showsDebug)
    {
        if (WriterFor(entry.Severity, showsDebug) is { } writer)
        {
            writer.WriteLine(entry.Exception?.ToString() ?? entry.Message);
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
