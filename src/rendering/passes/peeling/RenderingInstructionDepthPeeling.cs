namespace Farwind.Rendering;

/// <summary>The base of the high tier's passes.</summary>
public class RenderingInstructionDepthPeeling : RenderingInstruction, IRenderingInstructionDepthPeeling
{
    protected const string KW_NOTHING_PEELED = "NOTHING_PEELED";

    private static readonly ShaderProperty[] s_layerTextures =
        [SHADER_DP_LAYER0_TEX, SHADER_DP_LAYER1_TEX, SHADER_DP_LAYER2_TEX, SHADER_DP_LAYER3_TEX];

    protected RenderTextureSetDepthPeeling Textures => (RenderTextureSetDepthPeeling)renderTextureSet;

    public virtual void Initialize(RenderingPipeline2DepthPeeling pipeline) => Initialize(pipeline.GetRenderTextureSet()!);

    public virtual void RenderShadowMap(Camera shadowCamera, Camera softShadowCamera, SceneObject basePlaneObject)
    {
    }

    protected static void EnableLayerKeywords(Material blend, int layers)
    {
        EnableMaterialKeyword(blend, KW_USE_LAYER3, layers > 2);
        EnableMaterialKeyword(blend, KW_USE_LAYER4, layers > 3);
    }

    /// <summary>Hands the first so many layers to a blend, and spares it from reading them when nothing was peeled.</summary>
    protected void PublishLayers(Material blend, int count)
    {
        for (int i = 0; i < Math.Min(count, Textures.DpLayer.Length); i++)
        {
            Globals.SetTexture(s_layerTextures[i], Textures.DpLayer[i]);
        }

        EnableMaterialKeyword(blend, KW_NOTHING_PEELED, Textures.DpLayer[0].IsBlank);
    }

    /// <summary>
    /// Blits a pass that changes nothing where a texture is clear only around what has been drawn on it, inside the view.
    /// </summary>
    protected static void BlitWhereDrawn(RenderTexture drawn, RenderTexture? source, RenderTexture destination, Material material, int pass)
    {
        Vector4 view = Globals.GetVector(SHADER_VIEWPORT);
        if (drawn.AreaUnlike(Colour.Clear) is not { } area)
        {
            Gpu.Blit(source, destination, material, pass);
            return;
        }

        // A pixel to spare, as the corners are rounded to whole pixels.
        Vector2 size = new(drawn.Width, drawn.Height), pixel = Vector2.One / size;
        Vector2 low = Vector2.Max((new Vector2(area.X, area.Y) / size) - pixel, new Vector2(view.X, view.Y));
        Vector2 high = Vector2.Min((new Vector2(area.X + area.Width, area.Y + area.Height) / size) + pixel, new Vector2(view.X + view.Z, view.Y + view.W));
        if (area.IsEmpty || high.X <= low.X || high.Y <= low.Y)
        {
            return;
        }

        Globals.SetVector(SHADER_VIEWPORT, new Vector4(low, high.X - low.X, high.Y - low.Y));
        Gpu.Blit(source, destination, material, pass);
        Globals.SetVector(SHADER_VIEWPORT, view);
    }
}
