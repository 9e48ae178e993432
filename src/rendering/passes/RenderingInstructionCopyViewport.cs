/*
 * Lays a cached texture over the part of the target that the camera's viewport covers. Render
 * binds the texture globally, has FitQuad match the quad to the camera, then draws the special
 * layer with the copy shader. The flip, mesh and texture settings persist between renders, so a
 * caller sets them before each one.
 */
namespace Farwind.Rendering;

/// <summary>Pastes a cached image into the camera's viewport, through the manager's copy quad. It serves both tiers.</summary>
public sealed class RenderingInstructionCopyViewport
    : RenderingInstructionDepthPeeling, IRenderingInstructionCopyViewport, IRenderingInstructionSimple
{
    private bool _mustFlipImage;
    private Mesh? _mesh;
    private RenderTexture? _sourceTexture;
    private Shader _copyShader = null!;

    public void SetFlipImage(bool flip) => _mustFlipImage = flip;

    public void SetCopyMesh(Mesh? mesh) => _mesh = mesh;

    public void SetSourceTexture(RenderTexture? texture) => _sourceTexture = texture;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _copyShader = Assets.GetShader(SN_COPY_RECT);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        // With no source set, the low tier falls back to Temp and the high tier to Output. The
        // type test has to come first, because Textures casts to the high tier's set and would
        // throw on a simple one.
        Globals.SetTexture(
            SHADER_MAIN_TEX, _sourceTexture ?? (renderTextureSet is RenderTextureSetSimple simple ? simple.Temp : Textures.Output));
        if (_mesh is not null)
        {
            FitQuad(_mesh);
        }

        RenderingManager.EnableRenderer(true);
        currentCamera.Target = destination;
        Draw(Layers.Mask(SPECIAL_LAYER), ClearMode.None, _copyShader);
        RenderingManager.EnableRenderer(false);
    }

    private void FitQuad(Mesh quad)
    {
        Rect view = currentCamera.VisibleViewport;
        (float y0, float y1) = _mustFlipImage ? (view.Top, view.Y) : (view.Y, view.Top);
        // The corners run in the same order as the vertices below. With Y 0.25 and Top 0.75, a
        // flipped image gives the lower vertices 0.75 and the upper ones 0.25.
        ReadOnlySpan<Vector2> corners = [new(view.X, y0), new(view.Right, y0), new(view.Right, y1), new(view.X, y1)];
        // The mesh is rewritten only when the viewport or the flip has changed its texture
        // coordinates.
        if (!quad.Uv0.SequenceEqual(corners))
        {
            quad.Vertices = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)];
            quad.Uv0 = corners;
        }

        // The shader ignores the quad's place in the world; this box only keeps it from being culled.
        SceneObject eye = currentCamera.Owner;
        quad.Bounds = new Bounds(eye.Position, Vector3.One)
            .Including(eye.Position + eye.Rotation.Rotate(new Vector3(-10, -10, 10)))
            .Including(eye.Position + eye.Rotation.Rotate(new Vector3(10, 10, 10)));
    }
}
