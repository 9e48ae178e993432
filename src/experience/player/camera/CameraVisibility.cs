namespace MEVRA;

/// <summary>Reports, one frame after each step change, that no camera sees its object's renderer.</summary>
public sealed class CameraVisibility : Component
{
    private BiPlayer? _player;
    private bool _visible = true;

    public delegate void BecameInvisibleHandler();

    public event BecameInvisibleHandler? BecameInvisibleEvent;

    /// <summary>Ends the watch once the tip that it serves has been shown.</summary>
    public void SetupKillCallback(PanTutorialTrigger panTutorialTrigger) => panTutorialTrigger.TutorialTriggeredEvent += Destroy;

    protected override void OnCreated()
    {
        _player = MevraApplication.Require().Player.Must();
        _player.PostStepEvent += PostStepCallback;
        Owner.Get<Renderer>()?.VisibilityChanged += SetVisible;
    }

    protected override void OnDestroyed()
    {
        _player?.PostStepEvent -= PostStepCallback;
        Owner.Get<Renderer>()?.VisibilityChanged -= SetVisible;
    }

    private void SetVisible(bool visible) => _visible = visible;

    private void PostStepCallback(StepTransition stepTransition)
    {
        if (Owner.ActiveInHierarchy)
        {
            Run(CheckNextFrame());
        }
    }

    private IEnumerable<Wait> CheckNextFrame()
    {
        yield return Wait.Frame;
        if (!_visible)
        {
            BecameInvisibleEvent?.Invoke();
        }
    }
}
