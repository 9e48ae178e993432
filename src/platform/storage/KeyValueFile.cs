namespace Farwind.Platform.Storage;

/// <summary>
/// A table of longs, doubles and strings in SQLite, held in memory. Reads come from memory and changes go there first; the file is
/// read, written, made again and waited for off the frame thread (<see cref="Pump"/>), so that no frame waits for the disk or for another
/// program's lock. Each change is written by itself, so another writer's keys stay as they are.
/// </summary>
/// <remarks>
/// Until the file has been read, reads give what the run itself set, or defaults. Once it has been read, memory takes every stored value
/// that the run has not set, deleted or reset since it began, and what the run did is written over it: what the run reads is what the
/// next run finds.
/// </remarks>
internal sealed partial class KeyValueFile : IDisposable
{
    /// <summary>Seconds that one attempt waits for another program's lock, off the frame thread, before it gives way to the next.</summary>
    public const int BusySeconds = 1;

    /// <summary>Seconds between attempts while another program holds the file.</summary>
    public const float RetrySeconds = 1;

    /// <summary>Seconds that a save may wait for another program before the user is told.</summary>
    public const float InUseSeconds = 10;

    /// <summary>Seconds between attempts while the disk refuses the file, which are told only for a new change or save.</summary>
    public const float RefusalRetrySeconds = 5;

    /// <summary>Milliseconds that the end of a run waits for another program's lock, to write what the run holds.</summary>
    public const int EndPatienceMilliseconds = 3000;

    /// <summary>
    /// Milliseconds that an end which the user hurries still waits for another program's lock, from the hurry on, as a lock is often
    /// let go within moments.
    /// </summary>
    public const int HurriedPatienceMilliseconds = 2000;

    private readonly Dictionary<string, object> _values = [];

    // Keys changed and not yet written, with the number of their latest change: a write counts only if nothing changed the key since.
    private readonly Dictionary<string, long> _unsaved = [];

    private readonly SettingsDatabase _database;
    private long _changes;
    private bool _isRead;
    private bool _isRefused;

    // The number of a clearing of every key that is still to be written, or -1.
    private long _clearedAt = -1;
    private bool _isCheckpointWanted;

    // A change or a save came since the last attempt began.
    private bool _hasNewWork;

    /// <summary>Begins to read the file at once, off the calling thread, waiting for nobody's lock.</summary>
    public KeyValueFile(string path)
    {
        _database = new SettingsDatabase(path, BusySeconds);
        Begin(Snapshot(asksFirst: true));
    }

    public string Path => _database.Path;

    /// <summary>Whether what was stored has been read. Until then reads give what the run set, or defaults. Does no file work.</summary>
    public bool IsRead => _isRead;

    /// <summary>Whether the disk refused the last attempt, for another reason than a lock. Does no file work.</summary>
    public bool IsRefused => _isRefused;

    private bool HasWork => !_isRead || _unsaved.Count > 0 || _clearedAt >= 0 || _isCheckpointWanted;

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        _values[key] = value;
        Changed(key);
    }

    public void Delete(string key)
    {
        _values.Remove(key);
        Changed(key);
    }

    /// <summary>Deletes every key, also those that the file holds and the run has not read yet.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        _unsaved.Clear();
        _clearedAt = ++_changes;
        _hasNewWork = true;
    }

    /// <summary>Asks for what the run holds to be written and made to survive a power cut, soon; it does not wait.</summary>
    public void Flush()
    {
        _isCheckpointWanted = true;
        _hasNewWork = true;
    }

    /// <summary>
    /// Writes what is unwritten, waiting for another program's lock for a while; the whole of it, the attempt already under way
    /// included, takes at most <paramref name="patienceMilliseconds"/>, or <see cref="HurriedPatienceMilliseconds"/> from the moment
    /// that <see cref="AppRun.Hurried"/> is set, if that is sooner. Then what the run holds is offered to the file once more, without
    /// waiting, and the attempt that was under way writes nothing after it.
    /// </summary>
    /// <returns>Whether nothing is left unwritten.</returns>
    public bool WriteNow(int patienceMilliseconds)
    {
        long deadline = Environment.TickCount64 + patienceMilliseconds;
        bool isHurried = false;
        while (HasWork || _attempt is not null)
        {
            Attempt attempt = _attempt ?? RunAside(Snapshot(asksFirst: false));
            if (!WaitFor(attempt, ref deadline, ref isHurried) && attempt.Abandon())
            {
                return OfferOnce();
            }

            // One that had begun to write as it was given up holds the file, and ends without waiting for anybody.
            attempt.Done.Wait();
            Apply(attempt);
            if (attempt.Refusal is not null)
            {
                return false;
            }
        }

        return true;
    }

    /// <returns>Whether the attempt ended before the deadline, which a hurry brings forward.</returns>
    private static bool WaitFor(Attempt attempt, ref long deadline, ref bool isHurried)
    {
        while (true)
        {
            int left = (int)Math.Clamp(deadline - Environment.TickCount64, 0, int.MaxValue);
            if (isHurried)
            {
                return attempt.Done.Wait(left);
            }

            int woken = WaitHandle.WaitAny([attempt.Done.WaitHandle, AppRun.Hurried], left);
            if (woken != 1)
            {
                return woken == 0;
            }

            isHurried = true;
            deadline = Math.Min(deadline, Environment.TickCount64 + HurriedPatienceMilliseconds);
        }
    }

    /// <summary>What the run holds is written as it ends; a file that another program still holds then keeps what it had.</summary>
    public void Dispose() => Close(EndPatienceMilliseconds);

    /// <summary>As <see cref="Dispose"/>, waiting for another program's lock for at most <paramref name="patienceMilliseconds"/>.</summary>
    public void Close(int patienceMilliseconds)
    {
        if (!WriteNow(patienceMilliseconds) && UnsavedNames() is { Count: > 0 } names)
        {
            // Keys only: the sign-in session is among the values.
            DebugLog.Warning($"{names.Count} settings could not be saved in {Path} before the end, as the file could not be written: {string.Join(", ", names)}");
        }

        // An attempt still under way closes the file itself as it ends.
        if (_attempt is null)
        {
            _database.Close();
        }
    }

    private List<string> UnsavedNames()
    {
        List<string> names = [.. _unsaved.Keys.Order(StringComparer.Ordinal)];
        if (_clearedAt >= 0)
        {
            names.Insert(0, "(the reset of every setting)");
        }

        return names;
    }

    private void Changed(string key)
    {
        _unsaved[key] = ++_changes;
        _hasNewWork = true;
    }

    /// <summary>
    /// Puts what the file held into <paramref name="into"/>, but for the keys that the run changed and every key once the run has
    /// reset them all: the run's own acts stand. Both sides of an attempt use it, so that the file and memory agree.
    /// </summary>
    private static void TakeUp(Dictionary<string, object> into, Dictionary<string, object> rows, bool isCleared, Func<string, bool> isChanged)
    {
        if (isCleared)
        {
            return;
        }

        foreach ((string key, object value) in rows)
        {
            if (!isChanged(key))
            {
                into[key] = value;
            }
        }
    }
}
