namespace MEVRA;

/// <summary>Puts a hierarchy on a named layer, the only one that its cameras and lights see. Branches with a layerer are skipped.</summary>
public sealed class Layerer : Component
{
    public required string layerName { get; init; }

    public void SetLayerRecursively(SceneObject item, int layer)
    {
        if (item != Owner && item.Get<Layerer>() is not null)
        {
            return;
        }

        item.Layer = layer;
        item.Get<Camera>()?.CullingMask = Layers.Mask(layer);
        item.Get<Light>()?.CullingMask = Layers.Mask(layer);
        foreach (SceneObject child in item.Children)
        {
            SetLayerRecursively(child, layer);
        }
    }

    protected override void OnCreated()
    {
        if (Layers.Find(layerName) is >= 0 and int layer)
        {
            SetLayerRecursively(Owner, layer);
        }
        else
        {
            DebugLog.Error($"There should be a layer named:{layerName}");
        }
    }
}
