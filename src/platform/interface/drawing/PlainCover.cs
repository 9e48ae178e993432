using Farwind.Platform.Graphics;

namespace Farwind.Platform.Interface;

/// <summary>
/// Finds what a device can lay without Skia: one opaque box of one colour over the whole target, and nothing else that shows.
/// Skia fills such a box with exactly that colour, but drawing it would cost Skia's first shaders, and the first frame of a
/// splash that has yet to fade in would wait for them. It walks the elements as <see cref="Painter"/> does.
/// </summary>
internal static class PlainCover
{
    /// <param name="cover">The box's colour, once one has been found.</param>
    /// <returns>False as soon as anything else may show.</returns>
    public static bool Find(Canvas layer, float alpha, in RenderTarget target, ref Colour? cover)
    {
        var toTarget = new Matrix3x2(1, 0, 0, -1, 0, target.Size.Height);
        return Find(layer, alpha, toTarget, (target.Size.Height, target.Viewport), ref cover);
    }

    private static bool Find(SceneObject node, float alpha, Matrix3x2 toTarget, (int Height, PixelArea Viewport) target, ref Colour? cover)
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
            tint = tint.WithAlpha(tint.A * alpha);
            if (element.Enabled && tint.A > 0 && !IsCoverOrNothing(element, tint, world * toTarget, target, ref cover))
            {
                return false;
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { ActiveSelf: true } child and not Canvas { IsLayer: true } && !Find(child, alpha, toTarget, target, ref cover))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsCoverOrNothing(Element element, Colour tint, Matrix3x2 toTarget, (int Height, PixelArea Viewport) target, ref Colour? cover)
    {
        Type type = element.GetType();
        if (type == typeof(Element) || type == typeof(Canvas))
        {
            return true;
        }

        // Pictures and panels draw with their shade's alpha, which may round to nothing while a fade begins.
        (byte red, byte green, byte blue, byte opacity) = Shading.Apply(element is Panel panel ? panel.Style.Fill : Colour.White, tint, 1, 0);
        if ((type == typeof(Picture) || type == typeof(Panel)) && opacity == 0)
        {
            return true;
        }

        if (type != typeof(Panel) || cover is not null || opacity != byte.MaxValue || !IsPlain(((Panel)element).Style, element.Rect))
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
        PixelArea view = target.Viewport;
        int top = target.Height - view.Y - view.Height;
        if (low.X > view.X || low.Y > top || high.X < view.X + view.Width || high.Y < top + view.Height)
        {
            return false;
        }

        cover = Colour.FromBytes(red, green, blue);
        return true;
    }

    private static bool IsPlain(PanelStyle style, Rect rect) =>
        style is { FillBottom: null, Shadow.Width: <= 0, Lip.Width: <= 0, Border.Width: <= 0 } && PanelStyle.CornerOf(rect, style.Radius) == 0;
}
