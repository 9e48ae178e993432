using System.Security.Cryptography;
using System.Text;

namespace Farwind.Platform.Storage;

/// <summary>
/// Encrypts credentials with AES-GCM before they are stored. The random key lies in the data folder, in a file that only its owner
/// can read: that keeps out other users and copies of the settings file, but not programs that run as the same user.
/// </summary>
public static class ProtectedText
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private static string KeyPath => Path.Combine(AppRun.DataFolder, "protection.key");

    public static string Protect(string text)
    {
        byte[] plain = Encoding.UTF8.GetBytes(text);
        Span<byte> box = new byte[NonceSize + TagSize + plain.Length];
        RandomNumberGenerator.Fill(box[..NonceSize]);

        using var cipher = new AesGcm(ReadKey() ?? CreateKey(), TagSize);
        cipher.Encrypt(box[..NonceSize], plain, box[(NonceSize + TagSize)..], box.Slice(NonceSize, TagSize));
        return Convert.ToBase64String(box);
    }

    /// <returns>Null when the text is damaged or its key is gone.</returns>
    public static string? Unprotect(string protectedText)
    {
        try
        {
            ReadOnlySpan<byte> box = Convert.FromBase64String(protectedText);
            if (box.Length < NonceSize + TagSize || ReadKey() is not { } key)
            {
                return null;
            }

            byte[] plain = new byte[box.Length - NonceSize - TagSize];
            using var cipher = new AesGcm(key, TagSize);
            cipher.Decrypt(box[..NonceSize], box[(NonceSize + TagSize)..], box.Slice(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception error) when (error is FormatException or CryptographicException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static byte[]? ReadKey() => File.Exists(KeyPath) && File.ReadAllBytes(KeyPath) is { Length: KeySize } key ? key : null;

    private static byte[] CreateKey()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        byte[] key = RandomNumberGenerator.GetBytes(KeySize);
        File.Delete(KeyPath);
        using var file = new FileStream(KeyPath, options);
        file.Write(key);
        file.Flush(flushToDisk: true);
        return key;
    }
}
