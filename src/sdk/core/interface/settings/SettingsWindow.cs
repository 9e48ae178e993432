/*
 * Joins the settings and policy panels in one object that can open on either page. Init must run
 * before either is opened, as it hands them the manager whose stack they join. Closing the
 * settings panel hides the whole window.
 */
namespace Corvel;

/// <summary>Holds the settings panel and the legal panels. It is not on the stack itself.</summary>
public sealed class SettingsWindow : Component
{
    public required SettingsPanel SettingsPanel { get; init; }

    public required PolicyPanel PolicyPanel { get; init; }

    public void Init(UIManager uiManager)
    {
        // Safe-area elements register when they are enabled, and only if they already have a
        // helper, so this has to precede the first opening.
        uiManager.CanvasSafeAreaHelper.Adopt(Owner);
        SettingsPanel.SetContext(uiManager);
        PolicyPanel.SetContext(uiManager);
    }

    public void Open()
    {
        Owner.SetActive(true);
        SettingsPanel.Open();
    }

    public void OpenPolicyPanel()
    {
        Owner.SetActive(true);
        PolicyPanel.Open();
    }

    public void Close() => Owner.SetActive(false);

    protected override void OnCreated() => SettingsPanel.OnCloseEvent += OnSettingsPanelClosed;

    private void OnSettingsPanelClosed() => Close();
}
