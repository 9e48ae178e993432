/*
 * Formats values for the document writers, independently of the machine's culture where numbers
 * are turned into text here. Null gives no attribute, which XElement ignores as content, so
 * callers can pass optional values without testing them first.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Farwind.Demo.Content;

/// <summary>Attributes in the value syntax of instruction documents.</summary>
internal static class Xml
{
    /// <summary>
    /// A matrix is written row by row without its fourth column, so twelve numbers come out, the
    /// translation last.
    /// </summary>
    public static XAttribute? Attribute(string name, object? value) => value switch
    {
        null => null,
        float number => new(name, List(number)),
        Vector3 vector => new(name, List(vector.X, vector.Y, vector.Z)),
        Extent box => new(name, List(box.Min.X, box.Min.Y, box.Min.Z, box.Max.X, box.Max.Y, box.Max.Z)),
        Matrix4x4 m => new(name, List(m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33, m.M41, m.M42, m.M43)),
        IEnumerable<int> references => new(name, string.Join(',', references)),
        _ => new(name, value),
    };

    public static string Identifier(int id) => FormattableString.Invariant($"{id};{DemoModel.Revision}");

    // Adding zero drops the sign of a negative zero.
    private static string List(params float[] numbers) =>
        string.Join(',', numbers.Select(number => (Math.Round(number, 5) + 0.0).ToString("0.#####", CultureInfo.InvariantCulture)));
}
