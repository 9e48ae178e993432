namespace MEVRA;

// A step change from the go signal to its end. Bricks leave before the camera moves, and arrive after it.
public sealed partial class BiPlayer
{
    private List<StepInfo> _addedSteps = [];
    private List<StepInfo> _removedSteps = [];

    public delegate void PreStepHandler(StepTransition stepTransition);

    public delegate void PostStepHandler(StepTransition stepTransition);

    public delegate void FinalizedStepHander(StepInfo stepInfo);

    public delegate void StepChangedHandler(StepInfo stepInfo);

    public event PreStepHandler? PreStepEvent;

    /// <summary>The target is on screen. Also raised for every step that the slider passes.</summary>
    public event PostStepHandler? PostStepEvent;

    public event FinalizedStepHander? FinalizedStepEvent;

    /// <summary>The step has been saved.</summary>
    public event StepChangedHandler? StepChangedEvent;

    private void ProcessNextStep()
    {
        bool followsSequence = CheckFinishSubbuildTransition();
        PreStepBuildingAdjustments();
        bool playAnimation = !followsSequence && !Sliding && ShouldPlayAnimation();
        StepInfo target = _stepTransition.to;
        // A step back costs the bricks that it crosses, not all that were built before them. A change to the step on screen, as
        // one that leaves a preview, shows all of them again.
        if (!_stepTransition.IsForward && _stepTransition.SameSubBuild && _stepTransition.StepDelta > 0)
        {
            PathInfo.StepBack(_removedSteps, target);
        }
        else if (!_stepTransition.IsForward)
        {
            if (!_stepTransition.SameSubBuild)
            {
                _pathInfo.ProcessSubBuilds(target);
            }

            PathInfo.ToggleBricksInSteps(_removedSteps, on: false);
            PathInfo.ToggleSubBuild(target.Parent.Must(), target, disabled: false);
        }

        if (!_stepTransition.IsForward || !_stepTransition.SameSubBuild)
        {
            _explosionManager.ProcessExplosions(_stepTransition);
        }

        TransformCamera(playAnimation, OnCameraAnimationComplete);
    }

    private void PreStepBuildingAdjustments()
    {
        GhostingManager.Revert(_stepTransition);
        RenderingCamera?.Revert();
        PreStepEvent?.Invoke(_stepTransition);
        ProcessSteps();
    }

    private void ProcessSteps()
    {
        List<StepInfo> crossed = _pathInfo.Steps.GetRange(Math.Min(_stepTransition.from.index, TargetStep) + 1, _stepTransition.StepDelta);
        (_addedSteps, _removedSteps) = _stepTransition.IsForward ? (crossed, []) : (new List<StepInfo>(), crossed);
    }

    /// <summary>On the way back into a sub-build that was left, this also sets the scene from which the camera starts.</summary>
    private bool ShouldPlayAnimation()
    {
        if (_stepTransition.SameSubBuild)
        {
            return true;
        }

        StepInfo target = _stepTransition.to;
        if (!_stepTransition.IsForward || _stepTransition.IsInitial || target.GetPreviousSubbuildStep() is not { } previous)
        {
            return false;
        }

        _stepCamera.Position(previous);
        if (!StepCamera.WillMove(target.Camera, previous.Camera))
        {
            return false;
        }

        PathInfo.ToggleSubBuild(previous.Parent.Must(), target, disabled: false);
        PathInfo.ToggleSubBuild(_stepTransition.from.Parent.Must(), target, disabled: true);
        return true;
    }

    private void TransformCamera(bool playAnimation, Action onCompleted)
    {
        StepInfo target = _stepTransition.to;
        if (InitialStep)
        {
            onCompleted();
        }
        else if (playAnimation && (_stepCamera.WillMove(target.Camera) || (!_stepTransition.IsInitial && !_stepTransition.SameEMT)))
        {
            _stepCamera.AnimateCamera(GetStepCameraData(target), onCompleted);
        }
        else
        {
            _stepCamera.Position(target);
            onCompleted();
        }
    }

    private void OnCameraAnimationComplete()
    {
        if (_stepTransition.IsForward)
        {
            PathInfo.ToggleBricksInSteps(_addedSteps, on: true);
            if (_stepTransition.SameSubBuild)
            {
                _explosionManager.ProcessExplosions(_stepTransition);
            }
            else
            {
                _pathInfo.ProcessSubBuilds(_stepTransition.to);
            }
        }

        _stepCamera.UpdateBoundsWithFocusPoint();
        PostStepBuildingAdjustments();
    }

    private void PostStepBuildingAdjustments()
    {
        _stepTransition.IsFinished = true;
        if (InitialStep)
        {
            (Sliding, InitialStep) = (false, false);
        }

        GhostingManager.Apply(_stepTransition.to);
        RenderingCamera?.Apply(_stepTransition);
        PostStepEvent?.Invoke(_stepTransition);
        if (!Sliding)
        {
            FinalizeStep();
        }

        // A handler may have started the next change.
        _processStepRunning = !_stepTransition.IsFinished;
    }

    private void FinalizeStep()
    {
        StepInfo reached = _stepTransition.to;
        PathProgress.SaveCurrentStep(reached.index);
        StepChangedEvent?.Invoke(reached);
        FinalizedStepEvent?.Invoke(reached);
    }

    private void CameraResetCallback()
    {
        _stepCamera.StopCameraAnimation();
        TransformCamera(playAnimation: true, _stepCamera.OnResetComplete);
    }
}
