/*
 * Assembles the onboarding object: the tip camera and window, the controller, the state machine
 * and the listeners that carry tip events to the controller. Decision lists the triggers that can
 * offer a tip, and Tips the states that show them. Both hold templates, whose factories build a
 * fresh object when a tip or trigger is created. Trigger, OnControl and Gesture make these
 * templates, the last with a pair of gesture recognizers for the two directions.
 */
using Axis = MEVRA.OnboardingGestureRecognizer.Axis;
using Tip = MEVRA.OnboardingController.TutorialsIndex;

namespace MEVRA;

/// <summary>The seven tips: when each is offered, what it shows, and what completes it.</summary>
internal static class OnboardingLayout
{
    /// <summary>
    /// Distances that a gesture must cover. Gesture uses each one twice, as a positive and as a
    /// negative limit.
    /// </summary>
    private const float SwipeInches = 1;
    private const float PanInches = 0.5f;

    /// <summary>Less than two notches of the wheel.</summary>
    private const float PinchAmount = 0.04f;

    /// <summary>
    /// The camera comes first because the window is built around it. Of the listeners, Done closes
    /// the tip as completed by the user, TimedOut and the enlarging parts panel close it as not
    /// completed, and Closed reports the end to the state machine.
    /// </summary>
    public static SceneObject Build(Camera stepCamera)
    {
        OnboardingCamera preview = StepViewLayout.BuildTipCamera(out Camera tipCamera).Attach(new OnboardingCamera { stepCamera = stepCamera });
        (Canvas window, OnboardingController controller) = TipWindowLayout.Build(preview, tipCamera);
        return new SceneObject("Onboarding")
        {
            preview.Owner,
            window,
            controller,
            OnboardingGraph.Build(Decision(), Tips()),
            new DataAssetEventListenerVoid { DataAssetEvent = TipEvents.Done, ResponseEvent = { controller.TutorialStartCompleteCallback } },
            new DataAssetEventListenerVoid { DataAssetEvent = TipEvents.TimedOut, ResponseEvent = { controller.TutorialLoopCallback } },
            new DataAssetEventListenerVoid { DataAssetEvent = TipEvents.Closed, ResponseEvent = { controller.TutorialClosedCallback } },
            new DataAssetEventListenerVoid
            {
                DataAssetEvent = ScreenLinks.PartsPanelEnlarging,
                ResponseEvent = { controller.EopGoingFullscreenCallback },
            },
            new SceneObjectLinkSetter(ScreenLinks.Onboarding),
        };
    }

    /// <summary>
    /// Each trigger string is the nameof of a TutorialsIndex member, so that a rename of the member
    /// carries over. The list has its own order, with NextStep first, unlike the enum. The last
    /// trigger is the one here that sets CanStartOnFullscreenEop.
    /// </summary>
    private static DecisionState Decision() => new()
    {
        tutorialCompleteEvent = TipEvents.Closed,
        tutorialTriggerTemplates =
        [
            Trigger(() => new NextStepTrigger { TutorialTriggerString = nameof(Tip.NextStep) }),
            Trigger(() => new VerticalTutorialTrigger { TutorialTriggerString = nameof(Tip.Vertical) }),
            Trigger(() => new HorizontalTutorialTrigger { TutorialTriggerString = nameof(Tip.Horizontal) }),
            Trigger(() => new PinchTutorialTrigger
            {
                TutorialTriggerString = nameof(Tip.Pinch),
                eopCollapseButtonLink = ScreenLinks.CollapseButton,
                onboardingControllerLink = ScreenLinks.Onboarding,
            }),
            Trigger(() => new PanTutorialTrigger { TutorialTriggerString = nameof(Tip.Pan) }),
            Trigger(() => new CameraResetTutorialTrigger { TutorialTriggerString = nameof(Tip.CameraReset) }),
            Trigger(() => new CloseEOPTutorialTrigger { TutorialTriggerString = nameof(Tip.CloseEop), CanStartOnFullscreenEop = true }),
        ],
    };

    /// <summary>
    /// One state for each TutorialsIndex member, in the order of the enum. The first four are
    /// completed by gestures and the other three are tied to a button through a link.
    /// </summary>
    private static TutorialState[] Tips() =>
    [
        new VerticalTutorialState
        {
            // The factory's first argument is the recognizer for the positive direction and the
            // second the one for the negative. Swapping them would reverse the tip's directions.
            tutorialGo = Gesture(Axis.Vertical, SwipeInches, (up, down) => new OnboardingTutorialVerticalRotation
            {
                animationCurve = Sway(-28),
                verticalPositiveGR = up,
                verticalNegativeGR = down,
                onboardingHandAnimationLink = ScreenLinks.TipHand,
            }),
        },
        new HorizontalTutorialState
        {
            tutorialGo = Gesture(Axis.Horizontal, SwipeInches, (right, left) => new OnboardingTutorialHorizontalRotation
            {
                animationCurve = Sway(40),
                horizontalPositiveGR = right,
                horizontalNegativeGR = left,
                onboardingHandAnimationLink = ScreenLinks.TipHand,
            }),
        },
        new PinchToZoomTutorialState
        {
            tutorialGo = Gesture(Axis.Vertical, PinchAmount, (spread, close) => new OnboardingTutorialPinch
            {
                animationCurve = Curve.Through(-0.3f, 0.3f, -0.3f),
                positiveGR = spread,
                negativeGR = close,
                onboardingHandAnimationLink = ScreenLinks.TipHand,
            }),
        },
        new PanTutorialState
        {
            tutorialGo = Gesture(Axis.Horizontal, PanInches, (right, left) => new OnboardingTutorialPan
            {
                animationCurve = Sway(-0.25f),
                panPositiveGR = right,
                panNegativeGR = left,
            }),
        },
        new CameraResetTutorialState
        {
            tutorialGo = OnControl(() => new OnboardingTutorialCameraReset
            {
                resetButtonLink = ScreenLinks.ResetButton,
                completedTutorial = TipEvents.Closed,
            }),
        },
        new NextStepTutorialState { tutorialGo = OnControl(() => new OnboardingTutorialNextStep { nextButtonLink = ScreenLinks.NextButton }) },
        new CloseEOPTutorialState
        {
            tutorialGo = OnControl(() => new OnboardingTutorialCloseEOP { closeEopButtonLink = ScreenLinks.NextButton }),
        },
    ];

    /// <summary>
    /// Sway(40) runs through 0, 40, 0, -40 and 0, and a negative reach starts to the other side. It
    /// ends where it began, so a repeat has no jump. The pinch has its own curve, which begins and
    /// ends at -0.3.
    /// </summary>
    private static Curve Sway(float reach) => Curve.Through(0, reach, 0, -reach, 0);

    /// <summary>
    /// The lambda calls make each time, so that no two triggers share a component or its state.
    /// </summary>
    private static Template<TutorialTrigger> Trigger(Func<TutorialTrigger> make) => new(() => new SceneObject("tip trigger").Attach(make()));

    /// <summary>
    /// For tips that need no recognizers, since they follow a linked button. Unlike in Gesture, the
    /// object is not made inactive.
    /// </summary>
    private static Template<OnboardingTutorial> OnControl(Func<OnboardingTutorial> make) =>
        new(() => new SceneObject("tutorial").Attach(make()));

    /// <summary>
    /// A distance of 1 gives one recognizer with 1 and one with -1 on the same axis. They sit on
    /// the tutorial's own object, so they go with it when CompleteTip destroys that object.
    /// </summary>
    private static Template<OnboardingTutorial> Gesture(
        Axis axis, float distance, Func<OnboardingGestureRecognizer, OnboardingGestureRecognizer, OnboardingTutorial> make) => new(() =>
    {
        // Inactive before anything is attached. The recognizers are attached first, as arguments
        // of make, and the tutorial that refers to them last.
        SceneObject tutorial = new SceneObject("tutorial").Inactive();
        return tutorial.Attach(make(
            tutorial.Attach(new OnboardingGestureRecognizer { checkAxis = axis, gestureSuccessDistance = distance }),
            tutorial.Attach(new OnboardingGestureRecognizer { checkAxis = axis, gestureSuccessDistance = -distance })));
    });
}
