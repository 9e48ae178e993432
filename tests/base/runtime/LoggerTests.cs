/*
 * Checks what the logger lets through at each level, how it reports errors, and how the on-screen
 * overlay shows lines. Log calls go through the static TOVOLogger, and their effects are read back
 * from the host's log, from `_popups` and from the overlay's children. The level is shared static
 * state, so the tests that depend on it set it first.
 */
namespace Farwind.Base.Tests;

public sealed class LoggerTests : IDisposable
{
    private readonly TestHost _app = TestHost.Start();
    private readonly List<string> _popups = [];

    /// <summary>
    /// Field initialisers run before this body, so the host is already started when the popup
    /// action is set.
    /// </summary>
    public LoggerTests() => TOVOLogger.ShowDebugPopupAction = _popups.Add;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The popup passes in every row, whatever the level. At "FATAL" and "6" LogError no longer
    /// throws, so the recorded exception is null.
    /// </summary>
    [Theory]
    [InlineData("verbose", "debug info warning popup fatal", true)]
    [InlineData("Warning", "warning popup fatal", true)]
    [InlineData("FATAL", "popup fatal", false)]
    [InlineData("6", "popup", false)]
    public void TheLevelDecidesWhatPasses(string level, string expected, bool errorThrows)
    {
        _app.AllowError("KESTO::FATAL_ERROR::fatal");
        TOVOLogger.SetLogLevel(level);
        TOVOLogger.LogDebug("{0}", "debug");
        TOVOLogger.LogInfo("{0}", "info");
        TOVOLogger.LogWarning("{0}", "warning");
        TOVOLogger.LogPopupAndWarningMessage("popup");
        Tovo.Vaxel.Log.Fatal("fatal");
        Exception error = Record.Exception(() => TOVOLogger.LogError<FileNotFoundException>("{0}", "error"));

        // "error" is among the words tried but expected in no row: LogError puts its text into the
        // exception and the popup, not into the log.
        Assert.Equal(expected.Split(' '), "debug info warning popup fatal error".Split(' ').Where(word => _app.HasLogged("::" + word)));
        Assert.Equal(errorThrows ? "KESTO::ERROR::error" : null, (error as FileNotFoundException)?.Message);
        Assert.Equal("popup", _popups[0]);
        Assert.DoesNotContain(_app.Log, line => line.Contains('<', StringComparison.Ordinal));
    }

    [Fact]
    public void BracesInOutsideTextDoNotHideTheFailure()
    {
        // An unclosed brace and a {3} without arguments would make string.Format throw, so text
        // given alone must go through unformatted. ArgumentNullException also takes a lone string
        // as a parameter name; the exact Message shows that the text was not passed that way.
        ArgumentNullException error = Assert.Throws<ArgumentNullException>(() => TOVOLogger.LogError<ArgumentNullException>("revision '{x' of {3}"));
        Assert.Equal("KESTO::ERROR::revision '{x' of {3}", error.Message);
        Assert.Equal([error.Message], _popups);
    }

    [Fact]
    public void AFullOverlayReusesItsOldestLineAndShowsDebugLinesAtEveryLevel()
    {
        var lines = new Element("Lines");
        // One label serves for the counters that the test never reads.
        Label unused = Line();
        Scene.Create("Overlay").Add(new Overlay
        {
            TextCapacity = 2,
            ScrollRect = new ScrollView("Log", lines),
            TextTemplate = Line,
            PermaPanelLabel = Line,
            PermanentPanel = new Element(),
            ToggleLogsButton = new Button("Toggle"),
            ClearLogsButton = new Button("Clear"),
            CurrentChronoStep = unused,
            FpsCounter = unused,
            GraphicsTier = unused,
            CurrentStep = unused,
            MemoryCounter = unused,
            VertexCounter = unused,
            TrisCounter = unused,
            CompletionCounter = unused,
        });
        TOVOLogger.SetLogLevel("Warning");
        TOVOLogger.LogWarning("one");
        SceneObject oldest = lines.Children[0];
        TOVOLogger.LogWarning("two");
        TOVOLogger.LogInfo("filtered");
        TOVOLogger.LogDebug("three");

        // With room for two lines, "three" takes over the label of "one", which moves to the end
        // behind "two". The info line is dropped at "Warning", yet the debug line is shown.
        Assert.Same(oldest, lines.Children[1]);
        Assert.Equal(
            [("KESTO::WARNING::two", new Colour(1, 0, 1)), ("KESTO::DEBUG::three", new Colour(0, 0, 1))],
            lines.Children.Cast<Label>().Select(line => (line.Text, line.Colour)));

        static Label Line() => new("", new TextStyle(20, Colour.White));
    }

    private sealed class Overlay : DebugUI
    {
        /// <summary>
        /// The test hands the overlay to no one, so Instance is how log calls can find it.
        /// </summary>
        protected override void OnCreated() => Instance = this;
    }
}
