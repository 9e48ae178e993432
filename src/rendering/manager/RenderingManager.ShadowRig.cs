namespace Farwind.Rendering;

public sealed partial class RenderingManager
{
    private Camera? _shadowCamera;
    private Camera? _softShadowCamera;
    private SceneObject? _shadowPlane;
    private SceneObject? _bricksRoot;
    private float _shadoPlaneY;

    public static Camera? ShadowCamera => _instance?._shadowCamera.IfAlive();

    public static Camera? SoftShadowCamera => _instance?._softShadowCamera.IfAlive();

    /// <summary>The ground quad that shows the soft shadow.</summary>
    public SceneObject? ShadowPlane => _shadowPlane.IfAlive();

    /// <summary>The object under which the next <see cref="SetShadows"/> places the rig. The rig dies with it and is made anew.</summary>
    public static void SetBricksRoot(SceneObject? root) => _instance?._bricksRoot = root;

    /// <summary>Places the shadow cameras and the ground around a model, for light that travels along a direction.</summary>
    public static void SetShadows(Bounds bounds, Vector3 direction) => _instance?.PlaceRig(bounds, direction);

    /// <summary>Puts the ground at the lowest point of the bricks, and returns the first brick that reaches it.</summary>
    public static SceneBrick? ComputeShadowPosition(IEnumerable<SceneBrick> bricks)
    {
        SceneBrick? lowestBrick = null;
        float lowest = float.PositiveInfinity;
        foreach (SceneBrick brick in bricks)
        {
            foreach (Renderer renderer in brick.Renderers)
            {
                // The box never lies above a vertex, which spares nearly all meshes from being walked.
                if (renderer.Owner.ActiveSelf && renderer.Bounds.Min.Y < lowest && LowestPoint(renderer) is var height && height < lowest)
                {
                    (lowestBrick, lowest) = (brick, height);
                }
            }
        }

        Instance._shadoPlaneY = lowestBrick is null ? 0 : lowest;
        return lowestBrick;
    }

    private static float LowestPoint(Renderer renderer)
    {
        if (renderer is not MeshRenderer { SharedMesh: var mesh })
        {
            return renderer.Bounds.Min.Y;
        }

        float lowest = float.PositiveInfinity;
        Matrix4x4 toWorld = renderer.Owner.WorldMatrix;
        foreach (Vector3 vertex in mesh is null ? [] : mesh.Vertices)
        {
            lowest = MathF.Min(lowest, Vector3.Transform(vertex, toWorld).Y);
        }

        return lowest;
    }

    private void PlaceRig(Bounds bounds, Vector3 direction)
    {
        float diagonal = bounds.Size.Length();
        Camera camera = _shadowCamera = ShadowCamera ?? CreateShadowCamera();
        camera.Owner.SetParent(_bricksRoot.IfAlive());
        camera.Owner.Position = bounds.Centre - (direction.Normalized() * diagonal * 1.5f);
        camera.Owner.LookAt(bounds.Centre);
        camera.OrthographicSize = diagonal * 0.5f;
        camera.FarClip = diagonal * 3;

        SceneObject plane = _shadowPlane = ShadowPlane ?? CreateShadowPlane();
        plane.SetParent(_bricksRoot.IfAlive());
        plane.Position = bounds.Centre with { Y = _shadoPlaneY };
        plane.EulerAngles = new Vector3(90, 0, 0);
        plane.LocalScale = new Vector3(2 * diagonal, 2 * diagonal, 0.5f);
        plane.SetActive(renderShadows);
        _softShadowCamera!.OrthographicSize = diagonal;
    }

    private Camera CreateShadowCamera()
    {
        var camera = new Camera { Enabled = false, Orthographic = true, CullingMask = 0, BackgroundColour = Colour.Clear, ClearMode = ClearMode.None };
        Scene.Add(new SceneObject("ShadowCamera") { camera, new Light() }.Inactive());
        return camera;
    }

    private SceneObject CreateShadowPlane()
    {
        _softShadowCamera = new Camera
        {
            Enabled = false,
            Orthographic = true,
            CullingMask = Layers.Mask(SHADOW_BASE_LAYER),
            BackgroundColour = Colour.White,
        };
        return Scene.Add(new SceneObject("ShadowPlane")
        {
            new MeshRenderer(Mesh.CreateQuad(), new Material(Shader.Get(SN_SHADOW_BASE2)) { Name = "ShadowPlaneMaterial" }),
            new SceneObject("Soft Shadows Camera") { LocalPosition = new Vector3(0, 0, -10) }.With(_softShadowCamera),
        }.OnLayer(SHADOW_BASE_LAYER));
    }
}
