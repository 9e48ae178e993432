namespace Base;

/// <summary>All the pictures printed on one brick, found by name.</summary>
public sealed class CompoundDecorationAsset(AssetArgs args) : BundleAsset(args)
{
    public Texture[]? Decorations { get; set; }

    public Texture? GetAtomicDecoration(string? id) =>
        string.IsNullOrEmpty(id) ? null : Decorations?.FirstOrDefault(texture => texture.Name == id);

    protected override void ReleaseContent()
    {
        Array.ForEach(Decorations ?? [], texture => texture.Destroy());
        Decorations = null;
    }
}
