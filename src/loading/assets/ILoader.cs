namespace Base;

/// <summary>Makes one kind of asset for each source. Local assets come back loaded; web assets are still to be scheduled.</summary>
public interface ILoader
{
    Asset LoadFileAsset(AssetArgs args);

    Asset LoadResourceAsset(AssetArgs args);

    Asset LoadWebAsset(AssetArgs args);

    Asset LoadStreamingFileAsset(AssetArgs args);
}
