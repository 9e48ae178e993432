namespace Corvel;

/// <summary>The row under the legal documents that shows the current language and opens the list.</summary>
public sealed class LanguageElement : ListRow
{
    private PolicyPanel? _policyPanel;

    public LanguageElement()
        : base("language", Icons.Globe)
    {
        Clicked.Bind(() => _policyPanel?.OpenLanguageMenu());
    }

    public void Init(PolicyPanel policyPanel, Locale locale) =>
        (_policyPanel, Picture.Artwork, Caption.Text) = (policyPanel, locale.Flag, locale.DisplayName);

    protected override void OnFocused() => _policyPanel?.OnItemSelected(this);
}
