using System.Globalization;
using System.Text;
using System.Xml;
using Base;

namespace Tovo.Vaxel;

/// <summary>The SDK's toolbox for brick scenes and their documents. Where it agrees with <see cref="Utils"/>, it forwards to it.</summary>
public static partial class Utilities
{
    /// <returns>A writer on the stream, or else on the builder; null with neither.</returns>
    public static XmlWriter? CreateXmlWriter(MemoryStream? stream, StringBuilder? builder)
    {
        var settings = new XmlWriterSettings
        {
            Indent = true,
            IndentChars = "\t",
            Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            CloseOutput = true,
        };
        return stream is not null ? XmlWriter.Create(stream, settings) : builder is not null ? XmlWriter.Create(builder, settings) : null;
    }

    /// <summary>Call it with the root element open. It writes version 5.0, which only <see cref="VaxelReader"/> takes.</summary>
    public static void WriteVaxelMeta(XmlWriter writer, Version applicationVersion)
    {
        WriteVersion(new Version(5, 0));
        writer.WriteStartElement("Meta");
        writer.WriteStartElement("Application");
        writer.WriteAttributeString("name", "Tovo Figmaker");
        WriteVersion(applicationVersion);
        writer.WriteEndElement();
        writer.WriteEndElement();

        void WriteVersion(Version version)
        {
            writer.WriteAttributeString("versionMajor", XmlConvert.ToString(version.Major));
            writer.WriteAttributeString("versionMinor", XmlConvert.ToString(version.Minor));
        }
    }

    public static void WriteMemoryStreamToFile(MemoryStream stream, string path) => Utils.WriteMemoryStreamToFile(stream, path);

    public static void WriteXmlToFile(MemoryStream stream, string fileName) => Utils.WriteXmlToFile(stream, fileName);

    public static string TruncateDecimalFloat(float value) => Utils.TrunkFloat(value);

    public static string TruncateDecimalString(string text) => Utils.TruncateDecimalString(text);

    public static string Vector3ToString(Vector3 vector, bool truncate) => Utils.Vector3ToString(vector, truncate);

    public static string WriteVector2(Vector2 vector) => Utils.WriteVector2(vector);

    public static string FloatArrayToString(float[] values) => Utils.FloatArrayToString(values);

    public static float[] StringToFloatArray(string text) => Utils.StringToFloatArray(text);

    public static int[] StringToIntArray(string text) => Utils.StringToIntArray(text);

    /// <summary>Further numbers are ignored; too few are an error.</summary>
    public static Vector2 ReadVector2(string text) => new(LeadingNumbers(text, 2));

    /// <inheritdoc cref="ReadVector2"/>
    public static Vector3 ReadVector3(string text) => new(LeadingNumbers(text, 3));

    public static Vector3 FloatArrayToVector3(float[] values) => Utils.FloatArrayToVector3(values);

    public static string SubstringNoQuotes(string text) => text.Length < 2 ? "" : text[1..^1];

    public static bool ConvertStringToBool(string? text) => Utils.ConvertStringToBool(text);

    public static T ParseEnum<T>(string text)
        where T : struct, Enum => Enum.Parse<T>(text, ignoreCase: true);

    /// <returns>The zero value unless the text is a declared name, in its exact case.</returns>
    public static T TryParseEnum<T>(string text)
        where T : struct, Enum => Enum.GetNames<T>().Contains(text) ? ParseEnum<T>(text) : default;

    public static bool CompareVersions(Version first, Version second) => Utils.CompareVersions(first, second);

    public static T? HashSetFirstElement<T>(HashSet<T> set) => Utils.HashSetFirstElement(set);

    /// <summary>The first and the last element come up half as often as the others.</summary>
    public static T RandomFromList<T>(List<T> list) => Utils.RandomFromList(list)!;

    /// <summary>A moment from now, in seconds since the start.</summary>
    public static float RandomTimeFromVector2(Vector2 range) => Utils.RandomTimeFromVector2(range);

    private static float[] LeadingNumbers(string text, int count) =>
        [.. text.Split(',').Take(count).Select(piece => float.Parse(piece, CultureInfo.InvariantCulture))];
}
