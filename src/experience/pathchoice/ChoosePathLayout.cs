/*
 * Builds the object tree of the screen where a model and a path are chosen, and wires it to the
 * ChoosePathUI that runs it. Create hands the Screen a factory, and Build makes the scroll parts
 * first, then the canvases, then the ChoosePathUI with references to the pieces caught on the way
 * by As. Behaviour lives in those components; what stays here is position, order and tuning
 * numbers. The backdrop gets its artwork later, from ChoosePathUI.
 */
namespace MEVRA;

/// <summary>The choose-a-path screen: cards over a landscape. The loading screen slots in between the two.</summary>
public static class ChoosePathLayout
{
    public const string ScreenName = Scenes.SCENE_MEVRA_PELLO;

    private const string SurveyAddress = "https://farwind.test/survey";
    private const float Margin = InstructionsTheme.Margin;

    /// <summary>
    /// Build is wrapped in a lambda, so the tree is made when the Screen asks for it and not when
    /// Create is called.
    /// </summary>
    public static Screen Create() => new(ScreenName, () => [Build()]);

    private static SceneObject Build()
    {
        // Made from the inside out: the controller needs the animator, the animator sits on the
        // content, and the content goes into the scroll view that carries the controller.
        var slideIn = new ScrollViewContentsAnimator { scrollViewData = new ScrollViewData { initialOffset = 2600 } };
        var scroller = new ScrollViewController { scrollViewContentsAnimator = slideIn };
        Element content = new CardRow().With(new PanelGroup(), slideIn);
        // Its owner goes into the survey canvas below, and the controller itself to ChoosePathUI,
        // which opens the survey from the survey card.
        NpsController survey = SurveyLayout.Build();
        // The canvases take their order from InstructionsTheme.Order. The buttons stand two above
        // the cards, so the back button and the continue cover lie over the strip.
        var root = new SceneObject("choose a path")
        {
            new Canvas("path backdrop", InstructionsTheme.Order.PathBackground)
            {
                Backdrop().As(out Picture background),
            },
            new Canvas("path cards", InstructionsTheme.Order.PathCards)
            {
                TrashcanLayout.Large(out Animator trashcan, out TrashcanController dropZone).Pin(Anchor.Right, 170, -40),
                new ScrollView("cards", content, ScrollAxes.Horizontal) { WheelStep = 320 }.Fill().With(scroller).As(out ScrollView strip),
            }.As(out Canvas cards),
            new Canvas("path buttons", InstructionsTheme.Order.PathCards + 2)
            {
                new ParticleView("path confetti", InstructionsTheme.Confetti).At(0, -160).Inactive().As(out ParticleView confetti),
                new Picture(fit: PictureFit.Cover).Named("continue cover").Fill().As(out Picture cover),
                new IconButton("paths back", Icons.Back, style: InstructionsTheme.PlainButton)
                    .Pin(Anchor.TopLeft, Margin, Margin).As(out IconButton back),
                new Row(InstructionsTheme.Gap)
                {
                    new IconButton("delete progress", Icons.Trash, style: InstructionsTheme.PlainButton).Inactive().As(out IconButton delete),
                    new IconButton("parts list", Icons.Brick, style: InstructionsTheme.PlainButton).Inactive().As(out IconButton partsList),
                }.Pin(Anchor.TopRight, Margin, Margin),
            },
            new Canvas("survey canvas", InstructionsTheme.Order.Survey) { survey.Owner }.As(out Canvas surveyCanvas),
        };
        // The cards use the loading screen's resolution, since a tapped card passes its cover's
        // size on to the loading screen's fly-in.
        cards.Scaler.ReferenceResolution = LoadingScreenLayout.Resolution;

        // At least 1920 units wide, so that on a narrower screen the card still has its arrows beside it.
        surveyCanvas.Scaler.Match = Display.Width * 9 >= Display.Height * 16 ? 1 : 0;

        // Comes last because it takes references to nearly everything above. The progress reset is
        // attached to the content, the same element that holds the cards it gathers, and the
        // strip's mask is passed on so that ChoosePathUI can switch it with the screen.
        root.Add(new ChoosePathUI
        {
            backgroundImage = background,
            backButton = back,
            elementsButton = partsList,
            deleteButton = delete,
            scrollViewController = scroller,
            contentParentRect = content,
            scrollViewContentsDeleteProgress = content.Attach(ResetAll(strip, scroller, trashcan, dropZone)),
            particleCamera = confetti,
            continueCoverImage = cover,
            submodelTemplate = CardLayout.Model,
            pathTemplate = CardLayout.Path,
            mask = strip.Mask,
            npsController = survey,
            elementsListSprite = "art/paths/parts-list",
            SurveyAddress = SurveyAddress,
        });
        return root;
    }

    /// <summary>
    /// Gives the animation that gathers the cards at the trashcan its parts and its tuning. The can
    /// and the drop zone must be the pair from the same TrashcanLayout.Large call, and the strip
    /// and the scroller those of the card canvas.
    /// </summary>
    private static ScrollViewContentsDeleteProgress ResetAll(
        ScrollView strip, ScrollViewController scroller, Animator can, TrashcanController drop) => new()
        {
            trashcanAnimator = can,
            trashcanController = drop,
            scrollViewController = scroller,
            scrollRect = strip,
            minSpread = 0,
            maxSpread = 180,
            minOffset = 90,
            moveTime = 0.6f,
            timeBetweenItems = 0.15f,
            checkMarkBunchInTime = 0.4f,
            XAnchorOffset = 60,
        };

    /// <summary>
    /// The outer picture has no artwork of its own: ChoosePathUI.SetFranchiseColors fills it, and
    /// the continue cover, with the franchise's background. The decorations are its children,
    /// pinned to its corners, so they hide with it when a load hands over. The heading's text is
    /// left to PathHeading, and the link setter publishes the picture as ChoosePathBackground.
    /// </summary>
    private static Picture Backdrop() => new Picture(fit: PictureFit.Cover)
    {
        new Picture("art/space/ringed-planet").Sized(216, 120).Pin(Anchor.TopLeft, 230, 56).Turned(8),
        new Picture("art/space/earth").Sized(88).Pin(Anchor.TopRight, 336, 40),
        new Element("astronaut")
        {
            new Picture("art/space/astronaut-arm").Sized(70).At(48, 21).Turned(-14),
            new Picture("art/space/astronaut").Sized(140, 210),
        }.Sized(140, 210).Pin(Anchor.BottomLeft, 82, 24),
        new Picture("art/space/flag").Sized(108, 180).Pin(Anchor.BottomLeft, 250, 40),
        new Picture("art/space/crystals").Sized(120).Pin(Anchor.BottomRight, 196, 28),
        new Picture("art/space/alien").Sized(140, 168).Pin(Anchor.BottomRight, 56, 32),
        new Label("", InstructionsTheme.Title).Named("heading").Fitted().Sized(1000, 104).Pin(Anchor.Top, 0, Margin).With(new PathHeading()),
    }.Named("path background").Fill().With(new SceneObjectLinkSetter(ScreenLinks.ChoosePathBackground));

    /// <summary>Is never narrower than its view, so that a few cards stand in the middle.</summary>
    private sealed class CardRow() : Row(gap: 72, padding: new Insets(Left: 112, Right: 112, Bottom: 120))
    {
        /// <summary>
        /// In a view 1920 wide, cards that need 1200 give 1920 and cards that need 2500 give 2500.
        /// Without an element as parent the view counts as 0 and the row's own width stands.
        /// </summary>
        public override float PreferredWidth => Math.Max(base.PreferredWidth, (Parent as Element)?.Width ?? 0);
    }
}
