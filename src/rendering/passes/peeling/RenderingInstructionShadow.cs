/*
 * Renders the shadow map, its colours and the ground shadow in RenderShadowMap, then softens the
 * ground shadow over later calls of Render. The two share _shadowStage: a new map sets it back,
 * and each Render with shadows on moves it one step through s_blurs.
 */
namespace Farwind.Rendering;

/// <summary>Builds the shadow map and the shadow on the ground, then softens that by one blur in each frame.</summary>
public sealed class RenderingInstructionShadow : RenderingInstructionDepthPeeling, IRenderingInstructionShadow
{
    /// <summary>
    /// Three renders pass without a blur, at stages -3, -2 and -1; the fourth runs the first entry
    /// of s_blurs.
    /// </summary>
    private const int StageAfterMap = -3;

    /// <summary>
    /// Keep the number of entries even: the last of the twelve, at index 11, then writes
    /// ShadowBaseTex1, the texture that the opaque pass reads.
    /// </summary>
    private static readonly (int Pass, float Radius)[] s_blurs =
    [
        (1, 0), (2, 0), (1, 0), (2, 0),
        (3, 5), (3, 13), (3, 23), (3, 25),
        (0, 5), (0, 13), (0, 23), (0, 25),
    ];

    private Material _shadowBlurMaterial = null!;
    private Shader _shadowMapShader = null!;
    private Shader _shadowColorShader = null!;
    private Shader _shaderBaseShader = null!;
    private bool _renderShadows;
    private int _shadowStage;

    public void SetRenderShadows(bool on) => _renderShadows = on;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _shadowBlurMaterial = Assets.GetMaterial(SN_SHADOW_BLUR);
        _shadowMapShader = Assets.GetShader(SN_SHADOW_MAP);
        _shadowColorShader = Assets.GetShader(SN_SHADOW_COLOR);
        _shaderBaseShader = Assets.GetShader(SN_SHADOW_BASE);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        // The stage stands still while shadows are off, so the softening resumes where it stopped.
        if (!_renderShadows)
        {
            return;
        }

        if (_shadowStage >= 0 && _shadowStage < s_blurs.Length)
        {
            (int pass, float radius) = s_blurs[_shadowStage];
            (RenderTexture first, RenderTexture second) = (Textures.ShadowBaseTex1, Textures.ShadowBaseTex2);
            // Stage 0 reads the first texture and writes the second, stage 1 goes back, so each
            // blur builds on the one before.
            bool outwards = _shadowStage % 2 == 0;
            Globals.SetFloat(SHADER_BLUR_RADIUS, radius);
            Gpu.Blit(outwards ? first : second, outwards ? second : first, _shadowBlurMaterial, pass);
        }

        _shadowStage++;
    }

    public override void RenderShadowMap(Camera shadowCamera, Camera softShadowCamera, SceneObject basePlaneObject)
    {
        basePlaneObject.SetActive(true);
        // Draw works on currentCamera, which only Render would otherwise set.
        currentCamera = shadowCamera;
        shadowCamera.Target = Textures.ShadowMap;
        Draw(Layers.Mask(OPAQUE_SELECTION_LAYER, OPAQUE_LAYER), new Colour(1, 0, 0), _shadowMapShader);

        shadowCamera.Target = Textures.ShadowColor;
        Draw(0, Colour.White);
        // The solid bricks' depth is bound and kept, so transparent bricks are tested against it
        // while they colour the white image.
        shadowCamera.SetTargets(Textures.ShadowColor, Textures.ShadowMap);
        Draw(Layers.Mask(TRANSPARENT_SELECTION_LAYER, TRANSPARENT_LAYER), ClearMode.None, _shadowColorShader);
        // Undoes the narrow mask that the last Draw left on the camera.
        shadowCamera.CullingMask = Layers.AllMask;

        Globals.SetTexture(SHADER_SHADOW_MAP, Textures.ShadowMap);
        Globals.SetTexture(SHADER_SHADOW_COLOR, Textures.ShadowColor);
        softShadowCamera.Target = Textures.ShadowBaseTex1;
        softShadowCamera.Render(_shaderBaseShader);
        _shadowStage = StageAfterMap;
    }
}
