namespace TOVO.Core.Localization;

/// <summary>The table in which flags are looked up.</summary>
public sealed class LocalizationConfiguration
{
    public List<SupportedLocale> SupportedLocales { get; init; } = [];

    public List<SupportedLocale> ExtraLocales { get; init; } = [];

    /// <param name="Locale">Lower case with "_", such as "en_us".</param>
    public sealed record SupportedLocale(string Locale, Artwork? Flag = null, bool isSupported = true);
}
