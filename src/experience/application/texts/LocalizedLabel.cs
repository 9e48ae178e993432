namespace MEVRA;

/// <summary>Keeps the label that it is on in the current language.</summary>
public sealed class LocalizedLabel : Component
{
    /// <summary>A key of the <see cref="TextCatalogue"/>; null leaves the label alone.</summary>
    public string? Term
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>Shows a text that has no key.</summary>
    public void ShowText(string text) => (Term, Owner.Require<Label>().Text) = (null, text);

    protected override void OnEnabled()
    {
        TextCatalogue.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => TextCatalogue.LanguageChanged -= Refresh;

    private void Refresh()
    {
        if (Term is not null && IsAttached)
        {
            Owner.Require<Label>().Text = TextCatalogue.Get(Term);
        }
    }
}
