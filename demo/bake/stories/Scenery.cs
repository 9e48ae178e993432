/*
 * Supplies the drawing vocabulary of the backdrops, stills and clips, as extension methods on the
 * canvas plus a few helpers for colour and timing. Figure is the core: it loads a vector picture,
 * caches it and places it, and the rocket, lander, astronaut and rover add moving parts through
 * its two callbacks. Those parts are drawn inside the figure's transform, so they move, turn and
 * grow with it. Motion depends solely on the time, distance or growth passed in, and scattered
 * shapes come from fixed seeds, so frames can be drawn in any order. The shared state is the
 * picture cache and the heading typeface.
 */
using System.Collections.Concurrent;
using Svg.Skia;

namespace Farwind.Demo.Bake;

/// <summary>Backdrops and figures for illustrations, on a stage of 1920 by 1080 units whose origin is top left.</summary>
internal static class Scenery
{
    public const float Width = 1920;
    public const float Height = 1080;

    /// <summary>
    /// Parsed pictures by name, kept for the life of the process so that a figure drawn in many
    /// frames is read from disk once it is cached and not again.
    /// </summary>
    private static readonly ConcurrentDictionary<string, SKSvg> s_figures = new();
    private static readonly SKTypeface s_heading = SKTypeface.FromFamilyName("Lato", new SKFontStyle(900, 5, SKFontStyleSlant.Upright));

    /// <summary>Eases from 0 at one time to 1 at another.</summary>
    public static float Ramp(float time, float from, float to)
    {
        // The two times must differ, since their distance is the divisor. Clamping holds the
        // result at 0 before the start and 1 after the end; a quarter of the way gives 0.0625 *
        // 2.5, about 0.16.
        float t = Math.Clamp((time - from) / (to - from), 0, 1);
        return t * t * (3 - (2 * t));
    }

    /// <summary>Fills the stage with colours from top to bottom.</summary>
    public static void Sky(this SKCanvas canvas, params uint[] colours)
    {
        using SKPaint paint = Gradient(0, Height, colours);
        canvas.DrawRect(0, 0, Width, Height, paint);
    }

    /// <summary>Twinkling stars above a line. Bigger ones are nearer, and drift further.</summary>
    public static void Stars(this SKCanvas canvas, float time, float above = Height, SKPoint drift = default)
    {
        // The fixed seed gives the same stars in every frame. Adding, removing or reordering a
        // random draw in the loop rearranges the whole sky.
        var random = new Random(7);
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 190; i++)
        {
            // The fifth power keeps most stars near the smallest size of 1.6, with a few
            // approaching 6.6.
            float size = 1.6f + (MathF.Pow(random.NextSingle(), 5) * 5);
            // A star of size 4 moves by exactly the drift, smaller ones by less. Wrapping brings a
            // star that leaves one side back at the other.
            float x = Wrap((random.NextSingle() * Width) + (drift.X * size / 4), Width);
            float y = Wrap((random.NextSingle() * Height) + (drift.Y * size / 4), Height);
            // Twinkling runs between 0.4 and 1, with the index as phase so that the stars do not
            // pulse together. The second factor fades them out over the last 260 units above the
            // line: with the line at 640, a star at 510 has half its light and one below 640 has
            // none.
            float light = (0.7f + (0.3f * MathF.Sin((time * 2.4f) + i))) * Math.Clamp((above - y) / 260, 0, 1);
            paint.Color = Colour(i % 9 == 0 ? 0xFFD23Fu : 0xF4F7FF, light);
            canvas.DrawCircle(x, y, size, paint);
            if (size > 5)
            {
                canvas.DrawOval(x, y, size * 3.4f, size * 0.3f, paint);
                canvas.DrawOval(x, y, size * 0.3f, size * 3.4f, paint);
            }
        }
    }

    public static void Glow(this SKCanvas canvas, float x, float y, float radius, uint colour, float alpha)
    {
        // The outer colour is the same hue at zero alpha, so the glow thins out to nothing at its
        // radius instead of ending in an edge.
        using var shader = SKShader.CreateRadialGradient(new(x, y), radius, [Colour(colour, alpha), Colour(colour, 0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>Rolling ground from a height down to the bottom of the stage.</summary>
    public static void Hills(this SKCanvas canvas, float y, float swell, float shift, uint top, uint bottom)
    {
        // The outline starts and ends far below the stage, which keeps the lower edge of the
        // ground out of view.
        using var outline = new SKPathBuilder();
        outline.MoveTo(0, Height * 3);
        for (float x = 0; x <= Width; x += 12)
        {
            // Two waves of different length keep the ridge from looking regular. Together they can
            // reach 1.45 times the swell, so a swell of 40 at 690 stays between 632 and 748. A
            // growing shift moves the ground to the left.
            outline.LineTo(x, y + (swell * (MathF.Sin((x + shift) / 250) + (0.45f * MathF.Sin((x + shift) / 97)))));
        }

        outline.LineTo(Width, Height * 3);
        using SKPath path = outline.Detach();
        using SKPaint paint = Gradient(y - swell, y + 330, top, bottom);
        canvas.DrawPath(path, paint);
    }

    public static void Craters(this SKCanvas canvas, float below, float shift, uint hollow, uint rim)
    {
        var random = new Random(3);
        for (int i = 0; i < 9; i++)
        {
            float depth = random.NextSingle();
            // Nine craters 260 apart fill the wrapping band of 1920 + 420 = 2340 exactly, so the
            // spacing also holds across the seam. Taking off 210 puts the seam outside the stage,
            // beyond the widest rim of about 114, so no crater pops in or out of view.
            float x = Wrap((i * 260) + (random.NextSingle() * 90) - shift, Width + 420) - 210;
            // Depth runs from 0 at the upper line to 1 near the bottom of the stage, and also sets
            // the radius, from 34 to 104, so that nearer craters are larger.
            float y = below + (depth * (Height - below - 30));
            float radius = 34 + (depth * 70);
            // The rim goes first, slightly larger and lower, so the hollow drawn over it leaves a
            // bright lower lip.
            canvas.Oval(x, y + 5, radius * 1.1f, radius * 0.3f, rim, 0.8f);
            canvas.Oval(x, y, radius, radius * 0.24f, hollow);
        }
    }

    public static void Oval(this SKCanvas canvas, float x, float y, float radiusX, float radiusY, uint colour, float alpha = 1)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Colour(colour, alpha) };
        canvas.DrawOval(x, y, radiusX, radiusY, paint);
    }

    public static void Shadow(this SKCanvas canvas, float x, float y, float radius) => canvas.Oval(x, y, radius, radius * 0.14f, 0x0B1437, 0.28f);

    /// <summary>Draws one of the pictures in assets/art/space about its centre.</summary>
    /// <param name="behind">Draws first, in the picture's own units.</param>
    /// <param name="before">Draws last, in the picture's own units.</param>
    public static void Figure(
        this SKCanvas canvas, string name, float x, float y, float height, float degrees = 0, Action? behind = null, Action? before = null)
    {
        // The path is relative, so the process must run from the folder that holds assets.
        SKPicture picture = s_figures.GetOrAdd(name, _ => SKSvg.CreateFromFile($"assets/art/space/{name}.svg")).Picture!;
        using var restore = new SKAutoCanvasRestore(canvas);
        // Transforms apply to the picture in reverse order of these calls: its centre goes to the
        // origin, it is scaled to the wanted height, turned, and then moved to its place. Turning
        // therefore happens about the centre.
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(height / picture.CullRect.Height);
        canvas.Translate(-picture.CullRect.MidX, -picture.CullRect.MidY);
        behind?.Invoke();
        canvas.DrawPicture(picture);
        before?.Invoke();
    }

    /// <summary>
    /// The flame's position and length are in the rocket picture's units, so it points out of the
    /// tail at any tilt and size. Thrust scales its length, and 0 leaves it out.
    /// </summary>
    public static void Rocket(this SKCanvas canvas, float x, float y, float height, float time, float thrust, float degrees = 0) =>
        canvas.Figure("rocket", x, y, height, degrees, behind: () => canvas.Flame(140, 520, 380 * thrust, time));

    public static void Lander(this SKCanvas canvas, float x, float y, float height, float time, float thrust, float degrees = 0) =>
        canvas.Figure("lander", x, y, height, degrees, behind: () => canvas.Flame(220, 344, 260 * thrust, time));

    public static void Astronaut(this SKCanvas canvas, float x, float y, float height, float time, float degrees = 0) =>
        canvas.Figure("astronaut", x, y, height, degrees, behind: () =>
        {
            // Undoes the arm's turn before Figure draws the body, which would otherwise swing
            // along.
            using var restore = new SKAutoCanvasRestore(canvas);
            // The arm swings between 4 and 32 degrees about a fixed point of the body picture. At
            // time 0 it rests at 18, the pose of most stills.
            canvas.RotateDegrees(18 + (14 * MathF.Sin(time * 7)), 216, 246);
            canvas.Figure("astronaut-arm", 270, 192, 160);
        });

    /// <summary>
    /// Both motions follow the distance and not the time, so a standing rover is still. The body
    /// rocks by up to 1.4 degrees, and the wheels, drawn over it, make a full turn every 400 units.
    /// </summary>
    public static void Rover(this SKCanvas canvas, float x, float y, float height, float travelled) =>
        canvas.Figure("rover", x, y, height, MathF.Sin(travelled / 46) * 1.4f, before: () =>
            Array.ForEach([100, 260, 420], axle => canvas.Figure("rover-wheel", axle, 340, 120, travelled * 0.9f)));

    /// <summary>Billows that roll outwards from a point as <paramref name="growth"/> goes from 0 to 1.</summary>
    public static void Smoke(this SKCanvas canvas, float x, float y, float growth, float size = 1, float alpha = 1)
    {
        var random = new Random(11);
        for (int i = 0; i < 26; i++)
        {
            float outwards = ((random.NextSingle() * 2) - 1) * 470 * size * growth;
            // Billows reach full size at a growth of 0.4 and from then on just spread apart.
            float radius = (50 + (random.NextSingle() * 56)) * size * MathF.Min(1, growth * 2.5f);
            float top = y - (random.NextSingle() * MathF.Abs(outwards) * 0.24f) + (i * 1.6f);
            canvas.Oval(x + outwards, top, radius, radius, (i % 3) switch { 0 => 0xD9D4F7, 1 => 0xF4F7FF, _ => 0xFFE3CF }, alpha);
        }
    }

    public static void Caption(this SKCanvas canvas, string text, float x, float y, float size, uint colour = 0xF4F7FF, float alpha = 1)
    {
        // Text is placed by its baseline, so 0.36 of the size is added to centre the letters
        // roughly on y. The dark copy lies another 0.06 lower as a shadow, 9 units at size 150.
        using var font = new SKFont(s_heading, size) { Subpixel = true };
        using var paint = new SKPaint { IsAntialias = true, Color = Colour(0x0B1437, 0.5f * alpha) };
        canvas.DrawText(text, x, y + (size * 0.42f), SKTextAlign.Center, font, paint);
        paint.Color = Colour(colour, alpha);
        canvas.DrawText(text, x, y + (size * 0.36f), SKTextAlign.Center, font, paint);
    }

    /// <summary>Golden letters with an orange edge beneath.</summary>
    public static void Logo(this SKCanvas canvas, string text, float x, float y, float size)
    {
        using var font = new SKFont(s_heading, size) { Subpixel = true };
        using var edge = new SKPaint { IsAntialias = true, Color = Colour(0xE05A00) };
        using SKPaint face = Gradient(y - (size * 0.36f), y + (size * 0.36f), 0xFFF6C8, 0xFFD23F, 0xFFB020);
        // Stacks copies one unit apart from the lowest up, so that they merge into a solid edge:
        // size 200 gives twelve. The face has to come last to cover them.
        for (float depth = size * 0.06f; depth > 0; depth--)
        {
            canvas.DrawText(text, x, y + (size * 0.36f) + depth, SKTextAlign.Center, font, edge);
        }

        canvas.DrawText(text, x, y + (size * 0.36f), SKTextAlign.Center, font, face);
    }

    /// <summary>Draws a whole scene over what is there, as far as <paramref name="alpha"/> says.</summary>
    public static void Dissolve(this SKCanvas canvas, float alpha, Action draw)
    {
        // The scene is drawn into a layer that is blended as a whole, so shapes behind others do
        // not show through while it fades. At 0 or below, draw is not called.
        if (alpha > 0)
        {
            using var paint = new SKPaint { Color = Colour(0, alpha) };
            canvas.SaveLayer(paint);
            draw();
            canvas.Restore();
        }
    }

    /// <summary>
    /// The number carries no alpha of its own, so it must be set here. Values outside 0 to 1 are
    /// clamped, and fractions are cut off: 0.5 becomes 127.
    /// </summary>
    public static SKColor Colour(uint rgb, float alpha = 1) => new SKColor(rgb).WithAlpha((byte)(Math.Clamp(alpha, 0, 1) * 255));

    /// <summary>
    /// Lengths up to 1 draw nothing. Otherwise two fast waves vary the length by at most 13
    /// percent, and centring the picture half a length down keeps its upper end fixed at y while
    /// the tip flickers.
    /// </summary>
    private static void Flame(this SKCanvas canvas, float x, float y, float length, float time)
    {
        if (length > 1)
        {
            length *= 1 + (0.08f * MathF.Sin(time * 43)) + (0.05f * MathF.Sin(time * 71));
            canvas.Glow(x, y + (length * 0.25f), length * 0.7f, 0xFF9A3C, 0.45f);
            canvas.Figure("flame", x, y + (length / 2), length);
        }
    }

    /// <summary>
    /// The caller owns the paint and disposes of it. Beyond the two heights the end colours
    /// continue.
    /// </summary>
    private static SKPaint Gradient(float top, float bottom, params uint[] colours) => new()
    {
        IsAntialias = true,
        IsDither = true,
        Shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), [.. colours.Select(rgb => Colour(rgb))], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Rounding down makes negative values wrap too: -30 in a length of 1920 becomes 1890, where
    /// the remainder operator would leave -30.
    /// </summary>
    private static float Wrap(float value, float length) => value - (MathF.Floor(value / length) * length);
}
