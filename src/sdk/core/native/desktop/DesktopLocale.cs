/*
 * Plays java.util.Locale on a desktop, holding a language and a country and answering the three
 * methods that NativeAndroidAPI calls. OfUser makes one from the run's locale text, while
 * DesktopObjectBridge makes the others from explicit parts.
 */
namespace TOVO.Core.Native;

/// <summary>A system locale. The names come from a table, since a desktop need not have any culture data.</summary>
internal sealed class DesktopLocale(string language, string country) : NativeObject
{
    /// <summary>
    /// Keys are language and country joined by an underscore and match in any case, so "EN_us"
    /// finds the same name as "en_US".
    /// </summary>
    private static readonly Dictionary<string, string> s_nativeNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["cs_CZ"] = "čeština",
        ["da_DK"] = "dansk",
        ["de_DE"] = "Deutsch",
        ["en_GB"] = "English (UK)",
        ["en_US"] = "English (US)",
        ["es_AR"] = "español (Argentina)",
        ["es_ES"] = "español (España)",
        ["es_MX"] = "español (México)",
        ["fi_FI"] = "suomi",
        ["fr_BE"] = "français (Belgique)",
        ["fr_FR"] = "français (France)",
        ["hu_HU"] = "magyar",
        ["it_IT"] = "italiano",
        ["ja_JP"] = "日本語",
        ["ko_KR"] = "한국어",
        ["nb_NO"] = "norsk bokmål",
        ["nl_BE"] = "Nederlands (België)",
        ["nl_NL"] = "Nederlands",
        ["pl_PL"] = "polski",
        ["pt_BR"] = "português (Brasil)",
        ["pt_PT"] = "português (Portugal)",
        ["ro_RO"] = "română",
        ["ru_RU"] = "русский",
        ["sv_SE"] = "svenska",
        ["tr_TR"] = "Türkçe",
        ["uk_UA"] = "українська",
        ["zh_CN"] = "简体中文",
        ["zh_HK"] = "繁體中文（香港）",
        ["zh_TW"] = "繁體中文（台灣）",
    };

    /// <summary>Reads texts such as "da_DK.UTF-8" and "zh-Hans-CN". "C" has no country, which makes the SDK fall back.</summary>
    public static DesktopLocale OfUser()
    {
        // Cuts the encoding or modifier first, then splits on either separator: "da_DK.UTF-8"
        // becomes "da" and "DK". The last part is taken as the country, so "zh-Hans-CN" gives "zh"
        // and "CN" and drops the script.
        string[] parts = AppRun.DeviceLocale.Split('.', '@')[0].Split('_', '-');
        return new DesktopLocale(parts[0].ToLowerInvariant(), parts.Length > 1 ? parts[^1].ToUpperInvariant() : "");
    }

    /// <summary>
    /// The locale passed to getDisplayName is ignored, as names are held only in their own
    /// language. A pair outside the table gets a made-up name, such as "en (AU)" for "en" and "AU".
    /// </summary>
    public override object? Call(string method, params object?[] arguments) => method switch
    {
        "getLanguage" => language,
        "getCountry" => country,
        "getDisplayName" => s_nativeNames.GetValueOrDefault($"{language}_{country}", $"{language} ({country.ToUpperInvariant()})"),
        _ => throw Unknown(method),
    };
}
