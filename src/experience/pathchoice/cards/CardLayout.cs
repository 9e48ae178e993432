/*
 * Assembles the element trees of the two cards and wires their parts to the components that run
 * them. Model and Path both take the visible front from Face and wrap it with Root, which adds the
 * sparkles and the contact box. Then they create the card component, build its animation graph
 * around it, and attach the graph ahead of the card. The width is left open here, because
 * BaseElement.SetSprite works it out from the picture.
 */
using Farwind.Platform.Physics;

namespace MEVRA;

/// <summary>The templates of the model and path cards, in units of the strip's canvas. Both come hidden.</summary>
internal static class CardLayout
{
    private const float Height = 912;
    private const float Inset = 24;
    /// <summary>
    /// Space kept under the picture for badge and bar. The stage ends 176 + 24 = 200 above the
    /// card's bottom edge.
    /// </summary>
    private const float Footer = 176;
    private const float Radius = 56;
    private const float BadgeSize = 136;
    private const float BadgeX = 108;
    private const float BadgeY = 100;
    /// <summary>
    /// Eight bricks of 60 make a bar 480 long, so one brick stands for an eighth of the path.
    /// </summary>
    private const int BarBricks = 8;
    private const float BrickWidth = 60;

    private static readonly PanelStyle s_card = new(Colour.White, Radius)
    {
        Border = new Edging(InstructionsTheme.Lip with { A = 0.6f }, 3),
        Lip = new Edging(InstructionsTheme.Lip, 14),
    };

    private static readonly PanelStyle s_sheet = new(Palette.Cyan, Radius) { FillBottom = InstructionsTheme.SheetBottom };
    /// <summary>
    /// The inner radius is the outer one less the inset, 56 - 24 = 32, which keeps the two rounded
    /// corners parallel.
    /// </summary>
    private static readonly PanelStyle s_stage = new(InstructionsTheme.StageTop, Radius - Inset) { FillBottom = InstructionsTheme.StageBottom };
    private static readonly PanelStyle s_frame = new(Colour.Clear, Radius) { Border = new Edging(Colour.White, 12) };

    /// <summary>A small stack, because a model holds several paths.</summary>
    public static SubmodelElement Model()
    {
        Button button = Face(out Picture cover, out Element frame, Badge(InstructionsTheme.ActionButton, Icons.Forward).Wide(280));
        button.Add(new Panel(s_sheet).Fill(bottom: -8).Turned(3.5f).As(out Panel sheet));
        // Later children are drawn over earlier ones, so the tilted sheet has to move to the front
        // of the list to show behind the card.
        sheet.SiblingIndex = 0;
        button.Add(new Picture("art/paths/rosette").Sized(216, 270).Pin(Anchor.TopRight).Pivoted(Anchor.Centre).At(-76, -120)
            .Inactive().As(out Picture rosette));

        Element root = Root(button, out SceneObject sparkles);
        var card = new SubmodelElement { mainImage = cover, button = button, completedImage = frame, particleRawImage = sparkles };
        // The card finds its Animator and ContactBox on its own owner, so both belong on this root
        // and not on the button.
        root.With(CardGraphs.Model(card, rosette), card);
        return card;
    }

    public static PathElement Path()
    {
        // Made ahead of the face because it is used twice: as part of the footer, and by the
        // graph, which hides it when the check mark shows.
        Element play = AtBadgePlace(Badge(InstructionsTheme.ActionButton, Icons.Play));
        Button button = Face(out Picture cover, out Element frame, Bar(out ProgressBar bar).As(out Panel track), play);
        // Shares the play badge's centre and is 144 wide against 136, so it covers that place
        // fully.
        Element mark = AtBadgePlace(Badge(InstructionsTheme.DoneButton, Icons.Check).Sized(BadgeSize + 8)).Inactive();
        mark.Add(new Button("open trash can").Fill(-16).As(out Button markButton));
        // The button has no picture of its own, so its tint goes to the mark around it.
        markButton.TintTarget = mark;
        // Sits 200 below the card's bottom edge, on the same vertical line as the mark at 106
        // above it. The reset drag is vertical only, so the two must keep the same x.
        Element trashcan = AtBadgePlace(TrashcanLayout.Small()).At(-BadgeX, -200).Inactive();

        var drag = new CheckMarkDragController { checkmarkTransform = mark, limitTransform = trashcan, limitPercentage = 1.6f };
        // The mark comes last so that it is drawn over the trash can it is dragged to. The graph
        // leans and shrinks this body, while the sparkles stay outside it.
        Element body = new Element("body") { button, trashcan, mark }.Fill();
        Element root = Root(body, out SceneObject sparkles);
        var card = new PathElement
        {
            mainImage = cover,
            button = button,
            completedImage = frame,
            particleRawImage = sparkles,
            progressSlider = bar,
            sliderBackgroundImage = track,
            CheckMarkObject = mark,
            checkMarkButton = markButton,
            trashcan = trashcan.Attach(new TrashcanController { checkMarkDragController = drag }),
            CheckMarkController = drag,
        };
        var group = new PanelGroup();
        // The group sits on the root, so fading it takes the whole card along.
        root.With(group, drag);
        root.With(CardGraphs.Path(card, body, play, group), card);
        return card;
    }

    /// <summary>
    /// Stays hidden until the card has been initialised, since PathElement.OnEnabled reads the
    /// progress that Init or InitWithNPS supplies.
    /// </summary>
    private static Element Root(Element body, out SceneObject sparkles) => new Element("card")
    {
        body,
        new ParticleView("sparkles", InstructionsTheme.Sparkles with { Area = new(640, 720), Size = (80, 160) }).Inactive().As<SceneObject>(out sparkles),
    }.High(Height).Pivoted(Anchor.Left).With(new ContactBox()).Inactive();

    // The cover comes last, since the survey's picture takes the whole card.
    private static Button Face(out Picture cover, out Element frame, params SceneObject[] footer) => new Button("face")
    {
        new Panel(s_card).Fill(),
        new Panel(s_stage).Fill(Inset, Inset, Inset, Footer + Inset),
        footer,
        new Picture().Named("cover").Fill(Inset, Inset + 8, Inset, Footer + Inset + 8).As(out cover),
        new Panel(s_frame).Named("completed").Fill().Inactive().As<Element>(out frame),
    }.Fill();

    private static Panel Badge(ButtonStyle style, Artwork icon) => new Panel(style.Face with { Lip = style.Face.Lip with { Width = 12 } })
    {
        new Picture(icon).Sized(BadgeSize * 0.72f).Tinted(style.Ink).PassThrough(),
    }.Sized(BadgeSize).Pin(Anchor.Bottom).Pivoted(Anchor.Centre).At(0, BadgeY + 6);

    /// <summary>
    /// Replaces the bottom-centre place that Badge gives, which suits the model card, with the
    /// right-hand corner.
    /// </summary>
    private static Element AtBadgePlace(Element element) => element.Pin(Anchor.BottomRight).Pivoted(Anchor.Centre).At(-BadgeX, BadgeY + 6);

    /// <summary>
    /// The mask clips two rows of bricks, the coloured one and its shadow 4 lower. It gets no width
    /// here: ProgressBar.SetProgress sets that.
    /// </summary>
    private static Panel Bar(out ProgressBar bar)
    {
        const float Length = BarBricks * BrickWidth;
        Panel track = new Panel(Colour.White, 32)
        {
            Bricks(Colour.White with { A = 0.2f }).Pin(Anchor.Left, 20),
            new Element("fill")
            {
                Bricks(Palette.Night with { A = 0.5f }).Pin(Anchor.Left, 0, -4).As(out Element shadow),
                Bricks(Palette.Yellow).Pin(Anchor.Left).As(out Element fill),
                new Panel(Colour.White with { A = 0.35f }, 3).Sized(Length - 16, 5).Pin(Anchor.Left, 8, 4).As(out Panel shine),
            }.High(72).Pin(Anchor.Left, 20).Clipped().As(out Element mask),
        }.Sized(Length + 40, 96).Pin(Anchor.BottomLeft, 40, BadgeY - 48);
        // The stops are 60, 120 and so on to 480. Progress 0.3 reaches 144 and shows 120, two
        // bricks; anything above 0 but under an eighth still shows one.
        bar = track.Attach(new ProgressBar
        {
            maskRectTransform = mask,
            progressImage = fill,
            progressImageBackground = shadow,
            highlight = shine,
            stumpsPositions = [.. Enumerable.Range(1, BarBricks).Select(count => count * BrickWidth)],
        });
        return track;
    }

    /// <summary>
    /// A brick is 56 wide with 2 free on either side, so a stop at a multiple of 60 falls in a gap
    /// and cuts no brick.
    /// </summary>
    private static Element Bricks(Colour colour) => new Element("bricks")
    {
        Enumerable.Range(0, BarBricks).Select(index =>
            new Picture("art/loading/brick").Tinted(colour).Sized(BrickWidth - 4, 48).Pin(Anchor.Left, 2 + (index * BrickWidth))),
    }.Sized(BarBricks * BrickWidth, 48);
}
