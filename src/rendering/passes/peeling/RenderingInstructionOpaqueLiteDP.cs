namespace Farwind.Rendering;

/// <summary>Draws the solid things of a view that has no shadows. Its variants choose the layers.</summary>
public class RenderingInstructionOpaqueLiteDP : RenderingInstructionDepthPeeling
{
    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        currentCamera.SetTargets(Textures.Main, GetDepthTexture());
        currentCamera.BackgroundColour = GetBackgroundColor();
        Draw(GetCullingMask(), GetClearFlags());
        Globals.SetTexture(SHADER_DP_MAIN_DEPTH, GetDepthTexture());
    }

    protected virtual int GetCullingMask() => 0;

    protected virtual Colour GetBackgroundColor() => Colour.Clear;

    protected virtual ClearMode GetClearFlags() => ClearMode.Colour;

    protected virtual RenderTexture GetDepthTexture() => Textures.Depth;
}

/// <summary>For the parts panel.</summary>
public sealed class RenderingInstructionOpaqueLiteDPEop : RenderingInstructionOpaqueLiteDP, IRenderingInstructionOpaqueLiteEop
{
    protected override int GetCullingMask() => Layers.Mask(EOP_OPAQUE_LAYER, EOP_BACKGROUND_LAYER, EOP_UI_LAYER);
}

/// <summary>For the parts list and the tutorials.</summary>
public sealed class RenderingInstructionOpaqueLiteDPEList : RenderingInstructionOpaqueLiteDP, IRenderingInstructionOpaqueLiteEList
{
    protected override int GetCullingMask() => Layers.Mask(OPAQUE_SELECTION_LAYER, OPAQUE_LAYER, ONBOARDING_LAYER);
}

/// <summary>For a generic view, which clears as its camera says.</summary>
public sealed class RenderingInstructionOpaqueLiteDPGen : RenderingInstructionOpaqueLiteDP, IRenderingInstructionOpaqueLiteGen
{
    protected override int GetCullingMask() => Layers.Mask(DEFAULT_LAYER, OPAQUE_LAYER, DEFAULT_TRANSPARENT_LAYER);

    protected override Colour GetBackgroundColor() => currentCamera.BackgroundColour;

    protected override ClearMode GetClearFlags() => currentCamera.ClearMode;
}
