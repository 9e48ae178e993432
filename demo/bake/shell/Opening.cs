/*
 * Uses one drawing function twice, at time 0 for the still splash and over 4.5 seconds for the
 * clip, so that the clip opens on the splash. Draw shows the launch and from 1.7 seconds dissolves
 * into FlyPast, which counts its time from that moment. Positions follow from the time alone, so a
 * frame needs no earlier one.
 */
using static Farwind.Demo.Bake.Scenery;

namespace Farwind.Demo.Bake;

/// <summary>The splash picture, and the intro clip that sets it in motion.</summary>
internal static class Opening
{
    private const float ClipSeconds = 4.5f;

    public static void Bake()
    {
        Output.SavePicture(Output.Packaged("art/shell/splash.jpg"), (int)Width, (int)Height, canvas => Draw(canvas, 0));
        // The gains set only the balance, as SaveMp4 levels the whole. The last chord starts at
        // 2.2 + 6 × 0.2 = 3.4 seconds and rings until 4.3, just before the clip's end would cut
        // it.
        Sound sound = Sound.Noise(2.6).LowPass(200).Peak(0.7).Fade(0.4, 1.2)
            .Mix(Sound.Whoosh(1.2), 1.9, 0.5)
            .Mix(Sound.Melody("C5 E5 G5 C6 - G5 C6+E6", 0.2), 2.2, 0.45)
            .Mix(Sound.Melody("C3+G3+E4", 1, hertz => Sound.Pad(hertz, 2.4)), 2, 0.3);
        new Movie(ClipSeconds, Draw) { Size = new(1280, 720), Sound = sound }.SaveMp4(Output.Packaged("Videos/intro.mp4"));
    }

    private static void Draw(SKCanvas canvas, float time)
    {
        // Max holds the rocket still until 0.4 seconds; a negative base would make Pow return NaN.
        float climb = 330 * MathF.Pow(MathF.Max(0, time - 0.4f), 2.3f);
        // How far the view has followed the rocket, and so how far the ground has sunk. Where Ramp
        // is 1 it trails the climb by 260, which holds the rocket at 640 - 260 = 380.
        float rise = MathF.Max(0, climb - (260 * Ramp(climb, 0, 520)));
        canvas.LaunchSite(time, towerX: 1220, rise);
        canvas.Rocket(1430, 640 - climb + rise, 660, time, thrust: Ramp(time, 0, 0.7f));
        canvas.Smoke(1430, 990 + rise, Ramp(time, 0.05f, 1.6f));
        canvas.Shadow(640, 1016 + rise, 130);
        canvas.Astronaut(640, 810 + rise, 420, time);
        Title(canvas, 660, 330 + rise, 200);

        // It ends on the name among the planets, which the dashboard replaces: a dissolve into the bare sky read as a blank.
        canvas.Dissolve(Ramp(time, 1.7f, 2.2f), () => FlyPast(canvas, time - 1.7f));
    }

    /// <summary>The rocket crosses the screen and leaves the name behind it.</summary>
    private static void FlyPast(SKCanvas canvas, float time)
    {
        float x = -200 + (time * 1500);
        canvas.Space(time, new(-time * 200, 0));
        canvas.Figure("earth", 360, 1330, 1100, 20 - (time * 6));
        canvas.Figure("ringed-planet", 1560 - (time * 20), 200, 240, -12);
        canvas.Figure("mars", 1640 - (time * 36), 880, 220);
        canvas.Figure("moon", 300 - (time * 14), 190, 130);
        canvas.Glow(960, 490, 660, 0x35D6FF, 0.16f * Ramp(x, 400, 1500));
        using (new SKAutoCanvasRestore(canvas))
        {
            // Uncovers the name only behind the rocket: half a second in, x is 550 and the name
            // shows up to 430. The restore lifts the clip before the rocket is drawn.
            canvas.ClipRect(new SKRect(0, 0, MathF.Max(0, x - 120), Height));
            canvas.Logo("Farwind", 960, 490, 300);
        }

        canvas.Rocket(x, 500 - (MathF.Sin(time * 2) * 30), 620, time, thrust: 0.9f, degrees: 88);
    }

    private static void Title(SKCanvas canvas, float x, float y, float size)
    {
        canvas.Glow(x, y, size * 2.2f, 0x35D6FF, 0.16f);
        canvas.Logo("Farwind", x, y, size);
    }
}
