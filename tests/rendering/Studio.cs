/*
 * Sets up a running test host with one StepView, a backdrop and an empty Model, and offers the
 * steps by which tests fill the scene. Add builds a brick from a small model document and the
 * demo's geometry. Outline and Ghost then switch on a feature of the view and mark bricks that
 * were already added. CastShadow measures the model as it stands, so it is called after the bricks
 * are in place.
 */
using Farwind.Demo.Content;
using Farwind.Platform.Archives;
using Tovo.Vaxel;

namespace Farwind.Rendering.Tests;

/// <summary>A step view before a pale backdrop, and the demo's bricks to put in it.</summary>
internal sealed class Studio : TestHost
{
    /// <summary>
    /// These numbers go straight into the materials attribute of the document that Add writes.
    /// </summary>
    public const int White = 1, Slate = 3, Red = 5, Orange = 6, Yellow = 7, Blue = 12, ClearRed = 41, ClearBlue = 42, ClearYellow = 44;

    public static readonly Colour Backdrop = Colour.Hex(0xD4E8FB);

    /// <summary>
    /// Keyed by shape id, so the archive of a shape is opened once per Studio, however many bricks
    /// use it.
    /// </summary>
    private readonly Dictionary<int, BrickGeometryAsset> _moulds = [];

    public Studio(bool simple, int width = 1024, int height = 576)
        : base(() => (TOVOApplication.MemorySize, RenderingManager.ForceLowTier) = (2048, simple), width, height)
    {
        // A child of the view, so it moves and turns with the camera. It lies at 2400, just inside
        // the far clip of 2500, where a field of 25 degrees is about 1064 units high; a quad of
        // 4000 covers that with room to spare.
        var backdrop = new SceneObject("Backdrop") { LocalPosition = new Vector3(0, 0, 2400), LocalScale = new Vector3(4000), Layer = OPAQUE_LAYER };
        backdrop.Add(new MeshRenderer(Mesh.CreateQuad(), new Material(Shader.Get("Background")) { Colour = Backdrop }));
        View = new StepView { Background = backdrop };
        Scene.Add(new SceneObject("View") { new Camera { FieldOfView = 25, NearClip = 1, FarClip = 2500 }, View, backdrop });
        LookFrom(new Vector3(-11, 11, -14), new Vector3(0, 1, 0));
        Step(draw: false);
    }

    public StepView View { get; }

    public SceneObject Model { get; } = Scene.Create("Model");

    public static void MoveTo(SceneBrick brick, int opaqueLayer, int transparentLayer)
    {
        // The transparent renderers come second, so one that is in both lists ends up on the
        // transparent layer.
        brick.Renderers.ForEach(renderer => renderer.Owner.Layer = opaqueLayer);
        brick.TransparentRendererList.ForEach(renderer => renderer.Owner.Layer = transparentLayer);
    }

    public void LookFrom(Vector3 eye, Vector3 target)
    {
        View.Owner.Position = eye;
        View.Owner.LookAt(target);
    }

    /// <param name="x">Knobs.</param>
    /// <param name="y">Plates.</param>
    /// <param name="z">Knobs.</param>
    public SceneBrick Add(Shape shape, int colour, float x, float y, float z, float turn = 0)
    {
        string id = $"{shape.Id}";
        if (!_moulds.TryGetValue(shape.Id, out BrickGeometryAsset? mould))
        {
            AssetArchive archive = AssetArchive.Open(Archives.Find(ArchiveKind.Bricks, id)!.Bytes)!;
            _moulds[shape.Id] = mould = new BrickGeometryAsset(new AssetArgs { ID = id }, archive);
        }

        Brick brick = ModelFactory.Create(Utils.GenerateStreamFromString($"""
            <VAXEL versionMajor="5" versionMinor="9"><Bricks><Brick refID="0" designID="{id};">
            <Part refID="0" designID="{id};" materials="{colour}:0"><Bone refID="0"/></Part></Brick></Bricks></VAXEL>
            """)).Bricks[0];
        var provider = new AssetProvider(WebBackend.NONE, null, LoadMethod.WEB, new BaseEndpoints());
        SceneBrick built = Scene.Create(id).Attach(new SceneBrick());
        Assert.True(built.Setup(new BrickDraft(provider, brick, [mould]), brick, useFirstPart: true, isModelBrick: false));
        // Knobs measure 0.8 and plates 0.32, so (2.5, 4, 3) becomes (2.0, 1.28, 2.4).
        Model.Add(built.Owner);
        (built.Owner.Position, built.Owner.EulerAngles) = (new Vector3(x * 0.8f, y * 0.32f, z * 0.8f), new Vector3(0, turn, 0));
        return built;
    }

    public void Outline(params SceneBrick[] bricks)
    {
        View.ToggleFeature(Features.Outline, true);
        for (int i = 0; i < bricks.Length; i++)
        {
            // Gives each brick its own value strictly between 0 and 1: three bricks get 0.2, 0.4
            // and 0.6, and a single one gets a third.
            bricks[i].ToggleSelectionMark(true, (i + 1f) / (bricks.Length + 2));
            MoveTo(bricks[i], OPAQUE_SELECTION_LAYER, TRANSPARENT_SELECTION_LAYER);
        }
    }

    public void Ghost(params SceneBrick[] bricks)
    {
        View.ToggleFeature(Features.Ghosts, true);
        Array.ForEach(bricks, brick => brick.ToggleGhost(true));
    }

    /// <summary>Restarts the shadow build around the model.</summary>
    public void CastShadow()
    {
        RenderingManager.SetBricksRoot(Model);
        RenderingManager.ComputeShadowPosition(Model.GetAllInChildren<SceneBrick>());
        // The bounds are taken now, so bricks added or moved later are not covered until this
        // method runs again.
        RenderingManager.SetShadows(Utils.GetAABounds<Renderer>(Model), new Vector3(1, -3, -2));
        RenderingManager.SetShadowDirty(false);
        RenderingManager.ToggleShadows(true);
    }

    public Colour ColourAt(Texture picture, Vector3 point)
    {
        // The point is projected with the camera as it stands now, so the picture must come from
        // the same eye, and the point must lie inside it. The casts cut fractions off: 10.9 reads
        // pixel 10.
        Vector3 pixel = View.LocalCamera.WorldToScreen(point);
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
