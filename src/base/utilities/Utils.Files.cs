/*
 * Moves XML and packed assets between memory and the folders under AppRun.AssetsFolder.
 * CreateXmlWriter fills a caller's MemoryStream, and WriteXmlToFile then saves that stream under
 * Resources; the writer has to be flushed or disposed in between, because it buffers its output.
 * Asset archives are opened from whole byte arrays, read either from the OfflineFiles folder or
 * from a packaged text resource.
 */
using System.Text;
using System.Xml;

namespace Base;

public static partial class Utils
{
    public static MemoryStream GenerateStreamFromString(string text) => new(Encoding.UTF8.GetBytes(text));

    /// <summary>Writes UTF-8 without a byte order mark, indented by tabs. Null when the stream cannot be written.</summary>
    public static XmlWriter? CreateXmlWriter(MemoryStream stream, bool writeDeclaration)
    {
        // Entitize writes a carriage return in text as a character reference, so that a parser's
        // newline normalisation does not turn it into a line feed.
        var settings = new XmlWriterSettings
        {
            Indent = true,
            IndentChars = "\t",
            Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            NewLineHandling = NewLineHandling.Entitize,
            ConformanceLevel = ConformanceLevel.Document,
            OmitXmlDeclaration = !writeDeclaration,
        };
        try
        {
            var writer = XmlWriter.Create(stream, settings);
            if (writeDeclaration)
            {
                // Adds standalone="no", which the declaration that the writer makes by itself
                // lacks.
                writer.WriteStartDocument(standalone: false);
            }

            return writer;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Writes the stream's whole content, whatever its position.</summary>
    public static void WriteMemoryStreamToFile(MemoryStream stream, string path) => AtomicFile.Write(path, stream.WriteTo);

    public static void WriteXmlToFile(MemoryStream stream, string name) =>
        WriteMemoryStreamToFile(stream, Path.Join(AppRun.AssetsFolder, "Resources", name + ".xml"));

    public static byte[] LoadFileBytes(string relativePath) => File.ReadAllBytes(OfflinePath(relativePath));

    public static AssetArchive? CreateFileSystemBundle(string relativePath)
    {
        if (!File.Exists(OfflinePath(relativePath)))
        {
            TOVOLogger.LogError<FileNotFoundException>(
                "Missing asset bundle at path '{0}'. We can't have that happen in offline mode", OfflinePath(relativePath));
        }

        return AssetArchive.Open(LoadFileBytes(relativePath));
    }

    /// <summary>
    /// A null result comes from AssetArchive.Open; a path without packaged bytes throws instead.
    /// </summary>
    public static AssetArchive? CreateResourceBundle(string path) => AssetArchive.Open(
        PackagedResources.Load<TextResource>(path)?.Bytes ?? throw new FileNotFoundException($"No archive is packaged as '{path}'."));

    /// <summary>Marks the start of a stretch to profile. No profiler listens.</summary>
    public static void ProfilerStartSample(string name)
    {
    }

    public static void ProfilerEndSample()
    {
    }

    /// <summary>
    /// Path.Join keeps the folder even when relativePath begins with a slash, where Path.Combine
    /// would drop it.
    /// </summary>
    private static string OfflinePath(string relativePath) => Path.Join(AppRun.AssetsFolder, "OfflineFiles", relativePath);
}
