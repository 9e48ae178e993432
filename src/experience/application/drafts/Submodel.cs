namespace MEVRA;

/// <summary>One model of a product, as its recipe describes it.</summary>
public sealed class Submodel
{
    public const string Missing = "Missing!";

    public List<Path> Paths { get; init; } = [];

    public string VaxelURL { get; set; } = "";

    public string? CoverURL { get; set; }

    public string VXID { get; set; } = "";

    public string LastModifiedDate { get; set; } = Missing;

    public string Revision { get; set; } = Missing;

    public string Name { get; set; } = "";

    public int Index { get; set; }

    public XmlAsset? VaxelAsset { get; set; }

    public TextureAsset? CoverAsset { get; set; }

    /// <summary>A part of the model that is built on its own.</summary>
    public sealed class Path
    {
        public string PathName { get; set; } = "";

        public string CoverURL { get; set; } = "";

        public TextureAsset? CoverAsset { get; set; }
    }
}
