using System.Globalization;

namespace Tovo.Vaxel;

/// <summary>
/// How far a number of a Vaxel document may reach either way, for every reader of the format: a kilometre in the document's
/// centimetres, or degrees. No model comes near it, and a brick placed much further out would be lost to the precision of the floats
/// that draw it.
/// </summary>
public static class NumberRange
{
    public const float Largest = 100_000;

    /// <summary>Characters of a number that a refusal shows, which is enough to tell it by.</summary>
    internal const int Shown = 40;

    /// <summary>Not a number is outside too.</summary>
    public static bool Holds(float value) => Math.Abs(value) <= Largest;

    /// <summary>Says why a number is refused, as in "Brick 12: the 'position' value '3.4e38' is not a number from -100000 to 100000".</summary>
    /// <param name="holder">The brick, camera or step that the number stands on; null while that is not known.</param>
    /// <param name="text">The number as written.</param>
    public static string Refusal(string? holder, string attribute, ReadOnlySpan<char> text)
    {
        text = text.Trim();
        string number = text.Length > Shown ? $"{text[..Shown]}…" : text.ToString();
        string detail = string.Create(
            CultureInfo.InvariantCulture,
            $"the '{attribute}' value '{number}' is not a number from {-Largest} to {Largest}");
        return holder is null ? $"{char.ToUpperInvariant(detail[0])}{detail[1..]}" : $"{holder}: {detail}";
    }
}
