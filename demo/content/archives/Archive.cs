using System.IO.Compression;
using System.Security.Cryptography;

namespace Farwind.Demo.Content;

public enum ArchiveKind
{
    Bricks,
    Decorations,
    StickerSheets,
}

/// <summary>A zip file of named objects, packed on first use. The same entries always give the same bytes.</summary>
public sealed class Archive(ArchiveKind kind, string id, IEnumerable<(string Name, byte[] Content)> entries)
{
    private static readonly DateTimeOffset s_fixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly Lazy<byte[]> _bytes = new(() => Pack(entries));

    public ArchiveKind Kind => kind;

    public string Id => id;

    /// <summary>A sheet is asked for both by its own revision and by its model's and its own together.</summary>
    public IReadOnlyList<string> Revisions =>
        kind == ArchiveKind.StickerSheets ? [DemoModel.Revision, $"{DemoModel.Revision}_{DemoModel.Revision}"] : [DemoModel.Revision];

    public byte[] Bytes => _bytes.Value;

    /// <summary>128 bits as hexadecimal digits.</summary>
    public string Checksum => Convert.ToHexStringLower(SHA256.HashData(Bytes).AsSpan(0, 16));

    private static byte[] Pack(IEnumerable<(string Name, byte[] Content)> entries)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach ((string name, byte[] content) in entries)
            {
                ZipArchiveEntry entry = zip.CreateEntry(name);
                entry.LastWriteTime = s_fixedTime;
                using Stream stream = entry.Open();
                stream.Write(content);
            }
        }

        return bytes.ToArray();
    }
}
