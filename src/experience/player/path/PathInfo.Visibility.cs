namespace MEVRA;

// Bricks are made once for a path. From then on they are only shown and hidden.
public sealed partial class PathInfo
{
    public static void ToggleBricks(List<StepBrick> stepBricks, bool on)
    {
        foreach (StepBrick brick in stepBricks)
        {
            brick.ToggleVisible(on);
        }
    }

    /// <summary>Covers the bricks of the step's sub-builds and multi-builds too.</summary>
    public static void ToggleBricksInStep(StepInfo stepInfo, bool on) => ToggleBricks(stepInfo.AllBricks, on);

    public static void ToggleBricksInSteps(IEnumerable<StepInfo> steps, bool on)
    {
        foreach (StepInfo step in steps)
        {
            ToggleBricksInStep(step, on);
        }
    }

    /// <summary>
    /// Within the target's sub-build, hides the bricks of the steps after it, but not those that its steps up to the target show
    /// too, as the closing step's do. The rest of the sub-build is as the later step left it.
    /// </summary>
    public static void StepBack(List<StepInfo> removed, StepInfo target)
    {
        BiSubBuild subBuild = target.Parent.Must();
        foreach (StepInfo step in removed)
        {
            foreach (StepBrick brick in step.AllBricks)
            {
                brick.ToggleVisible(subBuild.ShowsUpTo(brick, target.index));
            }
        }
    }

    /// <param name="maxIndex">The last step to show; -1 shows all.</param>
    public static void EnableSubBuild(BiSubBuild subBuild, int maxIndex) => ToggleBricksInSteps(subBuild.StepsUpTo(maxIndex), on: true);

    public static void DisableSubBuild(BiSubBuild subBuild) => ToggleBricksInSteps(subBuild.Steps, on: false);

    /// <summary>Hides a node's steps up to the first index when forced, else up to the second.</summary>
    public static void DisableSubBuild(BiSubBuild subBuild, int targetStepIndex, int targetSubbuildFirstStepIndex, bool force) =>
        ToggleBricksInSteps(subBuild.StepsUpTo(force ? targetStepIndex : targetSubbuildFirstStepIndex), on: false);

    /// <summary>Shows or hides a node up to a step, or all of it without one.</summary>
    public static void ToggleSubBuild(BiSubBuild subBuild, StepInfo? stepInfo, bool disabled)
    {
        if (!disabled)
        {
            EnableSubBuild(subBuild, stepInfo?.index ?? -1);
        }
        else if (stepInfo is null)
        {
            DisableSubBuild(subBuild);
        }
        else
        {
            DisableSubBuild(subBuild, stepInfo.index, stepInfo.Parent.Must().FirstStep.index, force: true);
        }
    }

    /// <summary>Hides what the nodes around a step's node had built before that node began.</summary>
    public static void ToggleSubBuilds(StepInfo stepInfo)
    {
        for (BiSubBuild? ancestor = stepInfo.Parent.Must().ParentSubBuild; ancestor is not null; ancestor = ancestor.ParentSubBuild)
        {
            DisableSubBuild(ancestor, stepInfo.index, stepInfo.Parent.FirstStep.index, force: false);
        }
    }

    /// <summary>The bricks of a step's node, up to an index of the path.</summary>
    public static List<StepBrick> GetActiveBricksForStep(StepInfo step, int index) =>
        [.. step.Parent.Must().StepsUpTo(index).SelectMany(earlier => earlier.AllBricks).Distinct()];

    /// <summary>Leaves only the step's node on screen, built up to the step.</summary>
    public void ProcessSubBuilds(StepInfo stepInfo)
    {
        // Bricks that stay are not hidden in between, which would cost their renderers two changes each.
        BiSubBuild subBuild = stepInfo.Parent.Must();
        foreach (StepBrick brick in _pathSubbuild.GetSceneBricks(this))
        {
            brick.ToggleVisible(subBuild.ShowsUpTo(brick, stepInfo.index));
        }
    }
}
