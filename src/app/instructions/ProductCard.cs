namespace Farwind.App;

/// <summary>The card of a product, or of one of its booklets.</summary>
public sealed class ProductCard : CarouselCard
{
    internal const float CardWidth = 456;

    public ProductCard()
        : base("product card", new Vector2(CardWidth, 584), ShellTheme.Showcase, Icons.Forward) =>
        Add(ExperienceMark.Containing(new Label("3D", ShellTheme.Heading with { Colour = Palette.Ink }))
            .Sized(128, 80).Pin(Anchor.TopRight, -12, -16).Turned(-8).Inactive());

    public Element ExperienceMark { get; } = new Panel(ShellTheme.Sticker).Named("3D mark");
}
