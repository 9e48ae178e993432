namespace MEVRA;

/// <summary>An on/off button whose state is stored as soon as it changes.</summary>
public sealed class ToggleButton : PanelButton
{
    private static readonly int s_buttonOn = Animator.Id("ButtonOn");
    private static readonly int s_buttonOff = Animator.Id("ButtonOff");

    private UserSettings? userSetting;

    // Bound first, so that every other listener already sees the new state.
    public ToggleButton(string name, PanelStyle face)
        : base(name, face) => Clicked.Bind(PressButton);

    /// <summary>The state while nothing is stored.</summary>
    public bool defaultOn { get; set; }

    /// <summary>Gets the same triggers as the button's own animator.</summary>
    public Animator? additionalAnimator { get; init; }

    public bool on { get; private set; }

    public bool IsOn() => on;

    public void SetUserSetting(UserSettings setting)
    {
        userSetting = setting;
        on = PrefsSerializer.Load<UserSettings>(setting.featurePath)?.IsFeatureOn() ?? defaultOn;
        SwitchImage(on);
    }

    public void PressButton()
    {
        on = !on;
        SwitchImage(on);
    }

    protected override void OnEnabled() => SwitchImage(on);

    private static void Animate(Animator? animator, bool state)
    {
        animator?.ResetTrigger(state ? s_buttonOff : s_buttonOn);
        animator?.SetTrigger(state ? s_buttonOn : s_buttonOff);
    }

    private void SwitchImage(bool state)
    {
        if (ActiveInHierarchy && Get<Animator>() is { Enabled: true } myAnimator)
        {
            Animate(myAnimator, state);
            Animate(additionalAnimator, state);
        }

        if (userSetting is not null)
        {
            userSetting.SetFeatureOn(state);
            PrefsSerializer.Save(userSetting.featurePath, userSetting);
        }
    }
}
