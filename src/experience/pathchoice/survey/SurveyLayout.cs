/*
 * Builds the survey's object tree in code and attaches the NpsController that is given its parts.
 * Build makes the parental gate first, nests the pages in a card, and catches the elements that
 * the controller needs through As(out ...) while the tree is being written. Page gives the written
 * pages one shape, pictures beside a column, and Heading and Text fill them from the text
 * catalogue through Words. The panel and the written pages come inactive, so showing them is left
 * to the code that holds the references.
 */
using Farwind.Platform.Video;

namespace MEVRA;

/// <summary>The survey panel, a card with three pages over a veil. It comes hidden.</summary>
internal static class SurveyLayout
{
    private const float Inset = 24;

    /// <summary>
    /// Placed 780 from the middle, an arrow reaches in to 780 - 68 = 712, which leaves 48 clear of
    /// the card's edge at 1328 / 2 = 664.
    /// </summary>
    private const float ArrowSize = 136;

    private static readonly FieldStyle s_answer = InstructionsTheme.Field with { Text = InstructionsTheme.Title };

    /// <summary>
    /// Must stay below s_answer, which it copies: static fields are initialised in the order they
    /// are written, so above it s_answer would not be set yet.
    /// </summary>
    private static readonly FieldStyle s_wrongAnswer = s_answer with
    {
        Box = new PanelStyle(InstructionsTheme.Wrong, 24) { Border = new Edging(InstructionsTheme.WrongEdge, 6) },
    };

    public static NpsController Build()
    {
        ParentalGate gate = Gate();
        Panel panel = new Panel(InstructionsTheme.Veil)
        {
            new Panel(InstructionsTheme.Card with { Radius = 48 })
            {
                // The one page of the card that is not made inactive, so it shows once the panel
                // is switched on. The gate, thanks, retry and no-browser pages need both their own
                // switch and that of the parents' element around them.
                new Button("survey video")
                {
                    new Panel(Palette.Night).Fill(),
                    new Picture(fit: PictureFit.Cover).Fill().With(new VideoPlayer()).As(out Picture video),
                }.Fill(Inset).Clipped(InstructionsTheme.Radius).As(out Button videoPage),
                Page(
                    "go get a parent",
                    Heading("paths_fetch_title"),
                    Text("paths_fetch_text"),
                    new TextButton("I am a parent", TextCatalogue.Get("paths_parent"), style: InstructionsTheme.ActionButton, icon: Icons.User).As(out TextButton parent)).As(out Element fetchPage),
                new Element("for parents")
                {
                    gate.Owner,
                    Page("survey thanks", Heading("paths_thanks_title"), Text("paths_thanks_text")).As(out Element thanks),
                    Page("survey retry", Heading("paths_retry_title"), Text("paths_retry_text")).As(out Element retry),
                    NoBrowser(out Label address, out TextButton copy).As(out Element noBrowser),
                }.Fill().Inactive().As(out Element parentsPage),
                new IconButton("survey close", Icons.Close, style: InstructionsTheme.PlainButton).Pin(Anchor.TopRight, -40, -40).As(out IconButton close)
                    .With(new BackKey(close)),
            }.Sized(1328, 768),
            Seat(-780),
            Seat(780),
            new IconButton("survey previous", Icons.Back, style: InstructionsTheme.PlainButton).Sized(ArrowSize).At(-780, 0).As(out IconButton previous),
            new IconButton("survey next", Icons.Forward, style: InstructionsTheme.ActionButton).Sized(ArrowSize).At(780, 0).As(out IconButton next),
        }.Named("survey panel").Fill().Inactive();

        // Comes after the tree, because building the tree is what assigns the out variables. The
        // sound source is attached while this initialiser is evaluated, so it is on the panel
        // before the controller is.
        return panel.Attach(new NpsController
        {
            parentalGate = gate,
            nextButton = next,
            previousButton = previous,
            closeButton = close,
            imAParentButton = parent,
            videoPanel = video,
            videoPanelButton = videoPage,
            forParentsPanel = parentsPage,
            goGetParentsPanel = fetchPage,
            ThanksPanel = thanks,
            RetryPanel = retry,
            NoBrowserPanel = noBrowser,
            AddressText = address,
            CopyButton = copy,
            audioSource = panel.Attach(new SoundSource()),
        });
    }

    /// <summary>A disc under an arrow, so that the arrow greyed out on one page shows pale rather than the cards beneath it.</summary>
    private static Panel Seat(float x) => new Panel(InstructionsTheme.Hollow, PanelStyle.Round).Sized(ArrowSize).At(x, 0).PassThrough();

    private static ParentalGate Gate()
    {
        Element page = Page(
            "survey gate",
            Heading("paths_gate_title"),
            Text("paths_gate_text"),
            new Row(InstructionsTheme.Gap)
            {
                new Label("", InstructionsTheme.Title).Named("survey question").As(out Label question),
                new Label("=", InstructionsTheme.Title),
                new InputField("survey answer", "", s_answer).Sized(200, 120).As(out InputField answer),
            },
            new TextButton("survey cancel", TextCatalogue.Get("paths_cancel"), style: InstructionsTheme.NightButton).As(out TextButton cancel));
        // Attached to the page itself, so the gate's Owner is the page: Toggle shows and hides it,
        // and Build can place gate.Owner among the other pages.
        return page.Attach(new ParentalGate
        {
            backButton = cancel,
            inputField = answer,
            problemText = question,
            CorrectAnswerStyle = s_answer,
            WrongAnswerStyle = s_wrongAnswer,
        });
    }

    /// <summary>The survey's address, broken anywhere so that it fits, and a button that copies it.</summary>
    private static Element NoBrowser(out Label address, out TextButton copy) => Page(
        "survey no browser",
        Heading("paths_nobrowser_title"),
        Text("paths_nobrowser_text"),
        new Label("", InstructionsTheme.Body with { Font = Font.Bold }).Named("survey address").Wide(660).As(out address),
        new TextButton("survey copy", TextCatalogue.Get("paths_copy"), style: InstructionsTheme.ActionButton).As(out copy));

    /// <summary>The crew on the left, and a column of words and controls on the right.</summary>
    private static Element Page(string name, params SceneObject[] rows) => new Element(name)
    {
        new Element("crew")
        {
            // The card leaves 768 - 48 = 720 of height, so this column of pictures ends 360 from
            // its middle. The moon, 900 wide and centred 640 away, begins at 640 - 450 = 190 and
            // shows only a cap of 170; Clipped cuts off the rest.
            new Picture("art/loading/night", PictureFit.Cover).Fill(),
            new Picture("art/space/moon").Sized(900).At(0, -640),
            new Picture("art/space/astronaut-arm").Sized(160).At(40, 68).Turned(-14),
            new Picture("art/space/astronaut").Sized(320, 480).At(-70, 20),
            new Picture("art/space/alien").Sized(180, 216).At(150, -130),
        }.DockLeft(520).Clipped(InstructionsTheme.Radius),
        new Column(gap: 40) { rows }.Fill(left: 560, right: 40),
    }.Fill(Inset).Inactive();

    private static Label Heading(string key) => Words(key, InstructionsTheme.Heading);

    private static Label Text(string key) => Words(key, InstructionsTheme.Body);

    /// <summary>
    /// The column is 1328 - 48 - 560 - 40 = 680 wide, so 660 fits. The text is looked up once, when
    /// the label is made.
    /// </summary>
    private static Label Words(string key, TextStyle style) => new Label(TextCatalogue.Get(key), style) { KeepsHyphenatedWords = true }.Wide(660);
}
