namespace MEVRA;

// The passes of a frame, in their order. A tier may lack any of them.
public sealed partial class MevraRenderingCamera
{
    private IRenderingInstructionOpaque? _opaque;
    private IRenderingInstructionArrows? _arrows;
    private IRenderingInstructionOutline? _outline;
    private IRenderingInstructionTransparentStep? _transparent;
    private IRenderingInstructionBlend? _blend;
    private IRenderingInstructionGhost? _ghost;
    private IRenderingInstructionOpaqueGhost? _opaqueGhost;
    private IRenderingInstructionTransparentGhost? _transparentGhost;
    private IRenderingInstructionBlendAlphaGhost? _blendGhost;
    private IRenderingInstructionShadow? _shadow;
    private Vector2 _texelSize;

    public static bool ShouldGhostArrows() => RenderingManager.GhostArrows;

    public override void RefreshInstructions(RenderingPipeline2 renderingPipeline)
    {
        _opaque = renderingPipeline.GetRenderingInstruction<IRenderingInstructionOpaque>();
        _arrows = renderingPipeline.GetRenderingInstruction<IRenderingInstructionArrows>();
        _outline = renderingPipeline.GetRenderingInstruction<IRenderingInstructionOutline>();
        _transparent = renderingPipeline.GetRenderingInstruction<IRenderingInstructionTransparentStep>();
        _blend = renderingPipeline.GetRenderingInstruction<IRenderingInstructionBlend>();
        _ghost = renderingPipeline.GetRenderingInstruction<IRenderingInstructionGhost>();
        _opaqueGhost = renderingPipeline.GetRenderingInstruction<IRenderingInstructionOpaqueGhost>();
        _transparentGhost = renderingPipeline.GetRenderingInstruction<IRenderingInstructionTransparentGhost>();
        _blendGhost = renderingPipeline.GetRenderingInstruction<IRenderingInstructionBlendAlphaGhost>();
        _shadow = renderingPipeline.GetRenderingInstruction<IRenderingInstructionShadow>();
        refreshInstructions = false;
    }

    public override void RenderWithPipeline(RenderingPipeline2 renderingPipeline, RenderTexture source, RenderTexture? destination)
    {
        if (BypassRenderingPipeline || renderingPipeline.GetRenderingInstruction<IRenderingInstructionOpaque>() is null)
        {
            RenderPlainly(renderingPipeline, source, destination);
            return;
        }

        base.RenderWithPipeline(renderingPipeline, source, destination);
        int layers = renderingPipeline.GetTransparencyLayers();
        RenderModel(source, destination, layers);
        if (HasFeature(Features.Ghosts) && _ghost is not null)
        {
            RenderGhosts(source, destination, layers);
        }

        _shadow?.SetRenderShadows(RenderingManager.ReadyToRenderShadows);
        _shadow?.Render(source, destination, LocalCamera);
    }

    private void RenderModel(RenderTexture source, RenderTexture? destination, int layers)
    {
        SceneObject? background = GetBackgroundObject();
        _opaque?.SetBackgroundObject(background);
        _opaque?.SetClearDepthTexture(false);
        _opaque?.SetUseCameraData(UseCameraData());
        _opaque?.SetRenderShadows(RenderingManager.ReadyToRenderShadows);
        _opaque?.Render(source, destination, LocalCamera);
        if (HasFeature(Features.Arrows) && !ShouldGhostArrows())
        {
            _arrows?.Render(source, destination, LocalCamera);
        }

        bool outlined = HasFeature(Features.Outline) && _glowableObjects.Count > 0;
        if (outlined)
        {
            _outline?.SetBackgroundObject(background);
            _outline?.Render(source, destination, LocalCamera);
        }

        _transparent?.SetLayers(layers);
        _transparent?.SetRenderStandardObjects(false);
        _transparent?.Render(source, destination, LocalCamera);

        _blend?.SetGhost(HasFeature(Features.Ghosts));
        _blend?.SetOutline(outlined);
        _blend?.SetOutlineColor(GetOutlineColor());
        _blend?.SetOutlineThickness(CalculateZoomThickness());
        _blend?.SetTexelSize(_texelSize);
        _blend?.SetLayers(layers);
        _blend?.Render(source, destination, LocalCamera);
    }

    private void RenderGhosts(RenderTexture source, RenderTexture? destination, int layers)
    {
        _opaqueGhost?.IncludeArrows(HasFeature(Features.Arrows) && ShouldGhostArrows());
        _opaqueGhost?.Render(source, destination, LocalCamera);

        _transparentGhost?.SetLayers(layers);
        _transparentGhost?.SetRenderStandardObjects(false);
        _transparentGhost?.Render(source, destination, LocalCamera);

        _blendGhost?.SetAlpha(RenderingManager.GhostAlpha);
        _blendGhost?.SetLayers(layers);
        _blendGhost?.Render(source, destination, LocalCamera);
    }

    /// <summary>
    /// The bag is shown this way, and its bricks need their edges smoothed as much as the model's. Its clear bricks lie on their own
    /// layer; those of the path are hidden with it.
    /// </summary>
    private void RenderPlainly(RenderingPipeline2 renderingPipeline, RenderTexture source, RenderTexture? destination)
    {
        LocalCamera.CullingMask =
            Layers.Mask(RenderingLayers.BACKGROUND_LAYER, RenderingLayers.DEFAULT_LAYER, RenderingLayers.TRANSPARENT_LAYER);
        (LocalCamera.ClearMode, LocalCamera.BackgroundColour, LocalCamera.Target) = (ClearMode.Colour, backgroundColor, destination);
        if (renderingPipeline.GetRenderingInstruction<IRenderingInstructionPlain>() is not { } plain)
        {
            LocalCamera.Render();
        }
        else
        {
            SetViewport();
            plain.Render(source, destination, LocalCamera);
        }
    }
}
