/*
 * Builds an identification line from the SKU, submodel, path and step each time the panel is
 * enabled. Enabling also switches the EOP button off and pushes Close onto the back-key actions;
 * disabling reverses both. Close, reached by the button or the back key, deactivates the owner and
 * then raises the exit event.
 */
namespace MEVRA;

/// <summary>The hidden panel that tells a helpline which product, model, path and step a child is at.</summary>
public sealed class InformationPanel : Component
{
    public event Action? OnExitEvent;

    public required SceneObjectLink choosePathBackground { get; init; }

    public required Picture informationPanelBackground { get; init; }

    public required Label skuText { get; init; }

    public required Label versionText { get; init; }

    public required Button backButton { get; init; }

    private static MevraApplication App => MevraApplication.Require();

    public void Close()
    {
        App.AudioManager.PlayGenericClickSound(false);
        Owner.SetActive(false);
        OnExitEvent?.Invoke();
    }

    protected override void OnCreated()
    {
        backButton.Clicked.Add(Close);
        versionText.Text = $"{App.AppVersion}";
    }

    protected override void OnEnabled()
    {
        App.MevraUI.Must().EopManager.EnableEOPButton(false);
        informationPanelBackground.SetActive(true);
        // Only a Picture has artwork and a fit to copy; with anything else, or an empty link, the
        // background keeps what it had.
        if (choosePathBackground.gameObject is Picture themed)
        {
            (informationPanelBackground.Artwork, informationPanelBackground.Fit) = (themed.Artwork, themed.Fit);
        }

        string model = App.Submodel is { } chosen ? FormattableString.Invariant($"-{chosen.Index}") : "";
        string step = App.Player.IfAlive() is { } player ? FormattableString.Invariant($"-{player.PathName}-{player.CurrentStep}") : "";
        // SKU 123, submodel index 2 and a player on path A at step 7 give "123-2-A-7"; a missing
        // part drops out with its hyphen.
        skuText.Text = App.SkuDraft?.SkuId + model + step;
        App.MevraUI.Must().BackButtonHandler.AddBackButtonAction(Close);
    }

    protected override void OnDisabled()
    {
        informationPanelBackground.SetActive(false);
        // The application or its screen may already be gone here, so their absence is accepted,
        // unlike in OnEnabled.
        if (MevraApplication.Instance?.MevraUI.IfAlive() is { } screen)
        {
            screen.EopManager.EnableEOPButton(true);
            screen.BackButtonHandler.RemoveBackButtonAction(Close);
        }
    }
}
