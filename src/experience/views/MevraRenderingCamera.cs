/*
 * Ties the step view to the player's life and decides when its shadow shows. Init enables the
 * camera and hooks CleanUp to the player's exit, Setup binds the bricks of a path, and
 * ToggleVisible switches between the full pipeline and a plain render. The shadow is turned on
 * through RestartShadows, at once or after a delay, and depends on _isLastStep, which Apply takes
 * from the step.
 */
namespace MEVRA;

/// <summary>The step view: the model, the pulsing outline of its new bricks, arrows, ghosts, and a soft shadow once it is finished.</summary>
public sealed partial class MevraRenderingCamera : RenderingCamera
{
    private const float ShadowDelaySeconds = 0.5f;
    private const float ModelNearClip = 1;
    private const float BypassedNearClip = 0.3f;

    private static readonly Vector3 s_shadowDirection = new(1, -3, -2);

    private StepCamera? _stepCam;
    /// <summary>
    /// Setup gets it from ComputeShadowPosition for the whole path; EnableShadows then passes this
    /// brick alone.
    /// </summary>
    private SceneBrick? _shadowRefBrick;
    private bool _isLastStep;

    public void Init(StepCamera stepCamera)
    {
        base.Init();
        (_stepCam, _isLastStep, refreshInstructions) = (stepCamera, false, true);
        Enabled = true;
        // Taken off before it is put on, so that a second Init does not make one exit run CleanUp
        // twice.
        MevraApplication.Instance?.ExitPlayerEvent -= CleanUp;
        MevraApplication.Require().ExitPlayerEvent += CleanUp;
        ToggleFeature(Features.Outline | Features.Arrows, true);
        specificObjects.Add(MevraApplication.Require().Player.Must().BricksRoot);
    }

    /// <summary>Binds the bricks of a path, or none.</summary>
    public void Setup(IReadOnlyList<SceneBrick> bricks)
    {
        ComputeGlowColors(bricks);
        SetBricks(bricks);
        refreshInstructions = true;
        _texelSize = Vector2.One / Display.Size;
        _shadowRefBrick = RenderingManager.ComputeShadowPosition(bricks);
    }

    /// <summary>While it is not visible, the view is a plain render of the background and whatever stands before it.</summary>
    public void ToggleVisible(bool visible)
    {
        BypassRenderingPipeline = !visible;
        LocalCamera.NearClip = visible ? ModelNearClip : BypassedNearClip;
        // On the last step the shadow returns at once, without the delay of ActivateShadows.
        // Hiding the view leaves the shadows' switch as it was.
        if (visible && _isLastStep)
        {
            RestartShadows();
        }
        else if (visible)
        {
            RenderingManager.ToggleShadows(false);
        }
    }

    public void ActivateShadows() => Run(CoShowShadows());

    /// <summary>Places the shadow's cameras around the bricks on screen, and its ground under the lowest brick.</summary>
    public void EnableShadows()
    {
        if (_stepCam is not null && _shadowRefBrick.IsAlive())
        {
            RenderingManager.SetShadows(_stepCam.BoundsTracker.ComputeVisibleBricksBounds(), s_shadowDirection);
            RenderingManager.ComputeShadowPosition([_shadowRefBrick]);
        }
    }

    public override void PrepareShadows() => EnableShadows();

    public override void CleanUp()
    {
        MevraApplication.Instance?.ExitPlayerEvent -= CleanUp;
        base.CleanUp();
        // Ends a CoShowShadows that is still waiting, which could otherwise turn the shadow on
        // after the exit.
        StopSequences();
        _glowableObjects.Clear();
        RenderingManager.ToggleShadows(false);
    }

    public override SceneObject? GetBackgroundObject() => Owner.Get<CameraBackground>()?.backgroundRenderer.Owner;

    public override void SetCurrentLight()
    {
        if (!RenderingManager.RenderShadows || RenderingManager.ShadowCamera is not { } sun)
        {
            base.SetCurrentLight();
            return;
        }

        ShaderValues globals = ShaderValues.Global;
        // The reversed forward of the shadow's camera points to the light. Transformed as a
        // normal, it is turned into view space but not moved.
        Vector3 towardsLight = Vector3.TransformNormal(-sun.Owner.Forward, LocalCamera.ViewMatrix);
        globals.SetVector(Constants.SHADER_VIEW_SPACE_LIGHT_DIR, new Vector4(towardsLight, 1));
        globals.SetVector(Constants.SHADER_SHADOW_PROJ_PARAMS, new Vector4(1, sun.NearClip, sun.FarClip, 1 / sun.FarClip));
        globals.SetMatrix(Constants.SHADER_SHADOW_PROJ, sun.ProjectionMatrix);
        globals.SetMatrix(Constants.SHADER_SHADOW_VIEW, sun.ViewMatrix);
    }

    protected override void OnCreate()
    {
        // The first step goes past the maximum, is clamped and turns the sign, so the pulse starts
        // by falling: at the default 1.5 a second, from 1 to 0 in about 0.67 seconds.
        _intensity = MaxIntensity;
        Enabled = false;
        base.OnCreate();
    }

    protected override void OnDestroyed() => MevraApplication.Instance?.ExitPlayerEvent -= CleanUp;

    private IEnumerable<Wait> CoShowShadows()
    {
        yield return Wait.Seconds(ShadowDelaySeconds);
        // The view may have been hidden during the wait; ToggleVisible then brings the shadow when
        // it is shown again.
        if (!BypassRenderingPipeline)
        {
            RestartShadows();
        }
    }

    private void RestartShadows()
    {
        RenderingManager.SetShadowDirty(perpetual: false);
        EnableShadows();
        RenderingManager.ToggleShadows(_isLastStep);
    }
}
