/*
 * Renders small scenes and compares single pixels, or depths copied into a colour texture, with
 * values worked out by hand. Quad places a coloured square of 2 units, which is 20 pixels on the
 * full screen, and AssertScreen captures one frame and looks up the given pixels. Most tests
 * change the shared camera, whose settings last until the test ends. The last few watch visibility
 * messages, graphics objects and allocations instead of the picture.
 */
using Farwind.Platform.Animation;
using Farwind.Platform.Desktop;
using Farwind.Platform.Graphics;

namespace Farwind.Platform.Tests;

/// <summary>On a screen of 100 by 100 pixels, through an orthographic camera in which one unit is ten pixels.</summary>
public sealed class DrawingTests : IDisposable
{
    private static readonly Colour s_red = new(1, 0, 0), s_green = new(0, 1, 0), s_blue = new(0, 0, 1);

    private readonly TestHost _host = TestHost.Start(width: 100, height: 100);
    private readonly Camera _camera = new() { Orthographic = true, BackgroundColour = s_blue };

    /// <summary>
    /// The camera stands at z = -10 and looks towards +z, so a smaller z is nearer. World (0, 0)
    /// falls on pixel (50, 50).
    /// </summary>
    public DrawingTests() => Scene.Add(new SceneObject("Eye") { _camera }).Position = new Vector3(0, 0, -10);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void NearerFrontsWinAndTheOriginIsBottomLeft()
    {
        // The green quad is added later but lies behind, so depth must decide and not order. The
        // turned quad shows its back and isn't drawn. The one scaled by -2 is mirrored, which
        // reverses its corners, and must still count as a front.
        Quad(s_red, new Vector3(3, 3, 0));
        Quad(s_green, new Vector3(3, 3, 1));
        Quad(s_red, new Vector3(-3, 3, 0)).Owner.EulerAngles = new Vector3(0, 180, 0);
        Quad(s_green, new Vector3(-3, -3, 0)).Owner.LocalScale = new Vector3(-2, 2, 2);
        MeshRenderer masked = Quad(s_red, new Vector3(3, -3, 0));
        masked.Owner.Layer = 4;
        _camera.CullingMask = Layers.Mask(Layers.Default);

        AssertScreen((80, 80, s_red), (20, 80, s_blue), (20, 20, s_green), (80, 20, s_blue));

        masked.Owner.Layer = Layers.Default;
        // One unit of the mesh is 2 units of the world, so the quad moves up 20 pixels, from y =
        // 20 to 40. Both the new place and the empty old one are checked, as the mesh has been
        // drawn before or at least built with other corners.
        masked.Mesh.Vertices = masked.Mesh.Vertices.ToArray().Select(vertex => vertex + Vector3.UnitY).ToArray();
        AssertScreen((80, 20, s_blue), (80, 40, s_red));
    }

    [Fact]
    public void TheFinerMeshIsDrawnWhereAUnitCoversEnoughPixelsAndCopiesKeepIt()
    {
        // The finer mesh stands to the right of the usual one. The quad is scaled by 2, so a unit of its mesh covers 20 pixels.
        MeshRenderer quad = Quad(s_red, new Vector3(-2, 0, 0));
        quad.DetailedMesh = Mesh.CreateQuad();
        // The shift of 2 mesh units becomes 4 world units, which puts the finer quad at pixel 70
        // while the usual one stays at 30. The threshold is inclusive: 20 pixels are enough for 20
        // but not for 21.
        quad.DetailedMesh.Vertices = quad.DetailedMesh.Vertices.ToArray().Select(vertex => vertex + (2 * Vector3.UnitX)).ToArray();
        quad.DetailFromPixels = 20;
        AssertScreen((30, 50, s_blue), (70, 50, s_red));

        quad.DetailFromPixels = 21;
        AssertScreen((30, 50, s_red), (70, 50, s_blue));

        quad.DetailFromPixels = 20;
        // The original is hidden so that what appears comes from the copy, which has to be shown
        // by itself.
        quad.Owner.SetActive(false);
        Scene.Add(quad.Owner.Copy()).SetActive(true);
        AssertScreen((30, 50, s_blue), (70, 50, s_red));
    }

    [Fact]
    public void BlendedThingsAreDrawnFromFarToNear()
    {
        // The nearer quad is added first, so drawing in order of creation would fail. Green over
        // blue gives (0, 0.5, 0.5), and red over that (0.5, 0.25, 0.25); the reverse would end at
        // (0.25, 0.5, 0.25).
        Quad(s_red.WithAlpha(0.5f), Vector3.Zero, Shader.UnlitTransparent);
        Quad(s_green.WithAlpha(0.5f), Vector3.UnitZ, Shader.UnlitTransparent);
        AssertScreen((50, 50, new Colour(0.5f, 0.25f, 0.25f)));
    }

    [Fact]
    public void AViewportPartlyOffScreenClearsAndDrawsOnlyItsPart()
    {
        // The rectangle reaches half a screen past the right edge. What remains is x from 50 to
        // 100 and y from 0 to 50, and the view is centred in that part, at (75, 25). Pixels
        // outside it stay black, not the camera's blue.
        _camera.Viewport = new Rect(0.5f, 0, 1, 0.5f);
        Quad(s_red, Vector3.Zero);
        AssertScreen((75, 25, s_red), (55, 5, s_blue), (45, 25, Colour.Black), (75, 55, Colour.Black));
    }

    [Fact]
    public void OneTexturesColourPairsWithAnothersDepthWhichCanBeSampled()
    {
        RenderTexture first = new(100, 100), second = new(100, 100), depth = new(100, 100, format: RenderTextureFormat.Depth);
        (_camera.Enabled, _camera.NearClip, _camera.FarClip) = (false, 0, 40);
        MeshRenderer near = Quad(s_red, Vector3.Zero);
        _camera.SetTargets(first, depth);
        _camera.Render();

        near.Enabled = false;
        // The green quad lies farther away and overlaps the red one between x = 50 and 60. The
        // depth kept from the first render hides it at 55, though the new colour texture has no
        // red there; at 65 it is free.
        Quad(s_green, new Vector3(1, 0, 5));
        _camera.ClearMode = ClearMode.None;
        _camera.SetTargets(second, depth);
        _camera.Render();
        Gpu.Blit(depth, first);

        Pictures.AssertColour(Colour.Clear, second.ReadBack().GetPixel(55, 50));
        Pictures.AssertColour(s_green, second.ReadBack().GetPixel(65, 50));
        // The red quad is 10 units from the camera in a range of 0 to 40, hence 0.25.
        Assert.Equal(0.25f, first.ReadBack().GetPixel(50, 50).R, 0.01f);
    }

    [Fact]
    public void ARenderConfinedToItsDrawsTakesTheOccludersDepthOnlyThereAndIsClearedAwayNextTime()
    {
        RenderTexture colour = new(100, 100), shown = new(100, 100);
        RenderTexture occluder = new(100, 100, format: RenderTextureFormat.Depth), depth = new(100, 100, format: RenderTextureFormat.Depth);
        (_camera.Enabled, _camera.NearClip, _camera.FarClip) = (false, 0, 40);
        // The wall fills the screen at a distance of 20, so the occluder holds 0.5 throughout.
        MeshRenderer wall = Quad(s_green, new Vector3(0, 0, 10));
        wall.Owner.LocalScale = new Vector3(20);
        _camera.SetTargets(colour, occluder);
        _camera.Render();

        wall.Enabled = false;
        MeshRenderer quad = Quad(s_red, new Vector3(-3, -3, 0));
        (_camera.Occluder, _camera.ConfinesToDraws) = (occluder, true);
        _camera.SetTargets(colour, depth);
        _camera.Render();
        Gpu.Blit(depth, shown);
        // At the quad its own depth of 10 / 40 stands. At (80, 80), away from any draw, the
        // occluder's 0.5 must not have been copied.
        Assert.Equal(0.25f, shown.ReadBack().GetPixel(20, 20).R, 0.01f);
        Assert.NotEqual(0.5f, shown.ReadBack().GetPixel(80, 80).R, 0.01f);

        // Moving the quad shows whether its old place is cleared. The middle, which neither
        // position touches, must have lost the wall's green as well.
        quad.Owner.Position = new Vector3(3, 3, 0);
        _camera.Render();
        Texture picture = colour.ReadBack();
        Pictures.AssertColour(s_blue, picture.GetPixel(20, 20));
        Pictures.AssertColour(s_red, picture.GetPixel(80, 80));
        Pictures.AssertColour(s_blue, picture.GetPixel(50, 50));
    }

    [Fact]
    public void AReplacementByTagKeepsTheObjectsValuesAndKeywordsAndSkipsOthers()
    {
        Shader replacement = Shader.Parse("""
            @pass Type Unlit
            #include "standard/position-only.glsl"
            #ifdef FRAGMENT
            uniform vec4 _Color;
            uniform float _Blue;
            void main()
            {
                oColour = vec4(_Color.rg, _Blue, 1.0);
            #ifdef DARK
                oColour.rgb *= 0.5;
            #endif
            }
            #endif
            """);
        // Red keeps its own colour against the global white, and takes the missing _Blue from the
        // globals: (1, 0, 1). The keyword halves (0, 1, 1) for the green one. The lit quad has no
        // matching "Type" and is left out.
        Quad(s_red, new Vector3(-3, 0, 0));
        Quad(s_green, Vector3.Zero).Material.SetKeyword("DARK", true);
        Quad(s_red, new Vector3(3, 0, 0), Shader.Lit);
        ShaderValues.Global.SetColour("_Color", Colour.White);
        ShaderValues.Global.SetFloat("_Blue", 1);
        _camera.Enabled = false;
        // The second camera draws nothing itself. It serves to call the disabled one in the middle
        // of a frame, with the replacement shader.
        Scene.Add(new SceneObject("Compositor") { new Camera { CullingMask = 0, Compose = (_, _) => _camera.Render(replacement, "Type") } });

        AssertScreen((20, 50, new Colour(1, 0, 1)), (50, 50, new Colour(0, 0.5f, 0.5f)), (80, 50, s_blue));
    }

    [Fact]
    public void CompositingGetsTheScreenSoFarWhichStandsIfNothingIsWritten()
    {
        Quad(s_red, Vector3.Zero);
        Colour seen = default;
        // The source already holds what the camera drew. The destination is left untouched, and
        // the picture must survive that.
        _camera.Compose = (source, _) => seen = source.ReadBack().GetPixel(50, 50);
        AssertScreen((50, 50, s_red));
        Assert.Equal(s_red, seen);
    }

    [Fact]
    public void ALineFacesTheCameraAndKeepsASharpKeyOfItsWidth()
    {
        // The width drops from 4 to 1 within a thousandth of the length, so a line sampled at even
        // distances would blur the step.
        var width = new Curve(new CurveKey(0, 4), new CurveKey(0.5f, 4), new CurveKey(0.501f, 1), new CurveKey(1, 1));
        var material = new Material(Shader.UnlitTexture) { Colour = s_red };
        Scene.Add(new SceneObject("Line") { new LineRenderer { Positions = [new(-4, 0, 0), new(4, 0, 0)], Width = width, SharedMaterial = material } });
        // Seen from 80 degrees round, a flat ribbon would shrink to about a sixth of its width.
        // Facing the camera, it reaches 20 pixels from the axis left of the middle and 5 to the
        // right, so (48, 68) is red and (52, 60) is not.
        _camera.Owner.RotateAround(Vector3.Zero, Vectors.Right, 80);
        AssertScreen((48, 68, s_red), (52, 60, s_blue), (85, 52, s_red));
    }

    [Fact]
    public void ASlicedSpriteKeepsItsBorderAtAnySize()
    {
        var framed = Texture.Solid(s_red, 3, 3);
        framed.SetPixel(1, 1, s_green);
        framed.Filter = TextureFilter.Point;
        // The sprite covers x from 5 to 95 and y from 30 to 70, with a border of 10 pixels. Plain
        // stretching would widen the border to 30 pixels at the sides and turn (18, 50) red.
        var sprite = new SpriteRenderer(framed) { PixelsPerUnit = 1, Border = 1, Size = new Vector2(9, 4) };
        Scene.Create("Sprite").Add(sprite);

        Assert.Equal(new Vector3(9, 4, 0), sprite.Bounds.Size);
        AssertScreen((2, 50, s_blue), (12, 50, s_red), (18, 50, s_green), (50, 65, s_red), (50, 75, s_blue));
    }

    [Fact]
    public void VisibilityFollowsDrawnFramesOnly()
    {
        MeshRenderer quad = Quad(s_red, Vector3.Zero);
        List<bool> changes = [];
        quad.VisibilityChanged += changes.Add;
        _host.Step(draw: true);
        quad.Owner.Position = new Vector3(50, 0, 0);
        // The quad is already out of view, but frames that aren't drawn report nothing. The change
        // comes with the next drawn frame, and once, though two are drawn.
        _host.Step(3, draw: false);
        Assert.Equal([true], changes);
        _host.Step(2, draw: true);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void WhatIsNoLongerDrawnIsUnloadedAndComesBack()
    {
        var device = (GlDevice)Gpu.Device!;
        MeshRenderer quad = Quad(Colour.White, Vector3.Zero);
        quad.Material.MainTexture = Texture.Solid(s_green);
        _host.Step(draw: true);
        Gpu.UnloadUnused();
        // Counted after a first unloading, which must spare what was just drawn.
        int whileDrawn = device.ObjectCount;

        quad.Enabled = false;
        // A frame without the quad has to be drawn before its things count as unused. At least two
        // objects must then go, and enabling the quad again must bring the same picture back.
        _host.Step(draw: true);
        Gpu.UnloadUnused();
        Assert.InRange(device.ObjectCount, 0, whileDrawn - 2);
        quad.Enabled = true;
        AssertScreen((50, 50, s_green));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        Quad(s_red, Vector3.Zero, Shader.Lit);
        Quad(s_green, Vector3.UnitX, Shader.UnlitTransparent);
        _camera.Compose = static (source, destination) => Gpu.Blit(source, destination);
        // The first frame may allocate while things are set up, so only the second is measured.
        // The static lambda captures nothing and adds no allocation of its own.
        Gpu.DrawFrame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Gpu.DrawFrame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static MeshRenderer Quad(Colour colour, Vector3 position, Shader? shader = null) =>
        Scene.Add(new SceneObject("Quad") { Position = position, LocalScale = new Vector3(2) })
            .Attach(new MeshRenderer(Mesh.CreateQuad(), new Material(shader ?? Shader.UnlitTexture) { Colour = colour }));

    private void AssertScreen(params (int X, int Y, Colour Colour)[] pixels)
    {
        Texture screen = _host.Capture();
        Assert.All(pixels, pixel => Pictures.AssertColour(pixel.Colour, screen.GetPixel(pixel.X, pixel.Y)));
    }
}
