/*
 * Lays out the front page, step pages and square cover of a building booklet on a canvas that the
 * caller supplies. A step page takes DrawPaper once and then up to two DrawStep calls, one for
 * each half; the front and the cover clear their own ground. Things are painted back to front, so
 * the order of calls decides what lies on top. Model pictures go through a bitmap, while words,
 * cards and discs are drawn as shapes.
 */
using System.Globalization;
using Farwind.Demo.Content;

namespace Farwind.Demo.Bake;

/// <summary>Draws one landscape page of a booklet, in points.</summary>
internal sealed class BookletPage(SKCanvas canvas)
{
    public const int Width = 960;
    public const int Height = 540;

    /// <summary>
    /// Resolution of the model pictures: a place of 424 by 364 points is drawn as 678 by 582
    /// pixels, fractions cut off. The scale limits are multiplied by it too, which keeps them in
    /// points when it changes.
    /// </summary>
    private const float PixelsPerPoint = 1.6f;

    private static readonly SKColor s_ink = new(0xFF16224D), s_orange = new(0xFFFF7A1A), s_sky = new(0xFFE8F4FF), s_paper = new(0xFFBFDDF7),
        s_cream = new(0xFFFFF3CC);
    private static readonly SKTypeface s_heading = SKTypeface.FromFamilyName("Lato", new SKFontStyle(900, 5, SKFontStyleSlant.Upright));

    public void DrawFront(string title, string product, int? volume, Assembly path)
    {
        canvas.Clear(new SKColor(0xFF1B2A5E));
        for (int i = 0; i < 24; i++)
        {
            // Scatters the stars by remainders instead of chance, so that they fall in the same
            // places at each bake. For i = 5, x is 925 % 400 = 125, y is 310 + 755 % 220 = 405 and
            // the radius is 2.4.
            Disc(i * i * 37 % 400, 310 + i * 151 % 220, 1 + i % 3 * 0.7f, SKColors.White.WithAlpha(150));
        }

        var stage = SKRect.Create(420, 24, 516, 492);
        Card(stage, s_paper);
        Picture(new ModelPicture([.. path.Bricks]), SKRect.Inflate(stage, -20, -20), s_paper);
        foreach ((int line, string word) in title.Split(' ').Index())
        {
            // The first two words have their baselines at 130 and 216. The piece count follows at
            // 276, so the layout has room for two.
            Text(word, 44, 130 + 86 * line, 82, line == 0 ? SKColors.White : new SKColor(0xFFFFD23F));
        }

        Text($"{product}  ·  {Number(path.Bricks.Count())} pieces", 48, 276, 28, new SKColor(0xFF35D6FF));
        if (volume is { } number)
        {
            Disc(116, 432, 68, s_orange);
            Text(Number(number), 116, 464, 90, s_ink, SKTextAlign.Center);
        }
    }

    /// <summary>The square picture on the booklet's card, <see cref="Height"/> wide. The card shows no title of its own.</summary>
    public void DrawCover(string title, int? volume, Assembly path)
    {
        canvas.Clear(s_paper);
        Picture(new ModelPicture([.. path.Bricks]), SKRect.Create(30, 20, Height - 60, Height - 120), s_paper);
        Text(title, Height / 2f, Height - 30, 62, s_ink, SKTextAlign.Center);
        if (volume is { } number)
        {
            Disc(72, 72, 52, s_orange);
            Text(Number(number), 72, 97, 70, s_ink, SKTextAlign.Center);
        }
    }

    public void DrawPaper() => canvas.Clear(s_paper);

    /// <summary>Odd steps go on the left. A sub-build's steps are on cream, and its last says how often to build it.</summary>
    public void DrawStep(int number, Assembly assembly, int step, int copies)
    {
        var card = SKRect.Create(number % 2 == 1 ? 16 : 488, 16, 456, 508);
        SKColor ground = copies > 0 ? s_cream : s_sky;
        Card(card, ground);
        Picture(ModelPicture.OfStep(assembly, step) with { MaxScale = 72 * PixelsPerPoint }, new(card.Left + 16, 144, card.Right - 16, 508),
            ground);
        Disc(card.Left + 52, 68, 36, s_orange);
        Text(Number(number), card.Left + 52, 82, 40, s_ink, SKTextAlign.Center);
        // Copies is 0 on the main path and 1 for a sub-build made once; neither needs a
        // multiplier.
        if (copies > 1 && step == assembly.Steps.Count - 1)
        {
            Text($"×{Number(copies)}", card.Right - 24, 500, 52, s_ink, SKTextAlign.Right);
        }

        DrawParts(assembly.Steps[step], card.Left + 104);
    }

    private static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);

    private void DrawParts(BuildStep step, float left)
    {
        // Bricks alike in shape, colour and print share one picture with a count. The step's
        // sub-builds count as copies of the first, which stands for them in a single cell.
        var parts = step.Bricks.GroupBy(brick => (brick.Shape.Id, brick.Colour, brick.Print))
            .Select(alike => (Bricks: new[] { alike.First() }, Frame: alike.First().Pose, Count: alike.Count()))
            .Concat(step.SubBuilds.Take(1).Select(subBuild => (Bricks: subBuild.Bricks.ToArray(), subBuild.Frame, step.SubBuilds.Count)))
            .ToList();

        // Three kinds of part get 104 points each and four get 84, so the row stays within 336 and
        // inside the step's card. A picture is 20 narrower than its cell, which allows for up to
        // 16 kinds. With none, the float division gives infinity and the card has no width.
        float cell = Math.Min(104, 336f / parts.Count);
        Card(SKRect.Create(left, 28, cell * parts.Count, 108), s_paper);
        foreach ((int i, (PlacedBrick[] Bricks, Matrix4x4 Frame, int Count) part) in parts.Index())
        {
            // A transpose undoes a rotation only when there is no translation, so that is cleared
            // first. The part then stands along its own axes before the camera's are applied,
            // however it is turned in the model.
            Matrix4x4 upright = Matrix4x4.Transpose(part.Frame with { Translation = default });
            var picture = new ModelPicture(part.Bricks) { View = upright * StagedStep.CameraAxes, MaxScale = 30 * PixelsPerPoint };
            Picture(picture, SKRect.Create(left + i * cell + 10, 36, cell - 20, 70), s_paper);
            Text($"{Number(part.Count)}x", left + (i + 0.5f) * cell, 127, 20, s_ink, SKTextAlign.Center);
        }
    }

    /// <summary>Flattened onto its ground, because only an opaque picture is stored as JPEG.</summary>
    private void Picture(ModelPicture picture, SKRect place, SKColor ground)
    {
        using SKBitmap drawn = picture.Draw((int)(place.Width * PixelsPerPoint), (int)(place.Height * PixelsPerPoint));
        using var bricks = SKImage.FromBitmap(drawn);
        using var flat = SKSurface.Create(drawn.Info.WithAlphaType(SKAlphaType.Opaque));
        // The ground has to match what already lies under the picture, or its rectangle would show
        // as a patch.
        flat.Canvas.Clear(ground);
        flat.Canvas.DrawImage(bricks, 0, 0, SKSamplingOptions.Default);
        using SKImage image = flat.Snapshot();
        canvas.DrawImage(image, place, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    /// <summary>As outlines, which take far less room than an embedded font.</summary>
    private void Text(string text, float x, float y, float size, SKColor colour, SKTextAlign align = SKTextAlign.Left)
    {
        using var font = new SKFont(s_heading, size);
        // The x given is the left edge, middle or right edge of the text, and y is its baseline. A
        // centred word 100 wide at x = 116 starts at 66.
        float shift = align switch { SKTextAlign.Center => 0.5f, SKTextAlign.Right => 1, _ => 0 };
        using SKPath outline = font.GetTextPath(text, new SKPoint(x - shift * font.MeasureText(text), y));
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawPath(outline, paint);
    }

    private void Card(SKRect place, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawRoundRect(place, 20, 20, paint);
    }

    private void Disc(float x, float y, float radius, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawCircle(x, y, radius, paint);
    }
}
