using System.Globalization;
using System.Xml;

namespace Base;

/// <summary>Small operations on sequences and texts.</summary>
public static class OtherExtensions
{
    /// <summary>The elements whose key occurs more than once, group after group.</summary>
    public static IEnumerable<T> Duplicates<T, TKey>(this IEnumerable<T> source, Func<T, TKey> selector) =>
        source.GroupBy(selector).Where(IsMultiple).SelectMany(group => group);

    public static bool IsMultiple<T>(this IEnumerable<T> source)
    {
        using IEnumerator<T> items = source.GetEnumerator();
        return items.MoveNext() && items.MoveNext();
    }

    public static IEnumerable<T> ToIEnumarable<T>(this T item)
    {
        yield return item;
    }

    public static string FormatInvariant(this string format, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>Documents come from outside, so a document type declaration is skipped and no entity is ever resolved.</summary>
    public static XmlDocument GetXmlDocument(this string xml)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(xml), settings);
        var document = new XmlDocument { XmlResolver = null };
        document.Load(reader);
        return document;
    }
}
