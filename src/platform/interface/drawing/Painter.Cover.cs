using Farwind.Platform.Graphics;
using SkiaSharp;

namespace Farwind.Platform.Interface;

public sealed partial class Painter
{
    /// <summary>
    /// Looks for what a device can lay without Skia: one opaque box of one colour over the whole target, and nothing else that
    /// shows. Skia fills such a box with exactly that colour, but drawing it would cost Skia's first shaders, and a whole frame
    /// of a splash that has yet to fade in would wait for them.
    /// </summary>
    /// <param name="cover">The box's colour, once one has been found.</param>
    /// <returns>False as soon as anything else may show.</returns>
    internal static bool FindCover(Canvas layer, float alpha, in RenderTarget target, ref Colour? cover)
    {
        s_shared._screenToTarget = new Matrix3x2(1, 0, 0, -1, 0, target.Size.Height);
        return s_shared.Cover(layer, alpha, (target.Size.Height, target.Viewport), ref cover);
    }

    private bool Cover(SceneObject node, float alpha, (int Height, PixelArea Viewport) target, ref Colour? cover)
    {
        alpha *= node.Get<PanelGroup>() is { Enabled: true } group ? group.Alpha : 1;
        if (alpha <= 0)
        {
            return true;
        }

        if (node is Element element)
        {
            Matrix3x2 world = Element.Flatten(node.WorldMatrix);
            if (!Matrix3x2.Invert(world, out _))
            {
                return true;
            }

            if (element.Flourish != Flourish.None || element.EnabledComponent<Mask>() is not null)
            {
                return false;
            }

            Colour tint = element.Colour * element.StateTint;
            (_tint, _brightness, _dullness) = (tint.WithAlpha(tint.A * alpha), 1, 0);
            if (element.Enabled && _tint.A > 0 && !CoverOrNothing(element, world * _screenToTarget, target, ref cover))
            {
                return false;
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { ActiveSelf: true } child and not Canvas { IsLayer: true } && !Cover(child, alpha, target, ref cover))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the element draws nothing that shows, or is the first box that covers the view.</summary>
    private bool CoverOrNothing(Element element, Matrix3x2 toTarget, (int Height, PixelArea Viewport) target, ref Colour? cover)
    {
        PixelArea view = target.Viewport;
        Type type = element.GetType();
        if (type == typeof(Element) || type == typeof(Canvas))
        {
            return true;
        }

        // Pictures and panels draw with their shade's alpha, which may round to nothing while a fade begins.
        SKColor shade = Shade(element is Panel panel ? panel.Style.Fill : Colour.White);
        if ((type == typeof(Picture) || type == typeof(Panel)) && shade.Alpha == 0)
        {
            return true;
        }

        if (type != typeof(Panel) || cover is not null || shade.Alpha != byte.MaxValue || !IsPlain(((Panel)element).Style, element.Rect))
        {
            return false;
        }

        // Only a box square to the target covers whole pixels.
        if (toTarget.M12 != 0 || toTarget.M21 != 0)
        {
            return false;
        }

        Vector2 corner = Vector2.Transform(element.Rect.Min, toTarget), opposite = Vector2.Transform(element.Rect.Max, toTarget);
        (Vector2 low, Vector2 high) = (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        int top = target.Height - view.Y - view.Height;
        if (low.X > view.X || low.Y > top || high.X < view.X + view.Width || high.Y < top + view.Height)
        {
            return false;
        }

        cover = Colour.FromBytes(shade.Red, shade.Green, shade.Blue);
        return true;
    }

    private static bool IsPlain(PanelStyle style, Rect rect) =>
        style is { FillBottom: null, Shadow.Width: <= 0, Lip.Width: <= 0, Border.Width: <= 0 } && PanelStyle.CornerOf(rect, style.Radius) == 0;
}
