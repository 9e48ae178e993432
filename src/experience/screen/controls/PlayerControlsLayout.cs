using System.Globalization;
using static MEVRA.InstructionsTheme;

namespace MEVRA;

/// <summary>The row of controls along the bottom of the player screen.</summary>
internal static class PlayerControlsLayout
{
    public const float Height = 208;

    private const float ButtonSize = 152;
    private const float KnobSize = 104;

    private static readonly Vector2 s_bookmarkSize = new(88, 120);

    /// <param name="row">Holds all the controls, and can slide away while the controller's own rectangle stays.</param>
    public static PlayerUIController Build(out Element row)
    {
        row = new Element("row")
        {
            new Element("slider controls")
            {
                StepSlider(out Button bookmark).As(out Slider slider),
                new PanelGroup(),
                new CanvasGroupRefSetter(ScreenLinks.SliderControls),
            }.DockBottom(ButtonSize, Margin, inset: Margin + ButtonSize + (2 * Gap)),
            new Element("step buttons")
            {
                Previous().As(out QuickPressButton previous),
                OnTheRight(new QuickPressButton("next", Icons.Forward, ActionButton).Bouncing().As(out QuickPressButton next))
                    .As(out Element nextPlace),
                OnTheRight(new PressButton("path complete", Icons.Check, DoneButton).Bouncing().Inactive().As(out PressButton complete))
                    .As(out Element completePlace),
                new PanelGroup(),
                new CanvasGroupRefSetter(ScreenLinks.StepButtons),
                ButtonGraphs.Exchange(nextPlace, completePlace).As(out Animator exchange),
            }.Fill(),
        }.Fill();
        next.Add(new SceneObjectLinkSetter(ScreenLinks.NextButton));

        return new Element("player controls") { row }.DockBottom(Height).Attach(new PlayerUIController
        {
            prevStepButton = previous,
            nextStepButton = next,
            pathCompleteButton = complete,
            nextButtonAnimator = exchange,
            stepsSlider = slider,
            handle = slider.Knob,
            bookmarkButton = bookmark,
        });
    }

    /// <summary>
    /// The bag scene's controls. Any touch opens the bag, so next needs no handler. The way back leaves the instructions, so it wears the
    /// exit's look and lies on the exit, and the corner of the previous button is left to the bag.
    /// </summary>
    public static Element BuildBagControls(out Button back) => new Element("bag controls")
    {
        new IconButton("bag back", Icons.Close, style: PlainButton).Pin(Anchor.TopRight, Margin, Margin).As<Button>(out back),
        OnTheRight(new IconButton("bag next", Icons.Forward, style: ActionButton)).Popping(),
    }.Fill();

    private static T InCorner<T>(T item, Anchor corner)
        where T : Element => item.Sized(ButtonSize).Pin(corner, Margin, Margin).Pivoted(Anchor.Centre);

    private static Element OnTheRight(Button button) => InCorner(new Element($"{button.Name} place") { button.Fill() }, Anchor.BottomRight);

    private static QuickPressButton Previous()
    {
        QuickPressButton button = InCorner(new QuickPressButton("previous", Icons.Back, PlainButton), Anchor.BottomLeft).Bouncing();
        FranchisableImageColor themed = Themed(FranchisableImageColor.ColorSource.SliderHandleTopColor);
        var disabledLook = new DisableButton
        {
            disabledButtonFillColor = Colour.White,
            disabledButtonStrokeColor = SoftInk,
            fillImage = button,
            strokeImage = button.Icon,
            franchiseColor = themed,
        };
        return button.With(new PanelGroup(), disabledLook, themed);
    }

    private static Slider StepSlider(out Button bookmark)
    {
        TrackStyle style = Track with { Fill = Track.Track, KnobSize = new Vector2(KnobSize) };
        Slider slider = new Slider("steps", style: style) { WholeNumbers = true }.Fill().With(new ClickSlider());
        slider.Filling.Add(Themed(FranchisableImageColor.ColorSource.PrimaryColor));
        slider.Knob.Add(Themed(FranchisableImageColor.ColorSource.SliderHandleTopColor));
        slider.Knob.Add(new Label("1", Number).Named("step number").Fill(12).Fitted().As(out Label number));
        slider.Knob.Add(new Picture(Icons.Flag).Tinted(Ink).Fill(24).Inactive().As(out Picture finish));
        slider.Add(Bookmark().As(out bookmark));

        // Behind the track, and so also under the knob, but in front of the slider's own face, which would take its presses.
        bookmark.SiblingIndex = 0;
        slider.Changed.Bind(step =>
        {
            // The last position shows the finished model and is no step to build.
            finish.SetActive(step == slider.Max);
            number.Text = step == slider.Max ? "" : (step + 1).ToString(CultureInfo.InvariantCulture);
        });
        return slider;
    }

    /// <summary>A ribbon that hangs from behind the track, so that it stays in the row and never over the model.</summary>
    /// <remarks>Its parent is the slider, whose rectangle is the whole height of the row.</remarks>
    private static Button Bookmark() => new Button("bookmark") { new Picture("art/player/bookmark").Fill() }
        .Sized(s_bookmarkSize.X, s_bookmarkSize.Y).Pin(Anchor.Bottom, 0, (ButtonSize / 2) + 8 - s_bookmarkSize.Y).Pivoted(Anchor.Top).Popping().Inactive();

    private static FranchisableImageColor Themed(FranchisableImageColor.ColorSource source) =>
        new() { franchiseData = FranchiseData.Shared, colorSource = source };
}
