/*
 * Keeps the active canvases in order of activation and rebuilds the sorted layers from them before
 * each hit test, paint and cover search, so a changed order, parent or camera needs no notice.
 * Hits walk the layers from the top down, painting from the bottom up. A lifted canvas is a layer
 * of its own, so what the panel groups above it impose is worked out separately. Layout starts at
 * root canvases and reaches nested ones through the tree.
 */
using Farwind.Platform.Graphics;

namespace Farwind.Platform.Interface;

/// <summary>The active canvases in drawing order, and their place in the frame.</summary>
internal static class CanvasStack
{
    private static readonly List<Canvas> s_active = [];
    private static readonly List<Canvas> s_layers = [];

    static CanvasStack()
    {
        FrameLoop.On(FramePhase.Pointer, Pointers.Update);
        FrameLoop.On(FramePhase.Pointer, Focus.Update);
        FrameLoop.On(FramePhase.Settle, RefreshLayouts);
    }

    public static void Add(Canvas canvas)
    {
        s_active.Add(canvas);
        // Removing first keeps a single subscription however many canvases are added; a second
        // would paint the overlay twice.
        Gpu.DrawingOverlay -= PaintOverlay;
        Gpu.DrawingOverlay += PaintOverlay;
        Gpu.OverlayCover = FindOverlayCover;
    }

    public static void Remove(Canvas canvas) => s_active.Remove(canvas);

    public static void RefreshLayouts()
    {
        for (int i = 0; i < s_active.Count; i++)
        {
            if (s_active[i].RootCanvas == s_active[i])
            {
                s_active[i].Fit();
                s_active[i].RefreshLayout();
            }
        }
    }

    /// <summary>The topmost element that catches the pointer at a screen point.</summary>
    public static Element? Hit(Vector2 point)
    {
        SortLayers();
        for (int i = s_layers.Count - 1; i >= 0; i--)
        {
            Canvas layer = s_layers[i];
            if (layer.PixelRect.Contains(point) && InheritedBy(layer).BlocksPointer && Hit(layer, point) is { } hit)
            {
                // A shielded hit ends the search, so lower layers are not tried.
                return layer.RootCanvas.Shield?.Invoke(point) == true ? null : hit;
            }
        }

        return null;
    }

    /// <summary>Paints one root canvas with its lifted canvases, or with null all those without a camera.</summary>
    public static void Paint(PaintTarget target, Canvas? root)
    {
        SortLayers();
        Painter? painter = null;
        try
        {
            foreach (Canvas layer in s_layers)
            {
                bool wanted = root is null ? layer.RootCanvas.Camera is null : layer.RootCanvas == root;
                if (wanted && (FrameLoop.Modal is not { } modal || layer.IsUnder(modal)))
                {
                    // Begun at the first wanted layer, so a pass without one starts no painter.
                    painter ??= Painter.Begin(target);
                    painter?.PaintLayer(layer, InheritedBy(layer).Alpha);
                }
            }
        }
        finally
        {
            painter?.End();
        }
    }

    private static void PaintOverlay(PaintTarget target) => Paint(target, null);

    private static Colour? FindOverlayCover(RenderTarget target)
    {
        SortLayers();
        Colour? cover = null;
        foreach (Canvas layer in s_layers)
        {
            if (layer.RootCanvas.Camera is null && (FrameLoop.Modal is not { } modal || layer.IsUnder(modal))
                && !PlainCover.Find(layer, InheritedBy(layer).Alpha, target, ref cover))
            {
                // One layer that fails the search discards what earlier layers had put into the
                // cover.
                return null;
            }
        }

        return cover;
    }

    private static Element? Hit(SceneObject node, Vector2 point)
    {
        if (node.Get<PanelGroup>() is { Enabled: true, BlocksPointer: false })
        {
            return null;
        }

        var element = node as Element;
        if (element?.EnabledComponent<Mask>() is { } mask && !mask.Contains(element.Rect, element.ScreenToLocal(point)))
        {
            return null;
        }

        // The last child goes first, and the element itself after all its children, since it is
        // drawn under them.
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { ActiveSelf: true } child and not Canvas { IsLayer: true } && Hit(child, point) is { } hit)
            {
                return hit;
            }
        }

        return element is { Enabled: true, CatchesPointer: true } && element.ContainsScreenPoint(point) ? element : null;
    }

    /// <summary>
    /// Starts at the parent, because the hit walk checks the layer's own group. Alphas multiply, so
    /// groups of 0.5 and 0.4 give 0.2, while a single group that does not block is enough to let
    /// the pointer through.
    /// </summary>
    private static (float Alpha, bool BlocksPointer) InheritedBy(Canvas layer)
    {
        (float alpha, bool blocks) = (1, true);
        for (SceneObject? node = layer.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<PanelGroup>() is { Enabled: true } group)
            {
                (alpha, blocks) = (alpha * group.Alpha, blocks && group.BlocksPointer);
            }
        }

        return (alpha, blocks);
    }

    // An insertion sort, because equals must keep their order.
    private static void SortLayers()
    {
        s_layers.Clear();
        foreach (Canvas canvas in s_active)
        {
            if (canvas.IsLayer)
            {
                int index = s_layers.Count;
                // Stops at an equal rank, so orders 0, 5, 0 become 0, 0, 5, with the canvas
                // activated later above its equal.
                while (index > 0 && Rank(s_layers[index - 1]).CompareTo(Rank(canvas)) > 0)
                {
                    index--;
                }

                s_layers.Insert(index, canvas);
            }
        }
    }

    /// <summary>
    /// The camera is compared first and a root without one ranks highest: its order 0 still lies
    /// above order 100 on a camera of order 3.
    /// </summary>
    private static (float Camera, int Order) Rank(Canvas canvas) => (canvas.RootCanvas.Camera?.Order ?? float.MaxValue, canvas.SortOrder ?? 0);
}
