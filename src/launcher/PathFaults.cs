namespace Farwind.Launcher;

/// <summary>Why a folder could not be made, where the path itself is the reason.</summary>
internal static class PathFaults
{
    // File systems that the system makes up from what it knows, which take no folder of ours, by the name that the runtime gives them.
    private static readonly string[] s_madeUp = ["proc", "sysfs", "devpts", "debugfs", "tracefs", "securityfs", "configfs", "cgroupfs", "cgroup2fs"];

    /// <returns>The cause and what to do about it, in words for the user; null when every part of the path that is there is a folder.</returns>
    public static string? Find(string folder) => Find(folder, linksLeft: 40);

    private static string? Find(string folder, int linksLeft)
    {
        try
        {
            string path = Path.GetFullPath(folder);
            string part = Path.GetPathRoot(path)!;
            foreach (string name in path[part.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
            {
                string parent = part;
                part = Path.Join(part, name);
                if (Directory.Exists(part))
                {
                    continue;
                }

                return new FileInfo(part).LinkTarget is not null ? OfLink(part, linksLeft)
                    : File.Exists(part) ? IsAFile(part)
                    : OfFileSystem(parent);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A part that cannot even be looked at says no more than the failure to make the folder.
        }

        return null;
    }

    private static string OfLink(string link, int linksLeft)
    {
        FileSystemInfo target;
        try
        {
            target = File.ResolveLinkTarget(link, returnFinalTarget: true)!;
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return Dangles(link, new FileInfo(link).LinkTarget!, linksLeft);
        }
        catch (IOException)
        {
            // The system gives up following links after some dozens.
            return Loops(link);
        }

        return target.Exists ? IsAFile(link) : Dangles(link, target.FullName, linksLeft);
    }

    /// <summary>A link to nothing names what stands in the way of its target, such as a file where a folder of its path should be.</summary>
    private static string Dangles(string link, string target, int linksLeft)
    {
        string resolved = Path.GetFullPath(target, Path.GetDirectoryName(link)!);
        return (linksLeft > 0 ? Find(resolved, linksLeft - 1) : Loops(link))
            ?? $"\"{link}\" is a link to \"{resolved}\", which does not exist. Make that folder";
    }

    private static string Loops(string link) => $"\"{link}\" is a link that leads round in a loop. Mend the link";

    private static string IsAFile(string part) => $"\"{part}\" is a file, not a folder. Move it away";

    /// <returns>Null on a file system that can hold folders, where the failure itself is the reason.</returns>
    private static string? OfFileSystem(string folder) =>
        !OperatingSystem.IsWindows() && new DriveInfo(folder).DriveFormat is var format && s_madeUp.Contains(format)
            ? $"\"{folder}\" is in the system's {format} file system, which holds no saved files"
            : null;
}
