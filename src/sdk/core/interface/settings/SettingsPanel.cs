/*
 * Offers switches for sound and music, a way to the legal pages and a logout. OnCreated wires the
 * controls, and each Open copies the current state of the services into them. A switch writes its
 * new value straight to the sound service. The policy panel opens only after the parental gate has
 * reported a parent, and a logout ends by closing this panel if it is still showing.
 */
namespace Corvel;

/// <summary>The sound switches, the way to the grown-ups' pages, and logging out.</summary>
public sealed class SettingsPanel : SettingsPanelBase
{
    public required PolicyPanel PolicyPanel { get; init; }

    public required Button BackButton { get; init; }

    public required CustomToggle SoundToggle { get; init; }

    public required CustomToggle MusicToggle { get; init; }

    public required Button ForGrownUpsButton { get; init; }

    public required Button LogoutButton { get; init; }

    private static TovoRoot Root => TovoRoot.Require();

    public override void Open()
    {
        base.Open();
        SetUiNavigation();
        // The sound service owns these settings, so the switches are loaded again at each opening.
        // Should an assignment raise OnValueChanged, the handler merely writes the same value
        // back.
        SoundToggle.IsOn = Root.soundService.SfxEnabled;
        MusicToggle.IsOn = Root.soundService.MusicEnabled;
        LogoutButton.SetActive(Root.tovoidService.IsAuthenticated);
    }

    public override void Refocus() => SetUiNavigation();

    protected override void OnCreated()
    {
        SoundToggle.OnValueChanged += OnSoundValueChanged;
        MusicToggle.OnValueChanged += OnMusicValueChanged;
        BackButton.Clicked.Add(Close);
        ForGrownUpsButton.Clicked.Add(ForGrownUps);
        LogoutButton.Clicked.Add(Logout);
        RemoteControl.HideHighlightOffTv(BackButton);
        RemoteControl.HideHighlightOffTv(ForGrownUpsButton);
        RemoteControl.SetHighlightOffTv(SoundToggle, Colour.White);
        RemoteControl.SetHighlightOffTv(MusicToggle, Colour.White);
    }

    private void OnSoundValueChanged(bool value) => Root.soundService.SfxEnabled = value;

    private void OnMusicValueChanged(bool value) => Root.soundService.MusicEnabled = value;

    private void ForGrownUps() => Root.corvelUIService.ShowParentalGate(ShowPolicyPanel);

    private void ShowPolicyPanel(Result result)
    {
        // The gate answers through this callback, and any other result leaves the settings panel
        // as it was.
        if (result == Result.IsParent)
        {
            PolicyPanel.Open();
        }
    }

    private void Logout()
    {
        Brickloader loadingScreen = Root.brickloaderManager.brickLoaderPool.GetFirstAvailable();
        loadingScreen.Show(Owner);
        // Finish handles success and failure alike, so a failed logout cannot leave the loading
        // screen up.
        Root.tovoidService.Logout().Done(Finish, _ => Finish());

        void Finish()
        {
            loadingScreen.Hide();

            // Closing a panel that the user has left meanwhile would pop another one's entry.
            if (Owner.ActiveSelf)
            {
                Close();
            }
        }
    }

    private void SetUiNavigation()
    {
        if (HostPlatform.IsTv)
        {
            // The music switch is left out of the column because it sits beside the sound switch,
            // and the next lines link it by hand. They must follow this call: the with expression
            // keeps the up and down links set here and adds only the one to the right.
            RemoteControl.FocusColumn(BackButton, SoundToggle, ForGrownUpsButton, LogoutButton);
            SoundToggle.Navigation = SoundToggle.Navigation with { Right = MusicToggle };
            MusicToggle.Navigation = new Navigation(Up: BackButton, Down: ForGrownUpsButton, Left: SoundToggle);
        }
    }
}
