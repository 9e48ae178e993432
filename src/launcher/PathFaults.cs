namespace Farwind.Launcher;

/// <summary>Why a folder could not be made, where the path itself is the reason.</summary>
internal static class PathFaults
{
    /// <returns>The cause and what to do about it, in words for the user; null when every part of the path that is there is a folder.</returns>
    public static string? Find(string folder)
    {
        try
        {
            string path = Path.GetFullPath(folder);
            string part = Path.GetPathRoot(path)!;
            foreach (string name in path[part.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
            {
                part = Path.Join(part, name);
                if (Directory.Exists(part))
                {
                    continue;
                }

                return new FileInfo(part).LinkTarget is not null ? OfLink(part) : File.Exists(part) ? IsAFile(part) : null;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A part that cannot even be looked at says no more than the failure to make the folder.
        }

        return null;
    }

    private static string OfLink(string link)
    {
        FileSystemInfo target;
        try
        {
            target = File.ResolveLinkTarget(link, returnFinalTarget: true)!;
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return Dangles(link, new FileInfo(link).LinkTarget!);
        }
        catch (IOException)
        {
            // The system gives up following links after some dozens.
            return $"\"{link}\" is a link that leads round in a loop. Mend the link";
        }

        return target.Exists ? IsAFile(link) : Dangles(link, target.FullName);
    }

    private static string Dangles(string link, string target) => $"\"{link}\" is a link to \"{target}\", which does not exist. Make that folder";

    private static string IsAFile(string part) => $"\"{part}\" is a file, not a folder. Move it away";
}
