/*
 * On entry, reads the index of the closed tip from the animator, adds one to that tip's stored
 * count and sets TutorialDone to let the state machine move on.
 */
using static MEVRA.OnboardingController;

namespace MEVRA;

/// <summary>Counts the tip that has just closed, whether the child or the system closed it.</summary>
public sealed class CompletedState : StateBehaviour
{
    public override void OnEnter(Animator animator)
    {
        // The integer is cast without a check, so a number outside the enum, such as 7, falls to
        // the last arm and gives null.
        TutorialSetting? counter = (TutorialsIndex)animator.GetInteger(OnboardingGraph.CompletedTutorialIndex) switch
        {
            TutorialsIndex.Vertical => new VerticalTutorialSetting(),
            TutorialsIndex.Horizontal => new HorizontalTutorialSetting(),
            TutorialsIndex.Pinch => new PinchTutorialSetting(),
            TutorialsIndex.Pan => new PanTutorialSetting(),
            TutorialsIndex.CameraReset => new CameraResetTutorialSetting(),
            TutorialsIndex.NextStep => new NextStepTutorialSetting(),
            TutorialsIndex.CloseEop => new CloseEOPTutorialSetting(),
            _ => null,
        };
        // An unknown index is logged; nothing is counted and TutorialDone is not set.
        if (counter is null)
        {
            TOVOLogger.LogError<InvalidOperationException>(
                "Invalid complete tutorial ID exception:{0}", Animator.Id(OnboardingGraph.CompletedTutorialIndex));
            return;
        }

        counter.AddTutorialCompleteCount();
        animator.SetTrigger(OnboardingGraph.TutorialDone);
    }
}
