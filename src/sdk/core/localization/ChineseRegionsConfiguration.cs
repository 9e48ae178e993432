namespace TOVO.Core.Localization;

/// <summary>Which devices count as Chinese, and which are given Chinese texts. All entries are lower case.</summary>
public sealed class ChineseRegionsConfiguration
{
    public required string chineseLocale;
    public required LanguageRegionItem languageRegionThatAreChinese;
    public required LanguageRegionItem languageRegionThatSetLanguagesToChinese;

    public sealed record LanguageRegionItem(IReadOnlyList<string> languages, IReadOnlyList<string> regions)
    {
        public bool Includes(string language, string region) =>
            languages.Contains(language.ToLowerInvariant()) || regions.Contains(region.ToLowerInvariant());
    }
}
