/*
 * Builds the radar from a round window, in which the targets and the rocket's blip move, and a
 * sweep that turns around it. Everything inside the scope is laid out in units of Radius, and only
 * the finished scope is enlarged. The targets share one element for their trails, while the Radar
 * component on the line drives the sweep picture and the lamp. The caller receives the blip,
 * through which it starts and hides the rocket's flight.
 */
using Farwind.Platform.Physics;
using static Farwind.App.DashboardKit;

namespace Farwind.App;

/// <summary>The radar's panel.</summary>
internal static class RadarLayout
{
    /// <summary>In the scope's own units, on which the targets' speed and the blip's path depend. The scope is scaled up to its panel.</summary>
    private const float Radius = 100;

    /// <summary>
    /// The window is 2 * 100 units wide, so it covers 200 * 2.1 = 420 units of the panel.
    /// </summary>
    private const float Magnification = 2.1f;

    public static Panel Build(out RadarRocketLaunch blip)
    {
        blip = new RadarRocketLaunch { sound = Sound("blip") };
        var trails = new Element("trails");
        // The circle hides the corners of the targets' square: a point at (-90, -90) is inside the
        // square but about 127 units from the centre.
        Element window = new Element("window")
        {
            trails,
            Target("brick-orange", RadarTarget.TargetType.Tovo, Palette.Orange, trails),
            Target("brick-yellow", RadarTarget.TargetType.Tovo, Palette.Yellow, trails),
            Target("comet", RadarTarget.TargetType.Space, Palette.Cyan, trails),
            Target("scout", RadarTarget.TargetType.Space, ShellTheme.Pink, trails),
            new Element("rocket blip") { Figure("flame", 22).At(0, -26), Figure("rocket", 42), blip }
                .At(RadarRocketLaunch.Parked.X, RadarRocketLaunch.Parked.Y).Turned(-45),
        }.Sized(2 * Radius).Clipped(PanelStyle.Round);

        Picture scope = Art("radar").Named("scope").Containing(
            Art("sweep").Pivoted(Anchor.BottomLeft).At(0, 0).Turned(90).As(out Picture sweep),
            new Line(Vector2.Zero, new Vector2(0, Radius), 1.6f, ShellTheme.Sweep).Named("sweep line").As(out Line line),
            Art("lamp").Named("trail head").Sized(14).At(0, Radius).Tinted(Palette.Green).As(out Picture head),
            Figure("earth", 20),
            window);
        scope.LocalScale = new Vector3(Magnification);
        // Added last because it needs the lamp and the sweep picture. Its angle of 0 points
        // straight up, which matches how the three are placed above.
        line.Add(new Radar { radius = Radius, trailHead = head, ImageSweepRT = sweep, ImageSweep = true });
        return new Panel(Housing) { scope }.Named("radar");
    }

    /// <summary>
    /// A target starts transparent and lets the pointer through until its Activate fades it in. The
    /// dots are longer than they are high, so turning them shows the course.
    /// </summary>
    private static Picture Target(string name, RadarTarget.TargetType type, Colour trail, Element trails) => new Picture($"art/dashboard/{name}")
    {
        new PanelGroup { Alpha = 0, BlocksPointer = false },
        new ContactBox { Size = new Vector2(18), IsTrigger = true },
        new RadarTarget
        {
            targetType = type,
            radarRadius = Radius,
            soundToPlayOnClick = Sound(type == RadarTarget.TargetType.Tovo ? "pop" : "swerve"),
            lineRendererParent = trails,
            lineRendererTemplate = new(() => new Panel(trail, PanelStyle.Round) { new DotTrail() }.Named("dot").Sized(4, 2.4f).PassThrough()),
        },
    }.Named(name).Sized(44);
}
