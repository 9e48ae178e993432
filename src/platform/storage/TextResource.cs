using System.Text;

namespace Farwind.Platform.Storage;

/// <summary>A named text, or raw bytes, from the packaged resources or an archive.</summary>
public sealed class TextResource(string name, byte[] bytes)
{
    public TextResource(string name, string text)
        : this(name, Encoding.UTF8.GetBytes(text))
    {
    }

    /// <summary>The file's name without folder and extension.</summary>
    public string Name => name;

    public byte[] Bytes => bytes;

    public string Text => field ??= Decode(bytes);

    public override string ToString() => Text;

    /// <summary>Reads UTF-8, dropping a byte order mark.</summary>
    internal static string Decode(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes);
}
