namespace Farwind.Rendering;

public sealed partial class RenderingManager
{
    private const int _maxShadowDirtyFrames = 15;
    private const int HeldCounter = -1;
    private const float ShadowDelaySeconds = 1;
    private const float _shadowFadeInSpeed = 0.5f;

    private bool renderShadows;
    private int _shadowDirtyCounter;
    private float _shadowStartTime;

    public static bool RenderShadows => _instance is { renderShadows: true } && ShadowCamera is not null;

    public static bool ReadyToRenderShadows => RenderShadows && GetShadowFrameCounter() == 0;

    public static void ToggleShadows() => ToggleShadows(_instance is { renderShadows: false });

    /// <summary>Turning the shadow off also frees its textures, the largest of the pipeline.</summary>
    public static void ToggleShadows(bool enable)
    {
        if (_instance is { } manager && manager.renderShadows != enable)
        {
            manager.renderShadows = enable;
            if (!enable)
            {
                manager._renderingPipeline?.ReleaseShadows();
            }
        }
    }

    /// <summary>Hides the shadow, and restarts the countdown to its build, or holds it until the next restart.</summary>
    public static void SetShadowDirty(bool perpetual)
    {
        _instance?._shadowDirtyCounter = perpetual ? HeldCounter : _maxShadowDirtyFrames;
        _instance?.ShadowPlane?.SetActive(false);
    }

    /// <summary>True in the two frames in which the shadow map is rendered.</summary>
    public static bool IsShadowDirty() => GetShadowFrameCounter() is 1 or 2;

    public static int GetShadowFrameCounter() => _instance?._shadowDirtyCounter ?? 0;

    /// <summary>Zero for a second after the build, while the shadow is softened; then it rises to one in two more.</summary>
    public static float GetShadowIntensity() => _instance is null
        ? 0
        : Maths.Clamp01((Clock.UnscaledNow - _instance._shadowStartTime - ShadowDelaySeconds) * _shadowFadeInSpeed);

    private void BuildShadowMapIfDue(RenderingPipeline2 pipeline)
    {
        if (!RenderShadows || !IsShadowDirty())
        {
            return;
        }

        foreach ((_, RenderingCamera camera) in _cameraList)
        {
            if (!camera.Suspended)
            {
                camera.PrepareShadows();
            }
        }

        if (ShadowCamera is { } shadowCamera && SoftShadowCamera is { } softShadowCamera && ShadowPlane is { } plane)
        {
            pipeline.RenderShadowMap(shadowCamera, softShadowCamera, plane);
        }
    }

    private void UpdateShadowPlane()
    {
        bool shown = renderShadows && _shadowDirtyCounter == 0;
        if (shown)
        {
            ShaderValues.Global.SetFloat(SHADER_SHADOW_INTENSITY, GetShadowIntensity());
        }

        ShadowPlane?.SetActive(shown);
    }

    private void CountDownShadowBuild()
    {
        if (_shadowDirtyCounter > 0 && --_shadowDirtyCounter == 0)
        {
            _shadowStartTime = Clock.UnscaledNow;
        }
    }
}
