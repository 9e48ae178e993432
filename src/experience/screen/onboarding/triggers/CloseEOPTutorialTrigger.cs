namespace MEVRA;

/// <summary>Offers the tip on closing the parts panel when that has filled the screen.</summary>
public sealed class CloseEOPTutorialTrigger : TutorialTrigger
{
    private EopManager? _partsPanel;

    protected override TutorialSetting SetupSettings() => new CloseEOPTutorialSetting();

    protected override void OnStarted()
    {
        _partsPanel = MevraApplication.Require().MevraUI.Must().EopManager;
        _partsPanel.EOPFullscreenEvent += AttemptStartTutorial;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _partsPanel?.EOPFullscreenEvent -= AttemptStartTutorial;
    }
}
