using System.Diagnostics;
using System.Globalization;
using Farwind.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Farwind.Platform.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>Only a failing test waits this long.</summary>
    private static readonly TimeSpan s_guard = TimeSpan.FromMinutes(1);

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
        _app.WaitForStoredRead();

        Assert.Equal((-3, 2f, float.NaN), (KeyValueStore.GetInt("int"), KeyValueStore.GetFloat("whole float"), KeyValueStore.GetFloat("nan")));
        Assert.Equal(("42", ""), (KeyValueStore.GetString("'; DROP TABLE settings; --"), KeyValueStore.GetString("null", "default")));
        Assert.Equal(9, KeyValueStore.GetInt("whole float", 9));
        Assert.False(KeyValueStore.HasKey("deleted"));
        KeyValueStore.DeleteAll();
        _app.Restart();
        _app.WaitForStoredRead();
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
        _app.WaitForStoredRead();

        Assert.Equal((3, 2), (KeyValueStore.GetInt("mine"), KeyValueStore.GetInt("theirs")));
    }

    [Fact]
    public void AnUnreadableStoreIsSetAsideAndANewOneStarted()
    {
        string garbage = new('x', 5000);
        _app.Restart(betweenRuns: () => File.WriteAllText(StoreFile, garbage));

        KeyValueStore.SetInt("fresh", 1);
        _app.Restart();
        _app.WaitForStoredRead();

        Assert.Equal(1, KeyValueStore.GetInt("fresh"));
        Assert.Equal(garbage, File.ReadAllText(Assert.Single(Directory.GetFiles(_app.DataFolder, "*.unreadable-*"))));
    }

    /// <summary>A file that reads well but fails its check is set aside, and what could be read moves to the new one with the run's own changes.</summary>
    [Fact]
    public void AStoreThatReadsButIsDamagedIsSetAsideAndWhatItHeldMovesOn()
    {
        Store(("kept", 1), ("deleted", 2));
        _app.Restart(betweenRuns: () =>
        {
            using (var file = new SqliteConnection($"Data Source={StoreFile};Pooling=false"))
            {
                file.Open();
                using var padding = new SqliteCommand(
                    "PRAGMA journal_mode = DELETE; CREATE TABLE padding (n); " +
                    "WITH RECURSIVE count(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM count WHERE n < 3000) INSERT INTO padding SELECT n FROM count",
                    file);
                padding.ExecuteNonQuery();
            }

            // The padding's last page, far from the settings' own.
            using var damage = new FileStream(StoreFile, FileMode.Open, FileAccess.Write);
            damage.Position = damage.Length - 4096;
            damage.Write([0x0d, .. Enumerable.Repeat((byte)0xff, 200)]);
        });
        KeyValueStore.DeleteKey("deleted");
        KeyValueStore.SetInt("fresh", 3);
        _app.WaitForStoredRead();
        _app.Restart();
        _app.WaitForStoredRead();

        Assert.Equal((1, 0, 3), (KeyValueStore.GetInt("kept"), KeyValueStore.GetInt("deleted"), KeyValueStore.GetInt("fresh")));
        Assert.Single(Directory.GetFiles(_app.DataFolder, "*.unreadable-*"));
    }

    /// <summary>
    /// A file of a newer format, which SQLite reads but will not write, is set aside with what it held moved to a new one, also when
    /// another program held it as the run began, so that it was read only after the run had set values of its own.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStoreThatCanOnlyBeReadIsSetAsideAndWhatItHeldMovesOn(bool lockedAtStart)
    {
        Store(("kept", 1));

        SqliteConnection? other = null;
        _app.Restart(betweenRuns: () =>
        {
            other = lockedAtStart ? _app.HoldStoredSettings(keepsReadersOut: true) : null;
            using var file = new FileStream(StoreFile, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            file.Position = 18;
            file.WriteByte(3); // the format that a writer needs
        });
        _app.SettleStore();
        KeyValueStore.SetInt("fresh", 2);
        _app.Advance(2);
        other?.Dispose();
        _app.WaitForStoredRead();
        Assert.Equal((1, 2), (KeyValueStore.GetInt("kept"), KeyValueStore.GetInt("fresh")));
        _app.Restart();
        _app.WaitForStoredRead();

        Assert.Equal((1, 2), (KeyValueStore.GetInt("kept"), KeyValueStore.GetInt("fresh")));
        Assert.Single(Directory.GetFiles(_app.DataFolder, "*.unreadable-*"));
    }

    /// <summary>
    /// The run starts while another program holds the file: with a rollback journal it cannot even read what was stored, with a log it
    /// can read but not write. Once the lock has gone, what the run read is what the next run finds, and the keys that it never
    /// touched keep their stored values.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatARunReadsAfterALockAtTheStartIsWhatTheNextRunFinds(bool keepsReadersOut)
    {
        Store(("step", 3), ("counter", 12), ("untouched", 4), ("gone", 1));
        string[] keys = ["step", "counter", "untouched", "gone", "new"];

        SqliteConnection? other = null;
        _app.Restart(betweenRuns: () => other = _app.HoldStoredSettings(keepsReadersOut));
        _app.SettleStore();
        Assert.Equal(!keepsReadersOut, KeyValueStore.IsRead);
        KeyValueStore.SetInt("step", 1);
        KeyValueStore.SetInt("counter", KeyValueStore.GetInt("counter") + 1);
        KeyValueStore.DeleteKey("gone");
        KeyValueStore.SetInt("new", 5);
        _app.Advance(5);

        other!.Dispose();
        _app.WaitForStoredRead();
        KeyValueStore.SetInt("step", 7);
        int[] read = [.. keys.Select(key => KeyValueStore.GetInt(key))];
        _app.Restart();
        _app.WaitForStoredRead();

        Assert.Equal(keepsReadersOut ? [7, 1, 4, 0, 5] : [7, 13, 4, 0, 5], read);
        Assert.Equal(read, keys.Select(key => KeyValueStore.GetInt(key)));
    }

    /// <summary>A grown-up's reset, of every key or of one, made while the file could not be read holds in that run and the next.</summary>
    [Theory]
    [InlineData(true, new[] { 0, 0, 1 })]
    [InlineData(false, new[] { 0, 2, 1 })]
    public void AResetMadeBeforeTheFileCouldBeReadHolds(bool everyKey, int[] expected)
    {
        Store(("step", 3), ("kept", 2));
        string[] keys = ["step", "kept", "after"];

        SqliteConnection? other = null;
        _app.Restart(betweenRuns: () => other = _app.HoldStoredSettings(keepsReadersOut: true));
        if (everyKey)
        {
            KeyValueStore.DeleteAll();
        }
        else
        {
            KeyValueStore.DeleteKey("step");
        }

        KeyValueStore.SetInt("after", 1);
        _app.Advance(3);
        other!.Dispose();
        _app.WaitForStoredRead();

        Assert.Equal(expected, keys.Select(key => KeyValueStore.GetInt(key)));
        _app.Restart();
        _app.WaitForStoredRead();
        Assert.Equal(expected, keys.Select(key => KeyValueStore.GetInt(key)));
    }

    /// <summary>
    /// A lock that another program never lets go keeps what was stored, though the run's own changes then go unsaved; the end of the
    /// run names them, and never says what they held.
    /// </summary>
    [Fact]
    public void ALockHeldForTheWholeRunKeepsWhatWasStored()
    {
        Store(("step", 3));

        SqliteConnection? other = null;
        _app.Restart(betweenRuns: () => other = _app.HoldStoredSettings(keepsReadersOut: true));
        KeyValueStore.SetInt("step", 1);
        KeyValueStore.SetString("session", "secret-token");
        _app.Advance(3);
        _app.Restart(betweenRuns: () => other!.Dispose());
        _app.WaitForStoredRead();

        Assert.Equal(3, KeyValueStore.GetInt("step"));
        string warning = Assert.Single(_app.Log, line => line.Contains("could not be saved", StringComparison.Ordinal));
        Assert.EndsWith(": session, step", warning, StringComparison.Ordinal);
        Assert.DoesNotContain(_app.Log, line => line.Contains("secret-token", StringComparison.Ordinal));
    }

    /// <summary>
    /// No frame waits for the store in any way: not by touching the file, nor by waiting for an attempt, a lock or a read that is under
    /// way elsewhere. Every touch of the file off the frame thread is held on a gate while frames run back to back, as the app runs
    /// them, with the run's changes, saves and reads in them; a frame that waited for the store could then not end, and the held touch
    /// would see its guard pass. Another program's lock is there too, taken before the run began or after its first read; once the
    /// gate opens and that lock goes, the end of the run writes what it set.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void NoFrameWaitsForTheStore(bool atStart, bool keepsReadersOut)
    {
        Store(("step", 3));
        (int inFrames, int outwaited) = (0, 0);
        using var gate = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        SqliteConnection? other = null;
        try
        {
            _app.Restart(betweenRuns: () => other = atStart ? _app.HoldStoredSettings(keepsReadersOut) : null);
            if (other is null)
            {
                // The run's own read would otherwise keep the lock from being taken as asked.
                _app.WaitForStoredRead();
                _app.WaitForStoreAttempt();
                other = _app.HoldStoredSettings(keepsReadersOut);
            }

            SettingsDatabase.Touching = _ =>
            {
                if (MainThread.IsCurrent)
                {
                    Interlocked.Increment(ref inFrames);
                    return;
                }

                held.Set();
                if (!gate.Wait(s_guard))
                {
                    // A frame waits: once is enough to tell, and the rest may run.
                    Interlocked.Increment(ref outwaited);
                    gate.Set();
                }
            };

            // Frames run until the store's own thread is held at the gate, which they do not wait for.
            KeyValueStore.SetInt("step", 4);
            for (var waited = Stopwatch.StartNew(); !held.IsSet; FrameLoop.RunFrame(1 / 60f))
            {
                Assert.True(waited.Elapsed < s_guard, "Nothing touched the file.");
            }

            for (int step = 5; step < 40; step++)
            {
                KeyValueStore.SetInt("step", step);
                KeyValueStore.Save();
                for (int frame = 0; frame < 30; frame++)
                {
                    _ = (KeyValueStore.IsRead, KeyValueStore.IsAvailable, KeyValueStore.GetInt("step"), KeyValueStore.HasKey("step"));
                    FrameLoop.RunFrame(1 / 60f);
                }
            }

            Assert.Equal((0, 0), (inFrames, outwaited));
            gate.Set();
            other.Dispose();
        }
        finally
        {
            gate.Set();
            SettingsDatabase.Touching = null;
            other?.Dispose();
        }

        _app.Restart();
        _app.WaitForStoredRead();
        Assert.Equal(39, KeyValueStore.GetInt("step"));
    }

    /// <summary>
    /// The end of a run waits for the attempt under way, held here before it touches the file, no longer than its patience, or until
    /// the end is hurried; then what the run holds is offered to the file once, which takes it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEndWaitsNoLongerThanItsPatienceOrItsHurry(bool hurried)
    {
        string path = Path.Combine(_app.DataFolder, "other.db");
        using var held = new ManualResetEventSlim();
        using var touched = new ManualResetEventSlim();
        using var ended = new ManualResetEventSlim();
        int touches = 0;
        SettingsDatabase.Touching = file =>
        {
            if (file == path && Interlocked.Increment(ref touches) == 1)
            {
                touched.Set();
                held.Wait();
            }
        };
        KeyValueFile? store = null;
        try
        {
            store = new KeyValueFile(path);
            Assert.True(touched.Wait(s_guard), "The first read never began.");
            store.Set("step", 4L);
            bool? written = null;
            ThreadPool.UnsafeQueueUserWorkItem(
                _ =>
                {
                    written = store.WriteNow(patienceMilliseconds: hurried ? int.MaxValue : 100);
                    ended.Set();
                },
                null);
            if (hurried)
            {
                AppRun.Hurry();
            }

            Assert.True(ended.Wait(s_guard), "The end waited for the attempt under way.");
            Assert.True(written);
        }
        finally
        {
            held.Set();
            SettingsDatabase.Touching = null;

            // The store is used by one thread at a time.
            ended.Wait(s_guard);
            store?.Dispose();
        }

        using var after = new KeyValueFile(path);
        Assert.True(after.WriteNow(KeyValueFile.EndPatienceMilliseconds));
        Assert.Equal(4L, after.Get("step"));
    }

    /// <summary>
    /// The end gives up on an attempt that is about to write, held here just before it touches the file, while another program holds
    /// it, and says that the step went unsaved. Once the lock has gone a later store writes a newer step, and the attempt that was given
    /// up goes on: it writes nothing, as what it holds is older.
    /// </summary>
    [Fact]
    public void AnAttemptGivenUpAtTheEndNeverWritesOverWhatCameAfter()
    {
        string path = Path.Combine(_app.DataFolder, "other.db");
        using var atWrite = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        int ending = Environment.CurrentManagedThreadId;
        int held = 0;
        using var store = new KeyValueFile(path);
        store.WaitForAttempt();
        SettingsDatabase.Touching = file =>
        {
            if (file == path && Environment.CurrentManagedThreadId != ending && Interlocked.Increment(ref held) == 1)
            {
                atWrite.Set();
                go.Wait(s_guard);
            }
        };
        try
        {
            store.Set("step", 1L);
            store.Pump();
            Assert.True(atWrite.Wait(s_guard), "The attempt never began.");
            using (Hold(path))
            {
                Assert.False(store.WriteNow(patienceMilliseconds: 0));
            }

            using (var later = new KeyValueFile(path))
            {
                later.Set("step", 2L);
                Assert.True(later.WriteNow(KeyValueFile.EndPatienceMilliseconds));
            }

            go.Set();
            store.WaitForAttempt();
        }
        finally
        {
            go.Set();
            SettingsDatabase.Touching = null;
        }

        using var after = new KeyValueFile(path);
        after.WaitForAttempt();
        Assert.Equal(2L, after.Get("step"));
    }

    /// <summary>
    /// A hurried end still gives another program's lock a short while to go: the lock is let go only once an attempt off the ending
    /// thread has touched the file after the hurry, and the step is written.
    /// </summary>
    [Fact]
    public void AHurriedEndStillWaitsAWhileForALock()
    {
        string path = Path.Combine(_app.DataFolder, "other.db");
        using var touchedAside = new ManualResetEventSlim();
        using var ended = new ManualResetEventSlim();
        using var store = new KeyValueFile(path);
        store.WaitForAttempt();
        SqliteConnection other = Hold(path);
        bool? written = null;
        try
        {
            store.Set("step", 5L);
            AppRun.Hurry();
            Thread ending = new(() =>
            {
                written = store.WriteNow(KeyValueFile.EndPatienceMilliseconds);
                ended.Set();
            });
            SettingsDatabase.Touching = file =>
            {
                if (file == path && Thread.CurrentThread != ending)
                {
                    touchedAside.Set();
                }
            };
            ending.Start();
            WaitHandle.WaitAny([touchedAside.WaitHandle, ended.WaitHandle], s_guard);
            other.Dispose();
            Assert.True(ended.Wait(s_guard), "The end never came.");
        }
        finally
        {
            SettingsDatabase.Touching = null;
            other.Dispose();
        }

        Assert.True(written, "The hurried end gave up at once.");
        using var after = new KeyValueFile(path);
        after.WaitForAttempt();
        Assert.Equal(5L, after.Get("step"));
    }

    /// <summary>
    /// What makes the data folder again, the settings and a file written whole, asks for the claim on it first, and makes nothing
    /// where another copy of the app holds the folder now.
    /// </summary>
    [Fact]
    public void WhatMakesTheFolderAgainIsRefusedWhereAnotherCopyHoldsIt()
    {
        _app.DeclareError("Settings cannot be kept");
        int refusals = 0;
        SaveFailures.Reported += () => refusals++;
        _app.WaitForStoredRead();
        AppRun.FolderClaim = () =>
        {
            if (!Directory.Exists(_app.DataFolder))
            {
                throw new IOException("Another copy holds the data folder.");
            }
        };
        try
        {
            Directory.Delete(_app.DataFolder, recursive: true);
            KeyValueStore.SetInt("after", 1);
            _app.SettleStore();
            Assert.Equal(1, refusals);
            Assert.Throws<IOException>(() => AtomicFile.WriteAllText(Path.Combine(_app.DataFolder, "photos", "photo.txt"), "saved"));
            Assert.False(Directory.Exists(_app.DataFolder));
        }
        finally
        {
            AppRun.FolderClaim = null;
        }
    }

    /// <summary>A lock is not a full disk: a short wait says nothing, a long one says so once, and neither is taken for a refusal.</summary>
    [Fact]
    public void ALockIsToldOnlyWhenItOutlastsItsTimeAndNeverAsAFullDisk()
    {
        (int refusals, int inUse) = (0, 0);
        SaveFailures.Reported += () => refusals++;
        SaveFailures.InUse += () => inUse++;
        KeyValueStore.SetInt("before", 1);
        _app.WaitForStoredWrites();

        using SqliteConnection other = _app.HoldStoredSettings(keepsReadersOut: false);
        KeyValueStore.SetInt("during", 2);
        _app.SettleStore();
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

        _app.SettleStore();
        Assert.Equal((1, false), (refusals(), KeyValueStore.IsAvailable));
        KeyValueStore.Save();
        _app.Advance(5);
        _app.SettleStore();
        Assert.Equal(2, refusals());
        Assert.Equal(2, _app.Log.Count(line => line.Contains("Settings cannot be kept", StringComparison.Ordinal)));
        File.Delete(_app.DataFolder);
    }

    /// <summary>A disk that refused is tried again now and then, unseen, so what was refused is written once it is mended, with no new change.</summary>
    [Fact]
    public void WhatTheDiskRefusedIsWrittenOnceItIsMended()
    {
        Func<int> refusals = FolderTurnedIntoAFile();
        KeyValueStore.SetInt("refused", 2);
        _app.SettleStore();
        _app.Advance(KeyValueFile.RefusalRetrySeconds * 3);
        _app.SettleStore();
        Assert.Equal((1, false), (refusals(), KeyValueStore.IsAvailable));

        File.Delete(_app.DataFolder);
        _app.Advance(KeyValueFile.RefusalRetrySeconds);
        _app.SettleStore();

        Assert.Equal((true, true, 1), (KeyValueStore.IsWritten, KeyValueStore.IsAvailable, refusals()));
        using var file = new SqliteConnection($"Data Source={StoreFile};Mode=ReadOnly;Pooling=false");
        file.Open();
        using var read = new SqliteCommand("SELECT value FROM settings WHERE key = 'refused'", file);
        Assert.Equal(2L, read.ExecuteScalar());
    }

    /// <summary>
    /// A file of a newer format that another program has open with a log is set aside as one file: the log's index goes, as does a log
    /// that holds nothing.
    /// </summary>
    [Fact]
    public void AStoreSetAsideWhileAnotherProgramHasItOpenLeavesNoJournalBehind()
    {
        KeyValueStore.SetInt("kept", 1);
        _app.WaitForStoredWrites();
        using (var other = new SqliteConnection($"Data Source={StoreFile};Pooling=false"))
        {
            other.Open();
            using (var read = new SqliteCommand("SELECT count(*) FROM settings", other))
            {
                read.ExecuteScalar();
            }

            using (var file = new FileStream(StoreFile, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
                file.Position = 18;
                file.WriteByte(3); // the format that a writer needs
            }

            KeyValueStore.SetInt("fresh", 2);
            _app.WaitForStoredWrites();
        }

        string[] files = [.. Directory.GetFiles(_app.DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
        Assert.Equal(2, files.Length);
        Assert.Equal(KeyValueStore.FileName, files[0]);
        Assert.Matches(@"^settings\.db\.unreadable-\d+$", files[1]);
        Assert.Equal((1, 2), (KeyValueStore.GetInt("kept"), KeyValueStore.GetInt("fresh")));
    }

    [Fact]
    public void AStoreWhoseFolderIsDeletedUnderTheRunMakesItAgainOrSaysItCannot()
    {
        Func<int> reports = FolderTurnedIntoAFile();
        KeyValueStore.SetInt("in the way", 2);
        _app.SettleStore();
        Assert.Equal(1, reports());

        File.Delete(_app.DataFolder);
        KeyValueStore.SetInt("after", 3);
        _app.Restart();
        _app.WaitForStoredRead();

        Assert.Equal((1, 2, 3), (KeyValueStore.GetInt("before"), KeyValueStore.GetInt("in the way"), KeyValueStore.GetInt("after")));
    }

    [Fact]
    public void AStoreWhoseWriterIsKilledReopensWithTheLastValueWritten()
    {
        for (int round = 0; round < 8; round++)
        {
            long reported = KillWriterAfter(Random.Shared.Next(1, 200));

            using var store = new KeyValueFile(StoreFile);
            store.WaitForAttempt();
            long count = Assert.IsType<long>(store.Get("count"));
            Assert.InRange(count, reported, reported + 1);
            Assert.Contains(store.Get("padding"), new[] { StoreWriter.Padding(count), StoreWriter.Padding(count + 1) });
        }
    }

    /// <summary>A store made again after its folder was deleted is whole or absent, however soon after its making it is killed.</summary>
    [Fact]
    public void AStoreKilledWhileItIsMadeAgainIsWholeOrAbsent()
    {
        // The run's own first read makes the file if there is none, and the writer that is killed here is to be alone with it.
        _app.WaitForStoreAttempt();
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
            store.WaitForAttempt();
            long count = Assert.IsType<long>(store.Get("count"));
            Assert.InRange(count, reported, reported + 1);
            Assert.All(Enumerable.Range(0, StoreWriter.Keys - 1), key => Assert.Equal((long)key, store.Get($"key {key}")));
            whole++;
        }

        Assert.Equal(12, whole + absent);
    }

    /// <summary>A setting asked for between runs opens no file of its own: only the start of a run does.</summary>
    [Fact]
    public void ASettingUsedOutsideARunIsRefusedAndTouchesNoFile()
    {
        _app.Restart(betweenRuns: () =>
        {
            File.Delete(StoreFile);
            Assert.Throws<InvalidOperationException>(() => KeyValueStore.GetInt("step"));
            Assert.Throws<InvalidOperationException>(() => KeyValueStore.IsRead);
            Assert.False(File.Exists(StoreFile));
        });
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
        _app.WaitForStoredWrites();

        Directory.Delete(_app.DataFolder, recursive: true);
        File.WriteAllText(_app.DataFolder, "a file where the folder was");
        return () => refusals;
    }

    /// <summary>Another program's write lock, which lets readers in.</summary>
    private static SqliteConnection Hold(string path)
    {
        var other = new SqliteConnection($"Data Source={path};Pooling=false");
        other.Open();
        using var hold = new SqliteCommand("PRAGMA journal_mode = WAL; BEGIN EXCLUSIVE", other);
        hold.ExecuteNonQuery();
        return other;
    }

    /// <summary>Writes values as an earlier run would have.</summary>
    private void Store(params ReadOnlySpan<(string Key, long Value)> values)
    {
        using var earlier = new KeyValueFile(StoreFile);
        foreach ((string key, long value) in values)
        {
            earlier.Set(key, value);
        }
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
