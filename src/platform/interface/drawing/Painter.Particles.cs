/*
 * Draws an emitter's particles in a single Skia call. Each particle becomes two triangles, whose
 * positions, texture points and colours fill three parallel arrays. The image is requested at the
 * sprite's natural size, whatever size the particles have.
 */
using Farwind.Platform.Animation;
using SkiaSharp;

namespace Farwind.Platform.Interface;

public sealed partial class Painter
{
    /// <summary>
    /// Two triangles sharing the diagonal from (0, 0) to (1, 1), as fractions of the particle and
    /// of the image alike.
    /// </summary>
    private static readonly SKPoint[] s_quadCorners = [new(0, 0), new(0, 1), new(1, 1), new(0, 0), new(1, 1), new(1, 0)];
    private static readonly SKSamplingOptions s_particleSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Draws all of an emitter's particles as one batch of tinted triangles.</summary>
    internal void DrawParticles(Artwork sprite, ParticleEmitter emitter)
    {
        if (emitter.Count == 0 || sprite.Source.ImageFor(sprite.Size) is not { } image)
        {
            return;
        }

        // Six vertices a particle, so 10 particles need 60 entries in each array.
        var positions = new SKPoint[emitter.Count * s_quadCorners.Length];
        var texels = new SKPoint[positions.Length];
        var colours = new SKColor[positions.Length];
        for (int i = 0, vertex = 0; i < emitter.Count; i++)
        {
            ParticleLook look = emitter[i];
            SKColor colour = Shade(look.Colour);
            foreach (SKPoint corner in s_quadCorners)
            {
                Vector2 position = look.Corner(new Vector2(corner.X, corner.Y));
                positions[vertex] = new SKPoint(position.X, position.Y);
                // An image shader is addressed in pixels, not fractions, hence the scaling by the
                // image's size.
                texels[vertex] = new SKPoint(corner.X * image.Width, corner.Y * image.Height);
                colours[vertex++] = colour;
            }
        }

        using SKShader shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, s_particleSampling);
        using var paint = new SKPaint { Shader = shader };
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, colours);
        // Modulate multiplies each texel by the vertex colour, which is how one paint serves
        // differently coloured particles.
        Canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }
}
