/*
 * Launches the demo app against a local service and checks how its configuration is downloaded,
 * cached, confirmed, rejected and applied. Tests change what the service serves, spoil the cached
 * copy or stop the service, then launch again and look at the log, the last request, the cache
 * file and the current configuration. The last three tests call the version guard and the address
 * builder directly, without a launch.
 */
using Farwind.Demo.Service;

namespace Farwind.Sdk.Tests;

public sealed class ConfigurationTests : IDisposable
{
    private const string NotModified = "No new configuration was found";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own host and data folder.
    /// </summary>
    private readonly CoreHost _app = new();

    private string CacheFile => Path.Combine(_app.DataFolder, "TOVO_SDK_Cache", "application");

    private ApplicationConfiguration Current => _app.Root.configurationManager.applicationConfiguration;

    /// <summary>
    /// Last throws when nothing was requested under this path, so it may be read only after a
    /// launch that reached the service.
    /// </summary>
    private LoggedRequest LastDownload => _app.Service.Requests.Last(request => request.Target.Contains(CoreHost.ConfigurationPath));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void FourDocumentsAreCachedAndThenOnlyConfirmed()
    {
        _app.Launch();
        Assert.Equal(4, Directory.GetFiles(Path.GetDirectoryName(CacheFile)!).Length);
        Assert.Equal("/en-US/go/farwind/android?format=json", LastDownload.Target);
        Assert.False(_app.HasLogged(NotModified));

        _app.Launch();

        // The log line must appear once for each of the four documents, and only at the second
        // launch, when there are copies to confirm.
        Assert.Equal(4, _app.Log.Count(line => line.Contains(NotModified)));
    }

    [Fact]
    public void WithoutTheServiceTheLastGoodConfigurationIsUsed()
    {
        // The served version is changed to 7 so that it can be recognised. After the service is
        // gone, a 7 can only come from the copy that the first launch stored.
        _app.ServeConfiguration(("\"@version\": \"1.0\"", "\"@version\": \"7\""));
        _app.Launch();
        _app.Service.Dispose();

        _app.Launch();

        Assert.Equal(new Version(7, 0, 0, 0), Current.Version);
        Assert.Equal(4, _app.Log.Count(line => line.Contains("A configuration could not be downloaded: the service could not be reached.")));
        Assert.False(_app.Root.networkManager.ConnectivityService.IsConnected);
    }

    /// <summary>Looking for a cached copy makes nothing: the folder comes with the first copy written.</summary>
    [Fact]
    public void OnlyACopyThatIsWrittenMakesTheCacheFolder()
    {
        // Stopped before the first launch, the service never delivers anything that could be
        // cached.
        _app.Service.Dispose();
        _app.Launch();
        Assert.False(Directory.Exists(Path.GetDirectoryName(CacheFile)), "The cache folder was made with nothing to put in it.");
    }

    [Theory]
    [InlineData("corrupt")]
    [InlineData("missing")]
    [InlineData("other language")]
    public void ACopyThatCannotBeUsedIsDownloadedInFull(string fault)
    {
        _app.Launch();
        string good = File.ReadAllText(CacheFile);
        if (fault == "corrupt")
        {
            _app.AllowError("Cached application configuration is corrupted");
            // Forty characters are too few for a complete document, so the copy exists but cannot
            // be parsed. The error this logs has to be allowed before the launch.
            File.WriteAllText(CacheFile, good[..40]);
        }
        else if (fault == "missing")
        {
            File.Delete(CacheFile);
        }

        _app.Launch(fault == "other language" ? "da-DK" : "en-US");

        // The header would let the service answer that nothing has changed, which is of no use
        // without a readable copy in the right language. Its absence shows that the full text was
        // asked for.
        Assert.False(LastDownload.Headers.ContainsKey("If-Modified-Since"));
        Assert.Equal(good, File.ReadAllText(CacheFile));
    }

    /// <summary>
    /// The three cases break the document in different ways: a name that is expected is missing,
    /// the JSON is malformed, and a value is null.
    /// </summary>
    [Theory]
    [InlineData("\"experience\"", "\"renamed\"")]
    [InlineData("\"endpoints\": {", "\"endpoints\": {{")]
    [InlineData("\"killswitch\": 0", "\"killswitch\": null")]
    public void AnUnreadableDownloadChangesNothingAndKeepsItsTextOutOfTheLog(string old, string replacement)
    {
        _app.ServeConfiguration((old, replacement));

        _app.Launch();

        Assert.Equal("Farwind", Current.Experience);
        // No file may be written, or the next launch would find a copy that cannot be read.
        Assert.False(File.Exists(CacheFile));
        Assert.Equal("", KeyValueStore.GetString(_app.Root.resourcesManager.TovoSettings.applicationConfigurationSettings.backendCacheIDKey));
        // The search key is part of the document's text and serves as the sample that must not
        // turn up in the log.
        Assert.False(_app.HasLogged(Current.TextAt("customvalues", "searchkey")!));
    }

    [Fact]
    public void TheKillSwitchAndAnOldVersionBlockTheAppUntilTheyAreLifted()
    {
        _app.ServeConfiguration(("\"killswitch\": 0", "\"killswitch\": \"1\""), ("\"minimumversion\": \"1.0\"", "\"minimumversion\": \"9.0\""));
        _app.Launch().Ui.ShowButton();
        _app.Step();
        // Both alerts exist at once, the one for the version found before the one for the kill
        // switch, and the start button stays blocked behind them.
        Assert.Equal([Current.MinimumVersionMessage, Current.KillSwitchMessage], Scene.FindAll<AlertPopup>().Select(alert => alert.Message.Text));
        Assert.False(_app.CanClick("start"));

        // The service dates a document by its own text, which the rewriting did not change.
        _app.Service.Faults.Clear();
        _app.ServeConfiguration();
        _app.Launch();

        // Inactive objects are counted first: both alerts still exist with their text, but none is
        // active, so they are hidden and not removed.
        Assert.Equal(2, Scene.FindAll<AlertPopup>(includeInactive: true).Count(alert => alert.Message.Text.Length > 0));
        Assert.Empty(Scene.FindAll<AlertPopup>());
    }

    [Theory]
    [InlineData("", "0.1", false)]
    [InlineData("1.4", "1.4", false)]
    [InlineData("1.4", "1.3.9", true)]
    [InlineData("2", "2.0", true)]
    [InlineData("2", "2.0.0.1", false)]
    public void TheMinimumVersionIsComparedPartByPart(string minimum, string app, bool tooOld)
    {
        _app.AllowError("Min version must have contain");
        // With three dollar signs only triple braces insert a value, so the braces of the JSON can
        // stand as they are.
        var configuration = new ApplicationConfiguration($$$"""
            {"configuration": {"@name": "n", "@contentlanguage": "c", "@version": "", "experience": "e", "minimumversion": "{{{minimum}}}"}}
            """);

        Assert.Equal(
            tooOld ? ApplicationConfigurationGuard.State.ShowTooOldVersion : ApplicationConfigurationGuard.State.Ok,
            ApplicationConfigurationGuard.CheckForMinVersion(configuration, new Version(app)));
        // Sections that the document leaves out are read as null and do not make it invalid.
        Assert.Null(configuration.CustomValues);
        Assert.Null(configuration.KillSwitchTitle);
    }

    /// <summary>
    /// A slash at the end is not doubled, and an unnamed platform adds only the slash. In the last
    /// case the existing format is replaced, the parameter without a value is dropped, a=1 survives
    /// and no platform is added.
    /// </summary>
    [Theory]
    [InlineData(PlatformName.tvOS, "https://x.test/go/app/", "https://x.test/go/app/tvos?format=json")]
    [InlineData(PlatformName.Other, "https://x.test/go/app", "https://x.test/go/app/?format=json")]
    [InlineData(PlatformName.Android, "https://x.test/c?format=xml&a=1&flag", "https://x.test/c?a=1&format=json")]
    public void TheAddressGainsPlatformAndFormat(PlatformName platform, string address, string expected)
    {
        HostPlatform.Current = platform;

        Assert.Equal(expected, ConfigurationAddress.Compose(address, null).AbsoluteUri);
    }

    /// <summary>
    /// All three raise the same exception type, so the message tells the reasons apart: a web
    /// address without encryption, a scheme that is not for the network, and text that is no
    /// address at all.
    /// </summary>
    [Theory]
    [InlineData("http://x.test/c", "only be used with the HTTPS protocol")]
    [InlineData("file:///c", "is invalid")]
    [InlineData("nonsense", "Reported error")]
    public void OnlySecureNetworkAddressesAreAccepted(string address, string message) =>
        Assert.Contains(message, Assert.Throws<UriFormatException>(() => ConfigurationAddress.Compose(address, null)).Message);
}
