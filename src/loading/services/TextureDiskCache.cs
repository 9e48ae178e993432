namespace Base;

/// <summary>Keeps downloaded pictures as files, byte for byte, so that they show again without the network. Nothing expires.</summary>
public sealed class TextureDiskCache
{
    private static readonly string[] Extensions = [".jpg", ".jpeg", ".png", ".gif", ".JPG", ".JPEG", ".PNG", ".GIF"];

    private TextureDiskCache()
    {
    }

    public static TextureDiskCache Instance { get; } = new();

    /// <param name="name">The picture's address, passed through <see cref="StringExtensions.ToValidFileName"/>.</param>
    public string BuildTexturePath(string name) => Path.Join(AppRun.DataFolder, "data", "Images", GetCleanImageUrl(name));

    /// <summary>Drops whatever follows the picture's extension, such as a query.</summary>
    public string GetCleanImageUrl(string? url)
    {
        url ??= "";
        foreach (string extension in Extensions)
        {
            if (url.LastIndexOf(extension, StringComparison.Ordinal) is >= 0 and var position)
            {
                return url[..(position + extension.Length)];
            }
        }

        return url;
    }

    /// <summary>A disk that refuses the file is reported to <see cref="SaveFailures"/>.</summary>
    /// <returns>Whether the file was written.</returns>
    public bool SaveTexture(string path, byte[] textureBytes)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, textureBytes);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Warn("Failed To Save Data to: ", path, error);
            return false;
        }
    }

    public byte[]? LoadTexture(string path)
    {
        if (!Directory.Exists(Path.GetDirectoryName(path)))
        {
            DebugLog.Warning("Directory does not exist");
            return null;
        }

        if (!File.Exists(path))
        {
            DebugLog.Debug("File does not exist");
            return null;
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Warn("Failed To Load Data from: ", path, error);
            return null;
        }
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;

    private static void Warn(string failure, string path, Exception error)
    {
        DebugLog.Debug($"{failure}{path}: {error.Message}");
        DebugLog.Warning(failure.StartsWith("Failed To Save", StringComparison.Ordinal)
            ? "A picture could not be kept on this computer." : "A picture kept on this computer could not be read.");
    }
}
