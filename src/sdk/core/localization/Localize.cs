namespace TOVO.Core.Localization;

/// <summary>Shows the text of a key in its label, or in the first label below its object, and follows changes of language.</summary>
public sealed class Localize(string term) : Component
{
    private LocalizationManager? _manager;

    private string _term = term;

    /// <summary>Shows another key's text from now on, in whatever language is chosen later.</summary>
    public void SetTerm(string otherTerm)
    {
        _term = otherTerm;
        if (Owner.Descendants().OfType<Label>().FirstOrDefault() is { } label)
        {
            label.Text = LocalizationManager.Require().GetText(otherTerm);
        }
    }

    protected override void OnCreated()
    {
        SetTerm(_term);
        _manager = LocalizationManager.Require();
        _manager.OnLanguageChangedEvent += OnLanguageChanged;
    }

    protected override void OnDestroyed() => _manager?.OnLanguageChangedEvent -= OnLanguageChanged;

    private void OnLanguageChanged(Locale locale) => SetTerm(_term);
}
