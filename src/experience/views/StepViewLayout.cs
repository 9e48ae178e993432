namespace MEVRA;

/// <summary>The cameras that look at the model, each with its light and the theme's backdrop.</summary>
public static class StepViewLayout
{
    /// <summary>Beyond the farthest zoom of the largest model, with room for the backdrop behind it.</summary>
    private const float FarClip = 2500;

    /// <summary>Nearer, so that the tip's own backdrop hides the step view's however its camera turns.</summary>
    private const float TipFarClip = 1500;

    // One wheel notch then brings a typical model about a twentieth nearer.
    private const float ZoomSensitivity = 100;

    /// <summary>The step view. Until a path is set up, its camera draws the backdrop by itself.</summary>
    public static SceneObject Build(out Camera camera, out StepCamera stepCamera) => new("StepCamera")
    {
        new Camera
        {
            Order = -1,
            FarClip = FarClip,
        }.As(out camera),
        new CullingMaskLayer
        {
            overrideCurentMask = true,
            layers = [RenderingLayers.BACKGROUND_LAYER_NAME, RenderingLayers.DEFAULT_LAYER_NAME],
            maskCamera = true,
        },
        BuildLight(out Light light),
        BuildBackdrop(camera, RenderingLayers.BACKGROUND_LAYER_NAME, out CameraBackground background),
        background,
        new StepCamera { stepCameraRef = ScreenLinks.StepCamera, zoomSensitivity = ZoomSensitivity }.As(out stepCamera),
        new MevraRenderingCamera { priority = ViewOrder.StepView, defaultLight = light },
    };

    /// <summary>The view in a tip's window, parked off screen.</summary>
    public static SceneObject BuildTipCamera(out Camera camera) => new("TipCamera")
    {
        new Camera { Enabled = false, NearClip = 1, FarClip = TipFarClip, Viewport = new Rect(1, 0, 0.3f, 0.3f) }.As(out camera),
        BuildLight(out Light light),
        BuildBackdrop(camera, RenderingLayers.ONBOARDING_LAYER_NAME, out CameraBackground background).As(out SceneObject backdrop),
        background,
        new OnboardingRenderingCamera { priority = ViewOrder.Tip, defaultLight = light, backgroundObject = backdrop },
    };

    /// <summary>A view's light, to go under its camera. The bricks' shader takes it as coming from above the viewer's left shoulder.</summary>
    public static SceneObject BuildLight(out Light light) =>
        new SceneObject("Light") { LocalRotation = Rotations.Look(new Vector3(-0.43f, 0.68f, 0.6f)).Inverse() }
            .With(light = new Light { Enabled = false });

    private static SceneObject BuildBackdrop(Camera camera, string layerName, out CameraBackground background)
    {
        var quad = new MeshRenderer(Mesh.CreateQuad(), new Material(Shader.Get("Background")));
        background = new CameraBackground { backgroundRenderer = quad };
        return new SceneObject("Background") { quad, new BackgroundFill { myCamera = camera }, new Layerer { layerName = layerName } };
    }
}
