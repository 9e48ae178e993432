namespace MEVRA;

// The stored step, when it is read only after the path has been set up: another program held the settings as the visit began.
public sealed partial class BiPlayer
{
    // The path's record has taken up a step from the file, to which the player goes once no change is under way.
    private bool _storedStepDue;

    protected override void OnFrame()
    {
        if (_storedStepDue && HasPath && !_processStepRunning && !InitialStep && !Sliding && _stepTransition.IsFinished)
        {
            _storedStepDue = false;
            if (PathProgress.savedStep > TargetStep)
            {
                GoToStep(PathProgress.savedStep);
            }
        }
    }

    protected override void OnDestroyed() => MevraApplication.Instance?.ProgressTakenUpEvent -= StoredStepKnown;

    private void ListenForStoredStep()
    {
        MevraApplication.Require().ProgressTakenUpEvent -= StoredStepKnown;
        MevraApplication.Require().ProgressTakenUpEvent += StoredStepKnown;
    }

    // A path that is still to be set up opens at the step without help.
    private void StoredStepKnown() => _storedStepDue = HasPath;
}
