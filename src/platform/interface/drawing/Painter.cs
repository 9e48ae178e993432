using Farwind.Platform.Graphics;
using SkiaSharp;

namespace Farwind.Platform.Interface;

/// <summary>Draws for one element at a time, in that element's space (y up), with its colour and its groups' alpha applied.</summary>
public sealed partial class Painter
{
    // Lips, shadows and overhanging text lie outside an element's rectangle.
    private const float Overhang = 64;

    private static readonly Painter s_shared = new();

    private Matrix3x2 _screenToTarget;
    private Colour _tint;
    private float _brightness;
    private float _dullness;

    private Painter()
    {
    }

    /// <summary>For custom drawing. Its origin is the element's pivot and its y points up; pass colours through <see cref="Shade"/>.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Pixels to a unit of the element's space.</summary>
    public Vector2 PixelScale { get; private set; }

    /// <summary>A colour as it is to be drawn for this element.</summary>
    public SKColor Shade(Colour colour)
    {
        (byte r, byte g, byte b, byte a) = Shading.Apply(colour, _tint, _brightness, _dullness);
        return new SKColor(r, g, b, a);
    }

    internal static Painter? Begin(PaintTarget target)
    {
        if (ISkiaDevice.Current?.Begin(target) is not { } canvas)
        {
            return null;
        }

        PixelArea view = target.Viewport;
        s_shared.Canvas = canvas;
        s_shared._screenToTarget = new Matrix3x2(1, 0, 0, -1, 0, target.Height);
        canvas.RestoreToCount(1);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(view.X, target.Height - view.Y - view.Height, view.Width, view.Height));
        return s_shared;
    }

    internal void End()
    {
        Canvas.RestoreToCount(1);
        ISkiaDevice.Current!.End();
    }

    internal void PaintLayer(Canvas layer, float alpha) => Visit(layer, _screenToTarget, alpha, 1, 0);

    private static SKRect ToSkia(Rect rect) => new(rect.X, rect.Y, rect.Right, rect.Top);

    /// <param name="flourishes">Takes world space to the target, by way of the flourishes of the controls above.</param>
    private void Visit(SceneObject node, Matrix3x2 flourishes, float alpha, float brightness, float dullness)
    {
        alpha *= node.Get<PanelGroup>() is { Enabled: true } group ? group.Alpha : 1;
        if (alpha <= 0)
        {
            return;
        }

        int saved = Canvas.SaveCount;
        if (node is Element element)
        {
            Matrix3x2 world = Element.Flatten(node.WorldMatrix);
            if (!Matrix3x2.Invert(world, out Matrix3x2 inverse))
            {
                return;
            }

            if (element.Flourish is var flourish && flourish != Flourish.None)
            {
                Matrix3x2 local = Matrix3x2.CreateScale(flourish.Scale, element.Rect.Centre) * Matrix3x2.CreateTranslation(0, -flourish.Sink);
                flourishes = inverse * local * world * flourishes;
                alpha *= 1 - (Math.Max(0, flourish.Dullness - dullness) * DisabledFade);
                (brightness, dullness) = (brightness * flourish.Brightness, Math.Max(dullness, flourish.Dullness));
            }

            Colour tint = element.Colour * element.StateTint;
            (_tint, _brightness, _dullness) = (tint.WithAlpha(tint.A * alpha), brightness, dullness);
            if (!DrawAndClip(element, world * flourishes))
            {
                return;
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { ActiveSelf: true } child and not Interface.Canvas { IsLayer: true })
            {
                Visit(child, flourishes, alpha, brightness, dullness);
            }
        }

        Canvas.RestoreToCount(saved);
    }

    /// <summary>False when a mask hides all the children.</summary>
    private bool DrawAndClip(Element element, Matrix3x2 matrix)
    {
        Canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        PixelScale = new Vector2(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        if (element.Enabled && _tint.A > 0)
        {
            int saved = Canvas.Save();
            DebugLog.Guard(static call => call.Element.Draw(call.Painter), (Element: element, Painter: this));
            Canvas.RestoreToCount(saved);
        }

        if (element.EnabledComponent<Mask>() is not { } mask)
        {
            return true;
        }

        if (!IsInView(element.Rect))
        {
            return false;
        }

        Canvas.Save();
        float corner = PanelStyle.CornerOf(element.Rect, mask.Radius);
        _outline.SetRect(ToSkia(element.Rect), corner, corner);
        Canvas.ClipRoundRect(_outline, antialias: corner > 0);
        return true;
    }

    private bool IsInView(Rect rect) =>
        rect.Width > 0 && rect.Height > 0 && !Canvas.QuickReject(SKRect.Inflate(ToSkia(rect), Overhang, Overhang));
}
