/*
 * Holds the textures of one archive. BundleAsset calls TakeContent while the archive is open and
 * ReleaseContent on unloading.
 */
namespace Base;

/// <summary>All the pictures printed on one brick, found by name.</summary>
public sealed class CompoundDecorationAsset(AssetArgs args, AssetArchive? archive = null) : BundleAsset(args, archive)
{
    public Texture[]? Decorations { get; set; }

    /// <summary>
    /// The name must match exactly, including case; the first match wins.
    /// </summary>
    public Texture? GetAtomicDecoration(string? id) =>
        string.IsNullOrEmpty(id) ? null : Decorations?.FirstOrDefault(texture => texture.Name == id);

    protected override string? TakeContent(AssetArchive archive)
    {
        Decorations = archive.GetAll<Texture>();
        return Decorations.Length == 0 ? $"{Describe()} did not have any PNG content in it. Notify Pipeline team" : null;
    }

    protected override void ReleaseContent()
    {
        // The textures outlive the archive, so they are destroyed here; clearing the array makes a
        // second unload harmless.
        Array.ForEach(Decorations ?? [], texture => texture.Destroy());
        Decorations = null;
    }
}
