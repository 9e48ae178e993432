/*
 * Fills Main and Depth with the solid part of a view: a plain background where one applies, then
 * the bricks, then the shadow on the ground. The shadow textures come from
 * RenderingInstructionShadow, which has to have built them before shadows are switched on here.
 * Depth is published last, for the passes that follow.
 */
namespace Farwind.Rendering;

/// <summary>Draws the background, the solid bricks and the shadow on the ground.</summary>
public sealed class RenderingInstructionOpaqueDP : RenderingInstructionDepthPeeling, IRenderingInstructionOpaque
{
    /// <summary>Bricks start to shade each other once the shadow on the ground has faded in this far.</summary>
    private const float BrickShadowThreshold = 0.75f;

    private SceneObject? _backgroundObject;
    private bool _clearDepthTexture;
    private bool _renderShadows;
    private bool _useCameraData;
    private Shader _shadowedShader = null!;

    public void SetBackgroundObject(SceneObject? backgroundObject) => _backgroundObject = backgroundObject;

    public void SetClearDepthTexture(bool clear) => _clearDepthTexture = clear;

    public void SetRenderShadows(bool on) => _renderShadows = on;

    public void SetUseCameraData(bool use) => _useCameraData = use;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _shadowedShader = Assets.GetShader(SN_OPAQUE_WITH_SHADOWS);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        bool plainBackground = RenderingManager.IsBackgroundSupressed() || !_backgroundObject.IsAlive();
        if (plainBackground)
        {
            ClearToPlainBackground();
        }
        else if (_clearDepthTexture)
        {
            ClearTextureDepth(Textures.Depth);
        }

        // The comparison is strict: at an intensity of exactly 0.75 the bricks still draw without
        // the shadowed shader, while the ground shadow below needs only the flag.
        bool shadedBricks = _renderShadows && RenderingManager.GetShadowIntensity() > BrickShadowThreshold;
        if (shadedBricks)
        {
            Globals.SetTexture(SHADER_SHADOW_MAP, Textures.ShadowMap);
            Globals.SetTexture(SHADER_SHADOW_COLOR, Textures.ShadowColor);
        }

        currentCamera.SetTargets(Textures.Main, Textures.Depth);
        currentCamera.BackgroundColour = RenderingManager.s_uncoveredColour;
        // A plain background is already in Main, so only depth is cleared and its colour survives.
        // Otherwise whatever the bricks leave open takes s_uncoveredColour.
        ClearMode clear = plainBackground ? ClearMode.Depth : ClearMode.Colour;
        Draw(Layers.Mask(OPAQUE_SELECTION_LAYER, OPAQUE_LAYER), clear, shadedBricks ? _shadowedShader : null, TypeTag);
        if (_renderShadows)
        {
            // The blur alternates between two textures and writes this one on every second stage,
            // so the softening shows here in steps of two blurs.
            Globals.SetTexture(SHADER_SHADOW_BASE_TEX, Textures.ShadowBaseTex1);
            Draw(Layers.Mask(SHADOW_BASE_LAYER), ClearMode.None);
        }

        Globals.SetTexture(SHADER_DP_MAIN_DEPTH, Textures.Depth);
    }

    private void ClearToPlainBackground()
    {
        currentCamera.SetTargets(Textures.Main, Textures.Depth);
        if (_useCameraData)
        {
            // An empty mask draws nothing and only clears. This has to happen before Render
            // replaces the camera's BackgroundColour, which a colour clear uses.
            Draw(0, currentCamera.ClearMode);
        }
        else
        {
            Draw(0, RenderingManager.BackgroundColor);
        }
    }
}
