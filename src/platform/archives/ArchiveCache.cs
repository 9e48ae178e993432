using System.Security.Cryptography;
using System.Text;
using Farwind.Platform.Storage;

namespace Farwind.Platform.Archives;

/// <summary>Downloaded archives on disk: the latest version of each name, and only those that decoded.</summary>
public sealed class ArchiveCache(string folder)
{
    private static ArchiveCache? s_chosen;

    static ArchiveCache() => AppRun.Ended += () => s_chosen = null;

    /// <summary>The cache in this run's data folder.</summary>
    public static ArchiveCache Default => new(Path.Combine(AppRun.DataFolder, "archives"));

    /// <summary>The cache that downloads go through.</summary>
    public static ArchiveCache Current
    {
        get => s_chosen ?? Default;
        set => s_chosen = value;
    }

    public string Folder => folder;

    /// <summary>Whether the folder exists and holds nothing but the folders of cached archives.</summary>
    public bool IsValid => Directory.Exists(folder)
        && Directory.EnumerateFileSystemEntries(folder).All(entry => ArchiveKey.ParseHash(Path.GetFileName(entry)) != 0
        && Directory.Exists(entry));

    public bool Contains(ArchiveKey key) => File.Exists(PathOf(key));

    /// <summary>Null when that version is not held, or has been damaged since.</summary>
    public AssetArchive? Open(ArchiveKey key) => Contains(key) ? AssetArchive.OpenFile(PathOf(key)) : null;

    /// <summary>A file of its own for one download of that version, beside the versions held, so that it can be moved in place.</summary>
    public string DownloadPathOf(ArchiveKey key) => Path.ChangeExtension(PathOf(key), $"{Guid.NewGuid():N}.download");

    /// <summary>
    /// Opens a download from <see cref="DownloadPathOf"/> and, if it decodes, moves it in place of other versions. The download is
    /// gone afterwards either way.
    /// </summary>
    public AssetArchive? Add(ArchiveKey key, string download)
    {
        AssetArchive? archive = AssetArchive.OpenFile(download);
        try
        {
            if (archive is not null)
            {
                string path = PathOf(key);
                File.Move(download, path, overwrite: true);
                Array.ForEach([.. Directory.GetFiles(Path.GetDirectoryName(path)!, "*.zip").Where(other => other != path)], File.Delete);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"The archive \"{key.Name}\" could not be cached: {error.Message}");
        }
        finally
        {
            Discard(download);
        }

        return archive;
    }

    /// <summary>Deletes a download that was not added, if there is one.</summary>
    public static void Discard(string download)
    {
        try
        {
            if (File.Exists(download))
            {
                File.Delete(download);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"A downloaded archive could not be deleted: {error.Message}");
        }
    }

    /// <summary>For an archive that decoded but proved to be of no use, so that the next request fetches it again.</summary>
    public void Remove(ArchiveKey key)
    {
        if (Contains(key))
        {
            SaveFailures.Try(() => File.Delete(PathOf(key)));
        }
    }

    public void Clear()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Names come from a downloaded manifest, so they never become part of a path.
    private string PathOf(ArchiveKey key) =>
        Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key.Name)), 0, 16), key.HashText + ".zip");
}
