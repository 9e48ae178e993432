namespace MEVRA;

/// <summary>Shows the bricks of the steps still to come as ghosts, for one path.</summary>
public sealed class GhostingManager(RenderingCamera? renderingCamera)
{
    private readonly HashSet<StepBrick> _ghostedBricks = [];
    private readonly GhostedRange _range = new();

    /// <summary>Null while the bricks are between two steps, when switching the mode must not bring the old step back.</summary>
    private StepInfo? _stepInfo;

    public delegate void ToggleGhostEventHandler(bool on);

    public event ToggleGhostEventHandler? ToggleGhostEvent;

    public bool GhostingOn { get; private set; }

    public void ToggleGhostMode(bool on)
    {
        Toggle(on, updateBricks: true);
        ToggleGhostEvent?.Invoke(on);
    }

    public void Toggle(bool on, bool updateBricks)
    {
        GhostingOn = on;
        if (updateBricks && _stepInfo is not null)
        {
            SetGhostMode(_stepInfo);
        }

        renderingCamera?.ToggleFeature(Features.Ghosts, on);
    }

    /// <summary>Makes the step's sub-build solid up to the step, and the rest of it ghosts or hidden.</summary>
    public void SetGhostMode(StepInfo stepInfo)
    {
        // Within a sub-build whose bricks are as the last step left them, only the steps between that one and this one change.
        // The closing step repeats the last step's bricks, but has no lists of its own: it cannot ghost them.
        foreach (StepInfo step in _range.StepsToUpdate(stepInfo, GhostingOn))
        {
            bool isBuilt = step.index <= stepInfo.index;
            Update(step.bricks, isBuilt);
            Update(step.bricksInMultibuilds, isBuilt);
        }

        _range.Settle(stepInfo, GhostingOn);
    }

    /// <summary>Within one sub-build the ghosts stay, for <see cref="Apply(StepInfo)"/> to adjust.</summary>
    public void Revert(StepTransition stepTransition)
    {
        _stepInfo = null;
        if (!stepTransition.IsInitial && !stepTransition.SameSubBuild)
        {
            Revert();
        }
    }

    /// <summary>Hides all ghosts.</summary>
    public void Revert()
    {
        foreach (StepBrick brick in _ghostedBricks)
        {
            brick.ToggleGhost(false);
        }

        _ghostedBricks.Clear();
        _range.Forget();
    }

    public void Apply(StepInfo stepInfo)
    {
        _stepInfo = stepInfo;
        if (GhostingOn || _ghostedBricks.Count > 0)
        {
            SetGhostMode(stepInfo);
        }
        else
        {
            _range.Forget();
        }
    }

    public void Apply(List<StepBrick> bricks)
    {
        bricks.ForEach(brick => SetGhosted(brick, true));
        _range.Forget();
    }

    /// <summary>Something else has changed how bricks are ghosted: the next step sets its whole sub-build again.</summary>
    public void Forget() => _range.Forget();

    private void Update(List<StepBrick> bricks, bool isBuilt)
    {
        foreach (StepBrick brick in bricks)
        {
            SetGhosted(brick, GhostingOn && !isBuilt);
            if (isBuilt)
            {
                brick.ToggleVisible(true);
            }
        }
    }

    private void SetGhosted(StepBrick brick, bool ghosted)
    {
        brick.ToggleGhost(ghosted);
        _ = ghosted ? _ghostedBricks.Add(brick) : _ghostedBricks.Remove(brick);
    }
}
