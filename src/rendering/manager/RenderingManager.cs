namespace Farwind.Rendering;

/// <summary>
/// The compositor of every brick view: once in each drawn frame it lets the registered cameras render through the pipeline.
/// Without an instance the static members do nothing and give neutral values. The layers are in <see cref="RenderingLayers"/>.
/// </summary>
public sealed partial class RenderingManager : Component
{
    public const int SCREEN_WIDTH_THRESHOLD = 1024;
    public const int SCREEN_HEIGHT_THRESHOLD = 768;

    private static RenderingManager? _instance;

    /// <summary>A developer switch: draws every frame, whatever the render interval was set to.</summary>
    public bool disableRenderingInterval;

    /// <summary>A developer switch: the parts panel renders anew in every frame.</summary>
    public bool forceEopRefresh;

    private readonly List<CameraItem> _cameraList = [];
    private readonly RenderingAssetCache _assetCache = new();
    private readonly Camera _camera;
    private readonly MeshRenderer _renderer;
    private RenderingPipeline2? _renderingPipeline;
    private Light? _currentLight;

    private RenderingManager()
    {
        _camera = new Camera { CullingMask = 0, ClearMode = ClearMode.None, BackgroundColour = Colour.Clear, Compose = ComposeFrame };
        var quad = new Mesh { Vertices = new Vector3[4], Uv0 = new Vector2[4], Triangles = [0, 1, 2, 0, 2, 3] };
        _renderer = new MeshRenderer(quad, _assetCache.GetMaterial(SN_COPY_RECT)) { Enabled = false };
    }

    /// <summary>Created on first use, in the current screen, and destroyed with it.</summary>
    public static RenderingManager Instance
    {
        get
        {
            if (_instance is null)
            {
                RenderingManager manager = _instance = new RenderingManager();
                Scene.Add(new SceneObject("RenderingManager") { manager, manager._camera, manager._renderer }.OnLayer(SPECIAL_LAYER));
            }

            return _instance;
        }
    }

    public static bool ForceLowTier
    {
        get => DeviceTier.ForceLowTier;
        set => DeviceTier.ForceLowTier = value;
    }

    public static bool DisableRenderingInterval => _instance?.disableRenderingInterval ?? false;

    public static RenderingAssetCache? AssetCache => _instance?._assetCache;

    /// <summary>The pipeline of the device's tier, from the manager's first frame on.</summary>
    public RenderingPipeline2? Pipeline => _renderingPipeline;

    /// <summary>Holds the quad through which a camera pastes its image into its viewport.</summary>
    public MeshRenderer CopyRectMeshFilter => _renderer;

    /// <summary>The light of the camera that is rendering.</summary>
    public Light? CurrentLight => _currentLight;

    public static bool IsLowTierDevice() => DeviceTier.IsLowTierDevice();

    public static bool UseHalfResolution() =>
        IsLowTierDevice() && (Display.Width >= SCREEN_WIDTH_THRESHOLD || Display.Height >= SCREEN_HEIGHT_THRESHOLD);

    public static bool ShouldForceEopRefresh() => _instance?.forceEopRefresh ?? false;

    public static void RegisterCamera(RenderingCamera renderingCamera, int priority)
    {
        List<CameraItem> cameras = Instance._cameraList;
        cameras.Insert(cameras.FindLastIndex(item => item.priority <= priority) + 1, new CameraItem(priority, renderingCamera));
    }

    public static void UnregisterCamera(RenderingCamera renderingCamera)
    {
        if (_instance?._cameraList.FindIndex(item => item.renderCamera == renderingCamera) is >= 0 and int index)
        {
            _instance._cameraList.RemoveAt(index);
        }
    }

    public static Camera? GetCamera() => _instance?._camera;

    public static T? AddComponent<T>()
        where T : Component, new() => _instance?.Owner.Attach(new T());

    public static void EnableRenderer(bool enable) => _instance?._renderer.Enabled = enable;

    public static Mesh? GetCopyRectMesh() => _instance?._renderer.SharedMesh;

    public static void SetLight(Light? light) => _instance?._currentLight = light.IfAlive();

    public static void DestroyInstance()
    {
        _instance?.Cleanup();
        _instance?.Owner.Destroy();
        _instance = null;
    }

    public void ResetCurrentLight() => _currentLight = null;

    public void Cleanup()
    {
        _renderingPipeline?.Cleanup();
        _renderingPipeline = null;
    }

    protected override void OnStarted()
    {
        _renderingPipeline = IsLowTierDevice() ? new RenderingPipeline2Simple() : new RenderingPipeline2DepthPeeling();
        _renderingPipeline.Initialize();
    }

    protected override void OnFrame()
    {
        if (disableRenderingInterval)
        {
            FrameLoop.RenderInterval = 1;
        }
    }

    protected override void OnDestroyed()
    {
        Cleanup();
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private void ComposeFrame(RenderTexture source, RenderTexture? destination)
    {
        if (_renderingPipeline is not { } pipeline)
        {
            return;
        }

        BuildShadowMapIfDue(pipeline);
        UpdateShadowPlane();
        foreach ((_, RenderingCamera camera) in _cameraList)
        {
            if (!camera.Suspended)
            {
                RenderTexture? target = camera.LocalCamera.Target;
                camera.RenderWithPipeline(pipeline, source, destination);
                camera.LocalCamera.Target = target;
            }
        }

        ResetCurrentLight();
        CountDownShadowBuild();
    }

    private readonly record struct CameraItem(int priority, RenderingCamera renderCamera);
}
