/*
 * Lists one row for each policy type and a row for the current language, and opens the document
 * page or the language list from them. OnCreated makes the pool, the language row and the
 * subscriptions, and SetContext must come before Open, which puts the panel on the manager's
 * stack. Each Open refills the list, while a change of language only rewrites the rows already
 * there.
 */
namespace Corvel;

/// <summary>The grown-ups' page: the legal documents and the current language.</summary>
public sealed class PolicyPanel : SettingsPanelBase
{
    private const int PoolSize = 6;

    private readonly List<PolicyElement> _elements = [];
    private ObjectPool<PolicyElement>? _policyElementPool;
    private LanguageElement? _languageElement;

    public required Button BackButton { get; init; }

    public required Template<PolicyElement> PolicyElementTemplate { get; init; }

    public required Template<LanguageElement> LanguageElementTemplate { get; init; }

    public required ScrollView ScrollView { get; init; }

    public required DetailedPolicyPanel DetailedPolicyPanel { get; init; }

    public required LanguageSelectionPanel LanguageSelectionPanel { get; init; }

    public override void SetContext(UIManager uiManager)
    {
        base.SetContext(uiManager);
        // The settings window passes the manager only to its two direct panels, so it is handed on
        // here. The language list needs it as soon as it opens.
        DetailedPolicyPanel.SetContext(uiManager);
        LanguageSelectionPanel.SetContext(uiManager);
    }

    public override void Open()
    {
        base.Open();
        // Switching the old rows off returns them to the pool for the loop below, and clearing the
        // list keeps a reused row from being listed twice.
        _elements.ForEach(element => element.SetActive(false));
        _elements.Clear();
        // Count marks the end and gets no row. The same number indexes SdkArt.Policies in the
        // row's Init, so a new type needs artwork at the matching position.
        for (PolicyType type = 0; type < PolicyType.Count; type++)
        {
            PolicyElement element = _policyElementPool.Must().GetFirstAvailable();
            element.Init(this, type);
            _elements.Add(element);
        }

        _languageElement.Must().Init(this, LocalizationManager.Require().CurrentLocale);
        SetUiNavigation();
    }

    public override void Refocus() => SetUiNavigation();

    public void OpenDetailedPolicy(PolicyType policyType, bool splitIntoMultipleTexts) =>
        DetailedPolicyPanel.Open(policyType, splitIntoMultipleTexts);

    public void OpenLanguageMenu() => LanguageSelectionPanel.Open();

    public void UpdateLanguageOnElements() => _elements.ForEach(element => element.UpdateLanguage());

    public void OnItemSelected(Element row) => RemoteControl.Centre(ScrollView, row);

    protected override void OnCreated()
    {
        _policyElementPool = new(PolicyElementTemplate, ScrollView.Content, PoolSize);
        _languageElement = LanguageElementTemplate.Create(ScrollView.Content);
        LanguageSelectionPanel.OnCloseEvent += OnLanguagePanelClosed;
        BackButton.Clicked.Add(Close);
        RemoteControl.HideHighlightOffTv(BackButton);
    }

    /// <summary>
    /// LanguageSelectionPanel.Close calls ChangeLanguage before it raises this event, so the locale
    /// and the titles are read again here.
    /// </summary>
    private void OnLanguagePanelClosed()
    {
        _languageElement.Must().Init(this, LocalizationManager.Require().CurrentLocale);
        UpdateLanguageOnElements();
    }

    private void SetUiNavigation() => RemoteControl.FocusColumn([BackButton, .. _elements, _languageElement.Must()]);
}
