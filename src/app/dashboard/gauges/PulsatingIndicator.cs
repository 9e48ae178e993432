namespace Farwind.App;

/// <summary>A light that dims and brightens by the second, and stays dark during a countdown. Its object needs a <see cref="PanelGroup"/>.</summary>
public class PulsatingIndicator : Component
{
    private PanelGroup _cg = null!;
    private bool _shouldPulsate;
    private bool _fading;

    protected override void OnStarted() => (_cg, _shouldPulsate, _fading) = (Owner.Require<PanelGroup>(), true, true);

    protected override void OnEnabled() => Messenger<bool>.AddListener(Constants.MSG_COUNTDOWN_ACTIVE, Pulse);

    protected override void OnDisabled() => Messenger<bool>.RemoveListener(Constants.MSG_COUNTDOWN_ACTIVE, Pulse);

    protected override void OnFrame()
    {
        if (_cg.Alpha > 0 && _fading)
        {
            _cg.Alpha -= Clock.Delta;
            _fading = _cg.Alpha > 0;
        }
        else if (_shouldPulsate)
        {
            _cg.Alpha += Clock.Delta;
            _fading = _cg.Alpha >= 1;
        }
    }

    protected void Pulse(bool running) => (_fading, _shouldPulsate) = (running, !running);
}
