namespace Base;

/// <summary>One decoration's picture.</summary>
public sealed class DecorationAsset : BundleAsset
{
    public DecorationAsset(AssetArgs args)
        : base(args)
    {
    }

    /// <summary>Wraps a given picture, which it destroys when it is unloaded.</summary>
    public DecorationAsset(Texture? texture)
        : base(null)
    {
        Decoration = texture;
        Adopt(texture?.Name);
    }

    public Texture? Decoration { get; set; }

    protected override void ReleaseContent()
    {
        Decoration?.Destroy();
        Decoration = null;
    }
}
