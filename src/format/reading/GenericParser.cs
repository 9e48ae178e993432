using System.Globalization;

namespace Tovo.Vaxel.Reading;

/// <summary>The value syntaxes of the format's attributes. Numbers read the same in every locale.</summary>
internal static class GenericParser
{
    public const int NoReference = -1;

    private const float RadiansPerDegree = 0.017453292f;

    private static readonly float[] s_powersOfTen = [1, 1e1f, 1e2f, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f, 1e8f, 1e9f, 1e10f];

    public static int ParseInt(ReadOnlySpan<char> text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static T ParseEnum<T>(ReadOnlySpan<char> text) where T : struct, Enum
    {
        // The framework would also combine a list of names into one value.
        return !text.Contains(',') && Enum.TryParse(text, ignoreCase: true, out T value) && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"String ({text}) is not an encoded enum of type ({typeof(T).FullName})");
    }

    public static int? ReadOptionalInt(this DocumentNode node, string name) => node.TryRead(name, out ReadOnlySpan<char> text) ? ParseInt(text) : null;

    public static int ReadInt(this DocumentNode node, string name) => node.ReadOptionalInt(name) ?? 0;

    public static int ReadReference(this DocumentNode node, string name) => node.ReadOptionalInt(name) ?? NoReference;

    public static int ReadRefId(this DocumentNode node) => node.ReadReference("refID");

    public static List<int> ReadIntList(this DocumentNode node, string name)
    {
        if (!node.TryRead(name, out ReadOnlySpan<char> text))
        {
            return [];
        }

        var numbers = new List<int>(text.Count(',') + 1);
        foreach (Range item in text.Split(','))
        {
            numbers.Add(ParseInt(text[item]));
        }

        return numbers;
    }

    public static float ReadFloat(this DocumentNode node, string name) => node.TryRead(name, out ReadOnlySpan<char> text) ? ParseFloat(text, name) : 0;

    public static bool ReadBoolean(this DocumentNode node, string name)
    {
        // Lower case keeps the length of a text, so a longer one is none of the three.
        if (!node.TryRead(name, out ReadOnlySpan<char> text) || text.Length is 0 or > 4)
        {
            return false;
        }

        Span<char> lower = stackalloc char[4];
        text.ToLowerInvariant(lower);
        return lower[..text.Length] is "1" or "yes" or "true";
    }

    public static Vector3 ReadVector3(this DocumentNode node, string name)
    {
        Span<float> v = stackalloc float[3];
        return TryReadFloats(node, name, v) ? new Vector3(v) : Vector3.Zero;
    }

    public static Quaternion ReadQuaternion(this DocumentNode node, string name)
    {
        Span<float> v = stackalloc float[4];
        return TryReadFloats(node, name, v) ? new Quaternion(v[0], v[1], v[2], v[3]) : Quaternion.Identity;
    }

    public static Matrix4x4 ReadMatrix(this DocumentNode node, string name)
    {
        Span<float> v = stackalloc float[12];
        return TryReadFloats(node, name, v)
            ? new Matrix4x4(v[0], v[1], v[2], 0, v[3], v[4], v[5], 0, v[6], v[7], v[8], 0, v[9], v[10], v[11], 1)
            : default;
    }

    public static Box ReadBox(this DocumentNode node, string name)
    {
        Span<float> v = stackalloc float[6];
        return TryReadFloats(node, name, v) ? new Box(new Vector3(v), new Vector3(v[3..])) : default;
    }

    /// <summary>The matrix attribute wins whenever it is present, whatever it holds.</summary>
    public static Transformation ReadTransformation(this DocumentNode node, string prefix = "")
    {
        (string? matrix, string? position, string? rotation) = prefix.Length == 0
            ? ("transformation", "position", "rotation")
            : (prefix + "Transformation", prefix + "Position", prefix + "Rotation");

        return node.Has(matrix)
            ? new Transformation(node.ReadMatrix(matrix))
            : new Transformation(node.ReadVector3(position), node.ReadQuaternion(rotation));
    }

    public static List<SurfaceDescription> ReadSurfaceDescriptions(this DocumentNode node, string name) =>
        ReadPairs(node, name, (colour, shader) => new SurfaceDescription(ParseInt(colour), ParseEnum<SurfaceDescription.Shader>(shader)));

    public static List<DecorationDescription> ReadDecorationDescriptions(this DocumentNode node, string name) =>
        ReadPairs(node, name, (image, surface) => new DecorationDescription(image.ToString(), surface.ToString()));

    /// <returns>Null when the element states no orientation.</returns>
    public static BIOrientation? ReadBIOrientation(this DocumentNode node)
    {
        if (!node.Has("pivot") && !node.Has("rotation") && !node.Has("position"))
        {
            return null;
        }

        return new BIOrientation
        {
            Pivot = node.ReadVector3("pivot"),
            Rotation = node.ReadVector3("rotation") * RadiansPerDegree,
            Translation = node.ReadVector3("position"),
        };
    }

    public static BICamera.Type? ReadBICameraType(this DocumentNode node, string name) =>
        node.TryRead(name, out ReadOnlySpan<char> text) ? ParseEnum<BICamera.Type>(text) : null;

    public static Part.Type ReadPartType(this DocumentNode node, string name) =>
        node.TryRead(name, out ReadOnlySpan<char> text) ? ParseEnum<Part.Type>(text) : Part.Type.Rigid;

    /// <param name="name">The attribute's, for the error.</param>
    private static float ParseFloat(ReadOnlySpan<char> text, string name)
    {
        if (!TryParseShortDecimal(text, out float value))
        {
            value = float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        }

        return NumberRange.Holds(value) ? value : throw new AbsurdValueException(name, text);
    }

    /// <summary>
    /// Reads "-12.375" and the like, which is nearly every number of a document, without the framework's general parser. Its
    /// digits without the point make a whole number below 2^24 and its point stands at most ten places from the end, so that number and
    /// the power of ten are exact as floats, and their quotient, which IEEE rounds correctly, is the very float that parsing gives.
    /// </summary>
    private static bool TryParseShortDecimal(ReadOnlySpan<char> text, out float value)
    {
        const int Exact = 1 << 24;
        value = 0;
        bool negative = text is ['-', ..];
        (int whole, int places, bool point, bool anyDigit) = (0, 0, false, false);
        foreach (char c in negative ? text[1..] : text)
        {
            if (c == '.' && !point)
            {
                point = true;
            }
            else if (char.IsAsciiDigit(c) && (whole = (whole * 10) + (c - '0')) < Exact)
            {
                (places, anyDigit) = (places + (point ? 1 : 0), true);
            }
            else
            {
                return false;
            }
        }

        if (!anyDigit || places >= s_powersOfTen.Length)
        {
            return false;
        }

        value = whole / s_powersOfTen[places];
        value = negative ? -value : value;
        return true;
    }

    /// <returns>False unless the attribute holds exactly as many items as there are values to fill.</returns>
    private static bool TryReadFloats(DocumentNode node, string name, Span<float> values)
    {
        node.TryRead(name, out ReadOnlySpan<char> text);
        if (text.Count(',') != values.Length - 1)
        {
            return false;
        }

        int index = 0;
        foreach (Range item in text.Split(','))
        {
            values[index++] = ParseFloat(text[item], name);
        }

        return true;
    }

    /// <summary>Reads a list of "left:right" items, skipping those of another form.</summary>
    private static List<T> ReadPairs<T>(DocumentNode node, string name, Func<ReadOnlySpan<char>, ReadOnlySpan<char>, T> create)
    {
        node.TryRead(name, out ReadOnlySpan<char> text);
        var pairs = new List<T>(text.IsEmpty ? 0 : text.Count(',') + 1);
        foreach (Range range in text.Split(','))
        {
            ReadOnlySpan<char> item = text[range];
            if (item.Count(':') == 1)
            {
                int colon = item.IndexOf(':');
                pairs.Add(create(item[..colon], item[(colon + 1)..]));
            }
        }

        return pairs;
    }
}
