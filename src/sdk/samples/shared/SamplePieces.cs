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
        Page(name, new Label(title, SdkTheme.Title), picture, Note(note), content);

    /// <param name="note">Made by <see cref="Note"/>, for a screen that changes what it says.</param>
    public static Canvas Page(string name, string title, Artwork picture, Label note, Element content) =>
        Page(name, new Label(title, SdkTheme.Title), picture, note, content);

    /// <summary>A page whose title and note follow the SDK's language.</summary>
    public static Canvas TranslatedPage(string name, string titleTerm, Artwork picture, string noteTerm, Element content) =>
        Page(name, SdkPieces.Text(titleTerm, SdkTheme.Title), picture, SdkPieces.Text(noteTerm, SampleTheme.Note), content);

    /// <param name="note">Made by <see cref="SdkPieces.Text"/>, for a screen that changes what it says.</param>
    public static Canvas TranslatedPage(string name, string titleTerm, Artwork picture, Label note, Element content) =>
        Page(name, SdkPieces.Text(titleTerm, SdkTheme.Title), picture, note, content);

    /// <summary>A button whose caption follows the SDK's language; it is named in English, whatever it says.</summary>
    public static TextButton TranslatedButton(string name, string term, Artwork? icon = null, ButtonStyle? style = null) =>
        SdkPieces.Button(name, term, style ?? SampleTheme.Button, icon).High(ControlHeight);

    /// <summary>The note beside a page's content, under its picture.</summary>
    public static Label Note(string text) => new(text, SampleTheme.Note);

    /// <summary>
    /// The sky and a rocket round a planet, to show while a sample waits for what was stored. Its word is in the device's language, as
    /// the stored one is not known yet and the SDK is not up.
    /// </summary>
    public static Canvas Waiting() =>
        SdkPieces.Canvas("waiting", null).Containing(
            new Picture("sdk/art/night-plain", PictureFit.Cover).Named("sky").Fill(),
            new Column(gap: 32) { LoadingSign(), LoadingWord(SdkTheme.Title) });

    /// <summary>A planet with a rocket that circles it for as long as it is shown.</summary>
    public static Element LoadingSign() => new Element("loading sign")
    {
        new Picture("art/space/ringed-planet").Sized(300, 200),
        new Picture("art/space/rocket").Named("rocket").Sized(48, 96).With(new Orbit { Radius = 190 }),
    }.Sized(480, 440);

    public static Label LoadingWord(TextStyle style) =>
        new Label(DeviceText("Samples/Loading", "Loading…"), style).Named("loading").Fitted().High(112);

    /// <summary>A text of the SDK's tables for the device's locale, before any table has been chosen.</summary>
    private static string DeviceText(string term, string english) =>
        LanguageItem.Load($"Localization_{SdkLocales.TableOf(AppRun.DeviceLocale)}")?.texts.GetValueOrDefault(term) ?? english;

    /// <summary>A card in the middle of its parent that is as high as its items.</summary>
    public static Column Card(float width, params IEnumerable<Element> items) =>
        new Column(gap: Gap, padding: 48, stretch: true) { new Panel(SdkTheme.Card).Floating().Fill(), items }.Named("card").Wide(width);

    /// <summary>Items of equal width, side by side.</summary>
    public static Row Line(params IEnumerable<Element> items) => new(gap: Gap) { items.Select(item => item.Wide(0).Flexible()) };

    public static Label Caption(string text) => new Label(text, SampleTheme.Caption).High(48);

    /// <summary>The button is named after its caption.</summary>
    public static TextButton Button(string caption, Artwork? icon = null, Action? clicked = null, ButtonStyle? style = null) =>
        new TextButton(caption, caption, clicked, style ?? SampleTheme.Button, icon).High(ControlHeight);

    private static Canvas Page(string name, Label title, Artwork picture, Label note, Element content) =>
        SdkPieces.Canvas(name, null).Containing(
            new Picture("sdk/art/night-plain", PictureFit.Cover).Named("sky").Fill(),
            title.Named("title").Fitted().DockTop(112, offset: 24, inset: Margin),
            new Column(gap: 32, padding: new Insets(Bottom: 120))
            {
                new Picture(picture).Sized(SideWidth - 40, 400),
                note.Named("note").Wide(SideWidth),
            }.DockLeft(SideWidth, offset: Margin, inset: 160),
            new Element("content") { content }.Fill(SideWidth + (2 * Margin), 152, Margin, Margin));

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
            SdkPieces.Text("Samples/Nothing yet", SampleTheme.Note).Wide(800),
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
        (userName = new Label("", AccountTheme.UserName) { Wraps = false }.Named("name").Fitted().Fill(left: 144, top: 8, right: 560, bottom: 8)),
    }.Named(name).High(120).Inactive();

    /// <summary>An inactive pop-up that its one button, or Escape, hides again.</summary>
    public static Element Notice(string name, Artwork picture, string heading, string message) =>
        Notice(name, picture, new Label(heading, SdkTheme.Heading), new Label(message, SdkTheme.Body));

    /// <summary>A notice whose words follow the SDK's language.</summary>
    public static Element TranslatedNotice(string name, Artwork picture, string headingTerm, string messageTerm) =>
        Notice(name, picture, SdkPieces.Text(headingTerm, SdkTheme.Heading), SdkPieces.Text(messageTerm, SdkTheme.Body));

    private static Element Notice(string name, Artwork picture, Label heading, Label message)
    {
        Element popup = SdkPieces.Popup(
            name,
            1000,
            new Picture(picture).High(300),
            heading,
            message,
            SdkPieces.Button("ok", "UI/OK", SdkTheme.Primary, Icons.Check).As(out TextButton ok)).Inactive();
        ok.Clicked.Bind(() => popup.SetActive(false));
        return popup.With(new BackKey(ok));
    }
}
