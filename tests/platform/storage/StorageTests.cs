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
        File.WriteAllText(StoreFile, garbage);

        KeyValueStore.SetInt("fresh", 1);
        _app.Restart();

        Assert.Equal(1, KeyValueStore.GetInt("fresh"));
        Assert.Equal(garbage, File.ReadAllText(Assert.Single(Directory.GetFiles(_app.DataFolder, "*.unreadable-*"))));
    }

    [Theory]
    [InlineData(false, "changed=2 after=3")]
    [InlineData(true, "after=3")]
    public void AStoreThatIsLockedAtTheStartIsOpenedAtTheNextSaveAndKeepsWhatChangedMeanwhile(bool deletesAll, string kept)
    {
        _app.DeclareError("Settings cannot be kept");
        using (var earlier = new KeyValueFile(StoreFile))
        {
            earlier.Set("earlier", 1L);
            earlier.Set("changed", 1L);
        }

        var other = new SqliteConnection($"Data Source={StoreFile};Pooling=false");
        other.Open();
        using (var hold = new SqliteCommand("BEGIN EXCLUSIVE", other))
        {
            hold.ExecuteNonQuery();
        }

        using (var store = new KeyValueFile(StoreFile, busySeconds: 1))
        {
            if (deletesAll)
            {
                store.DeleteAll();
            }
            else
            {
                store.Set("changed", 2L);
                store.Delete("earlier");
            }

            other.Dispose();
            store.Set("after", 3L);
        }

        using var reopened = new KeyValueFile(StoreFile);
        string[] keys = ["earlier", "changed", "after"];
        Assert.Equal(kept, string.Join(' ', keys.Where(key => reopened.Get(key) is not null).Select(key => $"{key}={reopened.Get(key)}")));
    }

    /// <summary>With a rollback journal a lock keeps readers out too, so the run starts without what was stored.</summary>
    [Fact]
    public void WhatWasStoredIsReadOnceALockThatOutlastedTheStartIsGone()
    {
        _app.DeclareError("Settings cannot be kept");
        using (var earlier = new KeyValueFile(StoreFile))
        {
            earlier.Set("step", 7L);
        }

        var other = new SqliteConnection($"Data Source={StoreFile};Pooling=false");
        other.Open();
        using (var hold = new SqliteCommand("PRAGMA journal_mode = DELETE; BEGIN EXCLUSIVE", other))
        {
            hold.ExecuteNonQuery();
        }

        using var store = new KeyValueFile(StoreFile, busySeconds: 1);
        Assert.Null(store.Get("step"));
        _app.Step(1);
        Assert.Null(store.Get("step"));

        other.Dispose();
        _app.Step(1);
        Assert.Equal(7L, store.Get("step"));
        store.Set("step", 8L);
        Assert.True(store.IsOpen);
    }

    [Fact]
    public void AStoreWhoseFolderIsDeletedUnderTheRunMakesItAgainOrSaysItCannot()
    {
        _app.DeclareError("Settings cannot be kept");
        int reports = 0;
        SaveFailures.Reported += () => reports++;
        KeyValueStore.SetInt("before", 1);

        Directory.Delete(_app.DataFolder, recursive: true);
        File.WriteAllText(_app.DataFolder, "a file where the folder was");
        KeyValueStore.SetInt("in the way", 2);
        _app.Step(1);
        Assert.Equal(1, reports);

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

    /// <returns>The last count that the writer said it had stored.</returns>
    private long KillWriterAfter(int writes)
    {
        using Process writer = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(StoreWriter).Assembly.Location, StoreFile]) { RedirectStandardOutput = true })!;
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
