namespace Corvel;

/// <summary>The list of languages. A tap only moves the check mark; the language changes when the list closes, or the app ends on it.</summary>
public sealed class LanguageSelectionPanel : UiStackableElement
{
    private readonly List<LanguageItemElement> _rows = [];
    private ObjectPool<LanguageItemElement>? _pool;
    private LanguageItemElement? _currentSelectedItem;

    public event OnClose? OnCloseEvent;

    public required Button BackButton { get; init; }

    public required ScrollView ScrollView { get; init; }

    public required Template<LanguageItemElement> LanguageItemElementTemplate { get; init; }

    private static LocalizationManager Localization => LocalizationManager.Require();

    public override void Open()
    {
        base.Open();
        ReturnRows();
        foreach (Locale locale in Localization.SupportedLocales)
        {
            LanguageItemElement row = _pool.Must().GetFirstAvailable();
            row.Show(this, locale);
            row.SetSelected(locale.FullLocale == Localization.CurrentLocale.FullLocale);
            _rows.Add(row);
        }

        RemoteControl.FocusColumn([BackButton, .. _rows]);
    }

    public override void Close()
    {
        base.Close();
        if (_currentSelectedItem is { } chosen)
        {
            Localization.ChangeLanguage(chosen.Locale);
        }

        OnCloseEvent?.Invoke();
        ReturnRows();
    }

    /// <summary>A run that ends with the list open takes the marked language, as closing the list would, so that the mark is not lost.</summary>
    protected override void OnAppQuit()
    {
        if (_currentSelectedItem is { } chosen)
        {
            Localization.ChangeLanguage(chosen.Locale);
        }
    }

    public void SetSelectedLocale(LanguageItemElement selectedElement)
    {
        if (selectedElement != _currentSelectedItem)
        {
            _currentSelectedItem?.SetSelected(false);
            _currentSelectedItem = selectedElement;
        }
    }

    public void OnItemSelected(Element row) => RemoteControl.Centre(ScrollView, row);

    protected override void OnCreated()
    {
        BackButton.Clicked.Add(Close);
        _pool = new(LanguageItemElementTemplate, ScrollView.Content, Localization.SupportedLocales.Count);
        RemoteControl.HideHighlightOffTv(BackButton);
    }

    private void ReturnRows()
    {
        _rows.ForEach(row => row.SetActive(false));
        _rows.Clear();
        _currentSelectedItem = null;
    }
}
