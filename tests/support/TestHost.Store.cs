using System.Diagnostics;
using Farwind.Platform.Storage;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Farwind.Testing;

// The settings store's file work, which no frame waits for: a test that needs it done says so by one of these names.
public partial class TestHost
{
    /// <summary>
    /// Runs frames until what was stored has been read, as the app goes on until it has. Between frames it waits for the store's
    /// attempt under way, so that a slow disk uses up no time on the clock. Fails if the read has not landed within
    /// <see cref="Patience"/>, as when another program holds the file.
    /// </summary>
    public void WaitForStoredRead() => RunStoreUntil(() => KeyValueStore.IsRead, "what was stored has been read");

    /// <summary>
    /// Runs a frame, which begins the settings store's next attempt at the file if one is due, waits for the attempt, runs the frame
    /// that takes its outcome, and the one that hears what that outcome reports.
    /// </summary>
    public void SettleStore()
    {
        for (int frame = 0; frame < 2; frame++)
        {
            WaitForStoreAttempt();
            Step();
        }

        Step();
    }

    /// <summary>
    /// Waits, between frames, for the settings store's attempt at the file that is under way, if one is: the file then holds what it
    /// wrote, and its outcome reaches the run in the next frame.
    /// </summary>
    public void WaitForStoreAttempt() => AwaitWork(withStorage: true);

    /// <summary>
    /// Runs frames until a screen that reads stored values may be built: what was stored has been read, or the run goes on without it
    /// as another program has held the file for long enough, or the disk refused it. Waits between frames as <see cref="WaitForStoredRead"/> does.
    /// </summary>
    public void WaitForStoredReadOrLock() => RunStoreUntil(() => KeyValueStore.IsWaitOver, "the wait for what was stored is over");

    /// <summary>Runs frames until the settings store has read the file and written all that the run changed, as for <see cref="WaitForStoredRead"/>.</summary>
    public void WaitForStoredWrites() => RunStoreUntil(() => KeyValueStore.IsWritten, "the settings have been written");

    /// <summary>Another program's exclusive hold on the settings file; with a rollback journal, readers are kept out too.</summary>
    public SqliteConnection HoldStoredSettings(bool keepsReadersOut = true)
    {
        var other = new SqliteConnection($"Data Source={Path.Combine(DataFolder, KeyValueStore.FileName)};Pooling=false");
        other.Open();
        using var hold = new SqliteCommand(
            keepsReadersOut ? "PRAGMA journal_mode = DELETE; BEGIN EXCLUSIVE" : "PRAGMA journal_mode = WAL; BEGIN EXCLUSIVE", other);
        hold.ExecuteNonQuery();
        return other;
    }

    /// <summary>How far the settings store has got, for a failure's message.</summary>
    private static string StoreState => KeyValueStore.IsRead
        ? KeyValueStore.IsWritten ? "What was stored has been read and all is written" : "What was stored has been read"
        : KeyValueStore.IsWaitOver ? "The run goes on without what was stored" : "What was stored is still being read";

    private void RunStoreUntil(Func<bool> condition, string description)
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
            {
                Assert.Fail($"Not so after {Patience}: {description}\nThe log ends:\n{LogEnd}");
            }

            WaitForStoreAttempt();
            Step();
        }
    }
}
