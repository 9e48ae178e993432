namespace MEVRA;

/// <summary>Describes the request for a picture of the survey card. It needs no sign-in and is not kept on disk.</summary>
public static class NPSCardProviderHelper
{
    public static Asset? GetAsset(string url, LoadMethod method) => method switch
    {
        LoadMethod.WEB => LoadFromWeb(url),
        LoadMethod.NONE => null,
        _ => throw new NotSupportedException("A survey card can only be loaded from the web."),
    };

    /// <param name="url">Named by the configuration, so anything but a web address fails.</param>
    public static Asset? LoadFromWeb(string url) => ProductFiles.Web(url) is { } address
        ? AssetFactory<TextureLoader>.Create(new AssetArgs { FullUrl = address }, LoadMethod.WEB)
        : new TextureAsset(new AssetArgs()) { MarkedInvalid = true };
}
