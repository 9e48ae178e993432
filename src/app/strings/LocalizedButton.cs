using TOVO.Core.Localization;

namespace Farwind.App;

/// <summary>Puts one of the shell's texts on the label of its object, or on the first label below it.</summary>
public sealed class LocalizedButton : Component
{
    private Label? _text;

    public required string stringID { get; init; }

    public bool capitalize { get; init; }

    /// <summary>In a locale without texts, the label keeps the one it was made with.</summary>
    public void UpdateString()
    {
        if (_text is not null && LocalizedButtonsManager.Text(stringID) is var text and not LocalizedButtonsManager.NoText)
        {
            _text.Text = capitalize ? Capitalize(text) : text;
        }
    }

    protected override void OnStarted()
    {
        _text = Owner.GetInChildren<Label>(includeInactive: true);
        UpdateString();
        LocalizationManager.Instance?.OnLanguageChangedEvent += OnLanguageChanged;
    }

    protected override void OnDestroyed() => LocalizationManager.Instance?.OnLanguageChangedEvent -= OnLanguageChanged;

    /// <summary>A language chosen in the grown-ups' list, or the stored one once it has been read, is shown at once.</summary>
    private void OnLanguageChanged(Locale locale) => UpdateString();

    // Turkish pairs the dotted and the dotless i differently from every other language of the table.
    private static string Capitalize(string text) =>
        (WebRequests.Instance?.GetLocale() == "tr_tr" ? text.Replace('i', 'İ').Replace('ı', 'I') : text).ToUpperInvariant();
}
