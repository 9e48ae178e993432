namespace MEVRA;

/// <summary>Offers the tip on the next button at the first step.</summary>
public sealed class NextStepTrigger : TutorialTrigger
{
    protected override TutorialSetting SetupSettings() => new NextStepTutorialSetting();

    protected override void PostStepEvent()
    {
        if (Player.CurrentStep == 0)
        {
            AttemptStartTutorial();
        }
    }
}
