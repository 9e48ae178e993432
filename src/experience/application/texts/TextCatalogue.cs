namespace MEVRA;

/// <summary>The texts of the experience's screens in the current language. They are in assets/LoadOnStartup/MEVRA.</summary>
public static class TextCatalogue
{
    private static LocalizationManager? s_texts;
    private static string s_code = LocalizationManager.DefaultCutlure;

    static TextCatalogue() => AppRun.Ended += () => (s_texts, s_code, LanguageChanged) = (null, LocalizationManager.DefaultCutlure, null);

    public static event Action? LanguageChanged;

    public static IReadOnlyList<(string Name, string Code)> Languages { get; } = [("English", "en-US"), ("Deutsch", "de-DE")];

    /// <summary>In lower case.</summary>
    public static string CurrentCode
    {
        get => s_code;
        set
        {
            (s_code, s_texts) = (value, null);
            LanguageChanged?.Invoke();
        }
    }

    public static string Get(string key)
    {
        if (s_texts is null)
        {
            AssetCache.LoadStartupResources(MevraApplication.Name);
            s_texts = new LocalizationManager(MevraApplication.Name);
            s_texts.LoadLocalization(s_code);
        }

        return s_texts.GetLocalizedString(key);
    }

    /// <summary>Makes the label show the key's text, whatever the language becomes.</summary>
    public static Label Localized(this Label label, string key)
    {
        label.Attach(new LocalizedLabel()).Term = key;
        return label;
    }
}
