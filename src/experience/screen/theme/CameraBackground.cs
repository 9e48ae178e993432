namespace MEVRA;

/// <summary>Puts the theme's picture on the surface behind a brick view.</summary>
public sealed class CameraBackground : Component
{
    public required Renderer backgroundRenderer { get; set; }

    /// <summary>Is copied, never changed. By default it is the renderer's own.</summary>
    public Material? backgroundMaterial { get; init; }

    public FranchiseData? franchiseData { get; init; } = FranchiseData.Shared;

    public Texture? texture { get; private set; }

    public void SetTexture(string? textureName)
    {
        texture = AssetCache.GetLazyLoadResourceEntity<Texture>(ThemeResources.Backgrounds + textureName);
        backgroundRenderer.SharedMaterial = new Material(backgroundMaterial ?? backgroundRenderer.Material) { MainTexture = texture };
    }

    protected override void OnCreated() => SetTexture(franchiseData?.GetBackgroundTextureName());
}
