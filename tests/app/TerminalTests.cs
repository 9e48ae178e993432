/*
 * Checks that developer messages are logged in either mode but reach the console only when debug
 * is on. The test swaps the console's writers for a string, subscribes a printer to the log, and
 * drives the app through a report, a build and a sign-in so that the listed lines get written. It
 * then compares the app's own log with what the console received. Console and log event are shared
 * by the whole process, so both are put back whatever happens.
 */
using Base;
using Corvel;
using Farwind.Demo.Content;
using Farwind.Demo.Service;
using Farwind.Experience.Tests;
using Farwind.Launcher;
using Farwind.Sdk.Tests;

namespace Farwind.App.Tests;

/// <summary>What the terminal shows of a start, a report, a visit to the 3D instructions and a sign-in.</summary>
public sealed class TerminalTests
{
    // Lines meant for developers, or the part of each that is always the same.
    private static readonly string[] s_developerLines =
    [
        "created an instance of ",
        "deviceLocaleString = ",
        "Region is china = False",
        "_currentLocale = ",
        "Checking connectivity",
        "TRACKING = True",
        "No new configuration was found on the remote. Using the existing configuration.",
        "_badge.png",
        "mission index: ",
        "Root-subbuild step: ",
        "BIPlayer.GotoStep ",
        "; sd: ",
        "Process Time ",
        "Opening url:",
        "Starting server",
        "auth level = 20",
        "Authenticate successssssssss",
        "KESTO::DEBUG::",
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeveloperLinesReachTheTerminalOnlyWithDebug(bool debug)
    {
        // Output and errors go to the same writer, so a line counts as shown whichever of the two
        // it was sent to.
        using var terminal = new StringWriter();
        (TextWriter output, TextWriter errors) = (Console.Out, Console.Error);
        Action<LogEntry> printer = ConsoleLog.Printer(debug);
        Console.SetOut(terminal);
        Console.SetError(terminal);
        DebugLog.Written += printer;
        string[] written;
        try
        {
            using TestApp app = TestApp.StartShell();
            OpenAReport(app);
            Build(app);
            app.RestartAt("interface");
            SignIn(app);

            // Nothing in the demo's content makes the levelled logger write a debug line of its own.
            TOVOLogger.LogDebug("{0} was read", "a document");
            // Copied while the app is still alive, because it is disposed at the end of the try
            // block.
            written = [.. app.Log];
        }
        finally
        {
            DebugLog.Written -= printer;
            Console.SetOut(output);
            Console.SetError(errors);
        }

        string shown = terminal.ToString();

        // Each line, whether the app wrote it, and whether the terminal showed it.
        Assert.All(s_developerLines, line => Assert.Equal(
            (line, true, debug),
            (line, written.Any(message => message.Contains(line, StringComparison.Ordinal)), shown.Contains(line, StringComparison.Ordinal))));
    }

    private static void OpenAReport(TestApp app)
    {
        app.SeedRuns([null]);
        app.OpenFirstReport();
        app.Click("close report");
    }

    private static void Build(TestApp app)
    {
        var visit = new ExperienceHost(app);
        // The build runs through many frames whose pictures are not looked at, so few are drawn.
        app.DrawEvery = PlayerScreen.RarelyDrawn;
        app.Click("instructions tab");
        app.WaitFor("product card");
        app.ClickCard(DemoProducts.Find(DemoProducts.Lander)!.Name);
        app.AdvanceUntil(() => !ExperienceHost.CardsAreSliding && app.CanClick("path 0"));
        visit.ChoosePath(0);
        visit.FinishStep();
        visit.StepOn();
    }

    private static void SignIn(TestApp app)
    {
        app.WaitFor("Show button");
        // Set after the restart, on the root that is now live, and before "log in" is pressed; a
        // free port keeps the sign-in from clashing with another listener.
        TovoRoot.Require().resourcesManager.TovoSettings.editorLoginSettings.supportedPorts = [Browser.FreePort()];
        foreach (string control in (string[])["Show button", "start", "log in"])
        {
            app.ClickWhenReady(control);
            app.Step(12);
        }

        app.Choose(DemoUsers.Nova);
        app.AdvanceUntil(() => app.Shows("signed in"));
    }
}
