/*
 * Checks textures, materials, meshes, skins and ray casts by their results. The first four tests
 * build their objects directly and need no host. The ray test starts one, because its camera and
 * boxes go into the Scene, and disposes of it on leaving.
 */
using Farwind.Platform.Graphics;

namespace Farwind.Platform.Tests;

public sealed class GraphicsObjectTests
{
    [Fact]
    public void PicturesSurviveEncodingTheRightWayUpAndDamageIsRefused()
    {
        var picture = new Texture(2, 2);
        // Row 1 is the upper row of this texture, while Skia counts rows down from the top, so the
        // pixel must turn up at (0, 0) in the bitmap.
        picture.SetPixel(0, 1, Colour.FromBytes(200, 100, 50, 128));
        byte[] png = picture.EncodePng();

        Assert.Equal(picture.Bytes, Texture.Decode(png)!.Bytes);
        using SkiaSharp.SKBitmap upright = picture.ToBitmap();
        Assert.Equal(128, upright.GetPixel(0, 0).Alpha);
        Assert.Null(Texture.Decode(png.AsSpan(0, png.Length / 2)));
    }

    [Fact]
    public void ARenderersOwnMaterialAndMeshAreCopiedOnce()
    {
        var shared = new Material(Shader.Lit) { Name = "red" };
        Mesh cube = Mesh.CreateCube();
        var renderer = new MeshRenderer(cube, shared);
        // Reading Material or Mesh gives the renderer a copy of its own in place of the shared
        // one, so these writes leave shared and cube alone.
        renderer.Material.Colour = Colour.Black;
        renderer.Mesh.Uv3 = new Vector2[cube.VertexCount];

        Assert.Same(renderer.Material, renderer.SharedMaterial);
        Assert.Equal(("red (Instance)", Colour.White), (renderer.Material.Name, shared.Colour));
        Assert.Equal((0, 24), (cube.Uv3.Length, renderer.SharedMesh!.Uv3.Length));
    }

    [Fact]
    public void CombiningKeepsMirroredFrontsInFront()
    {
        // The mirror turns the second normal from -Z to +Z and reverses the winding.
        // RecalculateNormals works from the winding, so the two results agree only if Combine
        // turns those triangles round again.
        Mesh combined = Mesh.Combine([(Mesh.CreateQuad(), Matrix4x4.Identity), (Mesh.CreateQuad(), Matrix4x4.CreateScale(1, 1, -1))]);
        Vector3[] transformed = combined.Normals.ToArray();
        combined.RecalculateNormals();
        Assert.Equal(transformed, combined.Normals.ToArray());
        Assert.Equal(Vector3.UnitZ, transformed[^1]);
    }

    [Fact]
    public void ACopiedSkinFollowsItsOwnBonesEvenOutsideTheScene()
    {
        Mesh mesh = Mesh.CreateQuad();
        mesh.BoneWeights = [BoneWeights.Rigid(0), BoneWeights.Rigid(0), BoneWeights.Rigid(1), BoneWeights.Rigid(1)];
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        SceneObject low = new("Low"), high = new("High");
        var template = new SceneObject("Hose") { low, high, new SkinnedMeshRenderer { SharedMesh = mesh, Bones = [low, high] } };
        SceneObject copy = template.Copy();
        SkinnedMeshRenderer skin = copy.Require<SkinnedMeshRenderer>();
        Assert.Equal(0.5f, skin.Bounds.Max.Y);

        copy.Find("High")!.LocalPosition = new Vector3(0, 2, 0);
        copy.Position = new Vector3(0, 10, 0);
        // Vertex 2 hangs on High: 0.5 + 2 = 2.5 in the baked mesh, and 10 more for the copy's own
        // position in the world bounds. The template stays at 0.5 because the copy has its own
        // bones.
        Assert.Equal((12.5f, 2.5f, 0.5f), (skin.Bounds.Max.Y, skin.Bake().Vertices[2].Y, template.Require<Renderer>().Bounds.Max.Y));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARayThroughAPixelHitsTheNearestTurnedBoxOnItsLayer(bool orthographic)
    {
        using var host = TestHost.Start();
        Camera camera = Scene.Create("Eye").Attach(new Camera { Orthographic = orthographic, Viewport = new Rect(0.5f, 0, 0.5f, 1) });
        BoxCollider Box(float z, int layer) => Scene
            .Add(new SceneObject("Box") { Position = new Vector3(1, 0, z), EulerAngles = new Vector3(0, 0, 45), Layer = layer })
            .Attach(new BoxCollider { Size = new Vector3(4, 0.5f, 0.1f) });
        (_, BoxCollider wanted, _) = (Box(9, 2), Box(8, 2), Box(7, 3));
        // The box at 7 is nearest but its layer is masked out; of the other two, 8 must win
        // although 9 was added first.
        BoxCollider? At(Vector3 point) => BoxCollider.Cast(camera.ScreenToRay(camera.WorldToScreen(point).XY()), Layers.Mask(2))?.Collider;

        // Seen from the box centre, this point lies 1.41 along the turned long side, within the
        // half length of 2. The next lies 1.41 across it, beyond the half width of 0.25.
        Assert.Same(wanted, At(new Vector3(2, 1, 8)));
        Assert.Null(At(new Vector3(2, -1, 8)));
    }
}
