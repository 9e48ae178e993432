/*
 * On entry, records the tip's index on the machine, then has the OnboardingController select the
 * template and start it. The sealed classes differ only in their index. OnboardingGraph names a
 * tip's state and the trigger leading to it after that index, so the TutorialTriggerString of a
 * TutorialTrigger must match it.
 */
using static MEVRA.OnboardingController;

namespace MEVRA;

/// <summary>The state in which one tip runs.</summary>
public abstract class TutorialState(TutorialsIndex index) : StateBehaviour
{
    public required Template<OnboardingTutorial> tutorialGo { get; init; }

    public TutorialsIndex Index => index;

    public override void OnEnter(Animator animator)
    {
        // Written when the tip starts, not when it completes, so it is in place before the machine
        // can reach "Completed".
        animator.SetInteger(OnboardingGraph.CompletedTutorialIndex, (int)index);
        OnboardingController controller = animator.Owner.Require<OnboardingController>();
        controller.SelectTutorial(tutorialGo);
        controller.StartTutorial();
    }
}

public sealed class VerticalTutorialState() : TutorialState(TutorialsIndex.Vertical);

public sealed class HorizontalTutorialState() : TutorialState(TutorialsIndex.Horizontal);

public sealed class PinchToZoomTutorialState() : TutorialState(TutorialsIndex.Pinch);

public sealed class PanTutorialState() : TutorialState(TutorialsIndex.Pan);

public sealed class CameraResetTutorialState() : TutorialState(TutorialsIndex.CameraReset);

public sealed class NextStepTutorialState() : TutorialState(TutorialsIndex.NextStep);

public sealed class CloseEOPTutorialState() : TutorialState(TutorialsIndex.CloseEop);
