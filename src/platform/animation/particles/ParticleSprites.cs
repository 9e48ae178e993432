/*
 * Paints a square texture for a particle shape on the first request and keeps it in s_textures for
 * later ones. Of has Paint draw the shape about the canvas centre, with Disc shading the round
 * ones, then recolours the clear pixels and turns on mipmaps. The cache is emptied when
 * AppRun.Ended is raised, so a later request paints anew.
 */
using Farwind.Platform.Graphics;
using SkiaSharp;

namespace Farwind.Platform.Animation;

/// <summary>The pictures of the particle shapes: white and grey, to be tinted.</summary>
internal static class ParticleSprites
{
    private const int Side = 128;
    /// <summary>
    /// Comes to 62, which leaves two pixels free on each side for the smoothed edge.
    /// </summary>
    private const float Radius = Side / 2 - 2;

    private static readonly Dictionary<ParticleShape, Texture> s_textures = [];

    static ParticleSprites() => AppRun.Ended += s_textures.Clear;

    public static Texture Of(ParticleShape shape)
    {
        if (!s_textures.TryGetValue(shape, out Texture? texture))
        {
            s_textures[shape] = texture = Texture.Paint(Side, Side, canvas => Paint(canvas, shape));

            // Filtering mixes in the colour of transparent pixels, which would leave a dark rim if they stayed black.
            texture.SetPixels(Array.ConvertAll(texture.GetPixels(), pixel => pixel.A == 0 ? Colour.White.WithAlpha(0) : pixel));
            texture.Mipmaps = true;
        }

        return texture;
    }

    private static void Paint(SKCanvas canvas, ParticleShape shape)
    {
        canvas.Translate(Side / 2, Side / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        switch (shape)
        {
            case ParticleShape.Paper:
                canvas.DrawRoundRect(-Radius * 0.6f, -Radius, Radius * 1.2f, Radius * 2, 12, 12, paint);
                break;
            case ParticleShape.Star:
                // The tips lie 62 from the centre, matching Radius, so a change to Side or Radius
                // needs new path numbers.
                using (var star = SKPath.ParseSvgPathData("M0-62Q9-9 62 0Q9 9 0 62Q-9 9-62 0Q-9-9 0-62Z"))
                {
                    canvas.DrawPath(star, paint);
                }

                break;
            case ParticleShape.Glow:
                Disc(canvas, default, Radius, (0.35f, 0xFFFFFFFF), (0.7f, 0x60FFFFFF), (1, 0x00FFFFFF));
                break;
            case ParticleShape.Puff:
                // Only the shading is off centre, up and to the left; the far rim is about 86 from
                // that point, just within the reach of 88.
                Disc(canvas, new SKPoint(-14, -20), Radius + 26, (0.55f, 0xFFFFFFFF), (1, 0xFFCFCBE6));
                break;
            case ParticleShape.Bubble:
                Disc(canvas, default, Radius, (0.6f, 0x28FFFFFF), (0.88f, 0x78FFFFFF), (0.94f, 0xF0FFFFFF));
                // Turning after the disc is drawn moves only the highlight, whose centre lands
                // near (-23, -30).
                canvas.RotateDegrees(-38);
                canvas.DrawOval(0, -38, 17, 8, paint);
                break;
        }
    }

    private static void Disc(SKCanvas canvas, SKPoint centre, float reach, params (float At, uint Argb)[] stops)
    {
        using var shading = SKShader.CreateRadialGradient(
            centre, reach, [.. stops.Select(stop => new SKColor(stop.Argb))], [.. stops.Select(stop => stop.At)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shading };
        canvas.DrawCircle(0, 0, Radius, paint);
    }
}
