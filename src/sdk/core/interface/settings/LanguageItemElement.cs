/*
 * A pooled row for one language, with a check mark and a green border while it is selected. A
 * click selects the row and reports it to the panel, which clears the one selected before; the
 * language itself is not changed here.
 */
namespace Corvel;

/// <summary>One language of the list.</summary>
public sealed class LanguageItemElement : ListRow
{
    private LanguageSelectionPanel? _panel;

    public LanguageItemElement()
        : base("language", Icons.Check)
    {
        Mark.Colour = Palette.Green;
        Caption.FontSize = 36;
        Clicked.Bind(() => SetSelected(true));
    }

    public Locale Locale { get; private set; }

    public void Show(LanguageSelectionPanel languageSelectionPanel, Locale locale)
    {
        SetActive(true);
        (_panel, Locale) = (languageSelectionPanel, locale);
        (Name, Picture.Artwork, Caption.Text) = (locale.FullLocale, locale.Flag, locale.DisplayName);
    }

    /// <summary>
    /// Only selecting calls the panel. The panel answers by deselecting the previous row, and as
    /// that makes no call back, the exchange ends there.
    /// </summary>
    public void SetSelected(bool selected)
    {
        Mark.SetActive(selected);
        Face = selected ? SdkTheme.Row with { Border = new Edging(Palette.Green, 5) } : SdkTheme.Row;
        if (selected)
        {
            _panel?.SetSelectedLocale(this);
        }
    }

    protected override void OnFocused() => _panel?.OnItemSelected(this);
}
