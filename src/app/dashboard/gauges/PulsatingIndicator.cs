namespace Farwind.App;

/// <summary>A light that dims and brightens by the second, and stays dark during a countdown. Its object needs a <see cref="PanelGroup"/>.</summary>
public class PulsatingIndicator : Component
{
    private bool _shouldPulsate;
    private bool _fading;

    private PanelGroup Group => field ??= Owner.Require<PanelGroup>();

    protected override void OnStarted() => (_shouldPulsate, _fading) = (true, true);

    protected override void OnEnabled() => Messenger<bool>.AddListener(Constants.MSG_COUNTDOWN_ACTIVE, Pulse);

    protected override void OnDisabled() => Messenger<bool>.RemoveListener(Constants.MSG_COUNTDOWN_ACTIVE, Pulse);

    protected override void OnFrame()
    {
        if (Group.Alpha > 0 && _fading)
        {
            Group.Alpha -= Clock.Delta;
            _fading = Group.Alpha > 0;
        }
        else if (_shouldPulsate)
        {
            Group.Alpha += Clock.Delta;
            _fading = Group.Alpha >= 1;
        }
    }

    protected void Pulse(bool running) => (_fading, _shouldPulsate) = (running, !running);
}
