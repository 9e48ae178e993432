/*
 * Holds the one texture of a decoration, either looked up in an archive under the asset's own ID
 * or handed over ready-made, and destroys it on release.
 */
namespace Base;

/// <summary>One decoration's picture.</summary>
public sealed class DecorationAsset : BundleAsset
{
    public DecorationAsset(AssetArgs args, AssetArchive? archive = null)
        : base(args, archive)
    {
    }

    /// <summary>Wraps a given picture, which it destroys when it is unloaded.</summary>
    public DecorationAsset(Texture? texture)
        : base(texture?.Name) => Decoration = texture;

    public Texture? Decoration { get; set; }

    protected override string? TakeContent(AssetArchive archive)
    {
        Decoration = archive.Get<Texture>(Args.ID);
        return Decoration is null ? $"Can't load required data from DecorationAsset ID '{Args.ID}'" : null;
    }

    protected override void Complain(string? refusal) => TOVOLogger.LogWarning(refusal ?? $"DecorationAsset '{Args.ID}' failed postprocessing");

    protected override void ReleaseContent()
    {
        // Clearing the reference afterwards keeps a second release from destroying the same
        // texture again.
        Decoration?.Destroy();
        Decoration = null;
    }
}
