using System.Diagnostics;
using Farwind.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Farwind.Platform.Tests;

/// <summary>
/// A screen that reads what was stored is built once it has been read; frames go on meanwhile, and a screen that reads nothing stored
/// is built at once. Only the time that another program held the file counts against the wait, never a slow disk.
/// </summary>
public sealed class StoredReadGateTests : IDisposable
{
    private readonly TestHost _app = TestHost.Start();
    private readonly List<string> _built = [];

    public StoredReadGateTests()
    {
        using var earlier = new KeyValueFile(StoreFile);
        earlier.Set("language", "de_de");
    }

    private string StoreFile => Path.Combine(_app.DataFolder, KeyValueStore.FileName);

    public void Dispose() => _app.Dispose();

    /// <summary>Locks shorter than the wait, none, and one that outlasts it: that one is let go only once the screen has been built.</summary>
    [Theory]
    [InlineData(0, "de_de")]
    [InlineData(3, "de_de")]
    [InlineData(KeyValueStore.ReadPatienceSeconds - 2, "de_de")]
    [InlineData(float.PositiveInfinity, "")]
    public void AScreenThatReadsWhatWasStoredWaitsForItOrForALongLock(float lockSeconds, string seen)
    {
        SqliteConnection? other = null;
        _app.Restart(betweenRuns: () => other = lockSeconds > 0 ? _app.HoldStoredSettings() : null);
        string? whenRead = null;
        KeyValueStore.WhenRead(() => whenRead = KeyValueStore.GetString("language"), seconds: float.PositiveInfinity);
        Open();
        try
        {
            _app.Step();
            Assert.Equal("splash", _built[0]);
            Assert.True(lockSeconds == 0 || _built.Count == 1);

            // Frames back to back, as the app runs them: each of the store's attempts lands when it lands.
            var guard = Stopwatch.StartNew();
            while (_built.Count < 2)
            {
                if (other is not null && Clock.UnscaledNow >= lockSeconds)
                {
                    other.Dispose();
                    other = null;
                }

                _app.Step();
                Assert.True(guard.Elapsed < _app.Patience, "The screen was never built");
            }
        }
        finally
        {
            other?.Dispose();
        }

        Assert.Equal(["splash", $"first: {seen}"], _built);
        Assert.Equal(lockSeconds > KeyValueStore.ReadPatienceSeconds, _app.Log.Any(line => line.Contains("Another program holds", StringComparison.Ordinal)));
        Assert.True(KeyValueStore.IsRead || float.IsInfinity(lockSeconds));
        _app.WaitForStoredRead();
        Assert.Equal("de_de", whenRead);
    }

    /// <summary>A read that takes long, with nobody holding the file, is waited for however long it takes on the clock.</summary>
    [Fact]
    public void ASlowReadIsNeverTakenForALock()
    {
        using var slow = new ManualResetEventSlim();
        _app.Restart(betweenRuns: () => SettingsDatabase.Touching = _ => slow.Wait(TimeSpan.FromMinutes(1)));
        try
        {
            Open();
            bool isOver = false;
            KeyValueStore.WhenRead(() => isOver = true);
            _app.Advance(3 * KeyValueStore.ReadPatienceSeconds);
            Assert.Equal(("splash", false), (string.Join(", ", _built), isOver));
        }
        finally
        {
            SettingsDatabase.Touching = null;
            slow.Set();
        }

        _app.WaitForStoredRead();
        _app.Step();
        Assert.Equal(["splash", "first: de_de"], _built);
    }

    /// <summary>A screen that says it reads nothing stored, and reads a stored value as it is built before the read, is told of.</summary>
    [Fact]
    public void AScreenThatSaysItReadsNothingStoredIsHeldToIt()
    {
        using SqliteConnection other = _app.HoldStoredSettings();
        _app.Restart();
        _app.AllowError("says that it reads nothing stored");
        Screens.Register(new Screen("splash", () => Built($"splash: {KeyValueStore.GetString("language")}")) { ReadsNothingStored = true });
        Screens.Load("splash");
        _app.Step();

        Assert.Equal(["splash: "], _built);
        Assert.Contains(_app.Log, line => line.Contains("The screen \"splash\" says that it reads nothing stored, but reads language", StringComparison.Ordinal));
    }

    private void Open()
    {
        Screens.Register(
            new Screen("splash", () => Built("splash")) { ReadsNothingStored = true },
            new Screen("first", () => Built($"first: {KeyValueStore.GetString("language")}")));
        Screens.Load("splash");
        Screens.Load("first");
    }

    private SceneObject[] Built(string what)
    {
        _built.Add(what);
        return [new SceneObject(what)];
    }
}
