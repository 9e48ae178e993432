/*
 * Makes the survey's clip and the two states of its card. Bake builds one Movie from the Fetch
 * painter and the Tune sound, saves it at two sizes, and then saves Card twice with the flag off
 * and on. Fetch works out a whole frame from its time alone, with Ramp turning moments into
 * positions, sizes and fades. Fetch and Card share the Star painter and take their other shapes
 * from Scenery and Places.
 */
using static Farwind.Demo.Bake.Scenery;

namespace Farwind.Demo.Bake;

/// <summary>The parent survey's clip, in its two sizes, and its card before and after the survey.</summary>
internal static class Survey
{
    private const float Seconds = 8;
    private const int CardWidth = 768;
    private const int CardHeight = 912;

    public static void Bake()
    {
        var clip = new Movie(Seconds, Fetch) { Sound = Tune() };
        (clip with { Size = new(1280, 720) }).SaveMp4(Output.Packaged("NpsVideo/Get_Parents_01_Music_And_SFX_high.mp4"));
        (clip with { Size = new(640, 360) }).SaveMp4(Output.Packaged("NpsVideo/Get_Parents_01_Music_And_SFX_low.mp4"));
        Output.SavePicture(Output.Served("survey/available.png"), CardWidth, CardHeight, canvas => Card(canvas, taken: false));
        Output.SavePicture(Output.Served("survey/taken.png"), CardWidth, CardHeight, canvas => Card(canvas, taken: true));
    }

    /// <summary>A small astronaut hops off, comes back with a tall one, and the two hand out stars.</summary>
    private static void Fetch(SKCanvas canvas, float time)
    {
        // The child runs from 900 to 2150, beyond the right edge at 1920, and from 2.9 seconds
        // comes back to 1020. The parent starts at 2500 and covers the same 1130 at the same pace,
        // so it stays 350 behind and ends at 1370.
        float away = Ramp(time, 1.2f, 2.8f);
        float back = Ramp(time, 2.9f, 4.6f);
        // Eight half waves fit into the 3.4 seconds, giving eight hops that start and end on the
        // ground, so the child does not jump when the hopping begins or stops.
        float hop = time is > 1.2f and < 4.6f ? MathF.Abs(MathF.Sin((time - 1.2f) * MathF.PI * 8 / 3.4f)) * 70 : 0;
        float childX = 900 + (1250 * away) - (1130 * back);
        float parentX = 2500 - (1130 * back);
        canvas.Moonscape(time, earthX: 1720, earthY: 170, earthSize: 190);
        canvas.Shadow(480, 925, 260);
        canvas.Lander(480, 730, 420, time, thrust: 0);
        canvas.Shadow(parentX, 985, 170);
        // Hops half as high as the child, and the added 0.4 seconds keeps the two waving arms out
        // of step. The shadows stay on the ground.
        canvas.Astronaut(parentX, 670 - (hop / 2), 640, time + 0.4f);
        canvas.Shadow(childX, 985, 110);
        canvas.Astronaut(childX, 800 - hop, 380, time);
        canvas.Caption("Get a grown-up!", 900, 230, 150, alpha: 1 - Ramp(time, 4.2f, 4.7f));
        for (int i = 0; i < 5; i++)
        {
            // Stars grow from nothing one after another, 0.3 seconds each. The first starts at
            // 4.8, just after the caption has gone at 4.7, and the fifth is full at 6.3.
            float arrived = Ramp(time, 4.8f + (i * 0.3f), 5.1f + (i * 0.3f));
            Star(canvas, 520 + (i * 200), 220 + (MathF.Sin((time * 3) + i) * 10), 86 * arrived, 0xFFD23F);
        }
    }

    private static Sound Tune() => Sound.Melody("C5 E5 G5 E5 F5 A5 G5 - C5 E5 G5 E5 D5 G5 C5", 0.3, hertz => Sound.Marimba(hertz))
        .Mix(Sound.Melody("C3+G3+E4", 1, hertz => Sound.Pad(hertz, 7.5)), 0, 0.4)
        .Mix(Sound.Speech("Go and get a grown-up!"), 0.3, 2)
        .Mix(Sound.Melody("C5 E5 G5 C6 E6", 0.3), 4.9, 0.9);

    private static void Card(SKCanvas canvas, bool taken)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var window = new SKRoundRect(new SKRect(18, 14, CardWidth - 14, CardHeight - 14), 34);
        // Must precede the drawing, as it rounds the card's corners and leaves a margin around it
        // unpainted.
        canvas.ClipRoundRect(window, antialias: true);
        canvas.Space(0);
        canvas.Figure("moon", 384, 1480, 1600);
        canvas.Astronaut(480, 570, 480, 0);
        canvas.Astronaut(220, 670, 300, 0.2f, taken ? -12 : 0);
        canvas.DrawRoundRect(64, 72, CardWidth - 128, 200, 100, 100, paint);
        canvas.Oval(360, 304, 22, 22, 0xFFFFFF);
        for (int i = 0; i < 5; i++)
        {
            // Before the survey three of the five stars are gold, afterwards all five. They run
            // from 164 to 604, centred on the card's middle at 384.
            Star(canvas, 164 + (i * 110), 176, 46, taken || i < 3 ? 0xFFC21Fu : 0xC5D3F0);
        }

        canvas.Caption(taken ? "!" : "?", 170, 400, 170, taken ? 0x3DDC84u : 0xFFD23F);
    }

    private static void Star(SKCanvas canvas, float x, float y, float radius, uint colour)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(x, y - radius);
        for (int i = 1; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting at the top, alternate between the full radius
            // for tips and half of it for notches.
            float reach = i % 2 == 0 ? radius : radius / 2;
            outline.LineTo(x + (MathF.Sin(i * MathF.PI / 5) * reach), y - (MathF.Cos(i * MathF.PI / 5) * reach));
        }

        outline.Close();
        using SKPath path = outline.Detach();
        // The stroke adds a tenth of the radius around the outline, and its round joins soften the
        // tips.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Colour(colour),
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = radius / 5,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }
}
