namespace MEVRA;

/// <summary>A view of solid and transparent bricks before a background of its own, with an interface drawn over them.</summary>
public abstract class BackdropRenderingCamera : RenderingCamera
{
    private IRenderingInstructionOpaqueLiteEList? _opaqueInstruction;
    private IRenderingInstructionTransparent? _transparentInstruction;
    private IRenderingInstructionBlendAlpha? _blendInstruction;
    private IRenderingInstructionUI? _uiInstruction;

    public SceneObject? backgroundObject { get; set; }

    public SceneObject? uiRootObject { get; set; }

    public override SceneObject? GetBackgroundObject() => backgroundObject;

    public override void RefreshInstructions(RenderingPipeline2 renderingPipeline)
    {
        _opaqueInstruction = renderingPipeline.GetRenderingInstruction<IRenderingInstructionOpaqueLiteEList>();
        _transparentInstruction = renderingPipeline.GetRenderingInstruction<IRenderingInstructionTransparent>();
        _blendInstruction = renderingPipeline.GetRenderingInstruction<IRenderingInstructionBlendAlpha>();
        _uiInstruction = renderingPipeline.GetRenderingInstruction<IRenderingInstructionUI>();
        refreshInstructions = false;
    }

    public override void RenderWithPipeline(RenderingPipeline2 renderingPipeline, RenderTexture source, RenderTexture? destination)
    {
        base.RenderWithPipeline(renderingPipeline, source, destination);
        int layers = renderingPipeline.GetTransparencyLayers();
        _opaqueInstruction?.Render(source, destination, LocalCamera);

        _transparentInstruction?.SetLayers(layers);
        _transparentInstruction?.SetRenderStandardObjects(false);
        _transparentInstruction?.Render(source, destination, LocalCamera);

        _blendInstruction?.SetAlpha(1);
        _blendInstruction?.SetLayers(layers);
        _blendInstruction?.Render(source, destination, LocalCamera);

        _uiInstruction?.SetBlendTexture(destination);
        _uiInstruction?.Render(source, destination, LocalCamera);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Init();
        refreshInstructions = true;
    }
}

/// <summary>The view of a model's parts list.</summary>
public sealed class ElementListRenderingCamera : BackdropRenderingCamera;
