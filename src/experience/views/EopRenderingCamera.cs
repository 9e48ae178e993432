namespace MEVRA;

/// <summary>The parts panel's view. It renders into a texture only while it is dirty, and otherwise just copies that to the screen.</summary>
public sealed class EopRenderingCamera : RenderingCamera
{
    private IRenderingInstructionOpaqueLiteEop? _opaqueInstruction;
    private IRenderingInstructionTransparentEop? _transparentInstruction;
    private IRenderingInstructionBlendAlpha? _blendInstruction;
    private IRenderingInstructionCopyViewport? _copyViewportInstruction;

    private Element BackgroundImage => field ??= Owner.Require<EopManager>().GetBackgroundImage();

    public override void Init()
    {
        base.Init();
        CreateRenderTexture();
        EopManager manager = Owner.Require<EopManager>();
        if (manager.EopRoot is { } root)
        {
            specificObjects.Add(root);
        }

        refreshInstructions = true;
    }

    public void CreateRenderTexture()
    {
        int divisor = RenderingManager.UseHalfResolution() ? 2 : 1;
        PersistentRenderTexture ??= new RenderTexture(Display.Width / divisor, Display.Height / divisor) { Name = "EopDirtyRT" };
    }

    public override SceneObject? GetBackgroundObject() => BackgroundImage.Parent;

    public void UpdateBrickList(IEnumerable<EopBrickGroup> groups) =>
        SetBricks(groups.SelectMany(group => group.Bricks).Where(copy => copy.Owner.ActiveSelf).Select(copy => copy.StepBrick.Must()));

    public override void RefreshInstructions(RenderingPipeline2 renderingPipeline)
    {
        _opaqueInstruction = renderingPipeline.GetRenderingInstruction<IRenderingInstructionOpaqueLiteEop>();
        _transparentInstruction = renderingPipeline.GetRenderingInstruction<IRenderingInstructionTransparentEop>();
        _blendInstruction = renderingPipeline.GetRenderingInstruction<IRenderingInstructionBlendAlpha>();
        _copyViewportInstruction = renderingPipeline.GetRenderingInstruction<IRenderingInstructionCopyViewport>();
        refreshInstructions = false;
    }

    public override void RenderWithPipeline(RenderingPipeline2 renderingPipeline, RenderTexture source, RenderTexture? destination)
    {
        base.RenderWithPipeline(renderingPipeline, source, destination);
        RenderTexture? cache = PersistentRenderTexture;
        if (cache is null || IsDirty() || RenderingManager.ShouldForceEopRefresh())
        {
            RenderPanel(source, cache, renderingPipeline.GetTransparencyLayers());
        }

        _copyViewportInstruction?.SetCopyMesh(RenderingManager.GetCopyRectMesh());
        _copyViewportInstruction?.SetFlipImage(MustFlipImage);
        _copyViewportInstruction?.SetSourceTexture(cache);
        _copyViewportInstruction?.Render(source, destination, LocalCamera);
    }

    protected override void OnStarted() => Init();

    private void RenderPanel(RenderTexture source, RenderTexture? target, int layers)
    {
        ShaderValues.Global.SetColour(Constants.SHADER_COLOR, BackgroundImage.Colour);
        _opaqueInstruction?.Render(source, target, LocalCamera);

        _transparentInstruction?.SetLayers(layers);
        _transparentInstruction?.SetRenderStandardObjects(false);
        _transparentInstruction?.Render(source, target, LocalCamera);

        _blendInstruction?.SetAlpha(BackgroundImage.Colour.A);
        _blendInstruction?.SetLayers(layers);
        _blendInstruction?.Render(source, target, LocalCamera);
        ShaderValues.Global.SetColour(Constants.SHADER_COLOR, Colour.White);
    }
}
