using System.Globalization;
using System.Text;

namespace Base;

/// <summary>Text operations for file names, part names and export names.</summary>
public static class StringExtensions
{
    public static string FirstCharToUpper(this string input) => input switch
    {
        null => throw new ArgumentNullException(nameof(input)),
        "" => throw new ArgumentException("input cannot be empty", nameof(input)),
        _ => char.ToUpper(input[0], CultureInfo.CurrentCulture) + input[1..],
    };

    /// <summary>The text before the stop text; empty when the stop text does not occur.</summary>
    public static string GetUntilOrEmpty(this string? text, string stopAt = "-")
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return "";
        }

        return text[..Math.Max(0, text.IndexOf(stopAt, StringComparison.Ordinal))];
    }

    public static bool IsCommonPartName(this string name) =>
        name.EndsWith(Constants.MP_KNOBS, StringComparison.Ordinal) || name.EndsWith(Constants.MP_TUBES_PINS, StringComparison.Ordinal);

    public static string ToValidFileName(this string text) =>
        Path.GetInvalidFileNameChars().Aggregate(text, (name, forbidden) => name.Replace(forbidden, '_'));

    /// <summary>Letters without accents, digits and "_", not starting with a digit. Colons stay unless one ends the name.</summary>
    public static string ToMayaCompatibleName(this string name)
    {
        IEnumerable<char> letters = name.Normalize(NormalizationForm.FormD).Where(c => char.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark);
        string plain = string.Concat(letters).Normalize(NormalizationForm.FormC);
        bool keepColons = !plain.EndsWith(':');
        string prefix = plain.Length > 0 && char.IsDigit(plain[0]) ? "_" : "";
        return prefix + string.Concat(plain.Select(c => char.IsLetterOrDigit(c) || (keepColons && c == ':') ? c : '_'));
    }
}
