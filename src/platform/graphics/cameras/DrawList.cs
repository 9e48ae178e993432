using System.Runtime.InteropServices;

namespace Farwind.Platform.Graphics;

/// <summary>Culls, sorts and draws the renderers of one camera render, in lists that are kept from render to render.</summary>
internal static class DrawList
{
    /// <summary>Fewer draws than this are made sooner than the depth is read back.</summary>
    private const int DrawsWorthOccluding = 96;

    private static readonly OcclusionMap s_occlusion = new();
    private static readonly List<Item> s_items = [];
    private static readonly List<ulong> s_keys = [];
    private static readonly List<int> s_order = [];

    static DrawList() => AppRun.Ended += () => (Made, LeftOut) = (0, 0);

    /// <summary>Draws handed to the device since the run began.</summary>
    public static long Made { get; private set; }

    /// <summary>Draws that were listed but not made, since the run began, as the depth buried them.</summary>
    public static long LeftOut { get; private set; }

    /// <summary>Starts a new list, and tells whether anything is in view.</summary>
    public static bool Collect(Camera camera, in ViewState view, Shader? replacement, string? tag)
    {
        Clear();
        Span<Plane> frustum = stackalloc Plane[6];
        Camera.FillFrustumPlanes(view.View * view.Projection, frustum);
        for (uint mask = (uint)camera.CullingMask; mask != 0; mask &= mask - 1)
        {
            foreach (Renderer renderer in RendererRegistry.OnLayer(BitOperations.TrailingZeroCount(mask)))
            {
                Bounds bounds = renderer.Bounds;
                if (Intersects(frustum, bounds) && renderer.GetMesh(camera) is { IsDestroyed: false, Triangles.IsEmpty: false } mesh)
                {
                    renderer.LastSeenFrame = RendererRegistry.Frame;
                    Add(renderer, mesh.Data, -Vector3.Transform(bounds.Centre, view.View).Z, replacement, tag);
                }
            }
        }

        return s_items.Count > 0;
    }

    /// <summary>Where it pays, drops what lies wholly behind a depth texture.</summary>
    public static void Occlude(RenderTexture occluder, in ViewState view, PixelArea viewport)
    {
        if (s_order.Count < DrawsWorthOccluding || !Gpu.Capabilities.IsSoftware || Gpu.Device is not { } device)
        {
            return;
        }

        s_occlusion.Update(device, occluder);
        Matrix4x4 viewProjection = view.View * view.Projection;
        int kept = 0;
        for (int i = 0; i < s_order.Count; i++)
        {
            if (!s_occlusion.Hides(s_items[s_order[i]].Renderer.Bounds, viewProjection, viewport))
            {
                (s_order[kept], s_keys[kept]) = (s_order[i], s_keys[i]);
                kept++;
            }
        }

        LeftOut += s_order.Count - kept;
        CollectionsMarshal.SetCount(s_order, kept);
        CollectionsMarshal.SetCount(s_keys, kept);
    }

    /// <summary>Encloses the pixels of the viewport that the listed draws can touch, with a pixel to spare on each side.</summary>
    public static PixelArea Area(in ViewState view, PixelArea viewport)
    {
        Matrix4x4 viewProjection = view.View * view.Projection;
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        foreach (int index in s_order)
        {
            Item item = s_items[index];
            if (item.Mesh.Bounds is not { } bounds)
            {
                return viewport;
            }

            Matrix4x4 toClip = item.Renderer.ModelMatrix * viewProjection;
            for (int corner = 0; corner < 8; corner++)
            {
                Vector3 point = bounds.Min + (bounds.Size * new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2));
                Vector4 clip = Vector4.Transform(point, toClip);
                if (clip.W <= 0)
                {
                    return viewport;
                }

                Vector2 onScreen = (clip.AsVector3().XY() / clip.W * 0.5f) + new Vector2(0.5f);
                (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
            }
        }

        if (low.X > high.X)
        {
            return default;
        }

        Vector2 origin = new(viewport.X, viewport.Y), size = new(viewport.Width, viewport.Height);
        Vector2 first = Vector2.Clamp(origin + (low * size) - Vector2.One, origin, origin + size);
        Vector2 last = Vector2.Clamp(origin + (high * size) + Vector2.One, origin, origin + size);
        (int x, int y) = ((int)MathF.Floor(first.X), (int)MathF.Floor(first.Y));
        return new PixelArea(x, y, (int)MathF.Ceiling(last.X) - x, (int)MathF.Ceiling(last.Y) - y).Intersection(viewport);
    }

    public static void Draw()
    {
        CollectionsMarshal.AsSpan(s_keys).Sort(CollectionsMarshal.AsSpan(s_order));
        foreach (int index in s_order)
        {
            DrawItem(index);
        }

        Clear();
    }

    /// <summary>
    /// Draws, into a depth that was just cleared, first the solid objects that were in sight the last time (<paramref name="seen"/>), then
    /// reads the depth back and draws of the others only those that it does not hide; <paramref name="seen"/> then holds those in sight now.
    /// A hidden object would have failed the depth test in every pixel, so the picture is the same.
    /// </summary>
    public static void DrawInTwoRounds(HashSet<Renderer> seen, RenderTexture depth, in ViewState view, PixelArea viewport)
    {
        CollectionsMarshal.AsSpan(s_keys).Sort(CollectionsMarshal.AsSpan(s_order));

        // Only a run of solid objects can change order, and only among themselves.
        int first = 0;
        while (first < s_order.Count && !IsSolid(s_items[s_order[first]]))
        {
            first++;
        }

        int end = first;
        while (end < s_order.Count && IsSolid(s_items[s_order[end]]))
        {
            end++;
        }

        if (end - first < DrawsWorthOccluding || !Gpu.Capabilities.IsSoftware || Gpu.Device is not { } device)
        {
            seen.Clear();
            Draw();
            return;
        }

        // With nothing seen before, a read-back would find the depth clear: everything is drawn, and counts as seen next time.
        if (seen.Count == 0)
        {
            for (int i = first; i < end; i++)
            {
                seen.Add(s_items[s_order[i]].Renderer);
            }

            Draw();
            return;
        }

        for (int i = 0; i < first; i++)
        {
            DrawItem(s_order[i]);
        }

        for (int i = first; i < end; i++)
        {
            if (seen.Contains(s_items[s_order[i]].Renderer))
            {
                DrawItem(s_order[i]);
            }
            else
            {
                // Marks the draws that wait for the second round.
                s_order[i] = ~s_order[i];
            }
        }

        s_occlusion.Update(device, depth);
        Matrix4x4 viewProjection = view.View * view.Projection;
        seen.Clear();
        for (int i = first; i < end; i++)
        {
            int index = s_order[i];
            Renderer renderer = s_items[index < 0 ? ~index : index].Renderer;
            if (!s_occlusion.Hides(renderer.Bounds, viewProjection, viewport))
            {
                seen.Add(renderer);
                if (index < 0)
                {
                    DrawItem(~index);
                }
            }
            else if (index < 0)
            {
                LeftOut++;
            }
        }

        for (int i = end; i < s_order.Count; i++)
        {
            DrawItem(s_order[i]);
        }

        Clear();
    }

    private static void DrawItem(int index)
    {
        Item item = s_items[index];
        Made++;
        Gpu.Device?.Draw(item.Mesh, item.SubMesh, item.Renderer.ModelMatrix, item.Material, item.Pass);
    }

    /// <summary>Whether what it hides is hidden whichever is drawn first.</summary>
    private static bool IsSolid(in Item item)
    {
        Material material = item.Material;
        ShaderPass pass = item.Pass;
        return material.Queue is >= RenderQueue.Opaque and <= RenderQueue.LastOpaque
            && !pass.DependsOnOrder(material)
            && pass.GetState(pass.DepthOffset, material) == 0
            && (Comparison)pass.GetState(pass.DepthTest, material) is Comparison.Less or Comparison.LessEqual;
    }

    private static void Clear()
    {
        s_items.Clear();
        s_keys.Clear();
        s_order.Clear();
    }

    private static void Add(Renderer renderer, MeshData mesh, float distance, Shader? replacement, string? tag)
    {
        ReadOnlySpan<Material> materials = renderer.Materials;
        for (int slot = 0; slot < materials.Length; slot++)
        {
            Material material = materials[slot];
            ShaderPass[] passes = (replacement ?? material.Shader).Passes;
            for (int pass = 0; pass < passes.Length; pass++)
            {
                if (passes[pass].Draws(material, replacement is null ? null : tag))
                {
                    s_order.Add(s_items.Count);
                    s_items.Add(new Item(renderer, mesh, Math.Min(slot, mesh.SubMeshStarts.Length - 1), material, passes[pass]));
                    s_keys.Add(SortKey(s_items[^1], distance, pass));
                }
            }
        }
    }

    /// <summary>
    /// The queue decides. Within it, what the depth buffer puts in order goes by material and mesh, as changing either is costly,
    /// and then from near to far. What is blended follows, from far to near.
    /// </summary>
    private static ulong SortKey(in Item item, float distance, int pass)
    {
        // The bits of a positive float sort like the float.
        uint depth = BitConverter.SingleToUInt32Bits(MathF.Max(distance, float.Epsilon));
        Material material = item.Material;
        bool byDistance = material.Queue > RenderQueue.LastOpaque && item.Pass.DependsOnOrder(material);
        ulong key = Append((ulong)Math.Clamp(material.Queue, 0, 0x1FFF), byDistance ? 1 : 0, bits: 1);
        if (byDistance)
        {
            key = Append(key, Math.Clamp(item.Renderer.SortingOrder + 0x80, 0, 0xFF), bits: 8);
            key = Append(key, (int)(int.MaxValue - depth), bits: 31);
            return Append(Append(key, material.Id, bits: 8), pass, bits: 3);
        }

        key = Append(Append(key, pass, bits: 3), material.Id, bits: 16);
        return Append(Append(key, item.Mesh.Id, bits: 11), (int)(depth >> 11), bits: 20);
    }

    private static ulong Append(ulong key, int value, int bits) => (key << bits) | ((ulong)value & ((1UL << bits) - 1));

    private static bool Intersects(ReadOnlySpan<Plane> frustum, in Bounds bounds)
    {
        Vector3 extents = bounds.Extents;
        foreach (Plane plane in frustum)
        {
            if (Plane.DotCoordinate(plane, bounds.Centre) + Vector3.Dot(Vector3.Abs(plane.Normal), extents) < 0)
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct Item(Renderer Renderer, MeshData Mesh, int SubMesh, Material Material, ShaderPass Pass);
}
