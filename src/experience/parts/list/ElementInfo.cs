namespace MEVRA;

/// <summary>The label under a brick of the parts list: how many there are, and the item number.</summary>
public sealed class ElementInfo : Component
{
    public required WorldLabel count { get; init; }

    public required WorldLabel sap { get; init; }

    public void Set(string brickCount, string brickSap)
    {
        (count.Text, sap.Text) = (brickCount, brickSap);
        count.Owner.Layer = sap.Owner.Layer = RenderingLayers.ONBOARDING_UI_LAYER;
    }

    public Bounds GetBounds() => count.Bounds.Including(sap.Bounds);
}

/// <summary>The same two texts for a canvas.</summary>
public sealed class ElementInfoUI : Component
{
    public required Label count { get; init; }

    public required Label sap { get; init; }

    public void Set(string brickCount, string brickSap) => (count.Text, sap.Text) = (brickCount, brickSap);
}
