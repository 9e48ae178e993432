using Farwind.Platform.Desktop;

namespace Farwind.Launcher;

/// <summary>
/// The folder that holds everything the app keeps. One copy of the app at a time uses it: two would each write what they hold over
/// what the other saved. The claim is a lock that the system lets go of when the process ends, however it ends; the lock file says
/// what holds it, so that a second copy can tell the user what to close. On Linux the claim is also a name that the folder's path,
/// resolved, gives, which no file holds: deleting the lock file or the whole folder under a run cannot end it, so no second copy can
/// take the folder before the running one has claimed it again.
/// </summary>
public sealed partial class DataFolder : IDisposable
{
    /// <summary>The exit code of a start on a folder that another copy is using, and of a copy that another has taken it from.</summary>
    public const int InUse = 3;

    public const string LockName = "farwind.lock";

    // What the system answers to a lock that another process holds: EWOULDBLOCK on Linux and on macOS, a sharing violation on Windows.
    private static readonly int s_heldElsewhere = OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    private readonly string _folder;
    private readonly string _lockPath;
    private readonly DataFolderUse _use;
    private readonly IDisposable[]? _names;
    private FileStream _lock;

    private DataFolder(string folder, string lockPath, DataFolderUse use, IDisposable[]? names, FileStream held) =>
        (_folder, _lockPath, _use, _names, _lock) = (folder, lockPath, use, names, held);

    /// <summary>Makes the folder if need be and claims it, before anything else there is read or written; then checks that it takes files.</summary>
    /// <param name="use">What this copy is, written into the lock file for a second copy to name.</param>
    /// <exception cref="DataFolderInUseException">Another copy of the app uses it. Nothing has been changed.</exception>
    /// <exception cref="StartupException">It cannot be made, does not take files, or its lock file cannot be used.</exception>
    public static DataFolder Claim(string folder, DataFolderUse use = DataFolderUse.Window)
    {
        IDisposable[]? names = ClaimNames(folder, use);
        FileStream? held = null;
        try
        {
            string lockPath = Path.Combine(Make(folder), LockName);
            held = Lock(folder, lockPath, use, out Exception? refusal);
            RequireWritable(folder);
            return new DataFolder(folder, lockPath, use, names, held ?? throw Unusable(folder, LockFaults.Describe(lockPath, refusal)));
        }
        catch
        {
            held?.Dispose();
            Array.ForEach(names ?? [], name => name.Dispose());
            throw;
        }
    }

    public void Dispose()
    {
        StopWatching();
        lock (_gate)
        {
            _isReleased = true;
            _lock.Dispose();
            Array.ForEach(_names ?? [], name => name.Dispose());
        }
    }

    /// <summary>
    /// Claims the name of the folder before anything there is made or read, where the system has such names; and a second name that
    /// says what this copy is, for a second copy to name while the lock file is gone.
    /// </summary>
    /// <returns>Null where the system has none.</returns>
    private static IDisposable[]? ClaimNames(string folder, DataFolderUse use)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        string path = NameOf(folder);
        if (LockFiles.ClaimName(path) is not { } name)
        {
            throw new DataFolderInUseException(folder, Holder(path));
        }

        return [name, LockFiles.ClaimName(UseName(path, use)) ?? name];
    }

    /// <summary>
    /// The one name of a folder however its path is spelt: as the system resolves it, links and all, as far as the path is there, and
    /// the rest without "." or empty parts or a separator at its end. "..", as the runtime's files do, takes away the part before it.
    /// </summary>
    internal static string NameOf(string folder)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        for (string? there = full; there is not null; there = Path.GetDirectoryName(there))
        {
            if (LockFiles.Resolved(there) is { } resolved)
            {
                return there == full ? resolved : Path.Join(resolved, Path.GetRelativePath(there, full));
            }
        }

        return full;
    }

    private static string UseName(string path, DataFolderUse use) => $"{path}\n{LockFaults.Name(use)}";

    /// <summary>What the lock file says holds the folder; without one, what the holder's second name says.</summary>
    private static DataFolderUse Holder(string path)
    {
        if (LockFaults.Holder(Path.Combine(path, LockName)) is var written and not DataFolderUse.Unknown)
        {
            return written;
        }

        foreach (DataFolderUse use in (DataFolderUse[])[DataFolderUse.Window, DataFolderUse.Service])
        {
            using IDisposable? free = LockFiles.ClaimName(UseName(path, use));
            if (free is null)
            {
                return use;
            }
        }

        return DataFolderUse.Unknown;
    }

    private static string Make(string folder)
    {
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Unusable(folder, PathFaults.Find(folder));
        }
    }

    /// <returns>
    /// Null where the lock could not be taken for another reason than a copy that holds it: the failure in <paramref name="refusal"/>,
    /// null there for a lock file that is no plain file.
    /// </returns>
    private static FileStream? Lock(string folder, string lockPath, DataFolderUse use, out Exception? refusal)
    {
        refusal = null;
        try
        {
            return Open(lockPath, use);
        }
        catch (IOException failure) when (IsHeldElsewhere(failure))
        {
            throw new DataFolderInUseException(folder, Holder(Path.GetDirectoryName(lockPath)!));
        }
        catch (Exception failure) when (IsRefusal(failure))
        {
            refusal = failure;
            return null;
        }
    }

    private static bool IsRefusal(Exception failure) => failure is IOException or UnauthorizedAccessException or NotSupportedException;

    private static bool IsHeldElsewhere(IOException failure) => failure.HResult == s_heldElsewhere;

    /// <returns>Null where the lock file is a named pipe or a device, which opens as a file does and holds no words.</returns>
    private static FileStream? Open(string lockPath, DataFolderUse use)
    {
        // On Unix a handle that shares nothing holds an advisory lock on the whole file. Windows lets others read what holds it.
        var held = new FileStream(
            lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, OperatingSystem.IsWindows() ? FileShare.Read : FileShare.None, bufferSize: 0);
        if (!held.CanSeek)
        {
            held.Dispose();
            return null;
        }

        Describe(held, use);
        return held;
    }

    /// <summary>Writes what holds the lock into it. A disk that takes no byte is told by the check that follows the claim.</summary>
    private static void Describe(FileStream held, DataFolderUse use)
    {
        try
        {
            held.SetLength(0);
            held.Write(System.Text.Encoding.UTF8.GetBytes(LockFaults.Name(use) + "\n"));
        }
        catch (IOException)
        {
            // The lock holds without the words.
        }
    }

    private static void RequireWritable(string folder)
    {
        try
        {
            string probe = Path.Combine(folder, $".probe-{Environment.ProcessId}");
            using FileStream file = File.Create(probe, bufferSize: 0, FileOptions.DeleteOnClose);
            file.Write(new byte[64 * 1024]);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Unusable(folder, cause: null);
        }
    }

    private static StartupException Unusable(string folder, string? cause) => new(
        $"Farwind cannot save to \"{folder}\": {cause ?? "the folder is read-only or full. Make room"}, or choose another with --data.");
}
