namespace Farwind.App;

/// <summary>A card of a content strip: a picture in a frame over a title and a round emblem.</summary>
public class CarouselCard : PanelButton
{
    private const float Padding = 16;
    private const float FootHeight = 144;

    /// <param name="frame">Behind the picture, and all there is to see until that arrives.</param>
    protected CarouselCard(string name, Vector2 size, PanelStyle frame, Artwork emblem)
        : base(name, ShellTheme.Console with { Radius = 40 })
    {
        var listener = new CarouselTouchListener();
        Clicked.Bind(listener.OnTouched);
        Add(new Panel(frame) { Picture.Fill().With(listener) }.Fill(Padding, Padding, Padding, FootHeight).Clipped());
        Add(new Element("foot")
        {
            Title.Fitted().Aligned(Anchor.Left).Fill(32, 12, 136, 12),
            ShellPieces.Chip(emblem, Palette.Orange, 96).Pin(Anchor.Right, 24),
        }.DockBottom(FootHeight));
        this.Sized(size.X, size.Y).Pin(Anchor.BottomLeft);
    }

    public Picture Picture { get; } = new();

    public Label Title { get; } = new Label("", ShellTheme.Heading with { Size = 44 }).Named("title");

    /// <summary>A scrolling strip above the tab bar, with the component that lines up its cards.</summary>
    internal static ScrollView Strip(string name, float cardWidth, out HorizontalCarousel carousel)
    {
        var view = new ScrollView(name, new Element("cards"), ScrollAxes.Horizontal);
        carousel = new HorizontalCarousel { panel = view.Content, btnDistance = (int)cardWidth + 80, Enabled = false };
        return view.Fill(top: 180, bottom: ShellTheme.TabBarHeight);
    }
}
