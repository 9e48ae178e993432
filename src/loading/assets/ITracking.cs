namespace Base;

/// <summary>An optional listener for content that was missing or unusable.</summary>
public interface ITracking
{
    void RecordMissingAssetError(Type type, AssetArgs args);

    void RecordWrongAssetError(Type type, AssetArgs args);
}
