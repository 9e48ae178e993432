namespace MEVRA;

/// <summary>An on/off button whose state is stored as soon as it changes.</summary>
public sealed class ToggleButton : PanelButton
{
    private static readonly int s_buttonOn = Animator.Id("ButtonOn");
    private static readonly int s_buttonOff = Animator.Id("ButtonOff");

    private UserSettings? userSetting;
    private StoredValue<UserSettings?>? _stored;

    // Bound first, so that every other listener already sees the new state.
    public ToggleButton(string name, PanelStyle face)
        : base(name, face) => Clicked.Bind(PressButton);

    /// <summary>
    /// The stored state arrived after the button had shown its default, as another program held the settings: the button shows it, and
    /// whoever acts on the state follows.
    /// </summary>
    public event Action? StoredTakenUp;

    /// <summary>The state while nothing is stored.</summary>
    public bool defaultOn { get; set; }

    /// <summary>Gets the same triggers as the button's own animator.</summary>
    public Animator? additionalAnimator { get; init; }

    public bool on { get; private set; }

    public bool IsOn() => on;

    /// <summary>Shows the stored state, or the default, which is no choice and is not written; a press is, and is written.</summary>
    public void SetUserSetting(UserSettings setting)
    {
        if (_stored is not null)
        {
            _stored.Arrived -= TakeUpStored;
        }

        userSetting = setting;
        _stored = PrefsSerializer.Stored<UserSettings>(setting.featurePath);
        on = StoredState();
        _stored.Arrived += TakeUpStored;
        SwitchImage(on);
    }

    public void PressButton()
    {
        on = !on;
        SwitchImage(on);
        if (userSetting is not null)
        {
            userSetting.SetFeatureOn(on);
            _stored!.Set(userSetting);
            KeyValueStore.Save();
        }
    }

    protected override void OnEnabled() => SwitchImage(on);

    private static void Animate(Animator? animator, bool state)
    {
        animator?.ResetTrigger(state ? s_buttonOff : s_buttonOn);
        animator?.SetTrigger(state ? s_buttonOn : s_buttonOff);
    }

    private bool StoredState() => _stored?.Value?.IsFeatureOn() ?? defaultOn;

    private void TakeUpStored()
    {
        if (IsDestroyed || StoredState() == on)
        {
            return;
        }

        on = !on;
        SwitchImage(on);
        StoredTakenUp?.Invoke();
    }

    private void SwitchImage(bool state)
    {
        if (ActiveInHierarchy && Get<Animator>() is { Enabled: true } myAnimator)
        {
            Animate(myAnimator, state);
            Animate(additionalAnimator, state);
        }
    }
}
