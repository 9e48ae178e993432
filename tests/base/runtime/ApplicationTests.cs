/*
 * Checks application start-up against a running host: reading packaged preferences and version,
 * preparing the archive cache and telling low-tier devices from the rest. xUnit builds the class
 * anew for each case, so the host in `_app` starts before the test body and Dispose ends it
 * afterwards. The nested Application gives a name, which the resource path and the cache folder in
 * these tests follow, and exposes the cache set-up for direct calls.
 */
using System.Xml;

namespace Farwind.Base.Tests;

public sealed class ApplicationTests : IDisposable
{
    private readonly TestHost _app = TestHost.Start();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void CreationReadsThePackagedPreferencesAndVersion()
    {
        Application application = Scene.Create("App").Attach(new Application("Base"));
        Assert.Equal(new Version(1, 0, 0), application.AppVersion);
        Assert.Equal("Base", application.AppSettings?.GetPrefAsString("name"));
        Assert.Equal("android", TOVOApplication.PlatformTag);
        // 400 goes up to 512 but 1464 goes down to 1024, so the classes are no plain rounding up;
        // 8000 shows the cap at 2048.
        Assert.Equal([512, 1024, 2048, 2048], new long[] { 400, 1464, 1900, 8000 }.Select(TOVOApplication.MemoryClassOf));
    }

    [Fact]
    public void AMissingVersionIsAnError()
    {
        const string Message = "Couldn't locate application version file!!";
        // Creating the application logs this error, so it has to be allowed beforehand.
        // Preferences are registered for "Bare" but no version, which leaves AppVersion null.
        _app.AllowError(Message);
        PackagedResources.Register("LoadOnStartup/Bare/BarePrefs", () => new TextResource("BarePrefs", "<preferences/>"));
        Assert.Null(Scene.Create("App").Attach(new Application("Bare")).AppVersion);
        Assert.True(_app.HasLogged(Message));
    }

    [Fact]
    public void SettingUpTheCacheKeepsArchivesButNotStrayFiles()
    {
        Application application = Scene.Create("App").Attach(new Application("Base"));
        string stray = Path.Join(_app.DataFolder, "Base", "stray");
        // An archive lies in a subfolder with a 32-character name, while the stray file lies
        // directly in the application's folder.
        string archive = Path.Join(_app.DataFolder, "Base", new string('a', 32), "1.zip");
        AtomicFile.WriteAllText(stray, "");
        application.PrepareCache();
        Assert.False(File.Exists(stray));

        AtomicFile.WriteAllText(archive, "");
        application.PrepareCache();
        Assert.True(File.Exists(archive));
        Assert.Same(application.AppCache, ArchiveCache.Current);
    }

    /// <summary>
    /// The first row is the baseline of a device that is not low; each later row changes one value
    /// of it, so a failure points to one condition.
    /// </summary>
    [Theory]
    [InlineData(2048, 40, true, "GL", false, false)]
    [InlineData(2048, 40, true, "GL", true, true)]
    [InlineData(1024, 40, true, "GL", false, true)]
    [InlineData(2048, 25, true, "GL", false, true)]
    [InlineData(2048, 40, false, "GL", false, true)]
    [InlineData(2048, 40, true, "Adreno (TM) 506 rev 2", false, true)]
    public void AnyWeaknessMakesTheTierLow(int memory, int shaderLevel, bool floatTargets, string name, bool forced, bool isLow)
    {
        TOVOApplication.MemorySize = memory;
        DeviceTier.ForceLowTier = forced;
        Gpu.CapabilitiesOverride = new DeviceCapabilities(name, shaderLevel, floatTargets, true, 4096);
        Assert.Equal(isLow, DeviceTier.IsLowTierDevice());
    }

    private sealed class Application(string name) : TOVOApplication
    {
        public override string AppName => name;

        public void PrepareCache() => SetupAppCacheRoutine();

        public override XmlNode? ReadConfiguration(Asset configuration) => null;
    }
}
