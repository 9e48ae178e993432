using Farwind.Platform;
using Farwind.Platform.Desktop;

namespace Farwind.Launcher;

/// <summary>
/// The claim after the start. Deleting the folder, or only its lock file, under a run ends the claim without a word from the system;
/// a second copy could then take the folder and the two would write over each other. So the run looks once a second, off the frame
/// thread, whether its lock file is still the one at the path, and claims the folder again if not; and whatever makes the folder
/// again claims it first, through <see cref="AppRun.FolderClaim"/>. Where the folder's name is claimed too, no other copy can take the
/// folder meanwhile, and the lock file is put back for the copies that only know of it.
/// </summary>
public sealed partial class DataFolder
{
    private static readonly TimeSpan s_checkEvery = TimeSpan.FromSeconds(1);

    private readonly Lock _gate = new();
    private Timer? _watch;
    private Action<DataFolderInUseException>? _lost;
    private Action? _refused;
    private volatile bool _isTakenOver;
    private bool _isRefusalTold;
    private bool _isReleased;

    /// <param name="lost">Told once, on a thread of its own, that another copy took the folder while it had no lock file.</param>
    /// <param name="checkEvery">Null looks once a second; an infinite span only when something makes the folder again.</param>
    /// <param name="refused">Told once, on the thread that looked, that the lock file could not be made again, until it can.</param>
    public void Watch(Action<DataFolderInUseException> lost, TimeSpan? checkEvery = null, Action? refused = null)
    {
        (_lost, _refused) = (lost, refused);
        AppRun.FolderClaim = Keep;
        TimeSpan every = checkEvery ?? s_checkEvery;
        _watch = new Timer(_ => Check(), null, every, every);
    }

    private void StopWatching()
    {
        _watch?.Dispose();
        if (AppRun.FolderClaim == Keep)
        {
            AppRun.FolderClaim = null;
        }
    }

    private void Check()
    {
        try
        {
            Keep();
        }
        catch (DataFolderInUseException)
        {
            // Told to whoever watches, once.
        }
    }

    /// <summary>Told on the calling thread as it begins the file work of a look at the claim, so that a test can hold it there.</summary>
    internal static Action? Looking { get; set; }

    /// <exception cref="DataFolderInUseException">Another copy holds the folder now.</exception>
    private void Keep()
    {
        if (!_gate.TryEnter())
        {
            // Another thread looks at the claim and does its file work, which the frame thread may not wait for. Where the name keeps
            // every other copy out, the folder is this copy's whatever the look finds, and the one looking puts its lock file back.
            if (_names is not null)
            {
                ThrowIfTaken();
                return;
            }

            _gate.Enter();
        }

        try
        {
            // A look that the timer began as the claim was let go of.
            if (_isReleased)
            {
                return;
            }

            Looking?.Invoke();
            if (!_isTakenOver && LockFiles.IsAt(_lock.SafeFileHandle, _lockPath) == false)
            {
                ClaimAgain();
            }

            ThrowIfTaken();
        }
        finally
        {
            _gate.Exit();
        }
    }

    /// <summary>Each caller gets an exception of its own, as callers on other threads may add to what they catch.</summary>
    private void ThrowIfTaken()
    {
        if (_isTakenOver)
        {
            throw DataFolderInUseException.TakenOver(_folder);
        }
    }

    private void ClaimAgain()
    {
        try
        {
            Directory.CreateDirectory(_folder);
            if (Open(_lockPath, _use) is not { } held)
            {
                TellRefusal(null);
                return;
            }

            _lock.Dispose();
            (_lock, _isRefusalTold) = (held, false);
            DebugLog.Warning($"The lock file of the data folder \"{_folder}\" was deleted under the run, and the folder is claimed again");
        }
        catch (IOException failure) when (IsHeldElsewhere(failure))
        {
            _isTakenOver = true;
            DataFolderInUseException taken = DataFolderInUseException.TakenOver(_folder);
            if (_lost is { } lost)
            {
                // The caller may be the frame thread, and whoever is told may wait.
                ThreadPool.UnsafeQueueUserWorkItem(_ => lost(taken), null);
            }
        }
        catch (Exception failure) when (IsRefusal(failure))
        {
            TellRefusal(failure);
        }
    }

    /// <param name="refusal">Null for a lock file that is no plain file.</param>
    private void TellRefusal(Exception? refusal)
    {
        if (!_isRefusalTold)
        {
            _isRefusalTold = true;
            DebugLog.Warning($"The data folder \"{_folder}\" cannot be claimed again: {LockFaults.Describe(_lockPath, refusal)}, or close Farwind.");
            _refused?.Invoke();
        }
    }
}
