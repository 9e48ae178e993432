namespace Farwind.Base.Tests;

public sealed class LoggerTests : IDisposable
{
    private readonly TestHost _app = TestHost.Start();
    private readonly List<string> _popups = [];

    public LoggerTests() => TOVOLogger.ShowDebugPopupAction = _popups.Add;

    public void Dispose() => _app.Dispose();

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
        var error = Record.Exception(() => TOVOLogger.LogError<FileNotFoundException>("{0}", "error"));

        Assert.Equal(expected.Split(' '), "debug info warning popup fatal error".Split(' ').Where(word => _app.HasLogged("::" + word)));
        Assert.Equal(errorThrows ? "KESTO::ERROR::error" : null, (error as FileNotFoundException)?.Message);
        Assert.Equal("popup", _popups[0]);
    }

    [Fact]
    public void BracesInOutsideTextDoNotHideTheFailure()
    {
        var error = Assert.Throws<ArgumentNullException>(() => TOVOLogger.LogError<ArgumentNullException>("revision '{x' of {3}"));
        Assert.Equal("KESTO::ERROR::revision '{x' of {3}", error.Message);
        Assert.Equal([error.Message], _popups);
    }
}
