/*
 * Renders a step's model by fetching one pass after another from the pipeline and running each
 * with the same source, destination and camera. The order is fixed: solid bricks, arrows, outline,
 * transparent bricks, the blend, then ghosts and the shadow. A pass that the tier lacks comes back
 * as null and is skipped. With Smoothed set, a single simple render replaces the whole sequence.
 */
namespace Farwind.Rendering.Tests;

/// <summary>Runs the passes of a model view in the order in which the player does.</summary>
internal sealed class StepView : RenderingCamera
{
    public required SceneObject Background { get; init; }

    /// <summary>Whether the view renders its solid layers once, as the player's does behind the bag; null runs every pass.</summary>
    public bool? Smoothed { get; set; }

    public override void RenderWithPipeline(RenderingPipeline2 renderingPipeline, RenderTexture source, RenderTexture? destination)
    {
        base.RenderWithPipeline(renderingPipeline, source, destination);
        // A value of true uses the plain pass, and false renders the camera directly to the
        // destination without it; both return before the full sequence.
        if (Smoothed is { } smoothed)
        {
            (LocalCamera.CullingMask, LocalCamera.ClearMode, LocalCamera.Target) = (Layers.Mask(OPAQUE_LAYER), ClearMode.Colour, destination);
            (smoothed ? renderingPipeline.GetRenderingInstruction<IRenderingInstructionPlain>() : null)?.Render(source, destination, LocalCamera);
            if (!smoothed)
            {
                LocalCamera.Render();
            }

            return;
        }

        int layers = renderingPipeline.GetTransparencyLayers();

        IRenderingInstructionOpaque opaque = Pass<IRenderingInstructionOpaque>()!;
        opaque.SetBackgroundObject(Background);
        opaque.SetRenderShadows(RenderingManager.ReadyToRenderShadows);
        Run(opaque);
        Run(Pass<IRenderingInstructionArrows>());
        if (HasFeature(Features.Outline))
        {
            // The object is set on one lookup and the pass run through another, which relies on
            // the pipeline returning the same instance each time.
            Pass<IRenderingInstructionOutline>()!.SetBackgroundObject(Background);
            Run(Pass<IRenderingInstructionOutline>());
        }

        Pass<IRenderingInstructionTransparentStep>()?.SetLayers(layers);
        Pass<IRenderingInstructionTransparentStep>()?.SetGhost(HasFeature(Features.Ghosts));
        Run(Pass<IRenderingInstructionTransparentStep>());

        IRenderingInstructionBlend blend = Pass<IRenderingInstructionBlend>()!;
        blend.SetGhost(HasFeature(Features.Ghosts));
        blend.SetOutline(HasFeature(Features.Outline));
        blend.SetOutlineColor(GetOutlineColor());
        blend.SetOutlineThickness(-1);
        // The size of one pixel as a share of the screen: 1/1024 by 1/576 at the Studio's default
        // size.
        blend.SetTexelSize(Vector2.One / Display.Size);
        blend.SetLayers(layers);
        Run(blend);

        // Ghosts are drawn after the blend above, so they go over a picture that already holds the
        // model.
        if (HasFeature(Features.Ghosts))
        {
            Run(Pass<IRenderingInstructionOpaqueGhost>());
            Pass<IRenderingInstructionTransparentGhost>()?.SetLayers(layers);
            Run(Pass<IRenderingInstructionTransparentGhost>());
            Pass<IRenderingInstructionBlendAlphaGhost>()?.SetLayers(layers);
            Pass<IRenderingInstructionBlendAlphaGhost>()?.SetAlpha(RenderingManager.GhostAlpha);
            Run(Pass<IRenderingInstructionBlendAlphaGhost>());
        }

        Pass<IRenderingInstructionShadow>()?.SetRenderShadows(RenderingManager.ReadyToRenderShadows);
        Run(Pass<IRenderingInstructionShadow>());

        T? Pass<T>()
            where T : class, IRenderingInstruction => renderingPipeline.GetRenderingInstruction<T>();

        void Run(IRenderingInstruction? pass) => pass?.Render(source, destination, LocalCamera);
    }

    public override void SetCurrentLight()
    {
        // Without a shadow camera the global matrices keep the values they had.
        if (RenderingManager.ShadowCamera is { } sun)
        {
            ShaderValues.Global.SetMatrix(Constants.SHADER_SHADOW_VIEW, sun.ViewMatrix);
            ShaderValues.Global.SetMatrix(Constants.SHADER_SHADOW_PROJ, sun.ProjectionMatrix);
        }
    }
}
