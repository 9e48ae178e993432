/*
 * Builds the lists of locales from the configuration and decides which locale the SDK starts in.
 * Init calls these methods in a fixed order: the lists and tables first, then the fallback locale,
 * then the device's, and the current one last, as each choice may return one made before it. A
 * saved language goes first, then a forced one, then the closest match to the device, then the
 * fallback.
 */
namespace TOVO.Core.Localization;

public sealed partial class LocalizationManager
{
    private CoreConfiguration Core => _resourcesManager.Must().CoreConfiguration;

    private IEnumerable<LocalizationConfiguration.SupportedLocale> Records => Core.SupportedLocales.Concat(Core.ExtraLocales);

    private void CreateLocales()
    {
        foreach (LocalizationConfiguration.SupportedLocale record in Records)
        {
            Locale locale = CreateLocale(record.Locale, record.Flag);
            AllLocales.Add(locale);
            if (record.isSupported)
            {
                SupportedLocales.Add(locale);
            }
        }
    }

    // A table is read when its language is first shown.
    private void PopulateLanguages()
    {
        foreach (Locale locale in SupportedLocales)
        {
            // Locales are equal by language and region, so a repeated record keeps the first
            // entry. The name has the region in upper case, such as "Localization_en_US".
            _languagesDict.TryAdd(locale, new Lazy<LanguageItem?>(() => LanguageItem.Load($"Localization_{locale.FullLocale}")));
        }
    }

    private Locale CreateFallbackLocale() => CreateLocale(Core.FallbackLocale?.Locale ?? "", Core.FallbackLocale?.Flag);

    private Locale CreateDeviceLocale()
    {
        // Locale accepts both separators, but the records and the saved value are written with
        // "_".
        string text = _nativeAPI.Must().GetDeviceLocale().Replace('-', '_');
        DebugLog.Debug($"deviceLocaleString = {text}");
        return LocaleUtils.localePattern.IsMatch(text) ? CreateLocale(text) : _fallbackLocale;
    }

    /// <summary>
    /// Also runs again when stored settings arrive after the start, so it must depend only on the
    /// saved value and on what Init has set.
    /// </summary>
    private Locale SelectCurrentLocale()
    {
        string saved = _savedLocale.Must().Value;
        if (LocaleUtils.localePattern.IsMatch(saved))
        {
            return CreateLocale(saved);
        }

        return Core.OverrideLocale is { Locale.Length: > 0 } forced ? CreateLocale(forced.Locale, forced.Flag) : GetCurrentLocale();
    }

    private Locale GetCurrentLocale()
    {
        // Records are in lower case and compared exactly, so "en_US" has to become "en_us" to be
        // found. Extra locales count here too, though only supported ones are searched by region.
        string device = _deviceLocale.FullLocale.ToLowerInvariant();
        if (Records.Any(record => record.Locale == device))
        {
            return _deviceLocale;
        }

        return GetSupportedRegion(_deviceLocale) is { } related ? CreateLocale(related) : _fallbackLocale;
    }

    /// <summary>The first locale of the device's region, whatever its language; else Chinese for a Chinese device.</summary>
    private string? GetSupportedRegion(Locale device) =>
        Core.SupportedLocales.Find(record => record.Locale.EndsWith($"_{device.Region}", StringComparison.OrdinalIgnoreCase))?.Locale
        ?? (ChineseRegionsConfig.languageRegionThatSetLanguagesToChinese.Includes(device.Language, device.Region)
            ? ChineseRegionsConfig.chineseLocale
            : null);

    private Locale CreateLocale(string text) => CreateLocale(text, _resourcesManager.Must().GetFlag(text));

    private Locale CreateLocale(string text, Artwork? flag) => new(text, _nativeAPI.Must().GetDisplayStringForLocale(text), flag);
}
