namespace TOVO.Core.Localization;

/// <summary>Chooses the SDK's locale and looks up its texts, falling back on the fallback locale's.</summary>
public sealed partial class LocalizationManager : Component
{
    public const string LOCALE_KEY = "SavedDeviceLanguage";

    private readonly Dictionary<Locale, Lazy<LanguageItem?>> _languagesDict = [];
    private ResourcesManager? _resourcesManager;
    private INativeAPI? _nativeAPI;
    private StoredValue<string>? _savedLocale;
    private Locale _deviceLocale;
    private Locale _fallbackLocale;

    static LocalizationManager() => AppRun.Ended += () => Instance = null;

    public delegate void LanguageChanged(Locale locale);

    public event LanguageChanged? OnLanguageChangedEvent;

    /// <summary>The manager that the composition root initialised.</summary>
    public static LocalizationManager? Instance { get => field.IfAlive(); private set; }

    public static LocalizationManager Require() => SceneInstance.Require(Instance);

    public required LegalTextsConfiguration LegalTextsConfiguration { get; init; }

    public required ChineseRegionsConfiguration ChineseRegionsConfig { get; init; }

    public List<Locale> SupportedLocales { get; } = [];

    public List<Locale> AllLocales { get; } = [];

    public Locale CurrentLocale { get; private set; }

    /// <summary>Follows the device, not the chosen language.</summary>
    public bool IsChina => ChineseRegionsConfig.languageRegionThatAreChinese.Includes(_deviceLocale.Language, _deviceLocale.Region);

    public void Init(ResourcesManager resourcesManager, INativeAPI nativeAPI, ISettingsStorage settingsStorage)
    {
        // Not on creation: a second root, which removes itself at once, would leave its own empty manager behind.
        Instance = this;
        _resourcesManager = resourcesManager;
        _nativeAPI = nativeAPI;
        _savedLocale = settingsStorage.Text(LOCALE_KEY);
        CreateLocales();
        PopulateLanguages();
        _fallbackLocale = CreateFallbackLocale();
        _deviceLocale = CreateDeviceLocale();
        CurrentLocale = SelectCurrentLocale();
        DebugLog.Debug($"Region is china = {IsChina}");
        DebugLog.Debug($"_currentLocale = {CurrentLocale}");
        _savedLocale.Arrived += TakeUpStoredLocale;
    }

    public string GetText(string term)
    {
        LanguageItem? fallback = TableOf(_fallbackLocale);
        if ((TableOf(CurrentLocale) ?? fallback)?.texts.GetValueOrDefault(term) is { } text)
        {
            return text;
        }

        DebugLog.Error($"term not found {term} switching to fallback locale ({_fallbackLocale.FullLocale})");
        if (fallback?.texts.GetValueOrDefault(term) is { } fallbackText)
        {
            return fallbackText;
        }

        DebugLog.Error($"term not found in falback locale also{term}");
        return "";
    }

    public void ChangeLanguage(Locale locale)
    {
        if (locale == CurrentLocale)
        {
            return;
        }

        CurrentLocale = locale;
        if (TableOf(locale) is null)
        {
            DebugLog.Error($"selected language ({locale}) is not included in build, defaulting to fallback language ({_fallbackLocale})");
        }

        _savedLocale.Must().Set(locale.FullLocale.ToLowerInvariant());
        OnLanguageChangedEvent?.Invoke(locale);
    }

    public string GetPolicyTitle(PolicyType policy) => GetText(TermsOf(policy).title);

    /// <summary>One text for each key of the document.</summary>
    public List<string> GetPolicySections(PolicyType policy) => [.. TermsOf(policy).Groups.SelectMany(keys => keys).Select(GetText)];

    /// <summary>One text for each group of keys.</summary>
    public List<string> GetPolicyBody(PolicyType policy) => [.. TermsOf(policy).Groups.Select(keys => string.Concat(keys.Select(GetText)))];

    private LegalTextsConfiguration.LegalSubmenuTerms TermsOf(PolicyType policy) => LegalTextsConfiguration.submeniusTerms[(int)policy];

    private LanguageItem? TableOf(Locale locale) => _languagesDict.GetValueOrDefault(locale)?.Value;

    /// <summary>
    /// After a start that had to go on before what was stored could be read, the stored language becomes the language; it is not
    /// written, as nobody chose it in this run.
    /// </summary>
    private void TakeUpStoredLocale()
    {
        if (IsDestroyed)
        {
            return;
        }

        Locale stored = SelectCurrentLocale();
        if (stored != CurrentLocale)
        {
            CurrentLocale = stored;
            DebugLog.Debug($"_currentLocale = {CurrentLocale}, as stored");
            OnLanguageChangedEvent?.Invoke(stored);
        }
    }
}
