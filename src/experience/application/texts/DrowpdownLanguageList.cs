namespace MEVRA;

/// <summary>Fills the drop-down list that it is on with the experience's languages, and remembers the chosen one.</summary>
public sealed class DrowpdownLanguageList : Component
{
    private string _currentLanguageCode = "";

    public void ChangeLanguage(int index) => _currentLanguageCode = TextCatalogue.Languages[index].Code;

    public string GetLanguage() => _currentLanguageCode;

    protected override void OnCreated()
    {
        DropDown list = Owner.Require<DropDown>();
        list.Options.Clear();
        list.Options.AddRange(TextCatalogue.Languages.Select(language => language.Name));
        list.Changed.Add(ChangeLanguage);
        list.Value = Math.Max(0, list.Options.FindIndex(name => name.Contains("english", StringComparison.OrdinalIgnoreCase)));
        ChangeLanguage(list.Value);
    }
}
