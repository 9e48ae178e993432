namespace Farwind.App;

/// <summary>The sound switch. Its state is the mixer's volume, and is not saved.</summary>
public sealed class SettingsButtonSound : Component, IClickHandler
{
    private const float KnobTravel = 48;

    private bool _inAnim;

    public required SoundMixer mixerMaster { get; init; }

    public required Picture soundToggle { get; init; }

    public required Artwork soundOn { get; init; }

    public required Artwork soundOff { get; init; }

    private bool IsOn => mixerMaster.GainDb == 0;

    private Vector2 KnobPosition => soundToggle.AnchoredPosition with { X = IsOn ? KnobTravel : -KnobTravel };

    public void OnClick(PointerEvent pointer)
    {
        if (_inAnim)
        {
            return;
        }

        _inAnim = true;
        mixerMaster.GainDb = IsOn ? SoundMixer.SilenceDb : 0;
        ShowTrack();
        soundToggle.MoveTo(KnobPosition, Constants.WINDOW_ANIM_DURATION).OnComplete(Settle);
        AudioManager.Instance?.PlayButtonClick();
    }

    /// <summary>The mixer outlives the main screen, so a reloaded switch may find the sound off.</summary>
    protected override void OnCreated() => Settle();

    private void Settle()
    {
        soundToggle.AnchoredPosition = KnobPosition;
        soundToggle.Artwork = IsOn ? soundOn : soundOff;
        ShowTrack();
        _inAnim = false;
    }

    private void ShowTrack() => ((PanelButton)Owner).Face = IsOn ? ShellTheme.SwitchOn : ShellTheme.SwitchOff;
}
