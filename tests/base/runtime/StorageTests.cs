/*
 * Checks the three stores: records kept as JSON under a key, objects saved to a file, and
 * preferences read from XML. Data that cannot be read gives null or a default instead of an
 * exception, and the tests look for the warning or the deleted key that goes with it. Saved mixes
 * public, ignored and private fields to show which of them are stored.
 */
using Newtonsoft.Json;

namespace Farwind.Base.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TestHost _app = TestHost.Start();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ARecordsStoredFieldsSurviveARestart()
    {
        PrefsSerializer.Save("key", new Saved { name = null, steps = [4], session = 9, Secret = 3 });
        _app.Restart();
        _app.WaitForStoredRead();

        // The null name is stored as an empty string, session is left out, and the private secret
        // is kept because of its JsonProperty attribute.
        Assert.Equal("""{"name":"","steps":[4],"secret":3}""", string.Concat(KeyValueStore.GetString("key").Where(c => !char.IsWhiteSpace(c))));
        Saved loaded = PrefsSerializer.Load<Saved>("key")!;
        // Json.NET by default adds to a list that the constructor has filled, which would give [1,
        // 4] here; the stored list must replace the default.
        Assert.Equal([4], loaded.steps);
        Assert.Equal((0, 3), (loaded.session, loaded.Secret));
    }

    /// <summary>
    /// The rows are cut-off JSON, a string where a list belongs, and a number too large for an int.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("""{"steps":"many"}""")]
    [InlineData("""{"secret":99999999999999999999}""")]
    public void AnUnreadableRecordIsDeleted(string text)
    {
        KeyValueStore.SetString("key", text);
        Assert.Null(PrefsSerializer.Load<Saved>("key"));
        Assert.False(KeyValueStore.HasKey("key"));
        Assert.True(_app.HasLogged("PrefsXmlSerializer exception"));
    }

    [Fact]
    public void AFileGivesBackOnlyTheTypeThatWasSaved()
    {
        string path = Path.Join(_app.DataFolder, "object");
        Assert.Null(FileSerializer.Load<AppConfig>(path));
        FileSerializer.Save(path, new AppConfig { overrideMemorySize = 512 });
        Assert.Equal(512, FileSerializer.Load<AppConfig>(path)?.overrideMemorySize);
        // The file holds an AppConfig, so asking for another type gives null, as do a missing file
        // and broken text.
        Assert.Null(FileSerializer.Load<Saved>(path));
        File.WriteAllText(path, "[");
        Assert.Null(FileSerializer.Load<AppConfig>(path));
    }

    [Fact]
    public void PreferencesWarnOfNumbersThatAreNotThere()
    {
        // The comment after the root element is a node of the document too, and must not be taken
        // for the root.
        var preferences = new Preferences("<p><n>12.5</n><list>a,,b</list></p><!-- end -->");
        // "12.5" reads as a float but not as an int, so the int read gives 0 and logs that 'n' was
        // not found.
        Assert.Equal((12.5f, 0, ""), (preferences.GetPrefAsFloat("n"), preferences.GetPrefAsInt("n"), preferences.GetPrefAsString("x")));
        Assert.True(_app.HasLogged("Couldn't find pref at 'n'"));
        Assert.Equal(["a", "", "b"], preferences.GetPrefAsStringArr("list")!);
        Assert.Null(preferences.GetPrefAsStringArr("x"));
    }

    private sealed class Saved
    {
        public string? name = "unnamed";
        public List<int> steps = [1];

        [JsonIgnore]
        public int session;

        [JsonProperty]
        private int secret;

        public int Secret { get => secret; set => secret = value; }
    }
}
