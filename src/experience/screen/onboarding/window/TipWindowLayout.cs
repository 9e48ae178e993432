/*
 * Builds the tip window and connects it to the preview camera, an animator graph and the
 * controller. The elements come first, since the graph's callbacks work on the locals that the
 * tree fills in. After that, triggers named after the graph's states drive the window: Slide
 * places it, Open and Reset switch the preview on and off, and both closing states raise
 * TipEvents.Closed before they return to Hidden. Hand builds the gesture picture with a graph of
 * its own, one state for each gesture.
 */
using static MEVRA.InstructionsTheme;

namespace MEVRA;

/// <summary>The tip window: a frame through which the preview camera shows, with the gesture drawn over it.</summary>
internal static class TipWindowLayout
{
    /// <summary>
    /// Length of the Pinch state, and of the moving part of the two drags, which add a rest at
    /// either end.
    /// </summary>
    private const float DemonstrationSeconds = 3;

    /// <summary>The preview takes the left of the window; the gesture is drawn on a card of its own beside it, clear of the model.</summary>
    private const float PreviewShare = 0.58f;

    /// <summary>From the window's outer edge to the picture inside the frame.</summary>
    private static float Inset => 10 * Unit;

    /// <summary>The controller sizes the window in pixels, so its canvas does not follow the screen and these lengths do.</summary>
    private static float Unit => Display.Height / 1080f;

    /// <summary>Gives the canvas, and the controller that drives it.</summary>
    public static (Canvas Canvas, OnboardingController Controller) Build(OnboardingCamera preview, Camera previewCamera)
    {
        var frameStyle = new PanelStyle(Colour.Clear, Radius * Unit) { Border = new Edging(Colour.White, 14 * Unit) };
        var canvas = new Canvas("tips", Order.Tips)
        {
            new Element("tip window")
            {
                // Draws nothing itself: the ViewportController added below takes it as the area
                // for the preview camera, so its size and place decide where the model appears.
                new Element("preview").Between(Vector2.Zero, new Vector2(PreviewShare, 1)).As(out Element viewport),
                new Panel(Colour.White)
                {
                    Hand(out OnboardingHandAnimationController hand),
                    new GesturePicture("pan picture").With(new PanPicture(preview.Owner)),
                }.Between(new Vector2(PreviewShare, 0), Vector2.One).PassThrough().As(out Panel gesture),
                new Panel(Sky).Fill(Inset).PassThrough().As(out Panel cover),
                new Panel(frameStyle).Fill().PassThrough().As(out Panel frame),
                new PanelButton("tip done", Pill with { Lip = new Edging(Lip, 6 * Unit) })
                {
                    new Picture(Icons.Check).Fill(12 * Unit).As(out Picture check),
                }.Sized(72 * Unit).Pin(Anchor.TopLeft, -28 * Unit, -32 * Unit).As(out PanelButton done),
                new OnboardingAnimatedValue().As(out OnboardingAnimatedValue progress),
                new OnboardingRaiseEvent { eventToRaise = TipEvents.Closed }.As(out OnboardingRaiseEvent closed),
                new PanelGroup().As(out PanelGroup group),
            }.Pin(Anchor.BottomRight).As(out Element window),
        };
        (canvas.Scaler.Enabled, canvas.Scaler.FixedFactor) = (false, 1.2f);
        (viewport.OffsetMin, viewport.OffsetMax) = (new Vector2(Inset), new Vector2(0, -Inset));
        (gesture.OffsetMin, gesture.OffsetMax) = (new Vector2(0, Inset), new Vector2(-Inset));
        preview.Owner.Add(new ViewportController { Camera = previewCamera, Area = viewport });

        // CloseTip lasts 0.9 s: the progress value runs from 0 to 1 in the first 0.18 s, and the
        // window slides out between 0.585 s and the end. AutoCloseTip leaves the progress alone
        // and covers the picture while the window slides out in 0.25 s.
        Animator graph = window.Attach(new Animator(
            new AnimatorState("Hidden").AtStart(Reset).Hold(() => Slide(0)).On("ShowTip"),
            new AnimatorState("ShowTip", 0.4f).AtStart(Open).Drive(Slide, Ease.Overshoot).On("CloseTip").On("AutoCloseTip"),
            new AnimatorState("CloseTip", 0.9f)
                .Drive(t => progress.normalizedProgress = t, Curve.Straight((0, 0), (0.2f, 1)))
                .Drive(Slide, Curve.Straight((0.65f, 1), (1, 0)))
                .AtEnd(closed.RaiseEvent).Then("Hidden"),
            new AnimatorState("AutoCloseTip", 0.25f).AtStart(() => cover.SetActive(true))
                .Drive(Slide, from: 1, to: 0, Ease.In)
                .AtEnd(closed.RaiseEvent).Then("Hidden")));

        return (canvas, new OnboardingController
        {
            tipAnimator = graph,
            frameImage = frame,
            checkmarkImage = check,
            completeButton = done,
            animatedValue = progress,
            targetFrameColor = Done,
            onboardingCamera = preview,
            completedTutorialsEvent = TipEvents.Closed,
            franchiseData = FranchiseData.Shared,
        });

        void Slide(float t)
        {
            // Unclamped, so that an overshooting ease can carry the window past its resting place.
            // With a width of 500 and a Unit of 1, t = 0 gives 600, beyond the right edge, t = 1
            // gives -40 and t = 1.1 gives -104.
            window.At(Maths.LerpUnclamped(1.2f * window.Width, -40 * Unit, t), 332 * Unit);
            group.Alpha = t > 0 ? 1 : 0;
        }

        void Open()
        {
            // AutoCloseTip leaves the cover on, so each opening has to take it off again.
            cover.SetActive(false);
            preview.Show(true);
        }

        void Reset()
        {
            // CloseTip leaves this at 1; without the reset the next tip would start with its
            // progress complete.
            progress.normalizedProgress = 0;
            preview.Show(false);
            hand.StopAnimation();
        }
    }

    private static GesturePicture Hand(out OnboardingHandAnimationController controller)
    {
        var hand = new GesturePicture("hand");
        // Kept in a local as well, because Drag uses the controller and a local function cannot
        // capture an out parameter.
        OnboardingHandAnimationController animation = hand.Attach(new OnboardingHandAnimationController());
        controller = animation;
        return hand.With(new SceneObjectLinkSetter(ScreenLinks.TipHand), new Animator(
            new AnimatorState("Idle").FromAny().Hold(() => hand.Opacity = 0),
            Drag("SlideVertical", hand.ShowTilt),
            Drag("SlideHorizontal", hand.ShowTurn),
            new AnimatorState("Pinch", DemonstrationSeconds).FromAny()
                .Hold(() => hand.Opacity = 1)
                .Drive(hand.ShowZoom, Curve.Through(0, 1, 0))));

        // The hand rests, moves for as long as the preview turns, and rests again.
        AnimatorState Drag(string name, Action<float> show)
        {
            const float Rest = 0.3f;
            const float Seconds = Rest + DemonstrationSeconds + Rest;
            // One loop takes 3.6 s. At t = 0.5 the time is 1.8 s, which lies halfway between 0.3
            // and 3.3, so the sway is evaluated at 0.5.
            return new AnimatorState(name, Seconds).FromAny().Loop()
                .Hold(() => hand.Opacity = 1)
                .Drive(t => show(GesturePicture.Sway.Evaluate(Maths.InverseLerp(Rest, Seconds - Rest, t * Seconds))))
                .At(Rest, animation.BeginAnimationEnded);
        }
    }
}
