namespace Corvel;

/// <summary>The templates of the dialog, the alert and the loading indicator. Each has its own canvas and is built inactive.</summary>
internal static class DialogLayout
{
    private const float Width = 1280;

    /// <summary>The figure above a question, low enough that a long one still fits a 1080-unit-high screen.</summary>
    public const float AskingHeight = 240;

    public static DialogPanel Dialog() => Overlay(
        "DialogPanel",
        SdkTheme.DialogOrder,
        new Picture(SdkArt.Asking).High(AskingHeight),
        new Label("", SdkTheme.Heading).As(out Label title),
        new Label("", SdkTheme.Body).As(out Label content),
        Buttons(
            new TextButton("cancel", "", style: SdkTheme.Secondary).As(out TextButton cancel),
            new TextButton("ok", "", style: SdkTheme.Primary).As(out TextButton ok)))
        .With(new BackKey(cancel)).Attach(new DialogPanel { TitleText = title, ContentText = content, OkButton = ok, CancelButton = cancel });

    public static AlertPopup Alert() => Overlay(
        "AlertPopup",
        SdkTheme.AlertOrder,
        new Picture(SdkArt.Warning).High(400),
        new Label("", SdkTheme.Heading with { Colour = Palette.Yellow }).As(out Label headline),
        new Label("", SdkTheme.Body).As(out Label message))
        .Attach(new AlertPopup { Headline = headline, Message = message });

    public static Brickloader Brickloader()
    {
        var fitter = new AspectFitter();
        var disc = new Panel(SdkTheme.Card with { Radius = PanelStyle.Round })
        {
            new Element("inside") { new Picture(SdkArt.Brick) { fitter }.PassThrough().As(out Picture brick) }.Fill(24),
        };
        return SdkPieces.Canvas("Brickloader", null).Containing(disc.Sized(224)).Inactive()
            .Attach(new Brickloader { Image = brick, AspectRatioFitter = fitter, DefaultColor = Palette.Orange });
    }

    public static Canvas Overlay(string name, int sortOrder, params IEnumerable<Element> items) =>
        SdkPieces.Canvas(name, sortOrder).Containing(SdkPieces.Popup("popup", Width, items)).Inactive();

    /// <summary>Buttons of equal width, side by side, whose captions shrink onto one line, all to the same size.</summary>
    public static Row Buttons(params IEnumerable<TextButton> buttons)
    {
        TextButton[] row = [.. buttons.Select(OneLine)];
        Label[] captions = [.. row.Select(button => button.Label)];
        Array.ForEach(captions, caption => caption.SharesSizeWith = captions);
        return new Row(gap: 32, padding: new Insets(Top: 16)) { row.Select(button => button.Wide(0).Flexible()) };
    }

    private static TextButton OneLine(TextButton button)
    {
        button.Label.Wraps = false;
        return button;
    }
}
