namespace Farwind.Platform.Graphics;

public sealed partial class Camera
{
    /// <summary>
    /// A number that stays the same only as long as a render of these layers would draw the same: the camera's pose, lens and
    /// viewport, the lights, which renderers run on the layers, and their poses, meshes, materials and textures.
    /// What the render draws into, and the shaders' global values, are left to the caller.
    /// </summary>
    /// <param name="isAnimated">Whether a material draws differently as time goes on; by default, whether its shader reads the time.</param>
    /// <returns>Null when something on the layers is animated, or is drawn by a painter or by a renderer other than a mesh renderer.</returns>
    public ulong? DrawStamp(int cullingMask, Func<Material, bool>? isAnimated = null)
    {
        var stamp = new Stamp();
        stamp.Add(Owner.PoseVersion);
        stamp.Add(FieldOfView, NearClip, FarClip, Orthographic ? OrthographicSize : -1);
        stamp.Add(Viewport.X, Viewport.Y, Viewport.Width, Viewport.Height);
        stamp.Add(Aspect);
        stamp.Add(Display.Width, Display.Height);
        foreach (ICameraPainter painter in Painters)
        {
            if ((cullingMask & (1 << painter.Layer)) != 0)
            {
                return null;
            }
        }

        Light.AddTo(ref stamp);
        for (uint mask = (uint)cullingMask; mask != 0; mask &= mask - 1)
        {
            int layer = BitOperations.TrailingZeroCount(mask);
            stamp.Add(layer, RendererRegistry.VersionOf(layer));
            foreach (Renderer renderer in RendererRegistry.OnLayer(layer))
            {
                if (renderer is not MeshRenderer { SharedMesh: var mesh })
                {
                    return null;
                }

                stamp.Add(renderer.Owner.PoseVersion, renderer.Version);
                stamp.Add(mesh is null ? 0 : mesh.Data.Id, mesh is null ? 0 : mesh.Data.Version, mesh?.IsDestroyed == true ? 1 : 0);
                foreach (Material material in renderer.Materials)
                {
                    if (isAnimated?.Invoke(material) ?? material.Shader.ReadsTime)
                    {
                        return null;
                    }

                    stamp.Add(material.Id, material.Version);
                    foreach (TextureBase? texture in material.Textures.Values)
                    {
                        stamp.Add(texture?.Id ?? 0, texture?.Version ?? 0, texture?.IsDestroyed == true ? 1 : 0);
                    }
                }
            }
        }

        return stamp.Value;
    }

    /// <summary>
    /// For a frame that shows the picture of an earlier render again: what that render had in view on these layers counts as seen
    /// in this frame too.
    /// </summary>
    public static void SeeAgain(int cullingMask)
    {
        for (uint mask = (uint)cullingMask; mask != 0; mask &= mask - 1)
        {
            foreach (Renderer renderer in RendererRegistry.OnLayer(BitOperations.TrailingZeroCount(mask)))
            {
                if (renderer.LastSeenFrame == RendererRegistry.Frame - 1)
                {
                    renderer.LastSeenFrame = RendererRegistry.Frame;
                }
            }
        }
    }
}

/// <summary>Folds numbers into a 64-bit hash, in order.</summary>
internal struct Stamp()
{
    public ulong Value { get; private set; } = 14695981039346656037;

    public void Add(int value) => Value = (Value ^ (uint)value) * 1099511628211;

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(int first, int second)
    {
        Add(first);
        Add(second);
    }

    public void Add(int first, int second, int third)
    {
        Add(first, second);
        Add(third);
    }

    public void Add(float first, float second, float third, float fourth)
    {
        Add(first);
        Add(second);
        Add(third);
        Add(fourth);
    }
}
