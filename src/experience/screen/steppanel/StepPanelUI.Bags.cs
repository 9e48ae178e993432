using Tovo.Vaxel;

namespace MEVRA;

// What comes between the announcement of a step and its bricks: a bag, the full-screen parts panel, or neither.
public sealed partial class StepPanelUI
{
    private const int NoBag = -1;

    private static readonly int s_openBag = Animator.Id("OpenBag");

    /// <summary>The step needs no bag, or its bag has been opened.</summary>
    public event Action? FinishedBagEvent;

    public required BrickBag brickBag { get; init; }

    public required SceneObject bagNextButton { get; init; }

    public bool ShowingBag { get; private set; }

    /// <summary>The first bag that a step's sub-build draws on, from that step up to but not including its last.</summary>
    private static int FindBagAhead(StepInfo step)
    {
        BuildingInstruction instruction = App.BuildingInstruction!;
        Bag? bag = instruction.ChronologicalSteps
            .Take(step.Parent.Must().LastStep.ChronologicalIndex)
            .Skip(step.ChronologicalIndex)
            .SelectMany(ahead => ahead.GetBricksFromInBricks().Concat(ahead.GetBricksFromMultibuilds()))
            .Select(instruction.GetBagForBrick)
            .FirstOrDefault(found => found is not null);
        return bag is null ? NoBag : (int)bag.Number;
    }

    private void CheckShowBag(StepInfo step)
    {
        int bag = IsSliding ? NoBag : BagToShow(step);
        if (bag == NoBag)
        {
            ShowFullScreenEOP();
            FinishedBagEvent?.Invoke();
            return;
        }

        if (alwaysShowEOPButton.on)
        {
            animator.SetFlag(s_openBag, true);
        }

        ShowBag(step, bag);
    }

    /// <summary>A bag that is due but cannot be shown is recorded as opened.</summary>
    private int BagToShow(StepInfo step)
    {
        bool unopened = step.bag != NoBag && !App.BiProgressTracker.IsBagOpened(step.bag);
        if (step.isMiniBuild || step.dontShowEop || App.MevraAppConfig.DisableBags)
        {
            if (unopened)
            {
                App.BiProgressTracker.BagOpened(step.bag);
            }

            return NoBag;
        }

        // Loose bricks are shown beside the path's first bag, however often that was opened.
        if (step.IsFirst && brickBag.PathHasLooseBricks)
        {
            return step.bag == NoBag ? FindBagAhead(step) : step.bag;
        }

        return unopened ? step.bag : NoBag;
    }

    private void ShowBag(StepInfo step, int bagNumber)
    {
        ShowingBag = true;
        StepView.RegisterGestures(false);
        PartsPanel.SetActive(false);
        Show(false);
        exitBiButton.SetActive(true);
        brickBag.ShowBag(step, bagNumber);
        bagNextButton.SetActive(true);
    }

    private void OpenBagFinishedCallback()
    {
        bagNextButton.SetActive(false);

        // The parts panel takes its state from this flag when it is shown below.
        ShowingBag = false;
        Show(true);
        StepView.RegisterGestures(true);
        PartsPanel.SetActive(true);
        ShowFullScreenEOP();
        FinishedBagEvent?.Invoke();
        animator.SetFlag(s_openBag, false);
    }

    /// <summary>Either way the parts panel reports that it is small, at once or when closed, and that lets the player go on.</summary>
    private void ShowFullScreenEOP()
    {
        if (alwaysShowEOPButton.on && _stepBrickCount > 0 && !IsSliding && Player.CurrentStep < Player.TargetStep)
        {
            PartsPanel.SetActive(true);
            PartsPanel.ShowFullscreenEop(false);
        }
        else
        {
            PartsPanel.LetEopUnchanged();
        }
    }
}
