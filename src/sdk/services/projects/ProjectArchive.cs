using System.IO.Compression;

namespace Corvel;

/// <summary>The zip archives in which projects travel.</summary>
internal static class ProjectArchive
{
    public const string Extension = ".tnl";

    /// <returns>The path of the archive, which lies beside the folder and is named after it.</returns>
    public static string CreateTNLFile(string folderPath)
    {
        string archivePath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folderPath)) + Extension;
        AtomicFile.Write(archivePath, archive => ZipFile.CreateFromDirectory(folderPath, archive));
        return archivePath;
    }

    /// <returns>A copy with only the folders and the JSON files, in Base64; null after a logged failure.</returns>
    public static string? PrepareProjectForSending(string path)
    {
        string temporaryPath = $"{Path.ChangeExtension(path, null)}_tmp{Path.GetExtension(path)}";
        string? encoded = null;
        try
        {
            using (ZipArchive source = ZipFile.OpenRead(path))
            using (var copy = new ZipArchive(File.Create(temporaryPath), ZipArchiveMode.Create))
            {
                foreach (ZipArchiveEntry entry in source.Entries.Where(entry => entry.FullName.EndsWith('/') || IsJsonFile(entry.FullName)))
                {
                    using var reader = new StreamReader(entry.Open());
                    using var writer = new StreamWriter(copy.CreateEntry(entry.FullName).Open());
                    writer.Write(reader.ReadToEnd());
                }
            }

            encoded = Convert.ToBase64String(File.ReadAllBytes(temporaryPath));
            File.Delete(temporaryPath);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            DebugLog.Debug($"Exception : {error.Message}");
            DebugLog.Error("The project could not be packed for sending.");
        }

        return encoded;
    }

    /// <summary>Writes a download. Another user chose its name, so it may neither leave the folder nor replace another kind of file.</summary>
    /// <returns>The path, or the empty text when nothing was written.</returns>
    public static string SaveProject(DownloadProjectStruct project, string folder)
    {
        string name = Path.GetFileName(project.originalFileName?.Replace('\\', '/')) ?? "";
        if (!name.EndsWith(Extension, StringComparison.Ordinal) || project.file.data is not { } bytes)
        {
            return "";
        }

        string path = $"{folder}/{name}";
        AtomicFile.WriteAllBytes(path, bytes);
        return path;
    }

    private static bool IsJsonFile(string entryName) => Path.GetExtension(entryName) == ".json";
}
