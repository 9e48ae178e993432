/*
 * Assembles the step panel from pieces that other layouts build, and connects them. Build first
 * makes the controls, menu, hints and bag, then places their owners in one tree, attaches the
 * animator to the root and StepPanelUI to the controls element, and last binds the clicks. The
 * smaller methods supply the multiplier label, the reset button, the hint strip and the
 * description of what slides away.
 */
using static MEVRA.InstructionsTheme;

namespace MEVRA;

/// <summary>
/// The step panel's template. Its root carries the animator and stays active; the controls, the parts panel's handle and the bag
/// are separate children because each hides its own object.
/// </summary>
internal static class StepPanelLayout
{
    public static Element Build(Canvas canvas)
    {
        // The bottom row is handed out separately so that it can be given its own slide below.
        PlayerUIController controls = PlayerControlsLayout.Build(out Element bottomRow);
        MoreButtons menu = MenuLayout.Build(out HoldButton settingsHold);
        IconsPanel icons = HintIcons(canvas);
        BrickBag bag = BagLayout.BuildBag();
        // The multipliers stand outside the corner and the hints, so they keep their place when
        // those slide away.
        Element root = new Element("step panel")
        {
            new Element("handle area")
            {
                PartsPanelLayout.BuildHandle(canvas),
                new PanelGroup(),
                new CanvasGroupRefSetter(ScreenLinks.HandleArea),
            }.Fill(),
            new Element("controls")
            {
                new Element("multipliers").Fill().As(out Element multipliers),
                controls.Owner,
                new Element("top controls")
                {
                    new Element("hints") { icons.Owner }.Fill().As(out Element hints),
                    ResetButton().As(out IconButton reset),
                    new Element("corner")
                    {
                        ((Element)menu.Owner).Pin(Anchor.TopRight, Margin + PlainButton.Height + Gap, Margin),
                        new IconButton("exit", Icons.Close, style: PlainButton).Pin(Anchor.TopRight, Margin, Margin).As(out IconButton exit),
                    }.Fill().As(out Element corner),
                    PlayerControlsLayout.BuildBagControls(out Button bagBack).As(out Element bagControls),
                    new PanelGroup(),
                    new CanvasGroupRefSetter(ScreenLinks.TopControls),
                }.Fill(),
                new PanelGroup(),
            }.Fill().As(out Element panelObject),
            InformationPanelLayout.Build(out InformationPanel information),
            bag.Owner,
        }.Fill();

        // The bottom row goes 320 down, the corner with menu and exit 320 to the right, and the
        // hints 560 to the left.
        Animator animator = StepPanelGraph.Attach(root, [SlideAway(bottomRow, 0, -320), SlideAway(corner, 320, 0), SlideAway(hints, -560, 0)]);
        // Attached to the controls element and not to the root, so that hiding it leaves the
        // root's animator, the handle and the bag active.
        StepPanelUI panel = panelObject.Attach(new StepPanelUI
        {
            stepPanelUILink = ScreenLinks.StepPanel,
            playerUIController = controls,
            iconsPanel = icons,
            resetPositionButton = reset,
            pathCompleteConfetti = ScreenLinks.Confetti,
            alwaysOnEOPAnimator = ScreenLinks.PartsPanelFrame,
            collapseButtonLink = ScreenLinks.CollapseButton,
            eopCollapseControllerLink = ScreenLinks.CollapseController,
            exitBiButton = exit,
            moreSettingsButton = menu.Owner,
            brickBag = bag,
            bottomAreaPanel = controls.Owner,
            bottomPanel = (Element)controls.Owner,
            settingsButton = settingsHold,
            ghostViewButton = menu.ghostViewButton,
            soundButton = menu.soundButton,
            alwaysShowEOPButton = menu.alwaysShowEOPButton,
            bagNextButton = bagControls,
            stepCamera = ScreenLinks.StepCamera,
            InformationPanel = information,
            stepInfoPanel = multipliers,
            textTemplate = new Template<Label>(Multiplier),
            canvasScaler = canvas.Scaler,
            animator = animator,
        });

        // Bound this late because the handler belongs to the panel created just above.
        bagBack.Clicked.Bind(panel.BrickBagBackButtonPressed);
        exit.Add(new ButtonInteraction());
        // Moving to another step closes an open menu; with false the call does nothing when the
        // menu is already closed.
        controls.nextStepButton.Clicked.Bind(() => menu.ToggleOnOff(false));
        controls.prevStepButton.Clicked.Bind(() => menu.ToggleOnOff(false));
        return root;
    }

    /// <summary>
    /// The item's place in the layout counts as zero, so x and y are the distance it travels, with
    /// right and up positive.
    /// </summary>
    private static UIAnimationController.ItemData SlideAway(Element item, float x, float y) =>
        new(item, UIAnimationController.AnimatedParameter.position, Vector2.Zero, new Vector2(x, y));

    /// <summary>It is placed at a corner of the model's box, and stands to the right of that.</summary>
    private static Label Multiplier() =>
        new Label("", Title with { Size = 144 }) { Pivot = new Vector2(-0.1f, 0.5f) }.Named("multiplier").Popping();

    /// <summary>
    /// Stands two gaps above the height of the player controls. Its group starts at alpha 0, so the
    /// button stays invisible until something raises that.
    /// </summary>
    private static IconButton ResetButton() => new IconButton("reset view", "art/player/reset-view", style: PlainButton)
        .Pin(Anchor.BottomRight, Margin + Gap, PlayerControlsLayout.Height + (2 * Gap))
        .Pivoted(Anchor.Centre)
        .Beckoning()
        .With(new PanelGroup { Alpha = 0 }, new SceneObjectLinkSetter(ScreenLinks.ResetButton));

    private static IconsPanel HintIcons(Canvas canvas)
    {
        Row strip = new Row(gap: 16)
        {
            Hint("rotate").As(out Element rotate),
            Hint("shooter").As(out Element shooter),
            Hint("sticker").As(out Element sticker),
        }.Pin(Anchor.TopLeft);
        // The strip becomes the Owner that IconsPanel moves. It is pinned to the top left because
        // IconsPanel measures from there, across by the panel's x and down by a negative y.
        return strip.Attach(new IconsPanel
        {
            parentCanvasRect = canvas,
            verticalOffset = 32,
            rotateIcon = rotate,
            shooterIcon = shooter,
            stickerIcon = sticker,
        });
    }

    /// <summary>
    /// Starts inactive until IconsPanel switches it on. The name also picks the picture: "rotate"
    /// loads art/player/hint-rotate.
    /// </summary>
    private static Element Hint(string name) =>
        new Element($"{name} hint") { new Picture($"art/player/hint-{name}").Fill().PassThrough().Popping() }.Sized(136).Inactive();
}
