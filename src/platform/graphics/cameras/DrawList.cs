using System.Runtime.InteropServices;

namespace Farwind.Platform.Graphics;

/// <summary>Culls, sorts and draws the renderers of one camera render, in lists that are kept from render to render.</summary>
internal static class DrawList
{
    private static readonly List<Item> s_items = [];
    private static readonly List<ulong> s_keys = [];
    private static readonly List<int> s_order = [];

    public static void Draw(Camera camera, in ViewState view, Shader? replacement, string? tag)
    {
        try
        {
            Collect(camera, view, replacement, tag);
            CollectionsMarshal.AsSpan(s_keys).Sort(CollectionsMarshal.AsSpan(s_order));
            foreach (int index in s_order)
            {
                Item item = s_items[index];
                Gpu.Device?.Draw(item.Mesh, item.SubMesh, item.Renderer.ModelMatrix, item.Material, item.Pass);
            }
        }
        finally
        {
            s_items.Clear();
            s_keys.Clear();
            s_order.Clear();
        }
    }

    private static void Collect(Camera camera, in ViewState view, Shader? replacement, string? tag)
    {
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
                    s_keys.Add(SortKey(renderer, material, distance, pass));
                    s_items.Add(new Item(renderer, mesh, Math.Min(slot, mesh.SubMeshStarts.Length - 1), material, passes[pass]));
                }
            }
        }
    }

    /// <summary>The queue decides; then opaque things go by material and near to far, and blended things far to near.</summary>
    private static ulong SortKey(Renderer renderer, Material material, float distance, int pass)
    {
        // The bits of a positive float sort like the float.
        ulong depth = BitConverter.SingleToUInt32Bits(MathF.Max(distance, float.Epsilon));
        ulong queue = (ulong)Math.Clamp(material.Queue, 0, 0x1FFF) << 51;
        ulong passIndex = (uint)pass & 0xF;
        if (material.Queue <= RenderQueue.LastOpaque)
        {
            return queue | (passIndex << 47) | (((ulong)material.Shader.Id & 0x3F) << 41) | (((ulong)material.Id & 0xFFFF) << 25) | (depth >> 6);
        }

        ulong order = (ulong)Math.Clamp(renderer.SortingOrder + 0x80, 0, 0xFF);
        return queue | (order << 43) | ((int.MaxValue - depth) << 12) | (((ulong)material.Id & 0xFF) << 4) | passIndex;
    }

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
