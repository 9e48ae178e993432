namespace Farwind.Platform.Interface;

/// <summary>A chunky button with a caption and perhaps an icon. It is as wide as they need; given a width, the caption shrinks to fit.</summary>
public class TextButton : PanelButton
{
    private const float IconGap = 16;

    /// <param name="style">By default <see cref="ButtonStyle.Plain"/>.</param>
    public TextButton(string name, string caption, Action? clicked = null, ButtonStyle? style = null, Artwork? icon = null)
        : base(name, (style ??= ButtonStyle.Plain).Face, clicked)
    {
        Add(Label = new Label(caption, new TextStyle(style.FontSize, style.Ink)).Named("caption").Sized(0));
        Add(Icon = new Picture(icon).Named("icon").PassThrough());
        Style = style;
        Height = style.Height;
        Resize(Size with { X = NaturalWidth });
        HugsWidth = true;
    }

    public Label Label { get; }

    public Picture Icon { get; }

    /// <summary>Setting it changes the look and keeps the height.</summary>
    public ButtonStyle Style
    {
        get;
        set
        {
            (field, Face, Icon.Colour, Label.Colour) = (value, value.Face, value.Ink, value.Ink);
            (Label.Font, Label.FontSize, Label.MinFontSize) = (value.Font, value.FontSize, value.FontSize / 2);
        }
    }

    public override float PreferredWidth => NaturalWidth;

    private float NaturalWidth => Label.PreferredWidth + IconRoom + (2 * Margin);

    private float Margin => Math.Min(Height * 0.4f, 48);

    private float IconSide => Math.Min(Height * Style.IconScale, Style.FontSize * 1.4f);

    private float IconRoom => Icon.Artwork is null ? 0 : IconSide + IconGap;

    protected override void OnLayout()
    {
        float textWidth = Math.Min(Label.PreferredWidth, Width - IconRoom - (1.5f * Margin));
        Label.Sized(textWidth, Height - 8).At(IconRoom / 2, 0);
        Icon.Sized(IconSide).At(-(textWidth + IconGap) / 2, 0);
    }
}
