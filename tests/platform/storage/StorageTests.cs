using System.Diagnostics;
using System.Globalization;
using Farwind.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Farwind.Platform.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TestHost _app = TestHost.Start();

    private string StoreFile => Path.Combine(_app.DataFolder, KeyValueStore.FileName);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void SettingsKeepTheirTypesAcrossARestart()
    {
        KeyValueStore.SetInt("int", -3);
        KeyValueStore.SetFloat("whole float", 2);
        KeyValueStore.SetFloat("nan", float.NaN);
        KeyValueStore.SetString("'; DROP TABLE settings; --", "42");
        KeyValueStore.SetString("null", null);
        KeyValueStore.SetInt("deleted", 1);
        KeyValueStore.DeleteKey("deleted");

        _app.Restart();

        Assert.Equal((-3, 2f, float.NaN), (KeyValueStore.GetInt("int"), KeyValueStore.GetFloat("whole float"), KeyValueStore.GetFloat("nan")));
        Assert.Equal(("42", ""), (KeyValueStore.GetString("'; DROP TABLE settings; --"), KeyValueStore.GetString("null", "default")));
        Assert.Equal(9, KeyValueStore.GetInt("whole float", 9));
        Assert.False(KeyValueStore.HasKey("deleted"));
        KeyValueStore.DeleteAll();
        _app.Restart();
        Assert.False(KeyValueStore.HasKey("int"));
    }

    [Fact]
    public void TwoRunningCopiesKeepEachOthersKeys()
    {
        KeyValueStore.SetInt("mine", 1);
        using (var other = new KeyValueFile(StoreFile))
        {
            other.Set("theirs", 2L);
            KeyValueStore.SetInt("mine", 3);
        }

        _app.Restart();

        Assert.Equal((3, 2), (KeyValueStore.GetInt("mine"), KeyValueStore.GetInt("theirs")));
    }

    [Fact]
    public void AnUnreadableStoreIsSetAsideAndANewOneStarted()
    {
        string garbage = new('x', 5000);
        _app.Restart(betweenRuns: () => File.WriteAllText(StoreFile, garbage));

        KeyValueStore.SetInt("fresh", 1);
        _app.Restart();

        Assert.Equal(1, KeyValueStore.GetInt("fresh"));
        Assert.Equal(garbage, File.ReadAllText(Assert.Single(Directory.GetFiles(_app.DataFolder, "*.unreadable-*"))));
    }

    /// <summary>A file of a newer format, which SQLite reads but will not write, is set aside with what it held moved to a new one.</summary>
    [Fact]
    public void AStoreThatCanOnlyBeReadIsSetAsideAndWhatItHeldMovesOn()
    {
        using (var earlier = new KeyValueFile(StoreFile))
        {
            earlier.Set("kept", 1L);
        }

        _app.Restart(betweenRuns: () =>
        {
            byte[] bytes = File.ReadAllBytes(StoreFile);
            bytes[18] = 3; // the format that a writer needs
            File.WriteAllBytes(StoreFile, bytes);
        });
        Assert.Equal(1, KeyValueStore.GetInt("kept"));
        KeyValueStore.SetInt("fresh", 2);
        _app.Restart();

        Assert.Equal((1, 2), (KeyValueStore.GetInt("kept"), KeyValueStore.GetInt("fresh")));
        Assert.Single(Directory.GetFiles(_app.DataFolder, "*.unreadable-*"));
    }

    /// <summary>
    /// The run starts while another program holds the file: with a rollback journal it cannot read what was stored, and sets defaults
    /// in its place; with a log it can read but not write. Neither may cost what was stored, and what the run set anew is written
    /// once the lock has gone, with no further change.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALockAtTheStartNeverLetsTheRunsDefaultsReplaceWhatWasStored(bool keepsReadersOut)
    {
        using (var earlier = new KeyValueFile(StoreFile))
        {
            foreach ((string key, long value) in (ReadOnlySpan<(string, long)>)[("step", 3), ("counter", 12), ("tutorial", 3), ("gone", 1)])
            {
                earlier.Set(key, value);
            }
        }

        SqliteConnection? other = null;
        _app.Restart(betweenRuns: () => other = HoldLock(keepsReadersOut));
        Assert.Equal(!keepsReadersOut, KeyValueStore.IsRead);
        if (keepsReadersOut)
        {
            Assert.Equal(0, KeyValueStore.GetInt("step"));
        }

        // What a screen that could not wait any longer does with defaults.
        KeyValueStore.SetInt("step", 1);
        KeyValueStore.SetInt("counter", KeyValueStore.GetInt("counter") + 1);
        KeyValueStore.SetInt("tutorial", 1);
        KeyValueStore.DeleteKey("gone");
        KeyValueStore.SetInt("new", 5);
        KeyValueStore.Save();
        _app.Advance(5);

        other!.Dispose();
        _app.Advance(2);
        Assert.True(KeyValueStore.IsRead);
        using (var meanwhile = new KeyValueFile(StoreFile))
        {
            Assert.Equal(5L, meanwhile.Get("new"));
        }

        // A screen that still holds its defaults writes them again; one that reads the stored value first is written.
        KeyValueStore.SetInt("step", 2);
        KeyValueStore.SetInt("counter", KeyValueStore.GetInt("counter") + 1);
        _app.Restart();
        int[] expected = keepsReadersOut ? [3, 13, 3, 1, 5] : [2, 14, 1, 0, 5];
        Assert.Equal(expected, ((string[])["step", "counter", "tutorial", "gone", "new"]).Select(key => KeyValueStore.GetInt(key)));
    }

    /// <summary>A lock that another program never lets go keeps what was stored, though the run's own changes then go unsaved.</summary>
    [Fact]
    public void ALockHeldForTheWholeRunKeepsWhatWasStored()
    {
        using (var earlier = new KeyValueFile(StoreFile))
        {
            earlier.Set("step", 3L);
        }

        SqliteConnection? other = null;
        _app.Restart(betweenRuns: () => other = HoldLock(keepsReadersOut: true));
        KeyValueStore.SetInt("step", 1);
        _app.Advance(3);
        _app.Restart(betweenRuns: () => other!.Dispose());

        Assert.Equal(3, KeyValueStore.GetInt("step"));
    }

    /// <summary>A lock is not a full disk: a short wait says nothing, a long one says so once, and neither is taken for a refusal.</summary>
    [Fact]
    public void ALockIsToldOnlyWhenItOutlastsItsTimeAndNeverAsAFullDisk()
    {
        (int refusals, int inUse) = (0, 0);
        SaveFailures.Reported += () => refusals++;
        SaveFailures.InUse += () => inUse++;
        KeyValueStore.SetInt("before", 1);
        _app.Step(2);

        using SqliteConnection other = HoldLock(keepsReadersOut: false);
        KeyValueStore.SetInt("during", 2);
        _app.Advance(KeyValueFile.InUseSeconds - 1);
        Assert.Equal((0, 0, true), (refusals, inUse, KeyValueStore.IsAvailable));

        _app.Advance(2);
        KeyValueStore.SetInt("later", 3);
        _app.Advance(KeyValueFile.InUseSeconds);
        Assert.Equal((0, 1, true), (refusals, inUse, KeyValueStore.IsAvailable));
        Assert.DoesNotContain(_app.Log, line => line.Contains("cannot be kept", StringComparison.Ordinal));
    }

    /// <summary>A disk that refuses is told once for each change or save, not at every frame that reads a key.</summary>
    [Fact]
    public void ARefusalIsToldOnceForEachSave()
    {
        Func<int> refusals = FolderTurnedIntoAFile();
        KeyValueStore.SetInt("refused", 2);
        for (int frame = 0; frame < 120; frame++)
        {
            _ = KeyValueStore.GetInt("before") + KeyValueStore.GetInt("refused");
            _app.Step();
        }

        Assert.Equal((1, false), (refusals(), KeyValueStore.IsAvailable));
        KeyValueStore.Save();
        _app.Advance(5);
        Assert.Equal(2, refusals());
        Assert.Equal(2, _app.Log.Count(line => line.Contains("Settings cannot be kept", StringComparison.Ordinal)));
        File.Delete(_app.DataFolder);
    }

    [Fact]
    public void AStoreWhoseFolderIsDeletedUnderTheRunMakesItAgainOrSaysItCannot()
    {
        Func<int> reports = FolderTurnedIntoAFile();
        KeyValueStore.SetInt("in the way", 2);
        _app.Step(3);
        Assert.Equal(1, reports());

        File.Delete(_app.DataFolder);
        KeyValueStore.SetInt("after", 3);
        _app.Restart();

        Assert.Equal((1, 2, 3), (KeyValueStore.GetInt("before"), KeyValueStore.GetInt("in the way"), KeyValueStore.GetInt("after")));
    }

    [Fact]
    public void AStoreWhoseWriterIsKilledReopensWithTheLastValueWritten()
    {
        for (int round = 0; round < 8; round++)
        {
            long reported = KillWriterAfter(Random.Shared.Next(1, 200));

            using var store = new KeyValueFile(StoreFile);
            long count = Assert.IsType<long>(store.Get("count"));
            Assert.InRange(count, reported, reported + 1);
            Assert.Contains(store.Get("padding"), new[] { StoreWriter.Padding(count), StoreWriter.Padding(count + 1) });
        }
    }

    /// <summary>A store made again after its folder was deleted is whole or absent, however soon after its making it is killed.</summary>
    [Fact]
    public void AStoreKilledWhileItIsMadeAgainIsWholeOrAbsent()
    {
        (int whole, int absent) = (0, 0);
        for (int round = 0; round < 12; round++)
        {
            long reported = KillWriterAfter(Random.Shared.Next(1, 40), "remake");
            if (!File.Exists(StoreFile))
            {
                absent++;
                continue;
            }

            using var store = new KeyValueFile(StoreFile);
            long count = Assert.IsType<long>(store.Get("count"));
            Assert.InRange(count, reported, reported + 1);
            Assert.All(Enumerable.Range(0, StoreWriter.Keys - 1), key => Assert.Equal((long)key, store.Get($"key {key}")));
            whole++;
        }

        Assert.Equal(12, whole + absent);
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileAndNothingElse()
    {
        string path = Path.Combine(_app.DataFolder, "new folder", "file.txt");
        AtomicFile.WriteAllText(path, "old");

        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("half"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("old"u8, File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void ResourcesAreFoundByPathAndTypeAndSharedForARun()
    {
        PackagedResources.Register("tests/deep/b", () => new List<int> { 2 });
        PackagedResources.Register("tests/a", () => new List<int> { 1 });
        PackagedResources.Register("tests-other/c", () => new List<int> { 3 });
        List<int>? first = PackagedResources.Load<List<int>>("tests/a");

        Assert.Same(first, PackagedResources.Load<IList<int>>("tests/a"));
        Assert.Equal([1, 2], PackagedResources.LoadAll<List<int>>("tests").Select(list => list[0]));
        Assert.Equal("services", PackagedResources.Load<TextResource>("sdk/services")?.Name);
        Assert.All(
            ["tests/a", "sdk/Services", "sdk/services.json", "../Farwind.Platform.Tests.deps"],
            path => Assert.Null(PackagedResources.Load<TextResource>(path)));
        _app.Restart();
        Assert.NotSame(first, PackagedResources.Load<List<int>>("tests/a"));
    }

    /// <summary>Writes one value, then puts a file where the data folder was, so that every write is refused.</summary>
    /// <returns>The number of refusals told so far, whenever it is asked.</returns>
    private Func<int> FolderTurnedIntoAFile()
    {
        _app.DeclareError("Settings cannot be kept");
        int refusals = 0;
        SaveFailures.Reported += () => refusals++;
        KeyValueStore.SetInt("before", 1);
        _app.Step(2);

        Directory.Delete(_app.DataFolder, recursive: true);
        File.WriteAllText(_app.DataFolder, "a file where the folder was");
        return () => refusals;
    }

    /// <summary>Another program's exclusive hold on the file: with a rollback journal, readers are kept out too.</summary>
    private SqliteConnection HoldLock(bool keepsReadersOut)
    {
        var other = new SqliteConnection($"Data Source={StoreFile};Pooling=false");
        other.Open();
        using var hold = new SqliteCommand(
            keepsReadersOut ? "PRAGMA journal_mode = DELETE; BEGIN EXCLUSIVE" : "PRAGMA journal_mode = WAL; BEGIN EXCLUSIVE", other);
        hold.ExecuteNonQuery();
        return other;
    }

    /// <returns>The last count that the writer said it had stored.</returns>
    private long KillWriterAfter(int writes, string mode = "count")
    {
        using Process writer = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(StoreWriter).Assembly.Location, StoreFile, mode]) { RedirectStandardOutput = true })!;
        string? last = null;
        for (int i = 0; i < writes; i++)
        {
            last = writer.StandardOutput.ReadLine();
        }

        writer.Kill();
        while (writer.StandardOutput.ReadLine() is { } line)
        {
            last = line;
        }

        writer.WaitForExit();
        return long.Parse(last!, CultureInfo.InvariantCulture);
    }
}
