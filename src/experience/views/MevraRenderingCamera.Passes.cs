/*
 * Draws one frame of the step view through the passes that the pipeline offers, or plainly when it
 * is bypassed or has no opaque pass. RenderWithPipeline asks GetModelKey for a key of what the
 * model's passes would draw; when it equals the key of the last drawing and the pictures are
 * untouched, BlendModel alone runs, otherwise RenderModel draws anew and ends in the same blend.
 * Ghosts and then the shadow follow on both ways. The key, the view's stamp and the pictures'
 * versions carry over from frame to frame.
 */
namespace MEVRA;

// The passes of a frame, in their order. A tier may lack any of them.
public sealed partial class MevraRenderingCamera
{
    /// <summary>What the passes before the blend draw.</summary>
    private static readonly int s_modelLayers = Layers.Mask(
        RenderingLayers.DEFAULT_LAYER,
        RenderingLayers.DEFAULT_TRANSPARENT_LAYER,
        RenderingLayers.DEFAULT_DP_LAYER,
        RenderingLayers.BACKGROUND_LAYER,
        RenderingLayers.OPAQUE_LAYER,
        RenderingLayers.TRANSPARENT_LAYER,
        RenderingLayers.ARROW_LAYER,
        RenderingLayers.OPAQUE_SELECTION_LAYER,
        RenderingLayers.TRANSPARENT_SELECTION_LAYER,
        RenderingLayers.SHADOW_BASE_LAYER);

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
    /// <summary>
    /// The size of a pixel as a share of the display, set by Setup: 1920 by 1080 gives 1/1920 and
    /// 1/1080.
    /// </summary>
    private Vector2 _texelSize;
    /// <summary>
    /// The key under which the kept pictures were drawn. It is null when the last full drawing had
    /// no key, so that the next frame cannot match it.
    /// </summary>
    private ModelKey? _drawnModel;
    /// <summary>
    /// The camera's stamp without any layers, from the last frame in which GetModelKey got as far
    /// as comparing it.
    /// </summary>
    private ulong? _drawnView;
    /// <summary>
    /// Each picture with its version, recorded just before the blend. A frame drawn without a key
    /// leaves old entries here, but they are not consulted while _drawnModel is null.
    /// </summary>
    private (RenderTexture Texture, int Version)[] _modelImages = [];

    public static bool ShouldGhostArrows() => RenderingManager.GhostArrows;

    /// <summary>
    /// Init and Setup ask for this by raising refreshInstructions, which the last line lowers
    /// again. A pass that the pipeline lacks becomes null, and the null-conditional calls then skip
    /// it.
    /// </summary>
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
        ModelKey? model = GetModelKey(renderingPipeline);
        // A still view gets here in its third idle frame if its stamp is new: the first yields no
        // key, the second yields one but finds _drawnModel null, so it draws and records the
        // pictures, and the third matches and only blends.
        if (model is not null && model == _drawnModel && ModelImagesKept(renderingPipeline))
        {
            // The passes that draw these layers are skipped in this frame; the mask is the one
            // that the scene was stamped with.
            Camera.SeeAgain(s_modelLayers);
            BlendModel(source, destination, layers);
        }
        else
        {
            RenderModel(source, destination, layers, keep: model is not null ? renderingPipeline : null);
            _drawnModel = model;
        }

        // Ghosts are laid over the blended image. GetModelKey gives no key while they are on, so
        // the model has just been drawn in full here.
        if (HasFeature(Features.Ghosts) && _ghost is not null)
        {
            RenderGhosts(source, destination, layers);
        }

        _shadow?.SetRenderShadows(RenderingManager.ReadyToRenderShadows);
        _shadow?.Render(source, destination, LocalCamera);
    }

    /// <param name="keep">The pipeline whose pictures are to be blended again later, if any.</param>
    private void RenderModel(RenderTexture source, RenderTexture? destination, int layers, RenderingPipeline2? keep)
    {
        SceneObject? background = GetBackgroundObject();
        _opaque?.SetBackgroundObject(background);
        _opaque?.SetClearDepthTexture(false);
        _opaque?.SetUseCameraData(UseCameraData());
        _opaque?.SetRenderShadows(RenderingManager.ReadyToRenderShadows);
        _opaque?.Render(source, destination, LocalCamera);
        // Arrows belong either here or to the opaque ghost pass in RenderGhosts. The two tests of
        // ShouldGhostArrows must stay opposite, or the arrows could be drawn twice.
        if (HasFeature(Features.Arrows) && !ShouldGhostArrows())
        {
            _arrows?.Render(source, destination, LocalCamera);
        }

        // BlendModel makes the same test, and the two must agree: otherwise the blend would ask
        // for an outline that was not drawn in this pass.
        bool outlined = HasFeature(Features.Outline) && _glowableObjects.Count > 0;
        if (outlined)
        {
            _outline?.SetBackgroundObject(background);
            _outline?.Render(source, destination, LocalCamera);
        }

        _transparent?.SetLayers(layers);
        _transparent?.SetRenderStandardObjects(false);
        _transparent?.SetGhost(HasFeature(Features.Ghosts) && _ghost is not null);
        _transparent?.Render(source, destination, LocalCamera);
        // Recorded after the last of these passes and before the blend, so that a version that
        // differs later means that something else has drawn into the picture.
        if (keep is not null)
        {
            IReadOnlyList<RenderTexture> images = ModelImages(keep);
            Array.Resize(ref _modelImages, images.Count);
            for (int i = 0; i < images.Count; i++)
            {
                _modelImages[i] = ImageState(keep, images[i]);
            }
        }

        BlendModel(source, destination, layers);
    }

    /// <summary>Lays the layers and the pulsing outline over the opaque image, which is all that changes while nothing moves.</summary>
    private void BlendModel(RenderTexture source, RenderTexture? destination, int layers)
    {
        bool outlined = HasFeature(Features.Outline) && _glowableObjects.Count > 0;
        _blend?.SetGhost(HasFeature(Features.Ghosts));
        _blend?.SetOutline(outlined);
        // The colour can change with _intensity from frame to frame, so it is set at each blend
        // and has no part in the key.
        _blend?.SetOutlineColor(GetOutlineColor());
        _blend?.SetOutlineThickness(CalculateZoomThickness());
        _blend?.SetTexelSize(_texelSize);
        _blend?.SetLayers(layers);
        _blend?.Render(source, destination, LocalCamera);
    }

    /// <summary>
    /// While the player idles without ghosts on the high tier, what the passes before the blend drew can be blended again, as long as
    /// nothing that they draw or read has changed. Null when it cannot.
    /// </summary>
    private ModelKey? GetModelKey(RenderingPipeline2 pipeline)
    {
        // An interval above 1 marks the player as idle; OnDemandRenderingController raises it to
        // 60. At the full rate no key is made and the model is drawn in every frame.
        if (FrameLoop.RenderInterval <= 1 || HasFeature(Features.Ghosts) || pipeline is not RenderingPipeline2DepthPeeling)
        {
            return null;
        }

        // A moving camera needs the model drawn anew anyway, and is told apart without a look at every brick.
        ulong? view = LocalCamera.DrawStamp(0);
        if (view != _drawnView)
        {
            _drawnView = view;
            return null;
        }

        // The arrows' shader scrolls their stripes with the time.
        bool arrowsDrawn = HasFeature(Features.Arrows) && !ShouldGhostArrows()
            && LocalCamera.DrawStamp(Layers.Mask(RenderingLayers.ARROW_LAYER), _ => true) is null;
        // DrawStamp gives null when a material on the layers meets the test. The arrows' test
        // accepts any material, so it asks whether there is an arrow to draw at all, while
        // IsAnimated picks out materials that change with time.
        if (arrowsDrawn || LocalCamera.DrawStamp(s_modelLayers, IsAnimated) is not { } scene)
        {
            return null;
        }

        bool shadows = RenderingManager.RenderShadows;
        // Gathers the settings around the scene that the passes before the blend depend on. A new
        // one must be added here, or a picture with the old look would be blended again; one that
        // only BlendModel hands on needs no place. The shadow's intensity and camera count only
        // while shadows are on, with 0 in their stead otherwise.
        int looks = HashCode.Combine(
            HashCode.Combine(RenderingManager.BackgroundColor, RenderingManager.IsBackgroundSupressed(), GetBackgroundObject(), UseCameraData()),
            HashCode.Combine(shadows, RenderingManager.ReadyToRenderShadows, RenderingManager.GetShadowFrameCounter()),
            shadows ? HashCode.Combine(RenderingManager.GetShadowIntensity(), RenderingManager.ShadowCamera?.Owner.PoseVersion) : 0,
            HashCode.Combine(HasFeature(Features.Outline), HasFeature(Features.Arrows), _glowableObjects.Count),
            defaultLight.IfAlive()?.Owner.PoseVersion);
        return new ModelKey(scene, looks);
    }

    /// <summary>
    /// A shader that declares the flashing value counts as animated only while that value is not 0,
    /// even if it reads the time. For other shaders, reading the time is enough.
    /// </summary>
    private static bool IsAnimated(Material material) => material.Shader.Declares(Constants.SHADER_FLASHING)
        ? material.GetFloat(Constants.SHADER_FLASHING) != 0
        : material.Shader.ReadsTime;

    /// <summary>Whether nothing has drawn into the pictures of the passes before the blend since they were drawn.</summary>
    private bool ModelImagesKept(RenderingPipeline2 pipeline)
    {
        IReadOnlyList<RenderTexture> images = ModelImages(pipeline);
        if (images.Count != _modelImages.Length)
        {
            return false;
        }

        // Pictures are compared by place, each by identity and version, so a replaced texture
        // counts as a change just as a redrawn one does: version 7 recorded and 8 found means a
        // new drawing. The blend's output has 0 on both sides, so the last blend does not spoil
        // the match.
        for (int i = 0; i < images.Count; i++)
        {
            if (_modelImages[i] != ImageState(pipeline, images[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static IReadOnlyList<RenderTexture> ModelImages(RenderingPipeline2 pipeline) => pipeline.GetRenderTextureSet()?.Textures ?? [];

    /// <summary>The blend draws into its own texture, which therefore does not count.</summary>
    private static (RenderTexture, int) ImageState(RenderingPipeline2 pipeline, RenderTexture image) =>
        (image, pipeline.GetRenderTextureSet() is RenderTextureSetDepthPeeling { Output: var output } && image == output ? 0 : image.Version);

    /// <summary>
    /// Opaque ghosts come first, then the clear ones, then the blend that lays them on with
    /// GhostAlpha. The clear pass and the blend must be given the same number of layers.
    /// </summary>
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
        // Without a plain pass the camera renders by itself into the target set above.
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

    /// <summary>
    /// Compared by value: Scene is the stamp over the model's layers, Looks the hash of the
    /// settings around them, and both must match.
    /// </summary>
    private readonly record struct ModelKey(ulong Scene, int Looks);
}
