namespace Farwind.App;

/// <summary>The pieces that several of the shell's layouts share.</summary>
internal static class ShellPieces
{
    /// <summary>A label from the string table, which shrinks to fit the size that the caller gives it.</summary>
    public static Label Text(string key, string english, TextStyle style) =>
        new Label(english, style).Fitted().Named(key + " text").With(new LocalizedButton { stringID = key });

    public static TextButton Captioned(string name, string key, string english, Action clicked, ButtonStyle style, Artwork icon) =>
        new TextButton(name, english, clicked, style with { FontSize = ShellTheme.Heading.Size }, icon).With(new LocalizedButton { stringID = key });

    /// <summary>An icon on a coloured disc.</summary>
    public static Panel Chip(Artwork icon, Colour colour, float size = 112) =>
        new Panel(new PanelStyle(Colour.Lerp(colour, Colour.White, 0.25f), PanelStyle.Round) { FillBottom = colour })
        {
            new Picture(icon).Tinted(Palette.Ink).Fill(size * 0.19f).PassThrough(),
        }.Sized(size).PassThrough();

    /// <summary>One of the app's cast, at a height.</summary>
    public static Picture Figure(string name, float height)
    {
        var picture = new Picture($"art/space/{name}");
        return picture.Named(name).Sized(picture.Width * height / picture.Height, height).PassThrough();
    }

    /// <summary>A figure that drifts about the place it is given.</summary>
    public static Picture Drifting(string name, float height, float reach = 14) =>
        Figure(name, height).With(new FloatAround { radius = reach, movSpeed = 0.4f });

    public static Picture Backdrop(string name) => new Picture(BackdropPath(name), PictureFit.Cover).Named("backdrop").Fill();

    public static string BackdropPath(string name) => $"art/shell/{name}";

    public static Element Header(Artwork icon, Colour colour, string key, string english) => new Element("header")
    {
        Chip(icon, colour).Pin(Anchor.Left),
        Text(key, english, ShellTheme.Title).Aligned(Anchor.Left).Fill(left: 144),
    }.Sized(1000, 112).Pin(Anchor.TopLeft, ShellTheme.Margin, ShellTheme.Margin);

    /// <summary>A box over a veil. It stays active; its group, which starts unseen and lets the pointer through, shows and hides it.</summary>
    public static Element Dialog(string name, Element illustration, Label title, Label description, Element buttons, out PanelGroup group)
    {
        group = new PanelGroup { Alpha = 0, Interactable = false, BlocksPointer = false };
        return new Panel(ShellTheme.Veil)
        {
            group,
            new Panel(ShellTheme.Console with { Radius = 48 })
            {
                illustration.Sized(280).Pin(Anchor.Top, y: 32),
                title.DockTop(88, offset: 320, inset: 56),
                description.DockTop(160, offset: 408, inset: 72),
                buttons.Pin(Anchor.Bottom, y: 56),
            }.Sized(1080, 768),
        }.Named(name).Fill();
    }
}
