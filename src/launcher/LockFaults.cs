using Farwind.Platform.Desktop;

namespace Farwind.Launcher;

/// <summary>What the lock file says of the copy that holds it, and why a lock file that holds nothing could not be taken.</summary>
internal static class LockFaults
{
    public static string Name(DataFolderUse use) => use switch
    {
        DataFolderUse.Window => "window",
        DataFolderUse.Service => "service",
        _ => "",
    };

    /// <summary>Reads what the holder wrote into the lock file; an older copy wrote nothing.</summary>
    public static DataFolderUse Holder(string lockPath) => LockFiles.ReadText(lockPath)?.Trim() switch
    {
        "window" => DataFolderUse.Window,
        "service" => DataFolderUse.Service,
        _ => DataFolderUse.Unknown,
    };

    /// <summary>The cause of a lock that failed for another reason than a copy that holds it, and what to do about it.</summary>
    /// <param name="refusal">What the system said; null where the lock file opened and is no plain file, as a named pipe or a device.</param>
    public static string Describe(string lockPath, Exception? refusal) =>
        Directory.Exists(lockPath) ? $"\"{lockPath}\" is a folder, where the file that keeps a second copy out belongs. Move it away"
        : refusal is null ? $"\"{lockPath}\" is not a plain file, where the file that keeps a second copy out belongs. Move it away"
        : $"\"{lockPath}\", the file that keeps a second copy out, cannot be opened ({refusal.Message}). Move it away";
}
