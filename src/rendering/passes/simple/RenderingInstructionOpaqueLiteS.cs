namespace Farwind.Rendering;

/// <summary>Draws a whole view straight into the destination. Its variants choose the layers.</summary>
public class RenderingInstructionOpaqueLiteS : RenderingInstructionSimple
{
    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        if (destination is null)
        {
            currentCamera.Target = null;
        }
        else
        {
            currentCamera.SetTargets(destination, WorkingImage(source));
        }

        currentCamera.BackgroundColour = GetBackgroundColor();
        Draw(GetCullingMask(), GetClearFlags());
    }

    protected virtual int GetCullingMask() => 0;

    protected virtual Colour GetBackgroundColor() => RenderingManager.s_uncoveredColour;

    protected virtual ClearMode GetClearFlags() => ClearMode.Colour;
}

/// <summary>For the parts panel.</summary>
public sealed class RenderingInstructionOpaqueLiteSEop : RenderingInstructionOpaqueLiteS, IRenderingInstructionOpaqueLiteEop
{
    protected override int GetCullingMask() =>
        Layers.Mask(EOP_OPAQUE_LAYER, EOP_BACKGROUND_LAYER, EOP_TRANSPARENT_LAYER, EOP_UI_LAYER);

    // The soft edges of the panel's round corners would take on the usual red.
    protected override Colour GetBackgroundColor() => Colour.Clear;
}

/// <summary>For the parts list and the tutorials.</summary>
public sealed class RenderingInstructionOpaqueLiteSEList : RenderingInstructionOpaqueLiteS, IRenderingInstructionOpaqueLiteEList
{
    protected override int GetCullingMask() =>
        Layers.Mask(OPAQUE_SELECTION_LAYER, OPAQUE_LAYER, ONBOARDING_LAYER, ONBOARDING_UI_LAYER, TRANSPARENT_LAYER, TRANSPARENT_SELECTION_LAYER);
}

/// <summary>For a generic view, which clears as its camera says.</summary>
public sealed class RenderingInstructionOpaqueLiteSGen : RenderingInstructionOpaqueLiteS, IRenderingInstructionOpaqueLiteGen
{
    protected override int GetCullingMask() =>
        Layers.Mask(DEFAULT_LAYER, OPAQUE_LAYER, DEFAULT_TRANSPARENT_LAYER, DEFAULT_DP_LAYER, TRANSPARENT_LAYER);

    protected override Colour GetBackgroundColor() => currentCamera.BackgroundColour;

    protected override ClearMode GetClearFlags() => currentCamera.ClearMode;
}
