using static Farwind.App.DashboardKit;

namespace Farwind.App;

/// <summary>The monitor's panel. Its whole frame takes taps.</summary>
internal static class MonitorLayout
{
    private static readonly string[] s_clips = ["rover", "spacewalk", "alien", "moon"];

    public static PanelButton Build()
    {
        var player = new VideoPlayer();
        return new PanelButton("monitor", Housing)
        {
            new Panel(ShellTheme.Deep)
            {
                Static().As(out Picture noise),
                Searching().As(out Element searching),
                new Picture(player.Texture, PictureFit.Stretch) { player }.Named("video").Fill().PassThrough().As(out Picture video),
            }.Fill(24).Clipped().PassThrough(),

            // Drawn over the screen, the rim rounds its corners more cheaply than a round mask would.
            new Panel(new PanelStyle(Colour.Clear, 24) { Border = new Edging(ShellTheme.Deep, 10) }).Fill(16).PassThrough(),
            Art("lamp").Sized(40).Pin(Anchor.TopLeft, 32, 32).Tinted(ShellTheme.Red),
            ShellAudio.NewSource(),
            new SurveillanceCamera
            {
                staticDuration = 2.5f,
                activeDuration = 9,
                noiseWindow1 = noise,
                noiseWindow2 = searching,
                surveillanceBaseImage = video,
                Player = player,
                noiseSound = Sound("static"),
                transmissionActiveSound = Sound("switch-on"),
                videos = [.. s_clips.Select(Clip)],
                launchVideo = Clip("cockpit"),
            },
        };
    }

    private static VideoClip Clip(string name) => VideoClip.Load($"Videos/Monitor/{name}");

    /// <summary>Snow: a different part of one picture, twelve times a second.</summary>
    private static Picture Static()
    {
        const int Steps = 12;
        Picture snow = Art("static").Fill();
        snow.Fit = PictureFit.Stretch;
        return snow.With(new Animator(new AnimatorState("Flicker", 1).Loop().Drive(
            t => snow.Region = new Rect((int)(t * Steps) * 5 % Steps * 0.04f, (int)(t * Steps) * 7 % Steps * 0.04f, 0.5f, 0.5f), Ease.Linear)));
    }

    /// <summary>A band that rolls down the screen, behind the space station whose signal is awaited.</summary>
    private static Element Searching() => new Element("searching")
    {
        new Panel(Palette.Cyan.WithAlpha(0.12f)).Sized(480, 56).PassThrough().As(out Panel band),
        Figure("station", 152).Turned(10).With(new FloatAround { radius = 16, movSpeed = 0.6f }),
        new Animator(new AnimatorState("Roll", 2).Loop().Drive(t => band.At(0, 160 - (320 * t)), Ease.Linear)),
    };
}
