using Microsoft.Data.Sqlite;

namespace Farwind.Platform.Storage;

// Attempts on the file: one at a time, each on a copy of what the run holds, its outcome handed back to the frame thread.
internal sealed partial class KeyValueFile
{
    private Attempt? _attempt;
    private float _retryAt;
    private float? _lockedSince;
    private bool _isInUseReported;

    // When the first and the latest attempt of the present lock began that found the file held: only that span counts as held,
    // so that attempts which a busy machine slows are never taken for another program.
    private (float From, float To)? _heldSpan;

    /// <summary>Called by the frame loop at the end of each frame: starts an attempt if one is due, and never waits.</summary>
    public void Pump()
    {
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

        Begin(Snapshot(asksFirst: _lockedSince is not null || !_isRead));
    }

    /// <summary>
    /// Seconds for which attempts have found the file held by another program since the last one that got through, on the frame
    /// clock; 0 while none has. Does no file work.
    /// </summary>
    public float HeldSeconds => _heldSpan is { } span ? span.To - span.From : 0;

    /// <summary>Whether the file has been read and holds all that the run did, with no attempt under way. Does no file work.</summary>
    public bool IsWritten => _attempt is null && !HasWork;

    /// <summary>Waits for the attempt under way, which its own busy time bounds, and takes its outcome; for callers that run no frames.</summary>
    public void WaitForAttempt()
    {
        if (_attempt is { } attempt)
        {
            attempt.Done.Wait();
            Apply(attempt);
        }
    }

    /// <summary>Runs an attempt on another thread, for a caller that waits for it and takes its outcome itself.</summary>
    private Attempt RunAside(Attempt attempt)
    {
        _attempt = attempt;
        BackgroundWork tracked = BackgroundWork.Begin(isStorage: true);
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                attempt.Run(_database);
                tracked.Finish();
            },
            null);
        return attempt;
    }

    /// <summary>
    /// One attempt on the calling thread that waits for nobody's lock, on a connection of its own, as the one under way may still
    /// be waiting.
    /// </summary>
    /// <returns>Whether nothing is left unwritten.</returns>
    private bool OfferOnce()
    {
        if (!HasWork)
        {
            return true;
        }

        Attempt offer = Snapshot(asksFirst: true);
        offer.Run(new SettingsDatabase(Path, BusySeconds));
        Apply(offer);
        return !HasWork;
    }

    // By itself, so that a frame with nothing to start allocates nothing.
    private void Begin(Attempt attempt)
    {
        _attempt = attempt;
        BackgroundWork tracked = BackgroundWork.Begin(isStorage: true);
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                attempt.Run(_database);
                tracked.Finish(() => Apply(attempt));
            },
            null);
    }

    /// <summary>
    /// A lock is tried again once a second; a refusal of the disk at the next change or save, which is told, and now and then
    /// between them, unseen, so that a disk that has been mended takes what it refused.
    /// </summary>
    private bool IsDue()
    {
        if (_lockedSince is not null)
        {
            return Clock.UnscaledNow >= _retryAt;
        }

        if (_hasNewWork)
        {
            return true;
        }

        return _isRefused ? Clock.UnscaledNow >= _retryAt : !_isRead;
    }

    /// <param name="asksFirst">The file may be held: whether it is is asked first, which answers at once.</param>
    private Attempt Snapshot(bool asksFirst)
    {
        bool isRetry = _isRefused && !_hasNewWork;
        _hasNewWork = false;
        return new Attempt
        {
            IsRetry = isRetry,
            Reads = !_isRead,
            Values = new Dictionary<string, object>(_values),
            Numbers = new Dictionary<string, long>(_unsaved),
            Changes = [.. _unsaved.Keys.Select(key => KeyValuePair.Create(key, _values.GetValueOrDefault(key)))],
            ClearedAt = _clearedAt,
            Checkpoints = _isCheckpointWanted,
            AsksFirst = asksFirst,
            StartedAt = Clock.UnscaledNow,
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
            // Memory now holds what the attempt wrote, or is still to write, as it took the rows up the same way.
            TakeUp(_values, rows, _clearedAt >= 0, _unsaved.ContainsKey);
            _isRead = true;
        }

        if (attempt.GaveWay)
        {
            return;
        }

        if (attempt.IsLocked)
        {
            // Nothing is said while the wait is short.
            _lockedSince ??= Clock.UnscaledNow;
            _heldSpan = (_heldSpan?.From ?? attempt.StartedAt, attempt.StartedAt);
            _retryAt = Clock.UnscaledNow + RetrySeconds;
            return;
        }

        if (attempt.Refusal is { } error)
        {
            (_lockedSince, _heldSpan, _isRefused) = (null, null, true);
            _retryAt = Clock.UnscaledNow + RefusalRetrySeconds;
            if (!attempt.IsRetry)
            {
                DebugLog.Error($"Settings cannot be kept in {Path}: {error.Message}");
                SaveFailures.Report();
            }

            return;
        }

        (_lockedSince, _heldSpan, _isInUseReported, _isRefused) = (null, null, false, false);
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

    /// <summary>One try at the file, run off the frame thread on a copy of what the run holds.</summary>
    private sealed class Attempt
    {
        private const int Running = 0, Writing = 1, Abandoned = 2;

        private int _state;

        /// <summary>The file has not been read in this run: what it holds is read first.</summary>
        public required bool Reads { get; init; }

        public required Dictionary<string, object> Values { get; init; }

        public required Dictionary<string, long> Numbers { get; init; }

        /// <summary>Null deletes.</summary>
        public required List<KeyValuePair<string, object?>> Changes { get; init; }

        public required long ClearedAt { get; init; }

        public required bool Checkpoints { get; init; }

        /// <summary>Whether another program holds the file is asked first, which answers at once.</summary>
        public required bool AsksFirst { get; init; }

        /// <summary>On the frame clock.</summary>
        public required float StartedAt { get; init; }

        /// <summary>It brings nothing new since the disk last refused the file, which has been told.</summary>
        public bool IsRetry { get; init; }

        public ManualResetEventSlim Done { get; } = new();

        public Dictionary<string, object>? Rows { get; private set; }

        /// <summary>Another program held the file, which passes.</summary>
        public bool IsLocked { get; private set; }

        /// <summary>Why the disk refused the file, for another reason than a lock.</summary>
        public Exception? Refusal { get; private set; }

        /// <summary>It was given up before it wrote, and wrote nothing.</summary>
        public bool GaveWay { get; private set; }

        public bool IsApplied { get; set; }

        private bool IsAbandoned => Volatile.Read(ref _state) == Abandoned;

        /// <summary>Keeps an attempt that nobody waits for any more from writing at all, once its wait for a lock has passed.</summary>
        /// <returns>False if it has begun to write: it holds the file then, and soon ends.</returns>
        public bool Abandon() => Interlocked.CompareExchange(ref _state, Abandoned, Running) != Writing;

        public void Run(SettingsDatabase database)
        {
            try
            {
                if (IsAbandoned)
                {
                    throw new OperationCanceledException();
                }

                if (AsksFirst && database.IsHeld(forWriting: !Reads))
                {
                    IsLocked = true;
                    return;
                }

                // What the run holds, and once the file is read what it held too: a file that is made again gets all of it.
                Dictionary<string, object> whole = Values;
                bool isMadeAnew = false;
                if (Reads)
                {
                    Rows = database.Read(Values, MayWrite, out isMadeAnew);
                    whole = new Dictionary<string, object>(Values);
                    TakeUp(whole, Rows, ClearedAt >= 0, Numbers.ContainsKey);
                }

                if (IsAbandoned)
                {
                    throw new OperationCanceledException();
                }

                if (!isMadeAnew && (Changes.Count > 0 || ClearedAt >= 0))
                {
                    database.Write(whole, ClearedAt >= 0, Changes, MayWrite);
                }

                if (Checkpoints)
                {
                    database.Checkpoint();
                }
            }
            catch (OperationCanceledException)
            {
                GaveWay = true;
            }
            catch (SqliteException error) when (SettingsDatabase.IsLock(error))
            {
                IsLocked = true;
            }
            catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
            {
                Refusal = error;
            }
            finally
            {
                // Between attempts the file is left to others, who may even change its journal.
                database.Close();
                Done.Set();
            }
        }

        /// <summary>
        /// Asked by the file as it is about to change, with its lock held: once this has said yes the end waits for the change,
        /// and once the attempt has been given up it says no, so that nothing older lands after what the end offered.
        /// </summary>
        private bool MayWrite() => Interlocked.CompareExchange(ref _state, Writing, Running) != Abandoned;
    }
}
