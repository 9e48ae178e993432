/*
 * Makes picture assets that are either finished or still to be scheduled. Local pictures are given
 * the Complete status here, because the TextureAsset constructor does not derive it from the
 * texture.
 */
namespace Base;

/// <summary>Makes <see cref="TextureAsset"/>s.</summary>
public sealed class TextureLoader : ILoader
{
    public Asset LoadWebAsset(AssetArgs args) => new TextureAsset(args);

    /// <summary>A picture that is not packaged gives an asset that fails when it is scheduled.</summary>
    public Asset LoadResourceAsset(AssetArgs args) => AssetCache.GetLazyLoadResourceEntity<Texture>(args.FullUrl) is { } texture
        ? new TextureAsset(args, texture) { EntityStatus = EntityStatus.Complete, IsPackaged = true }
        : new TextureAsset(args) { MarkedInvalid = true };

    /// <summary>
    /// Unlike a missing resource, a file that does not decode throws here, so the caller gets no
    /// asset to schedule.
    /// </summary>
    public Asset LoadFileAsset(AssetArgs args)
    {
        Texture texture = Texture.Decode(AssetProvider.LoadFileBytes(args.FullUrl))
            ?? throw new TypeLoadException("Couldn't load texture into image buffer");
        return new TextureAsset(args, texture) { EntityStatus = EntityStatus.Complete };
    }

    public Asset LoadStreamingFileAsset(AssetArgs args) =>
        throw new NotImplementedException("Pictures in the streaming folder are fetched with WEB, by their full path.");
}
