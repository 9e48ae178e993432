using SkiaSharp;

namespace Farwind.Demo.Content;

/// <summary>Draws bricks without a graphics card, on a transparent background. The same input always gives the same picture.</summary>
public sealed record ModelPicture(IReadOnlyList<PlacedBrick> Bricks)
{
    private const int Supersampling = 3;

    /// <summary>From the model to the viewer's axes: X right, Y up, Z towards the viewer.</summary>
    public Matrix4x4 View { get; init; } = Angle(-35, 25);

    /// <summary>Bricks that get an outline, as the new ones of a step do.</summary>
    public IReadOnlyCollection<PlacedBrick> Marked { get; init; } = [];

    /// <summary>Caps the pixels per unit, so that a small part does not fill the picture.</summary>
    public float MaxScale { get; init; } = float.MaxValue;

    /// <param name="around">Degrees from the front towards the right.</param>
    /// <param name="above">Degrees above the horizon.</param>
    public static Matrix4x4 Angle(float around, float above) =>
        Matrix4x4.CreateRotationY(float.DegreesToRadians(-around)) * Matrix4x4.CreateRotationX(float.DegreesToRadians(above));

    /// <summary>An assembly as it looks in one of its steps, with the new bricks in place and marked.</summary>
    public static ModelPicture OfStep(Assembly assembly, int step) =>
        new([.. assembly.Steps.Take(step + 1).SelectMany(earlier => earlier.AllBricks)])
        {
            View = assembly.HoldFor(assembly.Steps[step]) * StagedStep.CameraAxes,
            Marked = [.. assembly.Steps[step].AllBricks],
        };

    /// <summary>The bricks, fitted into the middle of a picture.</summary>
    public SKBitmap Draw(int width, int height)
    {
        List<Surface> surfaces = [.. Bricks.SelectMany(Surface.Of)];
        int shadowSize = 2 * Math.Max(width, height);
        var shadows = new Raster(shadowSize, shadowSize, surfaces, View * Grid.Swing(Shading.KeyLight, Vector3.UnitZ), float.MaxValue);
        var raster = new Raster(width * Supersampling, height * Supersampling, surfaces, View, MaxScale * Supersampling);
        foreach (Surface surface in surfaces.Where(surface => surface.IsSolid))
        {
            shadows.Fill(surface, (_, _) => true);
        }

        Vector4[] colours = new Shading(raster, shadows, View).Paint(surfaces, Marked.ToHashSet());
        return Shrink(colours, width, height);
    }

    private static SKBitmap Shrink(Vector4[] colours, int width, int height)
    {
        var pixels = new SKColor[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            Vector4 sum = default;
            for (int sample = 0; sample < Supersampling * Supersampling; sample++)
            {
                int x = i % width * Supersampling + sample % Supersampling, y = i / width * Supersampling + sample / Supersampling;
                sum += colours[y * width * Supersampling + x];
            }

            Vector3 rgb = sum.W > 0 ? Vector3.Clamp(sum.AsVector3() / sum.W, Vector3.Zero, Vector3.One) * 255 : default;
            pixels[i] = new((byte)rgb.X, (byte)rgb.Y, (byte)rgb.Z, (byte)Math.Min(255, sum.W * 255.5f / (Supersampling * Supersampling)));
        }

        return new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul) { Pixels = pixels };
    }
}
