using System.IO.Compression;
using Farwind.Platform.Graphics;
using Farwind.Platform.Storage;

namespace Farwind.Platform.Archives;

/// <summary>
/// A zip file of named objects: "NAME.glb" is a template (a <see cref="SceneObject"/> outside the scene), "NAME.png" a
/// <see cref="Texture"/>, and anything else a <see cref="TextResource"/>. Any thread may open one; every opening gives fresh objects.
/// </summary>
public sealed class AssetArchive
{
    private const int MaxEntries = 4096;
    private const long MaxEntryBytes = 64 << 20;
    private const long MaxTotalBytes = 256 << 20;

    private readonly List<Entry> _entries = [];

    private AssetArchive()
    {
    }

    public bool IsClosed { get; private set; }

    /// <summary>Null, with a warning, unless the file exists and every entry decodes. Entries are read from the file one by one.</summary>
    public static AssetArchive? OpenFile(string path)
    {
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 1 << 16);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"An archive cannot be read: {error.Message}");
            return null;
        }

        using (file)
        {
            return Open(file);
        }
    }

    /// <summary>Null, with a warning, unless every entry decodes.</summary>
    public static AssetArchive? Open(byte[] bytes) => Open(new MemoryStream(bytes, writable: false));

    private static AssetArchive? Open(Stream source)
    {
        try
        {
            using var zip = new ZipArchive(source, ZipArchiveMode.Read);
            if (zip.Entries.Count > MaxEntries || zip.Entries.Any(entry => entry.Length is < 0 or > MaxEntryBytes)
                || zip.Entries.Sum(entry => entry.Length) > MaxTotalBytes)
            {
                throw new InvalidDataException("It unpacks to too much.");
            }

            var archive = new AssetArchive();
            archive._entries.AddRange(zip.Entries.Where(entry => entry.Name.Length > 0).Select(Decode));
            return archive;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The zip and glTF readers report damage through many kinds of error, and a file's disk through IOException.
            DebugLog.Warning($"An archive is damaged: {error.Message}");
            return null;
        }
    }

    /// <summary>The object of that kind whose file has this name, with or without its extension. Null when absent or closed.</summary>
    public T? Get<T>(string name)
        where T : class => _entries.Find(entry => entry.Kind == typeof(T) && entry.IsNamed(name))?.Content.Value as T;

    /// <summary>Every object of a kind, in the archive's order.</summary>
    public T[] GetAll<T>()
        where T : class => [.. _entries.Where(entry => entry.Kind == typeof(T)).Select(entry => (T)entry.Content.Value)];

    /// <summary>Lets go of the content. Objects already taken out stay usable.</summary>
    public void Close()
    {
        _entries.Clear();
        IsClosed = true;
    }

    private static Entry Decode(ZipArchiveEntry file)
    {
        byte[] bytes = new byte[file.Length];
        using Stream stream = file.Open();
        stream.ReadExactly(bytes);
        string name = Path.GetFileNameWithoutExtension(file.Name);
        switch (Path.GetExtension(file.Name).ToUpperInvariant())
        {
            case ".GLB":
                return new Entry(file.Name, typeof(SceneObject), new Lazy<object>(GltfTemplate.Read(name, bytes).Build));
            case ".PNG":
                Texture texture = Texture.Decode(bytes) ?? throw new InvalidDataException($"\"{file.Name}\" is not a picture.");
                (texture.Name, texture.Mipmaps) = (name, true);
                return new Entry(file.Name, typeof(Texture), new Lazy<object>(texture));
            default:
                return new Entry(file.Name, typeof(TextResource), new Lazy<object>(new TextResource(name, bytes)));
        }
    }

    private sealed record Entry(string FileName, Type Kind, Lazy<object> Content)
    {
        public bool IsNamed(string name) => name.Equals(FileName, StringComparison.OrdinalIgnoreCase)
            || name.Equals(Path.GetFileNameWithoutExtension(FileName), StringComparison.OrdinalIgnoreCase);
    }
}
