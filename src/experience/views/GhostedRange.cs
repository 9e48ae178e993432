namespace MEVRA;

/// <summary>
/// Remembers the step to which a sub-build's bricks were last set, so that the next step in it sets only the steps that it
/// crosses. Going through every step instead cost most of a step's time with 32,000 bricks.
/// </summary>
internal sealed class GhostedRange
{
    private readonly Dictionary<BiSubBuild, bool> _steppable = [];
    private StepInfo? _settled;
    private bool _settledGhosting;

    /// <summary>The steps whose bricks may have to change for the sub-build to stand at the step, in the order that they are set.</summary>
    public IEnumerable<StepInfo> StepsToUpdate(StepInfo target, bool ghosting)
    {
        BiSubBuild node = target.Parent.Must();
        IReadOnlyList<StepInfo> steps = node.GetAllSteps();
        if (_settled is not { } settled || settled.Parent != node || _settledGhosting != ghosting || !IsSteppable(node, steps))
        {
            return steps;
        }

        (int low, int high) = (Math.Min(settled.index, target.index), Math.Max(settled.index, target.index));
        return Crossed(steps, First(steps, low + 1), high);
    }

    /// <summary>The sub-build's bricks now stand at the step, as the ghost mode leaves them.</summary>
    public void Settle(StepInfo target, bool ghosting) => (_settled, _settledGhosting) = (target, ghosting);

    public void Forget() => _settled = null;

    /// <summary>
    /// Setting the whole sub-build leaves each brick as the last of its steps says. Only where the steps come in the order of their
    /// indices and no brick belongs to two of them can the steps in between stand for the whole.
    /// </summary>
    private bool IsSteppable(BiSubBuild node, IReadOnlyList<StepInfo> steps)
    {
        if (!_steppable.TryGetValue(node, out bool steppable))
        {
            HashSet<StepBrick> seen = [];
            steppable = true;
            for (int i = 0; steppable && i < steps.Count; i++)
            {
                steppable = (i == 0 || steps[i - 1].index < steps[i].index)
                    && steps[i].bricks.Concat(steps[i].bricksInMultibuilds).All(seen.Add);
            }

            _steppable[node] = steppable;
        }

        return steppable;
    }

    /// <summary>The place of the first step whose index is at least the given one.</summary>
    private static int First(IReadOnlyList<StepInfo> steps, int index)
    {
        (int low, int high) = (0, steps.Count);
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = steps[middle].index < index ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    private static IEnumerable<StepInfo> Crossed(IReadOnlyList<StepInfo> steps, int from, int lastIndex)
    {
        for (int i = from; i < steps.Count && steps[i].index <= lastIndex; i++)
        {
            yield return steps[i];
        }
    }
}
