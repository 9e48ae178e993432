using Microsoft.Data.Sqlite;

namespace Farwind.Platform.Storage;

/// <summary>
/// A table of longs, doubles and strings in SQLite, held in memory. Reads come from memory and changes go there first; the file is
/// read, written, made again and waited for off the frame thread (<see cref="Pump"/>), so that no frame waits for the disk or for another
/// program's lock. Each change is written by itself, so another writer's keys stay as they are.
/// </summary>
/// <remarks>
/// A value that the run set before it could read the file never replaces one that the file holds: it stays in memory for this run
/// (<see cref="_withheld"/>), and the file keeps what it had.
/// </remarks>
internal sealed partial class KeyValueFile : IDisposable
{
    /// <summary>Seconds that one attempt waits for another program's lock, off the frame thread, before it gives way to the next.</summary>
    public const int BusySeconds = 1;

    /// <summary>Seconds between attempts while another program holds the file.</summary>
    public const float RetrySeconds = 1;

    /// <summary>Seconds that a save may wait for another program before the user is told.</summary>
    public const float InUseSeconds = 10;

    /// <summary>Milliseconds that the end of a run waits for another program's lock, to write what the run holds.</summary>
    public const int EndPatienceMilliseconds = 3000;

    private readonly Dictionary<string, object> _values = [];

    // Keys changed and not yet written, with the number of their latest change: a write counts only if nothing changed the key since.
    private readonly Dictionary<string, long> _unsaved = [];

    // Keys that the file holds and that the run set or deleted before it could read them. The file keeps its values.
    private readonly HashSet<string> _withheld = [];

    private readonly SettingsDatabase _database;
    private long _changes;
    private bool _isRead;
    private bool _isRefused;

    // The read that the file began with, until its outcome has been taken.
    private Attempt? _first;

    // The number of a clearing of every key that is still to be written, or -1.
    private long _clearedAt = -1;

    // Every key was deleted before the file could be read: all that it holds is withheld.
    private bool _isClearedBeforeRead;
    private bool _isCheckpointWanted;

    // A change or a save came since the last attempt began.
    private bool _hasNewWork;

    /// <summary>Begins to read the file at once, off the calling thread; the first call that needs it waits for the read alone.</summary>
    public KeyValueFile(string path)
    {
        _database = new SettingsDatabase(path, BusySeconds);

        // It waits for nobody's lock: a file that another program holds is read later.
        Attempt first = _first = Snapshot(asksFirst: true);
        BackgroundWork tracked = BackgroundWork.Begin();
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                first.Run(_database);
                tracked.Finish();
            },
            null);
    }

    public string Path => _database.Path;

    /// <summary>Whether what was stored has been read. Until then reads give defaults, and nothing is written.</summary>
    public bool IsRead
    {
        get
        {
            Join();
            return _isRead;
        }
    }

    /// <summary>Whether the disk refused the last attempt, for another reason than a lock. Does no file work.</summary>
    public bool IsRefused
    {
        get
        {
            Join();
            return _isRefused;
        }
    }

    private bool HasWork => !_isRead || _unsaved.Count > 0 || _clearedAt >= 0 || _isCheckpointWanted;

    public object? Get(string key)
    {
        Join();
        return _values.GetValueOrDefault(key);
    }

    public void Set(string key, object value)
    {
        Join();
        _values[key] = value;
        Changed(key);
    }

    public void Delete(string key)
    {
        Join();
        _values.Remove(key);
        Changed(key);
    }

    /// <summary>Once the file has been read, this deletes what it holds; before, only what the run set.</summary>
    public void DeleteAll()
    {
        Join();
        _values.Clear();
        _unsaved.Clear();
        if (_isRead)
        {
            _withheld.Clear();
            _clearedAt = ++_changes;
        }
        else
        {
            _isClearedBeforeRead = true;
        }

        _hasNewWork = true;
    }

    /// <summary>Asks for what the run holds to be written and made to survive a power cut, soon; it does not wait.</summary>
    public void Flush()
    {
        Join();
        _isCheckpointWanted = true;
        _hasNewWork = true;
    }

    /// <summary>Writes what is unwritten, waiting for another program's lock for a while, on the calling thread.</summary>
    /// <returns>Whether nothing is left unwritten.</returns>
    public bool WriteNow(int patienceMilliseconds)
    {
        FinishAttempt();
        long deadline = Environment.TickCount64 + patienceMilliseconds;
        while (HasWork)
        {
            Attempt attempt = Snapshot(asksFirst: false);
            attempt.Run(_database);
            Apply(attempt);
            if (attempt.Error is { } error && (!SettingsDatabase.IsLock(error) || Environment.TickCount64 >= deadline))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>What the run holds is written as it ends; a file that another program still holds then keeps what it had.</summary>
    public void Dispose()
    {
        if (!WriteNow(EndPatienceMilliseconds) && _unsaved.Count + (_clearedAt >= 0 ? 1 : 0) > 0)
        {
            DebugLog.Warning($"{_unsaved.Count} settings could not be saved in {Path} before the end, as the file could not be written");
        }

        _database.Dispose();
    }

    private void Changed(string key)
    {
        if (_withheld.Contains(key))
        {
            return;
        }

        _unsaved[key] = ++_changes;
        _hasNewWork = true;
    }

    /// <summary>What the file held, read for the first time in this run.</summary>
    private void Merge(Dictionary<string, object> rows)
    {
        int withheld = 0;
        foreach ((string key, object value) in rows)
        {
            if (_unsaved.Remove(key) | _isClearedBeforeRead)
            {
                _withheld.Add(key);
                withheld++;
            }
            else
            {
                _values[key] = value;
            }
        }

        _isClearedBeforeRead = false;
        if (withheld > 0)
        {
            DebugLog.Warning($"{withheld} settings that this run set before it could read {Path} keep the values stored there");
        }
    }
}
