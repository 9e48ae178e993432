namespace MEVRA;

/// <summary>Adds layers, by name, to what the camera or the light on its object sees.</summary>
public sealed class CullingMaskLayer : Component
{
    /// <summary>Whether the layers replace the mask instead.</summary>
    public bool overrideCurentMask { get; init; }

    public required IReadOnlyList<string> layers { get; init; }

    public bool maskCamera { get; init; }

    public bool maskLight { get; init; }

    protected override void OnCreated()
    {
        int mask = 0;
        foreach (string name in layers)
        {
            if (Layers.Find(name) is >= 0 and int layer)
            {
                mask |= Layers.Mask(layer);
            }
            else
            {
                DebugLog.Error($"Missing layer named: {name}");
            }
        }

        int kept = overrideCurentMask && mask != 0 ? 0 : Layers.AllMask;
        if (maskCamera && Owner.Get<Camera>() is { } camera)
        {
            camera.CullingMask = (camera.CullingMask & kept) | mask;
        }

        if (maskLight && Owner.Get<Light>() is { } light)
        {
            light.CullingMask = (light.CullingMask & kept) | mask;
        }
    }
}
