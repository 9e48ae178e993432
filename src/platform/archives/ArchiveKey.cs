using System.Globalization;

namespace Farwind.Platform.Archives;

/// <summary>One version of an archive. The hash only tells versions apart; it is not checked against the content.</summary>
public readonly record struct ArchiveKey(string Name, UInt128 Hash)
{
    public string HashText => Hash.ToString("x32", CultureInfo.InvariantCulture);

    /// <summary>A version that no cache holds yet.</summary>
    public static ArchiveKey Fresh(string name) => new(name, ParseHash(Guid.NewGuid().ToString()));

    /// <summary>Reads up to 32 hexadecimal digits, with or without a GUID's hyphens. Any other text gives zero.</summary>
    public static UInt128 ParseHash(string? text) =>
        UInt128.TryParse(text?.Replace("-", "", StringComparison.Ordinal), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out UInt128 hash)
            ? hash : 0;
}
