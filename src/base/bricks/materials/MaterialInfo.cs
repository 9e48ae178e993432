namespace Base;

/// <summary>Describes a material to an export tool.</summary>
public sealed class MaterialInfo
{
    public string? id;
    public string? opacity;
    public string? bumpMap;
    public string? paintMap;
    public string? mainTexture;
    public bool transparent;
}

/// <summary>The materials of an exported model.</summary>
public sealed class MaterialsMapping
{
    public List<MaterialInfo> materials = [];

    public void Add(MaterialInfo materialInfo) => materials.Add(materialInfo);
}
