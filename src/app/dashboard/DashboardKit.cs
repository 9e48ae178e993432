namespace Farwind.App;

/// <summary>The artwork, sounds and fittings that the dashboard's panels share.</summary>
internal static class DashboardKit
{
    /// <summary>The console's face without its gradient, which costs a software renderer dearly on panels this large.</summary>
    public static readonly PanelStyle Housing = ShellTheme.Console with { Fill = ShellTheme.Housing, FillBottom = null };

    public static Picture Art(string name) => new Picture($"art/dashboard/{name}").Named(name).PassThrough();

    public static Picture Figure(string name, float height)
    {
        var picture = new Picture($"art/space/{name}");
        return picture.Named(name).Sized(picture.Width * height / picture.Height, height).PassThrough();
    }

    public static SoundClip Sound(string name) => SoundClip.Load($"Sounds/Dashboard/{name}");

    /// <summary>The clips "name-1" to "name-count".</summary>
    public static SoundClip[] Sounds(string name, int count) => [.. Enumerable.Range(1, count).Select(number => Sound($"{name}-{number}"))];

    public static PanelGroup Hidden() => new() { Alpha = 0, Interactable = false, BlocksPointer = false };

    /// <summary>A round lamp in a dark socket.</summary>
    public static Panel Lamp(string name, Colour colour, float size, PulsatingIndicator pulse) =>
        new Panel(ShellTheme.Well with { Radius = PanelStyle.Round, Border = new Edging(Palette.Edge, 3) })
        {
            Art("lamp").Named(name).Sized(size * 1.6f).Tinted(colour).With(new PanelGroup(), pulse),
        }.Sized(size).PassThrough();
}
