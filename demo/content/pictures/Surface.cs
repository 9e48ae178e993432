/*
 * Splits a placed brick into the meshes that are drawn, and answers their colour. Of chooses the
 * meshes by the kind of shape and gives each a pose that leads from the mesh to the model.
 * ColourAt reads either the plain colour or a texel of the print. IsSolid sorts surfaces into the
 * renderer's passes, since only solid ones fill depths and cast shadows.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Farwind.Demo.Content;

/// <summary>One mesh of a brick with its colour or its print.</summary>
internal sealed record Surface(PlacedBrick Brick, TriangleMesh Mesh, Matrix4x4 Pose, BrickColour Colour, Print? Print = null)
{
    private static readonly TriangleMesh s_knob = Solids.Lathe([new(0.24f, 0), new(0.24f, 0.17f), new(0, 0.17f)], 16);
    private static readonly TriangleMesh s_tube =
        Solids.Lathe([new(0.24f, Solids.Recess), new(0.24f, 0), new(0.325f, 0), new(0.325f, Solids.Recess)]);
    private static readonly TriangleMesh s_pin = Solids.Cylinder(0.16f, Solids.Recess);
    /// <summary>
    /// Keeps the pixels of each print, because ColourAt runs for every shaded pixel and from
    /// several threads. Two that miss together may both draw the print; one result is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Print, (int Width, int Height, SKColor[] Pixels)> s_pictures = [];

    public bool IsSolid => Print is null && !Colour.IsTransparent;

    public static IEnumerable<Surface> Of(PlacedBrick brick)
    {
        Shape shape = brick.Shape;
        // The piece's place within the brick applies first, then the brick's own pose.
        Surface Piece(TriangleMesh mesh, Matrix4x4 place) => new(brick, mesh, place * brick.Pose, brick.Colour);
        Surface shell = Piece(shape.Shell, Matrix4x4.Identity);
        return shape.Kind switch
        {
            ShapeKind.Sticker => [shell with { Print = brick.Sticker!.Picture }],
            ShapeKind.Foil => [shell with { Print = brick.Print }],
            ShapeKind.Flexible => [shell with { Mesh = Hose.Posed(shape.Shell, brick.Bones), Pose = Matrix4x4.Identity }],
            _ =>
            [
                shell,
                .. shape.Accent is null ? [] : new[] { shell with { Mesh = shape.Accent, Colour = brick.Accent! } },
                .. brick.Print is null ? [] : new[] { shell with { Mesh = shape.Face!, Print = brick.Print, Colour = Palette.White } },
                .. shape.KnobPoses.Select(pose => Piece(s_knob, pose)),
                .. shape.Tubes.Select(point => Piece(s_tube, Matrix4x4.CreateTranslation(point))),
                .. shape.Pins.Select(point => Piece(s_pin, Matrix4x4.CreateTranslation(point))),
            ],
        };
    }

    /// <summary>sRGB and alpha, each from 0 to 1.</summary>
    public Vector4 ColourAt(Vector2 uv)
    {
        if (Print is null)
        {
            var rgb = new SKColor(Colour.Rgb);
            return new(new Vector3(rgb.Red, rgb.Green, rgb.Blue) / 255, Colour.Alpha);
        }

        (int width, int height, SKColor[] pixels) = s_pictures.GetOrAdd(Print, print =>
        {
            using SKBitmap bitmap = print.Draw();
            // The pixels must be taken out before the bitmap is disposed.
            return (bitmap.Width, bitmap.Height, bitmap.Pixels);
        });
        // Clamped because a uv of 1 lands one past the end: with 100 texels, column 100 is held at
        // 99.
        SKColor texel = pixels[Math.Clamp((int)(uv.Y * height), 0, height - 1) * width + Math.Clamp((int)(uv.X * width), 0, width - 1)];
        return new Vector4(texel.Red, texel.Green, texel.Blue, texel.Alpha) / 255;
    }
}
