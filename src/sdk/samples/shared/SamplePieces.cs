namespace Tovo.Example;

/// <summary>The pieces that the sample screens are put together from.</summary>
internal static class SamplePieces
{
    public const string ConsoleNote = "Results are written to the console.";
    public const float ControlHeight = 96;
    public const float Gap = 24;

    private const float Margin = SdkPieces.Margin;
    private const float SideWidth = 420;

    /// <summary>A title over an illustration with its note at the left, and the content at the right.</summary>
    public static Canvas Page(string name, string title, Artwork picture, string note, Element content) =>
        SdkPieces.Canvas(name, null).Containing(
            new Picture("sdk/art/night-plain", PictureFit.Cover).Named("sky").Fill(),
            new Label(title, SdkTheme.Title).Named("title").Fitted().DockTop(112, offset: 24, inset: Margin),
            new Column(gap: 32, padding: new Insets(Bottom: 120))
            {
                new Picture(picture).Sized(SideWidth - 40, 400),
                new Label(note, SampleTheme.Note).Wide(SideWidth),
            }.DockLeft(SideWidth, offset: Margin, inset: 160),
            new Element("content") { content }.Fill(SideWidth + (2 * Margin), 152, Margin, Margin));

    /// <summary>The sky and a word to show while a sample waits for what was stored.</summary>
    public static Canvas Waiting() =>
        SdkPieces.Canvas("waiting", null).Containing(
            new Picture("sdk/art/night-plain", PictureFit.Cover).Named("sky").Fill(),
            new Column(gap: 32)
            {
                new Picture("art/space/ringed-planet").Sized(300, 200),
                new Label("Loading…", SdkTheme.Title).Named("loading").Fitted().High(112),
            });

    /// <summary>A card in the middle of its parent that is as high as its items.</summary>
    public static Column Card(float width, params IEnumerable<Element> items) =>
        new Column(gap: Gap, padding: 48, stretch: true) { new Panel(SdkTheme.Card).Floating().Fill(), items }.Named("card").Wide(width);

    /// <summary>Items of equal width, side by side.</summary>
    public static Row Line(params IEnumerable<Element> items) => new(gap: Gap) { items.Select(item => item.Wide(0).Flexible()) };

    public static Label Caption(string text) => new Label(text, SampleTheme.Caption).High(48);

    /// <summary>The button is named after its caption.</summary>
    public static TextButton Button(string caption, Artwork? icon = null, Action? clicked = null, ButtonStyle? style = null) =>
        new TextButton(caption, caption, clicked, style ?? SampleTheme.Button, icon).High(ControlHeight);

    public static InputField Field(string name, string placeholder) => new InputField(name, placeholder, SdkTheme.Field).High(ControlHeight);

    public static Row Switch(string caption, bool on, out Toggle toggle) =>
        new(gap: Gap, align: Anchor.Left) { (toggle = new Toggle(caption, on, style: SdkTheme.Switch)), new Label(caption, SampleTheme.Text) };

    /// <summary>A card that scrolls the rows that are put under <paramref name="rows"/>.</summary>
    /// <param name="failure">A hidden notice that says why the list is empty, shown in its middle.</param>
    public static Panel List(out Column rows, Element? failure = null)
    {
        rows = new Column(gap: 16, align: Anchor.Top, padding: new Insets(24, 28, 8, 28), stretch: true).Named("rows");
        Column empty = new Column(gap: 24)
        {
            new Picture("art/space/ringed-planet").Sized(300, 200),
            new Label("Nothing to show yet", SampleTheme.Note).Wide(800),
        }.Named("empty").PassThrough();
        Panel card = SdkPieces.ScrollCard(rows, out _);
        card.Add(empty);
        if (failure is not null)
        {
            card.Add(failure);
        }

        card.Add(new EmptyListNotice(rows, empty, failure));
        return card;
    }

    /// <summary>An inactive row for a <see cref="List"/>.</summary>
    public static Panel UserRow(string name, out Picture avatar, out Label userName) => new Panel(AccountTheme.UserRow)
    {
        AccountTheme.Avatar(104, out avatar).Pin(Anchor.Left, 16),
        (userName = new Label("", AccountTheme.UserName).Named("name").Fitted().Fill(left: 144, top: 8, right: 560, bottom: 8)),
    }.Named(name).High(120).Inactive();

    /// <summary>An inactive pop-up that its one button, or Escape, hides again.</summary>
    public static Element Notice(string name, Artwork picture, string heading, string message)
    {
        Element popup = SdkPieces.Popup(
            name,
            1000,
            new Picture(picture).High(300),
            new Label(heading, SdkTheme.Heading),
            new Label(message, SdkTheme.Body),
            new TextButton("ok", "OK", style: SdkTheme.Primary, icon: Icons.Check).As(out TextButton ok)).Inactive();
        ok.Clicked.Bind(() => popup.SetActive(false));
        return popup.With(new BackKey(ok));
    }
}
