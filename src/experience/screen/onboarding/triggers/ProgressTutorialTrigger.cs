namespace MEVRA;

/// <summary>Offers its tip after a step, once a share of the path is built, but never on the closing step.</summary>
public abstract class ProgressTutorialTrigger(float defaultProgress) : TutorialTrigger
{
    public float targetProgress { get; init; } = defaultProgress;

    protected virtual bool IsNeeded() => true;

    protected override void PostStepEvent()
    {
        if (Player.CurrentStep < Player.StepCount - 1 && (float)Player.CurrentStep / Player.StepCount >= targetProgress && IsNeeded())
        {
            AttemptStartTutorial();
        }
    }
}

/// <summary>Offers the tip on tilting the model.</summary>
public sealed class VerticalTutorialTrigger() : ProgressTutorialTrigger(0.15f)
{
    protected override TutorialSetting SetupSettings() => new VerticalTutorialSetting();
}

/// <summary>Offers the tip on turning the model.</summary>
public sealed class HorizontalTutorialTrigger() : ProgressTutorialTrigger(0.15f)
{
    protected override TutorialSetting SetupSettings() => new HorizontalTutorialSetting();
}
