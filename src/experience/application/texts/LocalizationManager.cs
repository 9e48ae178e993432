/*
 * Indexes the culture files of one tag, then answers text lookups from the file that best fits the
 * current culture, falling back to the default culture for a missing text. LoadLocalization picks
 * the file at once; without it, the first GetLocalizedString does so. SetupPackageLanguage instead
 * steers the shared catalogue, which builds a manager of its own.
 */
namespace MEVRA;

/// <summary>Finds texts in the packaged culture files, and chooses the language of the <see cref="TextCatalogue"/> for a locale.</summary>
public sealed class LocalizationManager
{
    public const string DefaultCutlure = "en-us";

    /// <summary>
    /// Order matters: when only the language matches, the culture added first wins.
    /// </summary>
    private readonly OrderedDictionary<string, TextResource> _culturesToFiles = [];
    private Preferences? _localizationPrefs;
    private string _culture = DefaultCutlure;

    /// <param name="tag">The file "tag_en-us_en-gb" serves those two cultures.</param>
    public LocalizationManager(string tag)
    {
        string prefix = tag.ToLowerInvariant() + "_";
        foreach (TextResource file in AssetCache.GetResourceEntities<TextResource>()?.OfType<TextResource>() ?? [])
        {
            // With the prefix "mevra_", the name "mevra_en-us_en-gb" yields "en-us" and "en-gb".
            // The comparison is case-sensitive and the prefix is lower case.
            foreach (string culture in file.Name.StartsWith(prefix, StringComparison.Ordinal) ? file.Name[prefix.Length..].Split('_') : [])
            {
                // Throws if two files claim the same culture.
                _culturesToFiles.Add(culture, file);
            }
        }
    }

    /// <summary>The resource names of the fonts that cultures need in place of the usual one.</summary>
    public Dictionary<string, string> FontOverrides { get; } = [];

    /// <summary>A culture whose language the catalogue does not offer leaves the language as it is.</summary>
    public void SetupPackageLanguage(string culture)
    {
        _culture = culture.ToLowerInvariant();
        // Both sides are in lower case because BestMatch compares exactly.
        if (BestMatch(_culture, [.. TextCatalogue.Languages.Select(language => language.Code.ToLowerInvariant())]) is { } code)
        {
            // The setter drops the catalogue's loaded texts and notifies the labels, even if the
            // code is unchanged.
            TextCatalogue.CurrentCode = code;
        }
    }

    public void LoadLocalization(string culture)
    {
        _culture = culture.ToLowerInvariant();
        _localizationPrefs = new Preferences(GetLocalizationAsset(_culture));
    }

    public string GetLocalizationAsset(string culture)
    {
        string? match = BestMatch(culture, [.. _culturesToFiles.Keys]);
        if (match is null)
        {
            TOVOLogger.LogWarning("Couldn't find localization file for culture {0}", culture);
        }

        // Without a match the default culture's file must exist, or the lookup throws.
        return _culturesToFiles[match ?? DefaultCutlure].Text;
    }

    public string GetLocalizedString(string path)
    {
        _localizationPrefs ??= new Preferences(GetLocalizationAsset(_culture));
        if (_localizationPrefs.GetPrefAsString(path) is { Length: > 0 } text)
        {
            return text;
        }

        TOVOLogger.LogWarning("Couldn't load localized text at path '{0}' for culture '{1}'", path, _culture);
        // An empty text counts as missing. The default file is parsed anew for each such miss.
        text = new Preferences(GetLocalizationAsset(DefaultCutlure)).GetPrefAsString(path);
        if (text.Length == 0)
        {
            TOVOLogger.LogWarning("Couldn't load localized text at path '{0}' even for the default culture '{1}'", path, DefaultCutlure);
        }

        return text;
    }

    public bool GetOverrideFontForCulture(out Font? font)
    {
        // Needs the exact culture: an override for "de-de" does not serve "de-at".
        font = FontOverrides.TryGetValue(_culture, out string? name) ? AssetCache.GetResourceEntity<Font>(name) : null;
        return font is not null;
    }

    /// <summary>
    /// An exact culture wins over a shared language. With "en-us" and "de-de" offered, "de-at"
    /// gives "de-de" and "fr-fr" gives null.
    /// </summary>
    private static string? BestMatch(string culture, List<string> offered) =>
        offered.Contains(culture) ? culture : offered.Find(other => LanguageOf(other) == LanguageOf(culture));

    private static string LanguageOf(string culture) => culture.Split('-')[0];
}
