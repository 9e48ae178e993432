namespace Farwind.Rendering;

/// <summary>The base of all passes.</summary>
public abstract class RenderingInstruction : IRenderingInstruction
{
    protected const string TypeTag = "Type";

    protected RenderTextureSet renderTextureSet = null!;
    protected Camera currentCamera = null!;

    /// <summary>A pipeline hands out the first pass that answers for an interface, so a plain pass precedes its variants.</summary>
    private static readonly Type[] s_registry =
    [
        typeof(RenderingInstructionArrowsDP),
        typeof(RenderingInstructionBlendDP),
        typeof(RenderingInstructionBlendS),
        typeof(RenderingInstructionBlendAlphaDP),
        typeof(RenderingInstructionBlendAlphaDPGen),
        typeof(RenderingInstructionBlendAlphaDPGhost),
        typeof(RenderingInstructionBlendAlphaS),
        typeof(RenderingInstructionCopyViewport),
        typeof(RenderingInstructionGhostDP),
        typeof(RenderingInstructionGhostS),
        typeof(RenderingInstructionOpaqueDP),
        typeof(RenderingInstructionOpaqueS),
        typeof(RenderingInstructionOpaqueGhost),
        typeof(RenderingInstructionOpaqueGhostS),
        typeof(RenderingInstructionOpaqueLiteDP),
        typeof(RenderingInstructionOpaqueLiteDPEop),
        typeof(RenderingInstructionOpaqueLiteDPEList),
        typeof(RenderingInstructionOpaqueLiteDPGen),
        typeof(RenderingInstructionOpaqueLiteS),
        typeof(RenderingInstructionOpaqueLiteSEop),
        typeof(RenderingInstructionOpaqueLiteSEList),
        typeof(RenderingInstructionOpaqueLiteSGen),
        typeof(RenderingInstructionOutlineDP),
        typeof(RenderingInstructionOutlineS),
        typeof(RenderingInstructionPlain),
        typeof(RenderingInstructionShadow),
        typeof(RenderingInstructionTransparentDP),
        typeof(RenderingInstructionTransparentStep),
        typeof(RenderingInstructionTransparentEop),
        typeof(RenderingInstructionTransparentGhost),
        typeof(RenderingInstructionUIDP),
        typeof(RenderingInstructionDepthPeeling),
        typeof(RenderingInstructionSimple),
    ];

    private static readonly ShaderProperty s_backdropBlend = "_BackdropBlend";

    private Material clearRTMaterial = null!;
    private Material _smoothingMaterial = null!;

    protected static ShaderValues Globals => ShaderValues.Global;

    protected static RenderingAssetCache Assets =>
        RenderingManager.AssetCache ?? throw new InvalidOperationException("Passes need a rendering manager.");

    /// <summary>The classes of pass that answer for all these interfaces, in their fixed order.</summary>
    public static IEnumerable<Type> GetSubclasses(params Type[] interfaceTypes) =>
        s_registry.Where(type => interfaceTypes.All(type.IsAssignableTo));

    public virtual void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera) => this.currentCamera = currentCamera;

    public virtual void Initialize(RenderTextureSet renderTextureSet)
    {
        this.renderTextureSet = renderTextureSet;
        clearRTMaterial = Assets.GetMaterial(SN_NP_CLEAR);
        _smoothingMaterial = Assets.GetMaterial("Hidden/SmoothEdges");
    }

    public virtual RenderingInstruction GetRenderingInstruction() => this;

    protected static void EnableMaterialKeyword(Material material, string keyword, bool enable) => material.SetKeyword(keyword, enable);

    /// <summary>Blits with the source filtered, which the textures of a set otherwise are not. Without a material it copies.</summary>
    protected static void BlitFiltered(RenderTexture source, RenderTexture? destination, Material? material = null)
    {
        TextureFilter filter = source.Filter;
        source.Filter = TextureFilter.Bilinear;
        if (material is null)
        {
            Gpu.Blit(source, destination);
        }
        else
        {
            Gpu.Blit(source, destination, material);
        }

        source.Filter = filter;
    }

    /// <summary>Copies the view's part of an image with its edges smoothed, in place of what is there or over it.</summary>
    protected void SmoothEdges(RenderTexture image, RenderTexture? destination, bool overBackdrop = false)
    {
        _smoothingMaterial.SetFloat(s_backdropBlend, (int)(overBackdrop ? BlendFactor.OneMinusSrcAlpha : BlendFactor.Zero));
        BlitFiltered(image, destination, _smoothingMaterial);
    }

    /// <summary>Renders some layers into the camera's current target, clearing to the camera's current background colour.</summary>
    protected void Draw(int cullingMask, ClearMode clear, Shader? replacement = null, string? tag = null)
    {
        (currentCamera.CullingMask, currentCamera.ClearMode) = (cullingMask, clear);
        currentCamera.Render(replacement, tag);
    }

    /// <summary>Clears the camera's current target to a colour, and renders some layers into it.</summary>
    protected void Draw(int cullingMask, Colour background, Shader? replacement = null, string? tag = null)
    {
        currentCamera.BackgroundColour = background;
        Draw(cullingMask, ClearMode.Colour, replacement, tag);
    }

    protected void ClearTextureDepth(RenderTexture texture)
    {
        currentCamera.Target = texture;
        Draw(0, ClearMode.Depth);
    }

    protected void ClearColorBuffer(RenderTexture texture, Colour color)
    {
        Globals.SetFloat(SHADER_STENCIL_MASK, 0);
        Globals.SetFloat(SHADER_STENCIL_OP, (int)StencilAction.Keep);
        Globals.SetFloat(SHADER_STENCIL_COMP, (int)Comparison.Always);
        Globals.SetColour(SHADER_COLOR, color);
        Gpu.Blit(null, texture, clearRTMaterial);
    }
}
