/*
 * Draws the monitor's clips and the still picture of static, and saves them among the packaged
 * assets. Each scene method paints one frame from the time alone and keeps nothing between frames;
 * Save hands it to a Movie, which makes the MP4. Within a scene the order of calls is the depth,
 * since later shapes cover earlier ones.
 */
using static Farwind.Demo.Bake.Scenery;

namespace Farwind.Demo.Bake;

/// <summary>What the dashboard's monitor shows: four silent views from space, the cockpit, and the static between them.</summary>
internal static class MonitorClips
{
    private const float Seconds = 8;

    /// <summary>The longest countdown, and the flight after it.</summary>
    private const float CockpitSeconds = 70;

    /// <summary>
    /// The bakes may run at the same time, so the scene methods must not share anything they
    /// change. The call returns when the last is done.
    /// </summary>
    public static void Bake() => Parallel.Invoke(
        () => Save("rover", Seconds, Rover),
        () => Save("spacewalk", Seconds, Spacewalk),
        () => Save("alien", Seconds, Alien),
        () => Save("moon", Seconds, Moon),
        () => Save("cockpit", CockpitSeconds, Cockpit, framesPerSecond: 15),
        () => Output.SavePicture(Output.Packaged("art/dashboard/static.png"), 256, 144, Static));

    /// <summary>
    /// At 15 frames per second the 70 s cockpit takes 1050 frames, where an 8 s clip at 24 takes
    /// 192.
    /// </summary>
    private static void Save(string name, float seconds, Action<SKCanvas, float> draw, int framesPerSecond = 24) =>
        new Movie(seconds, draw) { Size = new(480, 270), FramesPerSecond = framesPerSecond }
            .SaveMp4(Output.Packaged($"Videos/Monitor/{name}.mp4"));

    private static void Rover(SKCanvas canvas, float time)
    {
        // One distance moves the ground, the props and the rover, so they stay in step. The flag
        // comes level with the rover at x 860 just as the clip ends: 3500 - 8 × 330 = 860.
        float travelled = time * 330;
        canvas.RedPlain(time, travelled);
        canvas.Figure("crystals", 2100 - travelled, 720, 260);
        canvas.Figure("flag", 3500 - travelled, 660, 340);
        canvas.Shadow(860, 990, 440);
        canvas.Rover(860, 680, 640, travelled);
    }

    private static void Spacewalk(SKCanvas canvas, float time)
    {
        canvas.Space(time, new(-time * 30, 0));
        canvas.Figure("earth", 1300, 1560, 1800, time * 3);
        canvas.Figure("station", 1420 - (time * 14), 330, 440, 12 - time);
        canvas.Astronaut(420 + (time * 40), 540 + (MathF.Sin(time * 1.2f) * 50), 760, time, MathF.Sin(time * 0.8f) * 22);
    }

    private static void Alien(SKCanvas canvas, float time)
    {
        // The first ramp brings the alien close from 2.6 s and the second takes it back from 5.4
        // s. At a value of 1 the hop is stilled and the size is 560 + 900 = 1460.
        float near = Ramp(time, 2.6f, 3.6f) - Ramp(time, 5.4f, 6.2f);
        float hop = MathF.Abs(MathF.Sin(time * 4.5f)) * 110 * (1 - near);
        float x = -200 + (Ramp(time, -0.6f, 2.6f) * 1160);
        canvas.RedPlain(time, night: true);
        canvas.Figure("ringed-planet", 1500, 230, 280);
        canvas.Glow(1560, 720, 360, 0x7FE8FF, 0.5f);
        canvas.Figure("crystals", 1560, 720, 400);
        canvas.Shadow(x, 970, 190);
        canvas.Figure("alien", x, 700 - hop - (near * 120), 560 + (near * 900), MathF.Sin(time * 3) * 9);
    }

    private static void Moon(SKCanvas canvas, float time)
    {
        // The absolute value turns the sine into separate leaps, one about every 1.65 s (π / 1.9).
        float hop = MathF.Abs(MathF.Sin(time * 1.9f)) * 280;
        float x = 300 + (time * 105);
        canvas.Moonscape(time, earthX: 900, earthY: 250, earthSize: 320);
        canvas.Shadow(1560, 900, 330);
        canvas.Lander(1560, 640, 560, time, thrust: 0);
        // The shadow shrinks as the astronaut rises, from 180 on the ground to 180 - 84 = 96 at
        // the top of a leap.
        canvas.Shadow(x, 1000, 180 - (hop * 0.3f));
        canvas.Astronaut(x, 700 - hop, 620, time, hop * 0.04f);
    }

    private static void Cockpit(SKCanvas canvas, float time)
    {
        uint[] lamps = [0x3DDC84, 0xFFD23F, 0x35D6FF, 0xFF7A1A];
        canvas.Sky(0x33478F, 0x1B2A5E, 0x0B1437);
        // Both portholes come before the moon and the alien, which would otherwise be painted
        // over.
        Array.ForEach([300, 1620], x =>
        {
            canvas.Oval(x, 400, 230, 230, 0x8C9BD1);
            canvas.Oval(x, 400, 196, 196, 0x0B1437);
            canvas.Glow(x, 440, 156, 0x6B45B4, 0.9f);
        });
        canvas.Figure("moon", 1640, 380, 190);
        canvas.Figure("alien", 300, 410, 280, MathF.Sin(time * 3) * 12);
        canvas.Oval(960, 760, 400, 680, 0xB84A00);
        canvas.Oval(960, 760, 350, 630, 0xFF7A1A);
        canvas.Astronaut(990, 720 + (MathF.Sin(time * 2) * 8), 1200, time, MathF.Sin(time) * 3);
        canvas.Oval(960, 1180, 1400, 310, 0x5A6AA8);
        canvas.Oval(960, 1200, 1400, 306, 0x16224D);
        for (int i = 0; i < 9; i++)
        {
            // The pattern moves on every half second, with one lamp in three dim: lamps 0, 3 and 6
            // at first, then 2, 5 and 8.
            bool lit = ((int)(time * 2) + i) % 3 != 0;
            canvas.Oval(240 + (i * 180), 1000, 46, 46, lamps[i % lamps.Length], lit ? 1 : 0.25f);
        }
    }

    // Low in contrast, so that the flicker is easy on the eyes.
    private static void Static(SKCanvas canvas)
    {
        uint[] shades = [0x141C4C, 0x1F2B66, 0x2B3B80, 0x3D51A0];
        // The fixed seed gives the same picture at each bake.
        var random = new Random(5);
        using var paint = new SKPaint();
        SKRectI bounds = canvas.DeviceClipBounds;
        // One counter runs through the picture row by row: at a width of 256, pixel 300 is column
        // 44 of row 1.
        for (int pixel = 0; pixel < bounds.Width * bounds.Height; pixel++)
        {
            paint.Color = Colour(shades[random.Next(shades.Length)]);
            canvas.DrawRect(pixel % bounds.Width, pixel / bounds.Width, 1, 1, paint);
        }
    }
}
