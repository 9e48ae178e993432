namespace Corvel;

/// <summary>The pieces that the SDK's windows are put together from.</summary>
public static class SdkPieces
{
    /// <summary>The room that a page's back button and title take.</summary>
    public const float HeaderHeight = 184;

    public const float Margin = 48;

    /// <summary>A canvas that is at least 1920 by 1080 units, whatever the display's shape.</summary>
    public static Canvas Canvas(string name, int? sortOrder)
    {
        var canvas = new Canvas(name, sortOrder);
        canvas.Scaler.Match = Display.Width * 9 >= Display.Height * 16 ? 1 : 0;
        return canvas;
    }

    /// <summary>An inactive full-screen page: the night sky, a back button, a title, and the content below them.</summary>
    /// <param name="content">Placed within the room under the header.</param>
    public static Element Page(string name, Element title, out Button back, params IEnumerable<Element> content) =>
        Page(name, SdkArt.Night, title, out back, content);

    /// <param name="sky">Drawn to cover the whole page.</param>
    public static Element Page(string name, Artwork sky, Element title, out Button back, params IEnumerable<Element> content) =>
        new Element(name)
    {
        new Picture(sky, PictureFit.Cover).Named("sky").Fill(),
        new Element("safe area")
        {
            new SafeAreaElement(),
            title.DockTop(120, offset: 32, inset: 192),
            (back = WithFocusRing(new IconButton("back", Icons.Back, style: SdkTheme.Secondary).Pin(Anchor.TopLeft, Margin, 40))),
            new Element("content") { content }.Fill(Margin, HeaderHeight, Margin, Margin),
        }.Fill(),
    }.Fill().Inactive();

    /// <summary>A veil over everything below, with a card in the middle that is as high as its items.</summary>
    public static Element Popup(string name, float width, params IEnumerable<Element> items) => new Element(name)
    {
        new Panel(SdkTheme.Scrim).Named("veil").Fill(),
        new Column(gap: 40, padding: 64, stretch: true) { new Panel(SdkTheme.Card).Floating().Fill(), items }.Named("card").Wide(width),
    }.Fill();

    /// <summary>A card that scrolls its content, with a bar at its right.</summary>
    public static Panel ScrollCard(Element content, out ScrollView view) => ScrollCard(content, out view, out _);

    /// <param name="bar">The one that the view follows; value 1 is the top.</param>
    public static Panel ScrollCard(Element content, out ScrollView view, out ScrollBar bar)
    {
        bar = new ScrollBar("scroll bar", style: SdkTheme.ScrollBar, vertical: true);
        return new Panel(SdkTheme.Card)
        {
            bar.DockRight(56, inset: 32),
            (view = new ScrollView("scroll", content).Following(bar).Fill(left: 8, top: 4, right: 48, bottom: 4)),
            new ScrollBarShowing(bar, view),
        };
    }

    public static Label Title(string term) => Text(term, SdkTheme.Title).Named("title").Fitted();

    /// <summary>A label that follows the SDK's language.</summary>
    public static Label Text(string term, TextStyle style) => new("", style) { new Localize(term) };

    /// <summary>A button whose caption follows the SDK's language. A long caption shrinks onto one line rather than crowd a second.</summary>
    public static TextButton Button(string name, string term, ButtonStyle style, Artwork? icon = null)
    {
        var button = new TextButton(name, "", style: style, icon: icon) { new Localize(term) };
        button.Label.Wraps = false;
        return button;
    }

    /// <summary>Adds the ring that shows a remote control's focus.</summary>
    public static T WithFocusRing<T>(T control)
        where T : Control
    {
        var ring = new PanelStyle(Colour.Clear, PanelStyle.Round) { Border = new Edging(Palette.Cyan, 6) };
        control.Add(control.TintTarget = new Panel(ring).Named("focus ring").Fill(-12).PassThrough());
        control.Tints = new StateTints { Normal = Colour.Clear, Hovered = Colour.White, Pressed = Colour.Clear, Disabled = Colour.Clear };
        return control;
    }
}
