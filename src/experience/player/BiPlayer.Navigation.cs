namespace MEVRA;

// A step change up to its announcement.
public sealed partial class BiPlayer
{
    private bool _processStepRunning;

    /// <summary>A change has been announced and not yet continued. A go signal at any other time is a stray one.</summary>
    private bool _awaitingGo;

    private BiSubBuild? _previewed;

    public delegate void PreprocessStepHandler(StepTransition stepTransition);

    public delegate void SlidingEndedHander(StepInfo stepInfo, Action slideEndedProcessed);

    public delegate void PreviewStepStartedHandler(StepTransition stepTransition);

    public delegate void PreviewStepEndedHandler(StepTransition stepTransition);

    /// <summary>Announces a change, which then waits for <see cref="FullScreenEopEnded"/>.</summary>
    public event PreprocessStepHandler? PreprocessStepEvent;

    /// <summary>Its callback saves and announces the step that the slider has reached.</summary>
    public event SlidingEndedHander? SlidingEndedEvent;

    public event PreviewStepStartedHandler? PreviewStepStartedEvent;

    public event PreviewStepEndedHandler? PreviewStepEndedEvent;

    public bool Sliding { get; set; }

    /// <summary>True until the first change of a path has finished.</summary>
    public bool InitialStep { get; private set; }

    /// <summary>A finished copy of a multi-build is on screen, and the change into it waits for the next navigation.</summary>
    public bool IsPreviewStep => _previewed is not null;

    /// <summary>The step on screen; -1 before the first one.</summary>
    public int CurrentStep => _stepTransition.IsFinished ? TargetStep : _stepTransition.from.index;

    public int TargetStep => _stepTransition.to.index;

    public bool IsLastStep => _stepTransition.to.isLast;

    public void NextStep() => GoToStep(TargetStep + 1);

    public void PrevStep() => GoToStep(TargetStep - 1);

    public void GotoLastStep() => GoToStep(StepCount - 1);

    /// <summary>Starts a change. It replaces one that is still waiting, unless that one leads to the last step.</summary>
    public void GoToStep(int stepIndex)
    {
        if (!HasPath || (_processStepRunning && IsLastStep))
        {
            return;
        }

        _stepCamera.StopCameraAnimation();
        InterruptSubbuildTransition();
        (_processStepRunning, _awaitingGo) = (true, false);
        StepInfo origin = InitialStep ? new StepInfo() : _pathInfo.Steps[CurrentStep];
        StepInfo target = _pathInfo.Steps[Math.Clamp(stepIndex, 0, StepCount - 1)];
        // Leaving a preview goes on to the step that led into it, whatever was asked for.
        bool leavesPreview = IsPreviewStep && target != origin;
        (int logged, StepInfo going) = leavesPreview ? (_stepTransition.to.index, _stepTransition.to) : (stepIndex, target);
        DebugLog.Debug(FormattableString.Invariant($"BIPlayer.GotoStep {logged}({going.Name})"));
        if (!leavesPreview)
        {
            _stepTransition.Setup(_pathInfo, origin, target, _stepCamera.angleThreshold);
        }

        if (InitialStep)
        {
            _stepCamera.Position(target);
            (Action? pathLoaded, _pathLoadedAction) = (_pathLoadedAction, null);
            pathLoaded?.Invoke();
            AnnounceStep();
            return;
        }

        CheckShowSubbuildPreview();
        if (!IsPreviewStep)
        {
            RecordTarget();
            CheckShowSubbuildTransition(AnnounceStep);
        }
    }

    public void SlideToStep(int stepIndex)
    {
        Sliding = true;
        GoToStep(stepIndex);
    }

    /// <summary>Does nothing when no step has that name.</summary>
    public void SlideToStep(string stepName)
    {
        if (_pathInfo.Steps.Find(step => step.Name == stepName) is { } match)
        {
            SlideToStep(match.index);
        }
    }

    public void SlidingEnded()
    {
        Sliding = false;
        SlidingEndedEvent?.Invoke(_stepTransition.to, FinalizeStep);
    }

    /// <summary>The go signal: the parts panel is out of the way.</summary>
    public void FullScreenEopEnded()
    {
        if (_awaitingGo)
        {
            _awaitingGo = false;
            ProcessNextStep();
        }
    }

    /// <summary>
    /// The step that a tap leads to is stored as the change begins: its sequences and the camera's move take up to seconds, and a run
    /// that ends meanwhile would otherwise reopen on the step before. The slider stores where it comes to rest, as it passes many.
    /// </summary>
    private void RecordTarget()
    {
        if (!Sliding)
        {
            PathProgress.SaveCurrentStep(TargetStep);
        }
    }

    private void AnnounceStep()
    {
        _awaitingGo = true;
        PreprocessStepEvent?.Invoke(_stepTransition);
    }

    private void CheckShowSubbuildPreview()
    {
        bool steppingOn = !Sliding && _stepTransition.IsForward;
        if (_previewed is not null)
        {
            EndPreview(_previewed, restoreView: !steppingOn);
        }
        else if (steppingOn && _stepTransition.IsEnteringAnySubBuild && _stepTransition.to.Parent.Must().HasAttribute(SubBuildAttributes.HasPreview))
        {
            StartPreview();
        }
    }

    private void StartPreview()
    {
        StepInfo last = _stepTransition.to.Parent.Must().LastStep;
        _previewed = last.Parent;
        _stepCamera.ActiveGestures = StepCamera.Gestures.SWIPE;
        GhostingManager.Revert();
        GhostingManager.Apply(last);
        _pathInfo.ProcessSubBuilds(last);
        _explosionManager.RevertStepExplosions(_stepTransition);
        _explosionManager.RefreshArrows();
        _stepCamera.Position(_stepTransition.to);
        PreviewStepStartedEvent?.Invoke(_stepTransition);
    }

    private void EndPreview(BiSubBuild previewed, bool restoreView)
    {
        _previewed = null;
        PathInfo.ToggleSubBuild(previewed, null, disabled: true);
        GhostingManager.Forget();
        if (restoreView)
        {
            _stepCamera.Position(_stepTransition.to);
            _explosionManager.ProcessExplosions(_stepTransition);
        }

        _stepCamera.ActiveGestures = StepCamera.Gestures.ALL;
        PreviewStepEndedEvent?.Invoke(_stepTransition);
    }
}
