using Farwind.Platform.Desktop;

namespace Farwind.Launcher;

/// <summary>
/// The folder that holds everything the app keeps. One copy of the app at a time uses it: two would each write what they hold over
/// what the other saved. The claim is a lock that the system lets go of when the process ends, however it ends.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>The exit code of a start on a folder that another copy is using.</summary>
    public const int InUse = 3;

    public const string LockName = "farwind.lock";

    // What the system answers to a lock that another process holds: EWOULDBLOCK on Linux and on macOS, a sharing violation on Windows.
    private static readonly int s_heldElsewhere = OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    private readonly FileStream? _lock;

    private DataFolder(FileStream? held) => _lock = held;

    /// <summary>Makes the folder if need be and claims it, before anything else there is read or written; then checks that it takes files.</summary>
    /// <exception cref="DataFolderInUseException">Another copy of the app uses it. Nothing has been changed.</exception>
    /// <exception cref="StartupException">It cannot be made, or does not take files.</exception>
    public static DataFolder Claim(string folder)
    {
        var claim = new DataFolder(Lock(folder));
        try
        {
            RequireWritable(folder);
            return claim;
        }
        catch
        {
            claim.Dispose();
            throw;
        }
    }

    public void Dispose() => _lock?.Dispose();

    /// <returns>Null where the lock could not be taken for another reason than a copy that holds it, as in a read-only folder.</returns>
    private static FileStream? Lock(string folder)
    {
        string path;
        try
        {
            path = Path.Combine(Directory.CreateDirectory(folder).FullName, LockName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Unusable(folder, PathFaults.Find(folder));
        }

        try
        {
            // On Unix a handle that shares nothing holds an advisory lock on the whole file.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException failure) when (failure.HResult == s_heldElsewhere)
        {
            throw new DataFolderInUseException(
                $"Farwind is already open with the data folder \"{folder}\". Close the other window, or choose another folder with --data.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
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
