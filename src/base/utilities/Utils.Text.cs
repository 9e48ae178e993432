using System.Globalization;

namespace Base;

/// <summary>The base layer's toolbox. This file converts between texts, numbers and vectors, the same way in every locale.</summary>
public static partial class Utils
{
    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    /// <summary>Joins with exactly one "/" at the seam.</summary>
    public static string UrlCombine(string url1, string url2)
    {
        if (url1.Length == 0 || url2.Length == 0)
        {
            return url1 + url2;
        }

        return $"{url1.TrimEnd('/', '\\')}/{url2.TrimStart('/', '\\')}";
    }

    public static string SubstringNoQuotes(string text) => text[1..^1];

    public static bool ConvertStringToBool(string? text) => string.Equals(text, "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Takes names only, in any case; anything else, a number too, gives the zero value.</summary>
    public static T TryParseEnum<T>(string? text)
        where T : struct, Enum
    {
        string? name = Array.Find(Enum.GetNames<T>(), member => member.Equals(text, StringComparison.OrdinalIgnoreCase));
        return name is null ? default : Enum.Parse<T>(name);
    }

    public static bool CompareVersions(Version first, Version second) => first.CompareTo(second) == 0;

    /// <summary>At most ten decimals, without trailing zeros.</summary>
    public static string TrunkFloat(float value)
    {
        // Digits beyond a float's seven are noise: 0.1 would print as 0.1000000015.
        double significant = double.Parse(value.ToString("G7", s_invariant), s_invariant);
        string text = TruncateDecimalString(significant.ToString("F10", s_invariant));
        return text == "-0" ? "0" : text;
    }

    /// <summary>Cuts trailing zeros, and then a trailing point. Meant for texts that have a decimal point.</summary>
    public static string TruncateDecimalString(string text) => text.TrimEnd('0') switch
    {
        "" => text,
        [.. var whole, '.'] => whole,
        var trimmed => trimmed,
    };

    public static string Vector3ToString(Vector3 vector, bool truncate) => truncate
        ? $"{TrunkFloat(vector.X)},{TrunkFloat(vector.Y)},{TrunkFloat(vector.Z)}"
        : string.Create(s_invariant, $"{vector.X:F5},{vector.Y:F5},{vector.Z:F5}");

    public static string WriteVector2(Vector2 vector) => string.Create(s_invariant, $"{vector.X:F5},{vector.Y:F5}");

    /// <summary>The wrong number of parts gives zero; a part that is no number throws.</summary>
    public static Vector2 ReadVector2(string text) =>
        text.Split(',') is [var x, var y] ? new Vector2(ParseFloat(x), ParseFloat(y)) : Vector2.Zero;

    /// <inheritdoc cref="ReadVector2"/>
    public static Vector3 ReadVector3(string text) =>
        text.Split(',') is [var x, var y, var z] ? new Vector3(ParseFloat(x), ParseFloat(y), ParseFloat(z)) : Vector3.Zero;

    public static Vector3 FloatArrayToVector3(float[] values) => values.Length == 3 ? new Vector3(values) : Vector3.Zero;

    public static string FloatArrayToString(float[]? values) => string.Join(',', (values ?? []).Select(value => value.ToString(s_invariant)));

    public static string IntArrayToString(int[]? values) => string.Join(',', (values ?? []).Select(value => value.ToString(s_invariant)));

    public static float[] StringToFloatArray(string text) => Array.ConvertAll(text.Split(','), ParseFloat);

    public static int[] StringToIntArray(string text) => Array.ConvertAll(text.Split(','), part => int.Parse(part, s_invariant));

    private static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, s_invariant);
}
