namespace Base;

/// <summary>Describes the request for a Vaxel model file.</summary>
public static class VaxelAssetProviderHelper
{
    public static Asset? GetAsset(string url, LoadMethod loadMethod)
    {
        AssetArgs args = loadMethod == LoadMethod.WEB ? AssetProvider.XmlServiceArgs(url) : new AssetArgs { FullUrl = url };
        return AssetFactory<XmlLoader>.Create(args, loadMethod);
    }
}
