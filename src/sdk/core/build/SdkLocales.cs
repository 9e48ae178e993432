using static TOVO.Core.Localization.LegalTextsConfiguration;
using static TOVO.Core.Localization.LocalizationConfiguration;

namespace Corvel;

/// <summary>The languages that this build offers, and the keys of its legal texts.</summary>
public static class SdkLocales
{
    public const string Fallback = "en_us";

    private const string Chinese = "zh_hans_cn";

    // In the order of their own names, as the language list shows them. A Belgian device in a third language gets the first: French.
    private static readonly string[] s_offered =
    [
        "cs_cz", "da_dk", "de_de", "en_gb", "en_us", "es_ar", "es_es", "es_mx", "fr_be", "fr_fr", "it_it", "hu_hu", "nl_be", "nl_nl",
        "nb_no", "pl_pl", "pt_br", "pt_pt", "ro_ro", "fi_fi", "sv_se", "tr_tr", "ru_ru", "uk_ua", "ko_kr", "ja_jp", Chinese, "zh_tw", "zh_hk",
    ];

    /// <summary>
    /// The table that a device starts in while its stored language is not known yet: that of its locale, else the first of its language,
    /// else English.
    /// </summary>
    /// <param name="device">Such as "de-DE", "ja_JP.UTF-8" or "zh-Hans-CN"; empty or "C" gives English.</param>
    /// <returns>Such as "de_DE" or "zh_hans_CN".</returns>
    public static string TableOf(string device)
    {
        string[] parts = device.Split('.', '@')[0].Split('_', '-');
        string language = parts[0].ToLowerInvariant();
        string region = parts.Length > 1 ? parts[^1].ToLowerInvariant() : "";
        string chosen = language == "zh" && region == "cn"
            ? Chinese
            : Array.Find(s_offered, offered => offered == $"{language}_{region}")
                ?? Array.Find(s_offered, offered => offered.StartsWith($"{language}_", StringComparison.Ordinal))
                ?? Fallback;
        return new Locale(chosen, chosen, null).FullLocale;
    }

    public static SupportedLocale Record(string locale) => new(locale, Artwork.Load($"sdk/flags/{locale[^2..]}"));

    public static List<SupportedLocale> Supported() => [.. s_offered.Select(Record)];

    public static LocalizationConfiguration Flags() => new() { SupportedLocales = Supported(), ExtraLocales = [Record("zh_cn")] };

    public static LocalizationManager CreateManager() => new()
    {
        ChineseRegionsConfig = new ChineseRegionsConfiguration
        {
            chineseLocale = Chinese,
            languageRegionThatAreChinese = new(languages: ["zh_hans"], regions: ["cn"]),
            languageRegionThatSetLanguagesToChinese = new(languages: ["zh", "zh_hans"], regions: ["cn"]),
        },
        LegalTextsConfiguration = new LegalTextsConfiguration
        {
            submeniusTerms = [Document("Terms", 6), Document("Cookies", 3), Document("Privacy", 7), FontLicence("Noto"), FontLicence("Lato")],
        },
    };

    private static LegalSubmenuTerms Document(string name, int sections) => new() { title = $"Legal/{name}", submenuTexts = Keys(name, sections) };

    private static LegalSubmenuTerms FontLicence(string font) =>
        new() { title = $"Legal/{font}", submenuTexts = Keys(font, 1), submenuTexts2 = Keys("Open font licence", 5) };

    private static string[] Keys(string name, int count) => [.. Enumerable.Range(1, count).Select(number => $"Legal/{name} {number}")];
}
