/*
 * Runs the launcher's command line in-process with a callback in place of the app, so exit codes,
 * messages and parsed options can be checked without starting anything. The log tests check which
 * stream a line goes to and how much of an error is printed. Tests that read error output swap
 * Console.Error, which the whole process shares, and put it back in a finally block.
 */
using Farwind.Launcher;
using TOVO.Core.Network;

namespace Farwind.App.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// The callback throws, so a row passes only if Run returns BadUsage without calling it. 70000,
    /// for instance, is above the highest port, 65535.
    /// </summary>
    [Theory]
    [InlineData("--size 12")]
    [InlineData("--size 10x10")]
    [InlineData("--tier best")]
    [InlineData("--screen nowhere")]
    [InlineData("--product rover")]
    [InlineData("--serve 70000")]
    [InlineData("--service file:///etc")]
    [InlineData("--camera missing.png")]
    [InlineData("--data")]
    [InlineData("--colour")]
    public void ABadOptionStartsNothing(string line) =>
        Assert.Equal(CommandLine.BadUsage, CommandLine.Run(line.Split(' '), _ => throw new InvalidOperationException("started")));

    [Theory]
    [InlineData("Farwind.App.Tests.deps.json", false)]
    [InlineData("assets/art/dashboard/static.png", true)]
    [InlineData("assets/Videos/Monitor/rover.mp4", true)]
    public void OnlyAPictureOrAClipStandsInForTheCamera(string file, bool accepted)
    {
        // The files lie beside the test assembly, so the .json row is refused for its kind and not
        // because it is missing.
        string path = Path.Combine(AppContext.BaseDirectory, file);
        TextWriter console = Console.Error;
        using var said = new StringWriter();
        Console.SetError(said);
        try
        {
            Assert.Equal(accepted ? 0 : CommandLine.BadUsage, CommandLine.Run(["--camera", path], _ => 0));
        }
        finally
        {
            Console.SetError(console);
        }

        // Dropping empty entries turns silence into an empty array, so an accepted file must print
        // nothing and a refused one exactly this line.
        Assert.Equal(accepted ? [] : [$"--camera takes auto, none, or a picture or clip, not \"{path}\". See --help."], said.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void OptionsReachTheApp()
    {
        // Stays null if Run never calls back, which fails the comparison below.
        LaunchOptions? read = null;

        CommandLine.Run("--size 800x450 --tier simple --locale fi-FI --data here --camera none --debug".Split(' '), options =>
        {
            read = options;
            return 0;
        });

        // Options that the line doesn't name are compared too, and must keep the defaults of a new
        // LaunchOptions.
        Assert.Equal(new() { Size = (800, 450), SimpleTier = true, Locale = "fi-FI", DataFolder = "here", Camera = "none", Debug = true }, read);
    }

    [Theory]
    [InlineData(LogSeverity.Debug, false, null)]
    [InlineData(LogSeverity.Debug, true, "out")]
    [InlineData(LogSeverity.Info, false, "out")]
    [InlineData(LogSeverity.Warning, false, "error")]
    [InlineData(LogSeverity.Error, false, "error")]
    public void DebugLinesReachTheTerminalOnlyWithDebug(LogSeverity severity, bool debug, string? stream)
    {
        TextWriter? writer = ConsoleLog.WriterFor(severity, debug);
        // Null means that the line is dropped, as for Debug severity without the debug flag.
        Assert.Equal(stream, writer == Console.Out ? "out" : writer == Console.Error ? "error" : null);
    }

    /// <summary>An error that escaped is told in a sentence; its type and trace are for --debug.</summary>
    [Theory]
    [InlineData(0, "Connection refused (127.0.0.1:9)", "Something could not be done: the service could not be reached. --debug shows why.")]
    [InlineData(503, "HTTP/1.1 503 Service Unavailable", "Something could not be done: the service had a problem. --debug shows why.")]
    [InlineData(null, "Sequence contains no elements", "Something could not be done: an unexpected error came up. --debug shows why.")]
    public void AnErrorThatEscapedIsToldPlainlyAndInFullOnlyWithDebug(int? status, string message, string plain)
    {
        // A null status gives an ordinary exception; 0 and 503 give a network exception with that
        // code, and 0 is told as a service that could not be reached.
        Exception escaped = Thrown(status is { } code ? new CoreNetworkException(new HTTPResponse("", [], code, message)) : new InvalidOperationException(message));
        var entry = new LogEntry(LogSeverity.Error, $"{escaped.GetType().Name}: {message}", escaped);

        Assert.Equal(plain + Environment.NewLine, Printed(entry, debug: false));
        string full = Printed(entry, debug: true);
        Assert.StartsWith($"{escaped.GetType().FullName}: {message}", full, StringComparison.Ordinal);
        Assert.Contains("   at ", full, StringComparison.Ordinal);

        // An exception has no stack trace until it is thrown, and the full output is searched for
        // one, so it is thrown and caught here.
        static Exception Thrown(Exception error)
        {
            try
            {
                throw error;
            }
            catch (Exception caught)
            {
                return caught;
            }
        }
    }

    private static string Printed(LogEntry entry, bool debug)
    {
        using var terminal = new StringWriter();
        TextWriter errors = Console.Error;
        Console.SetError(terminal);
        try
        {
            ConsoleLog.Print(entry, debug);
        }
        finally
        {
            Console.SetError(errors);
        }

        return terminal.ToString();
    }
}
