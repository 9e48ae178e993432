/*
 * Registers, under the path that ArrowController loads, a factory for the arrow template, so
 * Register has to run before an ArrowController is made. The factory paints two pictures, wraps
 * each in a material and hands both to Build, which assembles the tip and tangent objects, the
 * line and the ArrowRenderer that drives them.
 */
using SkiaSharp;

namespace MEVRA;

/// <summary>The template of a guide arrow. The pictures of the two animated styles are white, and take the arrow's colour.</summary>
public static class ArrowLayout
{
    public const string ResourcePath = "LazyLoading/ArrowRenderer";

    public static void Register() => PackagedResources.Register(ResourcePath, () =>
    {
        (Material gradient, Material cones) = (Flowing(PaintGradient), Flowing(PaintCones));
        // Both materials are captured from outside this lambda, so building another arrow reuses
        // them and paints nothing.
        return new Template<SceneObject>(() => Build(gradient, cones));
    });

    private static SceneObject Build(Material gradient, Material cones) => new SceneObject("ArrowRenderer")
    {
        new SceneObject("HeadTip").As(out SceneObject headTip),
        new SceneObject("TailTip").As(out SceneObject tailTip),
        new SceneObject("HeadTangent").As(out SceneObject headTangent),
        new SceneObject("TailTangent").As(out SceneObject tailTangent),
        new LineRenderer().As(out LineRenderer line),
        new ArrowRenderer
        {
            curveRenderer = line,
            headTip = headTip,
            tailTip = tailTip,
            headTangent = headTangent,
            tailTangent = tailTangent,
            curveMaterialGradient = gradient,
            curveMaterialCones = cones,
        },
    }.Inactive();

    private static Material Flowing(Action<SKCanvas> paint)
    {
        Texture picture = Texture.Paint(128, 32, paint);
        picture.Wrap = TextureWrap.Repeat;
        var material = new Material(Shader.UnlitTransparent) { MainTexture = picture };
        material.SetFloat("_Scroll", 0.8f);
        return material;
    }

    private static void PaintGradient(SKCanvas canvas)
    {
        var dim = new SKColor(140, 140, 140);
        // Dim, white, dim leaves both edges the same shade, so copies set side by side show no
        // seam.
        using var sweep = SKShader.CreateLinearGradient(new(0, 0), new(128, 0), [dim, SKColors.White, dim], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = sweep };
        canvas.DrawPaint(paint);
    }

    private static void PaintCones(SKCanvas canvas)
    {
        // The second dart is the first moved by 64, half the picture's width, so the spacing stays
        // even where the picture repeats.
        using var cones = SKPath.ParseSvgPathData("M4 16 56 1 44 16 56 31ZM68 16 120 1 108 16 120 31Z");
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(cones, paint);
    }
}
