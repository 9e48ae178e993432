namespace Farwind.Platform.Interface;

/// <summary>A chunky button with an icon.</summary>
public class IconButton : PanelButton
{
    /// <param name="style">By default <see cref="ButtonStyle.Plain"/>.</param>
    public IconButton(string name, Artwork icon, Action? clicked = null, ButtonStyle? style = null)
        : base(name, (style ??= ButtonStyle.Plain).Face, clicked)
    {
        Add(Icon = new Picture(icon).Named("icon").PassThrough());
        Style = style;
        this.Sized(style.Height);
    }

    public Picture Icon { get; }

    /// <summary>Setting it changes the look, as for a selected tab, and keeps the size.</summary>
    public ButtonStyle Style
    {
        get;
        set
        {
            (field, Face, Icon.Colour) = (value, value.Face, value.Ink);
            Icon.Between(new Vector2((1 - value.IconScale) / 2), new Vector2((1 + value.IconScale) / 2));
        }
    }
}
