using Microsoft.Data.Sqlite;

namespace Farwind.Platform.Storage;

// Attempts on the file: one at a time, each on a copy of what the run holds, its outcome handed back to the frame thread.
internal sealed partial class KeyValueFile
{
    private Attempt? _attempt;
    private float _retryAt;
    private float? _lockedSince;
    private bool _isInUseReported;

    /// <summary>Called by the frame loop at the end of each frame: starts an attempt if one is due, and never waits.</summary>
    public void Pump()
    {
        Join();
        if (_lockedSince is { } since && Clock.UnscaledNow - since >= InUseSeconds && !_isInUseReported && (_unsaved.Count > 0 || _clearedAt >= 0))
        {
            _isInUseReported = true;
            DebugLog.Warning($"Settings wait for another program that holds {Path}");
            SaveFailures.ReportInUse();
        }

        if (_attempt is not null || !HasWork || !IsDue())
        {
            return;
        }

        Attempt attempt = _attempt = Snapshot(asksFirst: _lockedSince is not null);
        BackgroundWork tracked = BackgroundWork.Begin();
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                attempt.Run(_database);
                tracked.Finish(() => Apply(attempt));
            },
            null);
    }

    /// <summary>A lock is tried again once a second; a refusal of the disk at the next change or save, so it is told once for each.</summary>
    private bool IsDue()
    {
        if (_lockedSince is not null)
        {
            return Clock.UnscaledNow >= _retryAt;
        }

        return _hasNewWork || (!_isRead && !_isRefused);
    }

    /// <summary>Waits for the first read, which waits for no lock, and takes its outcome.</summary>
    private void Join()
    {
        if (_first is { } first)
        {
            _first = null;
            first.Done.Wait();
            Apply(first);
        }
    }

    /// <summary>Waits for the attempt under way, which its own busy time bounds, and takes its outcome.</summary>
    private void FinishAttempt()
    {
        Join();
        if (_attempt is { } attempt)
        {
            attempt.Done.Wait();
            Apply(attempt);
        }
    }

    /// <param name="asksFirst">The file may be held: whether it is is asked first, which answers at once.</param>
    private Attempt Snapshot(bool asksFirst)
    {
        _hasNewWork = false;
        return new Attempt
        {
            Reads = !_isRead,
            Values = new Dictionary<string, object>(_values),
            Numbers = new Dictionary<string, long>(_unsaved),
            Changes = [.. _unsaved.Keys.Select(key => KeyValuePair.Create(key, _values.GetValueOrDefault(key)))],
            ClearedAt = _clearedAt,
            Checkpoints = _isCheckpointWanted,
            AsksFirst = asksFirst,
        };
    }

    private void Apply(Attempt attempt)
    {
        if (attempt.IsApplied)
        {
            return;
        }

        attempt.IsApplied = true;
        if (_attempt == attempt)
        {
            _attempt = null;
        }

        if (attempt.Rows is { } rows)
        {
            Merge(rows);
            _isRead = true;
        }

        if (attempt.IsMadeAnew)
        {
            // Every value of the run is in the new file, and the old one's are gone.
            _withheld.Clear();
        }

        if (attempt.Error is { } error)
        {
            Failed(error);
            return;
        }

        (_lockedSince, _isInUseReported, _isRefused) = (null, false, false);
        foreach ((string key, long number) in attempt.Numbers)
        {
            if (_unsaved.TryGetValue(key, out long latest) && latest == number)
            {
                _unsaved.Remove(key);
            }
        }

        if (attempt.ClearedAt >= 0 && _clearedAt == attempt.ClearedAt)
        {
            _clearedAt = -1;
        }

        _isCheckpointWanted &= !attempt.Checkpoints;
    }

    private void Failed(Exception error)
    {
        if (SettingsDatabase.IsLock(error))
        {
            // Nothing is said while the wait is short.
            _lockedSince ??= Clock.UnscaledNow;
            _retryAt = Clock.UnscaledNow + RetrySeconds;
            return;
        }

        (_lockedSince, _isRefused) = (null, true);
        DebugLog.Error($"Settings cannot be kept in {Path}: {error.Message}");
        SaveFailures.Report();
    }

    /// <summary>One try at the file, run off the frame thread on a copy of what the run holds.</summary>
    private sealed class Attempt
    {
        /// <summary>The file has not been read in this run: what it holds is read first, and stays as it is.</summary>
        public required bool Reads { get; init; }

        public required Dictionary<string, object> Values { get; init; }

        public required Dictionary<string, long> Numbers { get; init; }

        /// <summary>Null deletes.</summary>
        public required List<KeyValuePair<string, object?>> Changes { get; init; }

        public required long ClearedAt { get; init; }

        public required bool Checkpoints { get; init; }

        /// <summary>Whether another program holds the file is asked first, which answers at once.</summary>
        public required bool AsksFirst { get; init; }

        public ManualResetEventSlim Done { get; } = new();

        public Dictionary<string, object>? Rows { get; private set; }

        public bool IsMadeAnew { get; private set; }

        public Exception? Error { get; private set; }

        public bool IsApplied { get; set; }

        public void Run(SettingsDatabase database)
        {
            try
            {
                List<KeyValuePair<string, object?>> changes = Changes;
                if (AsksFirst && database.IsHeld(forWriting: !Reads))
                {
                    throw new SqliteException("Another program still holds the file.", SettingsDatabase.BusyCode);
                }

                if (Reads)
                {
                    Rows = database.Read(Values, out bool isMadeAnew);
                    IsMadeAnew = isMadeAnew;
                    changes = [.. changes.Where(change => !Rows.ContainsKey(change.Key))];
                }

                if (!IsMadeAnew && (changes.Count > 0 || ClearedAt >= 0))
                {
                    IsMadeAnew = database.Write(Values, ClearedAt >= 0, changes);
                }

                if (Checkpoints)
                {
                    database.Checkpoint();
                }
            }
            catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
            {
                Error = error;
            }
            finally
            {
                // Between attempts the file is left to others, who may even change its journal.
                database.Release();
                Done.Set();
            }
        }
    }
}
