namespace Base;

/// <summary>Small operations on materials that the brick looks share.</summary>
public static class MaterialExtensions
{
    /// <summary>The name of the shared material that this one is, or is a renderer's own copy of.</summary>
    public static string CleanName(this Material m) => m.Name.Replace(" (Instance)", "");

    public static void CopyKeyword(this Material dest, Material source, string keyword) => dest.SetKeyword(keyword, source.HasKeyword(keyword));

    public static void CopyKeywords(this Material dest, Material src)
    {
        if (!dest.Keywords.SequenceEqual(src.Keywords))
        {
            dest.Keywords.ToList().ForEach(keyword => dest.SetKeyword(keyword, false));
            src.Keywords.ToList().ForEach(keyword => dest.SetKeyword(keyword, true));
        }
    }

    public static void CopyTextureProperty(this Material dest, Material src, ShaderProperty textureId, TextureWrap wrapMode)
    {
        if (src.GetTexture(textureId) is { } texture)
        {
            texture.Wrap = wrapMode;
            dest.SetTexture(textureId, texture);
        }
    }

    /// <param name="makeTransparent">True for the front of the foil, which also draws the film in <paramref name="shellColor"/>.</param>
    public static void ApplyFoilBrickFix(this Material material, bool makeTransparent, Colour shellColor)
    {
        material.SetKeyword(Constants.KW_COLOR_ON_BOTH_SIDES, true);
        if (makeTransparent)
        {
            material.SetKeyword(Constants.KW_FOIL_EFFECT, true);
            material.SetColour(Constants.SHADER_FOIL_COLOR, shellColor);
            material.BlendOverScene();
        }
    }

    /// <summary>Draws the material after everything opaque, leaving depth and stencil as they are.</summary>
    internal static void BlendOverScene(this Material material)
    {
        material.SetFloat(Constants.SHADER_SRC_BLEND, (int)BlendFactor.SrcAlpha);
        material.SetFloat(Constants.SHADER_DST_BLEND, (int)BlendFactor.OneMinusSrcAlpha);
        material.SetFloat(Constants.SHADER_STENCIL_OP, (int)StencilAction.Keep);
        material.SetFloat(Constants.SHADER_Z_WRITE, 0);
        material.Queue = RenderQueue.Transparent;
    }
}
