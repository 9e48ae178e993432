/*
 * Derives flashing, selected and ghosted looks from a brick's material. Each public method hands
 * Look an identifier, a source material and a change to make. Look returns the material already
 * cached under that identifier, or copies the source, changes the copy and registers it. On a
 * cache hit the source and the change go unused, so identifiers must differ wherever the wanted
 * results do.
 */
namespace Base;

// Each look is made once, and found again under its identifier.
public sealed partial class MaterialFactory
{
    public Material ConstructFlashingMaterial(Material baseMaterial, string identifier) =>
        Look(identifier, baseMaterial, look => look.SetFloat(Constants.SHADER_FLASHING, 1));

    public Material ConstructSelectionStencilMaterial(Material baseMaterial, string identifier) =>
        Look(identifier, baseMaterial, WriteSelectionStencil);

    /// <summary>
    /// The mark is written only when the look is made, so each mark value needs its own identifier.
    /// </summary>
    public Material ConstructSelectionMarkMaterial(Material baseMaterial, string identifier, float mark) =>
        Look(identifier, baseMaterial, look =>
        {
            look.SetFloat(Constants.SHADER_MARK, mark);
            WriteSelectionStencil(look);
        });

    public Material ConstructGhostMaterial(Material baseMaterial, string identifier) =>
        Look(identifier, GetMaterialResource(BrickMaterials.Ghost), ghost =>
        {
            // The wrap mode is set on the texture object itself, which the base material goes on
            // using; a slot without a texture is skipped.
            ghost.CopyTextureProperty(baseMaterial, Constants.SHADER_MAIN_TEX, TextureWrap.Clamp);
            ghost.CopyTextureProperty(baseMaterial, Constants.SHADER_BUMP_MAP, TextureWrap.Repeat);
            ghost.CopyTextureProperty(baseMaterial, Constants.SHADER_PAINT_MAP, TextureWrap.Clamp);
            ghost.SetFloat(Constants.SHADER_OFFSET, -1);
            if (baseMaterial.Has(Constants.SHADER_COLOR))
            {
                ghost.Colour = baseMaterial.Colour.WithAlpha(Constants.N_GHOST_ALPHA);
            }

            if (baseMaterial.Has(Constants.SHADER_NOISE_SIZE) && baseMaterial.Has(Constants.SHADER_NOISE_DENSITY))
            {
                ghost.SetKeyword(Constants.KW_GLITTER, true);
                ghost.SetFloat(Constants.SHADER_NOISE_SIZE, baseMaterial.GetFloat(Constants.SHADER_NOISE_SIZE));
                ghost.SetFloat(Constants.SHADER_NOISE_DENSITY, baseMaterial.GetFloat(Constants.SHADER_NOISE_DENSITY));
            }
        });

    private static void WriteSelectionStencil(Material look)
    {
        // Replaces the Keep operation that BlendOverScene leaves on see-through plastics, so that
        // these write the stencil too.
        look.SetFloat(Constants.SHADER_STENCIL_MASK, Constants.SELECTION_STENCIL_ID);
        look.SetFloat(Constants.SHADER_STENCIL_OP, (int)StencilAction.Replace);
    }

    private static Material Look(string identifier, Material source, Action<Material> change)
    {
        if (AssetCache.GetResourceEntity<Material>(identifier) is { } cached)
        {
            return cached;
        }

        // The copy keeps the change off the source material, which other bricks may share.
        var look = new Material(source);
        change(look);
        return Register(look, identifier);
    }
}
