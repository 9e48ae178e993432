namespace MEVRA;

/// <summary>A rig that photographs loose bricks. Each stays in the rig afterwards, so each gets a layer of its own.</summary>
public sealed class LooseBrickCamera : Component
{
    private const float Tilt = -30;

    private int _layerIndex = 1;

    public required Camera looseBrickCamera { get; init; }

    public required Light looseBrickLight { get; init; }

    /// <summary>Every picture is a new texture like this one.</summary>
    public required RenderTexture looseBrickRenderTexture { get; init; }

    /// <summary>The orthographic size that frames the box by its height, or by its width if that is clearly tighter.</summary>
    public static float CameraSizeFromBounds(Bounds bounds, float cameraAspect)
    {
        float excess = bounds.Size.X / bounds.Size.Y / cameraAspect;
        return (excess < 1.1f ? 1 : excess) * bounds.Size.Y / 2;
    }

    public void ResetCamera() => _layerIndex = 1;

    public void SetCameraAspect(float aspect) => looseBrickCamera.Aspect = aspect;

    /// <returns>A texture that the caller owns.</returns>
    public RenderTexture TakeSnapshot(SceneObject looseBrick, float cameraAspect)
    {
        looseBrickCamera.CullingMask = looseBrickLight.CullingMask = Layers.Mask(_layerIndex);
        Utils.SetLayer(looseBrick, _layerIndex++);
        Vector3 light = looseBrickLight.Owner.Rotation.Inverse().Rotate(Vectors.Forward);
        ShaderValues.Global.SetVector(Constants.SHADER_VIEW_SPACE_LIGHT_DIR, new Vector4(light, 0));

        looseBrick.SetParent(Owner);
        (looseBrick.LocalPosition, looseBrick.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        Vector3 centre = Utils.GetAABounds<Renderer>(looseBrick).Centre;
        looseBrick.RotateAround(centre, Vectors.Up, Tilt);
        looseBrick.RotateAround(centre, Vectors.Right, Tilt);

        Bounds bounds = Utils.GetAABounds<Renderer>(looseBrick);
        RenderTexture picture = looseBrickCamera.Target = looseBrickRenderTexture.CreateAlike();
        SetCameraAspect(cameraAspect);
        looseBrickCamera.OrthographicSize = CameraSizeFromBounds(bounds, cameraAspect);
        looseBrickCamera.Owner.LocalPosition = bounds.Centre - (Vectors.Forward * bounds.Size.Length());

        (looseBrickCamera.ClearMode, looseBrickCamera.BackgroundColour) = (ClearMode.Colour, GetTransparentColor());
        looseBrickCamera.Render();
        looseBrickCamera.ClearMode = ClearMode.None;
        ShaderValues.Global.SetFloat(Constants.SHADER_ALPHA, 1);
        looseBrickCamera.Render(Shader.Get(Constants.SN_ADJUST_ALPHA));
        return picture;
    }

    /// <summary>The backdrop that gives a transparent brick its own colour once it is made to cover.</summary>
    public Colour GetTransparentColor() => Owner.GetAllInChildren<Renderer>()
        .Select(renderer => renderer.SharedMaterial?.Colour)
        .FirstOrDefault(colour => colour?.A < 0.99f)?.WithAlpha(0) ?? Colour.Clear;
}
