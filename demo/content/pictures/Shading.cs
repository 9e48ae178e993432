/*
 * Paints the picture in layers: Paint finds the nearest solid surface per pixel, shades those
 * pixels, blends prints and clear plastic over them and ends with the outlines. Shade reads the
 * depths of both rasters through Sunlight and Openness. The shadow raster must therefore hold its
 * solid surfaces before Paint is called, and the first pass must be complete before any pixel is
 * shaded. Light directions are in the viewer's axes, positions in the model's.
 */
namespace Farwind.Demo.Content;

/// <summary>Glossy plastic under a key light with soft shadows, a fill light and a sky.</summary>
internal sealed class Shading(Raster raster, Raster shadows, Matrix4x4 view)
{
    /// <summary>In the viewer's axes, so that every side of a model is lit alike.</summary>
    public static readonly Vector3 KeyLight = Vector3.Normalize(new(-0.42f, 0.72f, 0.62f));

    private static readonly Vector3 s_fillLight = Vector3.Normalize(new(0.8f, -0.05f, 0.55f));
    private static readonly Vector3 s_halfway = Vector3.Normalize(KeyLight + Vector3.UnitZ);
    private static readonly Vector4 s_markColour = new(0.1f, 0.78f, 0.4f, 1);

    /// <summary>Points that spiral evenly over the unit disc.</summary>
    private static readonly Vector2[] s_disc =
        [.. Enumerable.Range(0, 16).Select(i => new Vector2(MathF.Cos(i * 2.4f), MathF.Sin(i * 2.4f)) * MathF.Sqrt((i + 0.5f) / 16))];

    /// <summary>Premultiplied sRGB for every pixel of the raster.</summary>
    public Vector4[] Paint(List<Surface> surfaces, HashSet<PlacedBrick> marked)
    {
        var nearest = new (Surface? Surface, Vertex Point)[raster.Depths.Length];
        foreach (Surface surface in surfaces.Where(surface => surface.IsSolid))
        {
            raster.Fill(surface, (pixel, point) =>
            {
                nearest[pixel] = (surface, point);
                return true;
            });
        }

        var colours = new Vector4[nearest.Length];
        // Each index writes its own element only, so the pixels can be shaded in parallel.
        Parallel.For(0, colours.Length, i => colours[i] = nearest[i].Surface is { } surface ? Shade(surface, nearest[i].Point) : default);

        // Prints and clear plastic are laid over the solid picture from the back to the front.
        foreach (Surface surface in surfaces.Where(surface => !surface.IsSolid)
            .OrderBy(surface => raster.Project(surface.Brick.Extent.Centre).Z))
        {
            raster.Fill(surface, (pixel, point) =>
            {
                Vector4 colour = Shade(surface, point);
                // Both colours are premultiplied: an alpha of 0.45 leaves 55% of what lies below.
                colours[pixel] = colour + colours[pixel] * (1 - colour.W);
                // Clear plastic takes over the pixel for the outlines. A print does not, so its
                // rim draws no seam.
                nearest[pixel].Surface = surface.Print is null ? surface : nearest[pixel].Surface;
                // Depths stay those of the solid surfaces, so one clear surface does not hide
                // another.
                return false;
            });
        }

        DrawEdges(colours, [.. nearest.Select(pixel => pixel.Surface?.Brick)], marked);
        return colours;
    }

    private Vector4 Shade(Surface surface, Vertex point)
    {
        Vector4 colour = surface.ColourAt(point.Uv);
        // Squaring roughly undoes the sRGB curve and the square root at the end restores it: 0.5
        // becomes 0.25 and, under a light of 1 without gloss, 0.5 again.
        Vector3 albedo = colour.AsVector3() * colour.AsVector3(), outward = Vector3.Normalize(point.Normal);
        Vector3 normal = Vector3.TransformNormal(outward, view), mirrored = Vector3.Reflect(-Vector3.UnitZ, normal);
        // Sampling starts a little off the surface, along its normal, lest it shade itself.
        float sun = Sunlight(point.Position + outward * 0.06f), open = Openness(point.Position + outward * 0.03f);
        float rim = MathF.Pow(1 - Math.Clamp(normal.Z, 0, 1), 3), glint = Math.Max(0, Vector3.Dot(normal, s_halfway));

        Vector3 light = new Vector3(0.9f, 0.95f, 1.08f) * (0.5f + 0.1f * normal.Y) * open
            + new Vector3(1.04f, 1, 0.93f) * 0.62f * Math.Max(0, Vector3.Dot(normal, KeyLight)) * sun
            + new Vector3(0.2f) * Math.Max(0, Vector3.Dot(normal, s_fillLight)) * open;
        float gloss = sun * (0.75f * MathF.Pow(glint, 110) + 0.05f * MathF.Pow(glint, 12)) + 0.08f * rim * open;
        switch (surface.Colour.Finish)
        {
            case Finish.MattePlastic:
                gloss *= 0.2f;
                break;
            case Finish.ShinySteel or Finish.WarmMetal:
                light *= 0.95f + 0.4f * MathF.Sin(4 * mirrored.X + 3 * mirrored.Y + 0.5f * (point.Position.X + point.Position.Y));
                break;
        }

        // Clear plastic is denser at its rim: an alpha of 0.3 gives 0.135 face on and 0.835 edge
        // on, before gloss.
        float alpha = surface.Colour.IsTransparent
            ? Math.Min(1, colour.W * (surface.Colour.Alpha < 0.4f ? 0.45f : 1) + 0.7f * rim + gloss)
            : colour.W;
        light = surface.Colour.IsTransparent ? Vector3.Lerp(light, Vector3.One, 0.5f) : light;
        return new(Vector3.SquareRoot(Vector3.Min(albedo * light + new Vector3(gloss), Vector3.One)) * alpha, alpha);
    }

    private float Sunlight(Vector3 point)
    {
        Vector3 at = shadows.Project(point);
        // The result is 1 without a blocker, 0.6 with 8 of 16 samples blocked and 0.2 in full
        // shadow. The 0.08 forgives small differences in depth on the surface itself.
        return Share(shadows, at, 0.07f, depth => depth < at.Z + 0.08f) * 0.8f + 0.2f;
    }

    /// <summary>Darkens corners: the less of the neighbourhood stands just in front of a point, the more sky reaches it.</summary>
    private float Openness(Vector3 point)
    {
        Vector3 at = raster.Project(point);
        // Only what stands 0.25 to 1.5 units in front darkens. Anything further forward does not
        // count, so a distant brick leaves no halo.
        return Share(raster, at, 0.35f, depth => depth < at.Z + 0.25f || depth > at.Z + 1.5f) * 0.55f + 0.45f;
    }

    private float Share(Raster buffer, Vector3 at, float radius, Func<float, bool> counts)
    {
        int count = 0;
        foreach (Vector2 offset in s_disc)
        {
            count += counts(buffer.DepthAt(at.X + offset.X * radius * buffer.Scale, at.Y + offset.Y * radius * buffer.Scale)) ? 1 : 0;
        }

        return (float)count / s_disc.Length;
    }

    /// <summary>A fine dark seam between bricks, and a bold line around the marked ones.</summary>
    private void DrawEdges(Vector4[] colours, PlacedBrick?[] bricks, HashSet<PlacedBrick> marked)
    {
        bool[] isMarked = [.. bricks.Select(brick => brick is not null && marked.Contains(brick))];
        // A picture 340 pixels wide is 1020 here, which gives a reach of 6, or 2 pixels once
        // shrunk.
        int width = raster.Width, reach = Math.Max(3, width / 170);
        int[] neighbours = [.. s_disc.Select(offset => (int)MathF.Round(offset.Y * reach) * width + (int)MathF.Round(offset.X * reach))];
        // Leaves out reach rows and reach pixels at both ends, the furthest that a neighbour's
        // offset can go, so every index stays inside the array.
        for (int i = reach * (width + 1); i < colours.Length - reach * (width + 1); i++)
        {
            if (bricks[i] != bricks[i + 1] || bricks[i] != bricks[i + width])
            {
                colours[i] *= new Vector4(0.6f, 0.6f, 0.66f, 1);
            }

            if (isMarked[i])
            {
                foreach (int step in neighbours)
                {
                    // Marked pixels keep their colour, so the line lies around the bricks and not
                    // on them.
                    colours[i + step] = isMarked[i + step] ? colours[i + step] : s_markColour;
                }
            }
        }
    }
}
