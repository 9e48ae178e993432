using static Farwind.App.DashboardKit;

namespace Farwind.App;

/// <summary>The window on the launch site, with the rocket and its effects.</summary>
internal static class LaunchWindowLayout
{
    private const int Jokes = 4;

    /// <summary>The pad's height above the bottom of the window.</summary>
    private const float Pad = 56;

    private static readonly ParticleStyle s_steam = ParticleStyle.Smoke with
    {
        Rate = 36,
        Lifetime = 1.1f,
        Direction = -4,
        Spread = 6,
        Speed = (190, 260),
        Gravity = 70,
        Size = (24, 40),
    };

    // The ignition and the ground's clouds run out by themselves, so they do not vanish in mid-air when the climb ends.
    private static readonly ParticleStyle s_ignition = ShellTheme.Flame with
    {
        Loops = false,
        Duration = 7,
        Rate = 70,
        Lifetime = 0.35f,
        Spread = 55,
        Speed = (150, 300),
        Size = (44, 70),
    };

    private static readonly ParticleStyle s_clouds = ParticleStyle.Smoke with { Loops = false, Duration = 8, Rate = 14, Size = (64, 112) };

    /// <param name="rocketButton">Covers the rocket.</param>
    public static Element Build(RadarRocketLaunch blip, out RocketLaunch launch, out Button rocketButton)
    {
        // Anchored high in the window, the rocket and its flame have left it when the climb ends.
        Element rocket = new Element("launch rocket")
        {
            Exhaust().Pin(Anchor.Bottom, 0, 32).Sized(0).Inactive().As(out Element exhaust),
            new ParticleView("ignition", s_ignition).Pin(Anchor.Bottom, 0, 32).Sized(0).Inactive().As(out ParticleView ignition),
            new ParticleView("steam", s_steam).At(0, -48).Inactive().As(out ParticleView steam),
            (rocketButton = new Button("rocket button") { Figure("rocket", 456) }.Fill()),
        }.Between(new Vector2(0.5f, 0.8f), new Vector2(0.5f, 0.8f)).Sized(228, 456).Pivoted(Anchor.Bottom).At(0, Pad - (0.8f * 648));

        Element view = new Element("view").Fill(3).Clipped().Containing(
            Figure("moon", 128).Pin(Anchor.TopRight, 56, 48),
            Figure("ringed-planet", 64).Pin(Anchor.TopLeft, 48, 64).With(new FloatAround { radius = 10 }),
            Art("star").Pin(Anchor.TopRight).Pivoted(Anchor.Centre).At(-284, -140).With(new RotateY()),
            Art("dish").Pin(Anchor.BottomRight).Pivoted(Anchor.Bottom).At(-96, 156).With(new Galaxy_Rotation_01()),
            Figure("tower", 464).Pin(Anchor.Bottom, -156, Pad + 8),
            rocket,
            new ParticleView("clouds", s_clouds).Pin(Anchor.Bottom, 0, Pad).Sized(0).Inactive().As(out ParticleView clouds),
            new ParticleView("bubbles", ParticleStyle.Bubbles with { Loops = false, Duration = 1, Rate = 30 })
                .Pin(Anchor.Bottom, 0, Pad + 24).Sized(0).Inactive().As(out ParticleView bubbles),
            Astronaut().Pin(Anchor.BottomLeft, 16, 16),
            Figure("alien", 96).Pin(Anchor.BottomRight, 88, 8).With(new FloatAround { radius = 4, movSpeed = 2 }));

        launch = new RocketLaunch
        {
            NormalLaunchSound = Sound("engine"),
            FartLaunchSound = Sounds("joke", Jokes),
            bubbles = bubbles,
            Effect10_0 = steam,
            Effect8_0 = ignition,
            Effect6_0 = clouds,
            Effect0 = exhaust,
            rocketRT = rocket,
            radarRocket = blip,
            particleDurationAfterLaunch = 8.6f,
            fartBubbleDuration = 2.8f,
        };

        // The backdrop brings its own frame and lip, which saves drawing a panel under it and a round mask over it.
        return new Element("launch window") { Art("launch-site").Pin(Anchor.Top), view, launch };
    }

    private static Element Exhaust() => new("exhaust")
    {
        new ParticleView("trail", ShellTheme.Flame with { Rate = 50, Lifetime = 0.6f, Spread = 9 }),
        Figure("flame", 280).Pivoted(Anchor.Top).At(0, 0).As(out Picture flame),
        new Animator(new AnimatorState("Flicker", 0.2f).Loop().Drive(y => flame.LocalScale = new Vector3(1, y, 1), Curve.Through(1, 0.86f, 1))),
    };

    private static Element Astronaut()
    {
        // The arm's picture joins the body's at the shoulder, which is its pivot.
        const float Scale = 0.4f;
        Picture arm = Figure("astronaut-arm", 160 * Scale);
        arm.Pivot = new Vector2(26 / 160f, 26 / 160f);
        return new Element("crew")
        {
            arm.At(56 * Scale, -6 * Scale),
            Figure("astronaut", 480 * Scale),
            new Animator(new AnimatorState("Wave", 1.2f).Loop().Drive(degrees => arm.Turned(degrees), Curve.Through(-32, -4, -32))),
        }.Sized(320 * Scale, 480 * Scale);
    }
}
