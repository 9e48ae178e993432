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
    private static readonly ShaderProperty s_smoothedView = "_SmoothedView";
    private const string KW_OPAQUE_SOURCE = "OPAQUE_SOURCE";

    /// <summary>How far from a pixel, in whole pixels across or along, the smoothing of its edges reads.</summary>
    protected const int SmoothingReach = 20;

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
        Globals.SetVector(s_smoothedView, Globals.GetVector(SHADER_VIEWPORT));
        EnableMaterialKeyword(_smoothingMaterial, KW_OPAQUE_SOURCE, false);
        BlitFiltered(image, destination, _smoothingMaterial);
    }

    /// <summary>
    /// Copies the view's part of an image with its edges smoothed, in place of what is there, where the image is known to be the
    /// opaque one, made opaque, farther than <see cref="SmoothingReach"/> from a box: around that, the opaque image is read instead.
    /// </summary>
    /// <param name="near">The box widened by the reach, in the pixels of the image, inside the view.</param>
    protected void SmoothEdgesAround(RenderTexture image, RenderTexture opaque, PixelArea near, RenderTexture? destination)
    {
        Vector4 view = Globals.GetVector(SHADER_VIEWPORT);
        _smoothingMaterial.SetFloat(s_backdropBlend, (int)BlendFactor.Zero);
        Globals.SetVector(s_smoothedView, view);
        PixelArea whole = ToPixels(view, image);
        (int left, int bottom, int right, int top) = (whole.X, whole.Y, whole.X + whole.Width, whole.Y + whole.Height);
        if (!near.IsEmpty)
        {
            EnableMaterialKeyword(_smoothingMaterial, KW_OPAQUE_SOURCE, false);
            SmoothPart(image, near);
            EnableMaterialKeyword(_smoothingMaterial, KW_OPAQUE_SOURCE, true);
            (int nearLeft, int nearBottom, int nearRight, int nearTop) = (near.X, near.Y, near.X + near.Width, near.Y + near.Height);
            SmoothPart(opaque, new PixelArea(left, bottom, right - left, nearBottom - bottom));
            SmoothPart(opaque, new PixelArea(left, nearTop, right - left, top - nearTop));
            SmoothPart(opaque, new PixelArea(left, nearBottom, nearLeft - left, near.Height));
            SmoothPart(opaque, new PixelArea(nearRight, nearBottom, right - nearRight, near.Height));
        }
        else
        {
            EnableMaterialKeyword(_smoothingMaterial, KW_OPAQUE_SOURCE, true);
            SmoothPart(opaque, whole);
        }

        EnableMaterialKeyword(_smoothingMaterial, KW_OPAQUE_SOURCE, false);
        Globals.SetVector(SHADER_VIEWPORT, view);

        void SmoothPart(RenderTexture source, PixelArea part)
        {
            if (!part.IsEmpty)
            {
                Globals.SetVector(SHADER_VIEWPORT, ToShares(part, image));
                BlitFiltered(source, destination, _smoothingMaterial);
            }
        }
    }

    /// <summary>The whole pixels that a blit over a part of the screen draws, as it rounds the part's corners.</summary>
    protected static PixelArea ToPixels(Vector4 part, RenderTexture image)
    {
        int left = (int)MathF.Round(part.X * image.Width, MidpointRounding.ToEven);
        int bottom = (int)MathF.Round(part.Y * image.Height, MidpointRounding.ToEven);
        int right = (int)MathF.Round((part.X + part.Z) * image.Width, MidpointRounding.ToEven);
        int top = (int)MathF.Round((part.Y + part.W) * image.Height, MidpointRounding.ToEven);
        return new PixelArea(left, bottom, right - left, top - bottom);
    }

    protected static Vector4 ToShares(PixelArea area, RenderTexture image) =>
        new Vector4(area.X, area.Y, area.Width, area.Height) / new Vector4(image.Width, image.Height, image.Width, image.Height);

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
