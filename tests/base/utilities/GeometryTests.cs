/*
 * Checks the numeric helpers: mesh curvature, bounds, camera framing and orbit, colours, textures,
 * vertex groups, waiting and interpolation. Most tests call a static helper on a small input whose
 * result can be worked out by hand. The orbit and the wait also need the host to step, since their
 * state moves on with the frames. Tolerances are used where rounding enters.
 */
namespace Farwind.Base.Tests;

public sealed class GeometryTests : IDisposable
{
    private readonly TestHost _app = TestHost.Start();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void CurvatureIsOneOverTheTightestRadius()
    {
        var flat = Mesh.CreateQuad();
        Utils.ProcessMesh(flat, 1000);
        // A flat mesh has no curvature of its own, so the given radius of 1000 sets the value: 1 /
        // 1000.
        Assert.All(flat.Uv3.ToArray(), value => Assert.Equal(new Vector2(0.001f, 0), value));

        var bent = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, new(0, 0, 100)],
            Normals = [Vector3.UnitY, Vector3.UnitX, Vector3.UnitY],
            Triangles = [0, 1, 2],
        };
        Utils.ProcessMesh(bent, 1000);
        // Curvature is the length of the normals' difference over the distance. The first two
        // vertices are 1 apart with normals at right angles, giving 1.414; the third is about 100
        // from the second, giving 0.014. Its edge to the first has equal normals and adds nothing,
        // and the larger value wins.
        Assert.Equal([1.414, 1.414, 0.014], bent.Uv3.ToArray().Select(value => Math.Round(value.X, 3)));
    }

    [Fact]
    public void ShrinkingKeepsTheCentre()
    {
        var brick = new SceneObject("Brick") { new MeshRenderer(Mesh.CreateCube()) };
        (brick.LocalScale, brick.Position) = (new Vector3(0.8f, 0.96f, 0.8f), new Vector3(1, 2, 3));
        // The amount is taken off the whole size on each axis, 0.8 to 0.794 and 0.96 to 0.954, so
        // the scale factor differs by axis.
        Utils.ScaleDownTransform(brick, 0.006f);

        Bounds bounds = Utils.GetAABounds<MeshRenderer>(brick);
        Assert.True(bounds.Size.IsNear(new Vector3(0.794f, 0.954f, 0.794f)) && bounds.Centre.IsNear(brick.Position), bounds.ToString());
    }

    [Fact]
    public void TheFramingDistanceShowsTheWholeBox()
    {
        Camera camera = Scene.Create("Camera").Attach(new Camera { Enabled = false, FieldOfView = 30 });
        var box = new Bounds(new Vector3(3, 1, 0), new Vector3(4, 2, 3));
        float distance = Utils.GetBoundsDistance(box, camera, 30, 45);
        // Working out the distance must leave the camera where it was.
        Assert.Equal(Vector3.Zero, camera.Owner.Position);

        camera.Owner.Position = Utils.CalculatePosition(30, 45, distance, box.Centre);
        camera.Owner.LookAt(box.Centre);
        Assert.True(Utils.AreBoundsWithinFrustrum(box, camera, 1));
        // A distance that is much too long would also show the whole box. This check and the lower
        // limit on the height rule that out.
        Assert.False(Utils.AreBoundsWithinFrustrum(box, camera, 3));
        Assert.InRange(CameraTricks.BoundsToViewPortBounds(box, camera).Height, 0.3f, 1);
    }

    [Fact]
    public void TheCameraOrbitsUnderTheRightButtonUpToItsPitchLimit()
    {
        SceneObject eye = Scene.Create("Eye");
        eye.Position = new Vector3(10, 0, 0);
        eye.Add(new CameraInput { RotateSpeed = 1 });
        _app.Step();
        // The first step already moves the eye to the component's own angles, keeping its distance
        // of 10 from the origin.
        Assert.True(eye.Position.IsNear(new Vector3(0, 0, 10)));

        _app.Drag(new Vector2(100, 100), new Vector2(100, 400), MouseButton.Right);
        // The long drag would turn past the limit, so the pitch stops at 80 degrees: -10 * sin 80
        // is about -9.85.
        Assert.Equal(-10 * MathF.Sin(80 * Maths.DegreesToRadians), eye.Position.Y, 0.001f);
    }

    [Fact]
    public void AbsorbanceSetsThePerceivedGrey()
    {
        Colour red = Utils.AdjustForAbsorbance(new Colour(1, 0.2f, 0.1f, 0.5f), 0.3f);
        Assert.Equal(0.3f, Utils.GreyScale(red.R, red.G, red.B), 0.0001f);
        Assert.Equal(0.5f, red.A, 0.0001f);
        Assert.True(red.R > red.G && red.G > red.B);
        Assert.Equal(new Colour(0.3f, 0.3f, 0.3f), Utils.AdjustForAbsorbance(new Colour(0.5f, 0.5f, 0.5f), 0.3f));
    }

    [Fact]
    public void TrimmingKeepsTheLastOpaqueColumnAndRow()
    {
        var picture = new Texture(5, 5);
        // A picture with nothing opaque comes back as the same object.
        Assert.Same(picture, Utils.TrimImage(picture));
        picture.SetPixel(1, 2, Colour.White);
        picture.SetPixel(4, 3, Colour.Black);

        Texture trimmed = Utils.TrimImage(picture);
        // Columns 1 to 4 and rows 2 to 3 remain, so the size is 4 by 2 and (4, 3) moves to (3, 1).
        // Column 4 is the picture's last, where an end taken as exclusive would lose it.
        Assert.Equal((4, 2, Colour.White, Colour.Black), (trimmed.Width, trimmed.Height, trimmed.GetPixel(0, 0), trimmed.GetPixel(3, 1)));
        Assert.True(trimmed.HasAlpha());
    }

    [Fact]
    public void VertexGroupsMergeAndAreListedOnce()
    {
        Utils.ElementData?[] table =
            [new() { verts = { 0 }, minRadius = 5 }, null, new() { verts = { 2 }, minRadius = 3 }, new() { verts = { 3 } }];
        // Entry 1 is null, so vertex 1 joins the group of vertex 0. The second merge then brings
        // in vertex 2 and keeps the smaller radius, 3 rather than 5.
        Utils.MergeElements(table, 0, 1);
        Utils.MergeElements(table, 1, 2);

        Utils.ElementData[] groups = Utils.MakeUniqueElements(table);
        Assert.Equal([("0,1,2", 3f), ("3", 0f)], groups.Select(group => (string.Join(',', group.verts), group.minRadius)));
    }

    [Fact]
    public void ResizingBlendsEvenASingleRow()
    {
        var picture = new Texture(2, 1);
        picture.SetPixels([Colour.Black, Colour.White]);
        TextureScale.Bilinear(picture, 4, 3);
        // Four target columns step through the source by 0.25, giving 0, 63.75, 127.5 and 191.25
        // before rounding; full white is not reached. The source has no second row to blend with.
        Assert.Equal([0, 64, 128, 191], picture.GetPixels(0, 2, 4, 1).Select(pixel => (int)pixel.ToBytes().R));
    }

    [Fact]
    public void WaitingCountsTheFrameItStartsIn()
    {
        bool acted = false;
        _app.Step();
        RequestOperator.Instance.Run(Utils.WaitAndActionCo(0.04f, () => acted = true));
        _app.Step(2);
        Assert.False(acted);
        _app.Step();
        Assert.True(acted);
    }

    [Fact]
    public void EveryEasingRunsFromStartToEndAndStaysThere()
    {
        Assert.All(Enum.GetValues<Interpolate.EaseType>(), type =>
        {
            Interpolate.Function ease = Interpolate.Ease(type)!;
            // The function must be the method named like the enum value itself; a lambda around it
            // would have another name.
            Assert.Equal(type.ToString(), ease.Method.Name);
            Assert.Equal(5, ease(5, 10, 0, 2), 0.01f);
            // At time 4 of a duration of 2 the value must stay at start plus distance, 5 + 10.
            Assert.Equal(15, ease(5, 10, 4, 2), 0.01f);
        });
        // Halfway, ease-out gives 1 - 0.5³ = 0.875 of the distance; at a quarter, ease-in-out
        // gives 4 * 0.25³ = 0.0625 of it.
        Assert.Equal((8.75f, 0.625f), (Interpolate.EaseOutCubic(0, 10, 1, 2), Interpolate.EaseInOutCubic(0, 10, 1, 4)));
    }

    [Fact]
    public void CurvesPassThroughTheirPoints()
    {
        Vector3[] points = [Vector3.Zero, new(2, 2, 0), new(4, 0, 0)];
        // Slices count the points between the ends, so 3 slices give 5 points.
        Assert.Equal([0, 1, 2, 3, 4], Interpolate.NewEase(Interpolate.Linear, points[0], points[2], slices: 3).Select(point => point.X));
        // The middle point only pulls the Bezier curve: halfway, it gets weight 0.5, which gives
        // (2, 1, 0) and not (2, 2, 0).
        Assert.Equal([points[0], new(2, 1, 0), points[2]], Interpolate.NewBezier(Interpolate.Linear, points, slices: 1));
        // With one slice, every second point is a given one, and the loop ends on the first again.
        Assert.Equal([.. points, points[0]], Interpolate.NewCatmullRom(points, slices: 1, loop: true).Where((_, i) => i % 2 == 0));
    }
}
