namespace MEVRA;

/// <summary>The onboarding's state machine: idle, a decision, one state for each tip, and the counting of a closed tip.</summary>
internal static class OnboardingGraph
{
    public const string Decision = "Decision";
    public const string Prestep = "Prestep";
    public const string CompletedTutorialIndex = "CompletedTutorialIndex";
    public const string Completed = "Completed";
    public const string TutorialDone = "TutorialDone";

    /// <summary>A tip's trigger and its state are both named after its index.</summary>
    public static Animator Build(DecisionState decision, TutorialState[] tips)
    {
        // A tip is left only by "Completed", so a decision asked for meanwhile waits until that has been counted.
        return new Animator(
        [
            Waiting(new AnimatorState("Idle")),
            Waiting(new AnimatorState(Decision).With(decision)).Then("Idle"),
            .. tips.Select(tip => new AnimatorState(tip.Index.ToString()).With(tip).On(Completed)),
            new AnimatorState(Completed).With(new CompletedState()).On(TutorialDone, "Idle"),
        ]);

        AnimatorState Waiting(AnimatorState state) => tips.Aggregate(state, (from, tip) => from.On(tip.Index.ToString())).On(Decision);
    }
}
