using System.Text.RegularExpressions;

namespace TOVO.Core.Localization;

/// <summary>A language and region. Two locales are equal when those two are.</summary>
public record struct Locale
{
    public const int NumberOfPartsInLocale = 2;

    /// <param name="locale">Such as "en_us", "zh-Hans-CN" or "ja_JP@calendar=japanese".</param>
    public Locale(string? locale, string displayName, Artwork? flag)
    {
        if (string.IsNullOrEmpty(locale))
        {
            throw new ArgumentException("The provided locale string was null or empty.");
        }

        if (LocaleUtils.localePattern.Match(locale) is not { Success: true, Groups: GroupCollection parts })
        {
            throw new ArgumentException($"The locale '{locale}' could not be interpreted as a valid locale");
        }

        Language = (parts[2].Length == 0 ? parts[1].Value : $"{parts[1].Value}_{parts[2].Value[..^1]}").ToLowerInvariant();
        Region = parts[3].Value.ToUpperInvariant();
        Calendar = parts[5].Value;
        FullLocale = $"{Language}_{Region}";
        DisplayName = char.ToUpperInvariant(displayName[0]) + displayName[1..];
        Flag = flag;
    }

    /// <summary>Lower case, with the script when there is one: "zh_hans".</summary>
    public string Language { get; set; }

    public string Region { get; set; }

    /// <summary>Such as "en_US".</summary>
    public string FullLocale { get; set; }

    public string DisplayName { get; set; }

    public string Calendar { get; set; }

    public Artwork? Flag { get; set; }

    public readonly string Name => DisplayName;

    /// <summary>The form used in web addresses: "en-US".</summary>
    public readonly string SiteCoreLocale => FullLocale.Replace('_', '-');

    public readonly bool Equals(Locale other) => Language == other.Language && Region == other.Region;

    public override readonly int GetHashCode() => FullLocale?.GetHashCode(StringComparison.Ordinal) ?? 0;

    public override readonly string ToString() => $"{DisplayName} ({Language}_{Region})";
}
