namespace MEVRA;

/// <summary>Offers the tip on panning when a step leaves a brick out of view. It watches the bricks of the visit's first path.</summary>
public sealed class PanTutorialTrigger : TutorialTrigger
{
    private readonly List<CameraVisibility> _cameraVisibilityList = [];

    public delegate void PanTutorialTriggeredHandler();

    public event PanTutorialTriggeredHandler? TutorialTriggeredEvent;

    protected override TutorialSetting SetupSettings() => new PanTutorialSetting();

    protected override void TutorialStartedEvent()
    {
        base.TutorialStartedEvent();
        TutorialTriggeredEvent?.Invoke();
    }

    protected override void OnStarted()
    {
        // The bag scene may be hiding the bricks just now.
        if (Scene.Find("BI_Path", includeInactive: true) is not { } bricks)
        {
            return;
        }

        foreach (SceneObject shell in Utils.GetAllChildren(bricks, "Shell", []))
        {
            CameraVisibility watcher = shell.Attach(new CameraVisibility());
            watcher.SetupKillCallback(this);
            watcher.BecameInvisibleEvent += BrickOutsideCallback;
            _cameraVisibilityList.Add(watcher);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _cameraVisibilityList.ForEach(watcher => watcher.BecameInvisibleEvent -= BrickOutsideCallback);
    }

    private void BrickOutsideCallback() => AttemptStartTutorial();
}
