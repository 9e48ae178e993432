/*
 * A pooled row for one policy type: Init ties it to a panel and a type, a click asks that panel to
 * open the document, and focus asks it to centre the row in its scroll view.
 */
namespace Corvel;

/// <summary>The row that opens one legal document.</summary>
public sealed class PolicyElement : ListRow
{
    private PolicyPanel? _policyPanel;
    private PolicyType _policyType;

    public PolicyElement()
        : base("policy", Icons.Forward)
    {
        // The handler reads the fields when clicked, so this one binding stays right however often
        // Init gives the row another type.
        Clicked.Bind(() => _policyPanel?.OpenDetailedPolicy(_policyType, splitIntoMultipleTexts: true));
    }

    public void Init(PolicyPanel policyPanel, PolicyType policyType)
    {
        SetActive(true);
        (_policyPanel, _policyType) = (policyPanel, policyType);
        (Name, Picture.Artwork) = (policyType.ToString(), SdkArt.Policies[(int)policyType]);
        UpdateLanguage();
    }

    public void UpdateLanguage() => Caption.Text = LocalizationManager.Require().GetPolicyTitle(_policyType);

    protected override void OnFocused() => _policyPanel?.OnItemSelected(this);
}
