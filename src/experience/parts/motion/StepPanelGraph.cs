namespace MEVRA;

/// <summary>
/// The one animator of the step panel. Growing and shrinking are never interrupted or entered twice, because the parts panel only
/// learns that "an animation has ended". Growing waits on a flag, since a pulse would expire while another state runs.
/// </summary>
public static class StepPanelGraph
{
    private const float ZoomSeconds = 0.3f;
    private const float SlideSeconds = 0.25f;

    /// <param name="root">An object that stays active.</param>
    /// <param name="animatedItems">The controls that slide away with the parts panel.</param>
    public static Animator Attach(Element root, params UIAnimationController.ItemData[] animatedItems)
    {
        UIAnimationController controller = root.Attach(new UIAnimationController { animatedItems = animatedItems, eopNormalAlpha = 1, eopFlashAlpha = 0.25f });
        return root.Attach(new Animator(
            new AnimatorState("Idle").With(new DefaultEopState()).FromAny("Reset").Yielding().On("Flash"),
            Clip("Enlarging", ZoomSeconds, new EopEnlargingState { startEnlargingEOPEvent = ScreenLinks.PartsPanelEnlarging }).Then("Full"),
            new AnimatorState("Full").On("Enlarge", "Shrink"),
            Clip("Shrink", ZoomSeconds, new EopShrinkState()).Then("Idle"),
            Clip("NewStep", SlideSeconds, new EopNewStepState()).Yielding().Then("Idle"),
            Clip("Collapse", SlideSeconds, new EopCollapseState()).Then("Idle"),
            Clip("Restore", SlideSeconds, new EopRestoreState()).Then("Idle"),
            new AnimatorState("Hide").With(new EopHideState()).On("Unhide"),
            new AnimatorState("Unhide").With(new EopUnhideState()).FollowingTheHandle().On("Unhidden", "Idle"),
            new AnimatorState("Flash", 0.4f).With(new EopFlash()).Drive(SetProgress, Curve.Through(0, 1, 0)).Yielding().Then("Idle")));

        AnimatorState Clip(string name, float seconds, StateBehaviour behaviour) =>
            new AnimatorState(name, seconds).With(behaviour).Drive(SetProgress, Ease.InOut);

        void SetProgress(float progress) => controller.progress = progress;
    }

    /// <summary>Gives way to every other request, the most urgent first.</summary>
    private static AnimatorState Yielding(this AnimatorState state) =>
        state.To("Enlarging", When.Flag("MustEnlarge")).On("Hide").FollowingTheHandle().On("NewStep");

    private static AnimatorState FollowingTheHandle(this AnimatorState state) => state
        .To("Restore", When.Trigger("Collapse"), When.Flag("Collapsed"))
        .On("Collapse")
        .On("DragIn", "Collapse")
        .On("DragOut", "Restore");
}
