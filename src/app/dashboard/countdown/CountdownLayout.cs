using static Farwind.App.DashboardKit;

namespace Farwind.App;

/// <summary>The desk under the launch window: the timer wheel and the countdown's buttons.</summary>
internal static class CountdownLayout
{
    private const float Slot = 88;

    /// <summary>From the lowest slot upwards. The second starts in the window, and each roll brings the next.</summary>
    private static readonly string[] s_times = ["00:10", "00:15", "00:30", "01:00"];

    /// <param name="rocketButton">Revs the engine, but only while no countdown is under way.</param>
    public static Panel Build(RocketLaunch rocket, Button rocketButton, Element shaken)
    {
        var start = new CountdownStart();
        var cancel = new CountdownCancel();
        rocketButton.Clicked.Bind(() =>
        {
            if (start.IsShown)
            {
                rocket.RocketStartLaunch();
            }
        });

        return new Panel(Housing)
        {
            Wheel(rocket, shaken).Sized(456, 152).Pin(Anchor.Left, 16),
            Transport().Pin(Anchor.Left, 504),
            Lamp("countdown light", Palette.Yellow, 48, new CountdownPulsatingIndicator()).Pin(Anchor.Left, 760),
            BigButton("start", "launch", "LAUNCH", ShellTheme.Action, Icons.Rocket, start).With(new PanelGroup()),
            BigButton("cancel launch", "cancel", "CANCEL", ShellTheme.Danger, Icons.Close, cancel).With(Hidden()),
        }.Named("desk");
    }

    private static TextButton BigButton(string name, string key, string caption, ButtonStyle style, Artwork icon, CountdownButton behaviour) =>
        new TextButton(name, caption, behaviour.OnButtonPressed, style with { Height = 128, FontSize = 60 }, icon)
        {
            behaviour,
            new LocalizedButton { stringID = key, capitalize = true },
        }.Wide(456).Pin(Anchor.Right, 24, 4);

    private static Element Wheel(RocketLaunch rocket, Element shaken)
    {
        var timers = new Element("timers") { s_times.Select((time, slot) => Timer(time, rocket, shaken).At(0, (slot - 1) * Slot)) };
        var carousel = new VerticalCarousel { panel = timers };
        return new Element("wheel")
        {
            new Button("wheel window", carousel.GoToNextTimer)
            {
                new Panel(ShellTheme.Well)
                {
                    // The carousel switches its own mask on only after its first frame; till then this one keeps the other times out of sight.
                    new Element("window glass") { timers, new Mask() }.Fill(),
                    Shade(Anchor.Top),
                    Shade(Anchor.Bottom),
                    new Mask { Enabled = false },
                    carousel,
                }.Fill(),
            }.Fill(right: 120),
            new IconButton("roll", Icons.Down, carousel.GoToNextTimer, ShellTheme.Plain.WithRadius(24)).Sized(104, 128).Pin(Anchor.Right, 0, 4),
        };
    }

    /// <summary>Fades the neighbouring times out towards an edge of the window, so that the wheel reads as a drum.</summary>
    private static Panel Shade(Anchor edge)
    {
        Colour solid = ShellTheme.Well.Fill, clear = solid.WithAlpha(0);
        bool top = edge == Anchor.Top;
        var shade = new Panel(ShellTheme.Well with { Fill = top ? solid : clear, FillBottom = top ? clear : solid });
        return (top ? shade.DockTop(44) : shade.DockBottom(44)).Named("shade").PassThrough();
    }

    private static Label Timer(string time, RocketLaunch rocket, Element shaken) => new Label(time, ShellTheme.Title with { Size = 96 })
    {
        new CountdownTimer
        {
            rocket = rocket,
            Shaken = shaken,
            warningColor = Palette.Orange,
            CountdownEndedSound = Sound("lift-off"),
            ThresholdWarningSound = Sound("warning"),
            FinalCountdownSounds = Sounds("count", 10),
        },
    }.Named($"timer {time}").Sized(320, 120);

    /// <summary>Play, pause and stop, which rise from two sockets when they are of use.</summary>
    private static Element Transport()
    {
        var playListener = new TimerVisibilityListener();
        var play = new IconButton("play", Icons.Play, style: ShellTheme.Go) { Hidden(), playListener };
        IconButton pause = new IconButton("pause", Icons.Pause, style: ShellTheme.Light).Inactive();
        var stop = new IconButton("stop", Icons.Stop, style: ShellTheme.Light) { Hidden(), new StopButtonVisibilityListener() };
        var controls = new CountDownControls { PlayButtonListener = playListener, pauseButton = pause };
        play.Clicked.Bind(controls.OnPlayPressed);
        pause.Clicked.Bind(controls.OnPausePressed);
        stop.Clicked.Bind(controls.OnClosePressed);
        return new Element("transport")
        {
            Socket(Icons.Play).Pin(Anchor.Left).Containing(play.At(0, 4), pause.At(0, 4)),
            Socket(Icons.Stop).Pin(Anchor.Right).Containing(stop.At(0, 4)),
            controls,
        }.Sized(232, 104);
    }

    private static Panel Socket(Artwork icon) =>
        new Panel(ShellTheme.Socket, PanelStyle.Round) { new Picture(icon).Sized(56).Tinted(Palette.Edge) }.Sized(104);
}
