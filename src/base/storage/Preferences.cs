/*
 * Looks up settings in an XML document parsed at construction, with every getter going through
 * Find and choosing its own answer for a missing node.
 */
using System.Globalization;
using System.Xml;

namespace Base;

/// <summary>Read-only access to an XML document by XPath, relative to its root element.</summary>
public sealed class Preferences(string xml)
{
    private readonly XmlDocument preferencesDocument = xml.GetXmlDocument();

    /// <summary>
    /// A missing node and an empty one both give an empty text.
    /// </summary>
    public string GetPrefAsString(string xPath) => Find(xPath) ?? "";

    public float GetPrefAsFloat(string xPath) => GetNumber<float>(xPath, NumberStyles.Float);

    public int GetPrefAsInt(string xPath) => GetNumber<int>(xPath, NumberStyles.Integer);

    public Vector3 GetPrefAsVector3(string xPath) => Utils.ReadVector3(GetPrefAsString(xPath));

    /// <summary>
    /// Null when missing; spaces around the commas stay.
    /// </summary>
    public string[]? GetPrefAsStringArr(string xPath) => Find(xPath)?.Split(',');

    public static void DisplayPrefWarning(string xPath) => TOVOLogger.LogWarning("Couldn't find pref at '{0}'", xPath);

    private string? Find(string xPath) => preferencesDocument.DocumentElement?.SelectSingleNode(xPath)?.InnerText;

    /// <summary>
    /// Missing or unreadable text logs a warning and gives 0, such as "2.0" read as an integer.
    /// </summary>
    private T GetNumber<T>(string xPath, NumberStyles style)
        where T : struct, INumber<T>
    {
        if (!T.TryParse(GetPrefAsString(xPath), style, CultureInfo.InvariantCulture, out T value))
        {
            DisplayPrefWarning(xPath);
        }

        return value;
    }
}
