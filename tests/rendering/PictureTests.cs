/*
 * Draws small brick scenes through a Studio and checks the captures against a named picture,
 * against another capture of the same scene, or at chosen pixels. Theories fed by Tiers run once
 * for the high tier and once for the simple one. Settings such as GhostAlpha, CapabilitiesOverride
 * and the shadow switches are static, so a test creates its Studio before it touches them, and
 * StepView reads them again at each render. The private helpers at the end build shared parts of
 * the scene, partly through the static Scene, and also need the Studio to exist first.
 */
using Farwind.Demo.Content;
using Farwind.Platform.Animation;
using static Farwind.Rendering.Tests.Studio;

namespace Farwind.Rendering.Tests;

public sealed class PictureTests
{
    public static TheoryData<string> Tiers => ["high", "simple"];

    [Theory]
    [MemberData(nameof(Tiers))]
    public void AStepShowsOutlinesGhostsAnArrowAndAPanel(string tier)
    {
        using var studio = new Studio(tier == "simple");
        BuildBase(studio);
        SceneBrick printed = studio.Add(Shapes.Tile2x2, White, 1, 4, -1);
        Print(printed);
        // The three outlined bricks cover a transparent one, a turned solid one and one with a
        // printed face, so the outline is checked on each of these in one picture.
        studio.Outline(studio.Add(Shapes.Brick2x2, ClearYellow, 3, 1, -1), studio.Add(Shapes.Brick2x4, Orange, -1, 4, 0, turn: 90), printed);
        studio.Ghost(studio.Add(Shapes.Brick2x2, Red, -1, 7, 1), studio.Add(Shapes.RoundBrick2, ClearBlue, 1, 4, 1));
        AddArrow(new Vector3(2.4f, 1.8f, -0.8f), new Vector3(2.4f, 3.6f, -0.8f));
        AddPanel(studio);
        studio.Step();
        Pictures.AssertMatches(studio.Capture(), $"step-{tier}");
    }

    [Theory]
    [MemberData(nameof(Tiers))]
    public void CrossedTransparentBricksLookTheSameInEitherOrder(string tier)
    {
        foreach (bool reversed in new[] { false, true })
        {
            using var studio = new Studio(tier == "simple");
            studio.LookFrom(new Vector3(-7, 6, -9), new Vector3(0, 0.8f, 0));
            // Wrapped in actions, the bricks are added only when Array.ForEach calls them, so
            // reversing the array reverses the order of adding: the plain run starts with
            // ClearRed, the reversed one with Slate.
            Action[] bricks =
            [
                () => studio.Add(Shapes.Brick2x4, ClearRed, 0, 0, 0),
                () => studio.Add(Shapes.Brick2x4, ClearBlue, 0, 3, 0, turn: 90),
                () => studio.Add(Shapes.Brick1x2, Yellow, 2.5f, 0, 3),
                () => studio.Add(Shapes.Brick1x1, Slate, -2, 0, -2),
            ];
            Array.ForEach(reversed ? [.. Enumerable.Reverse(bricks)] : bricks, add => add());
            // Both orders are compared with the same named picture. A blend that depended on which
            // brick was added first would fail in one of the two runs.
            Pictures.AssertMatches(studio.Capture(), $"crossed-{tier}", allowedShare: 0.001f);
        }
    }

    [Theory]
    [MemberData(nameof(Tiers))]
    public void GhostsLookSolidAtFullAlphaAndVanishAtNone(string tier)
    {
        using var studio = new Studio(tier == "simple");
        BuildBase(studio);
        // Taken before the brick exists, this is the picture that a ghost with alpha 0 has to
        // reproduce exactly.
        Texture without = studio.Capture();
        SceneBrick brick = studio.Add(Shapes.Brick2x4, Orange, 0, 1, 3);
        Texture solid = studio.Capture();
        studio.Ghost(brick);

        // StepView hands GhostAlpha to the ghost blend at every render, so a new value takes
        // effect at the next capture without marking the brick again.
        RenderingManager.GhostAlpha = 1;
        Assert.InRange(Pictures.Difference(solid, studio.Capture(), tolerance: 40), 0, 0.004f);
        RenderingManager.GhostAlpha = 0;
        Assert.Equal(0, Pictures.Difference(without, studio.Capture()));
        // The two reference pictures must differ from each other as well. Without this, both
        // checks above would also pass for a brick that is hidden or out of view.
        Assert.InRange(Pictures.Difference(solid, without, tolerance: 40), 0.01f, 1);
    }

    [Theory]
    [MemberData(nameof(Tiers))]
    public void AViewRenderedPlainlyHasItsEdgesSmoothedLikeOneOfEveryPass(string tier)
    {
        using var studio = new Studio(tier == "simple");
        studio.Add(Shapes.Brick2x4, Orange, 0, 0, 0, turn: 10);
        studio.Add(Shapes.RoundBrick2, White, 1, 3, 1);
        // Smoothed is still null here, so every pass runs. Below, false lets the camera draw
        // directly and true uses the plain pass.
        Texture everyPass = studio.Capture();
        studio.View.Smoothed = false;
        Texture raw = studio.Capture();
        studio.View.Smoothed = true;
        Texture smoothed = studio.Capture();

        // Only the edges differ, and the simple tier draws every pass at half size on a screen this wide.
        float edges = Pictures.Difference(raw, smoothed);
        // The lower bound proves that smoothing changes something; the upper one that it leaves
        // all but a small part of the picture alone.
        Assert.InRange(edges, 0.002f, 0.03f);
        if (tier == "high")
        {
            // The limit follows from the measured edges: if raw and smoothed differ by 0.02, the
            // picture of every pass may differ from the smoothed one by 0.005 at most.
            Assert.InRange(Pictures.Difference(everyPass, smoothed), 0, edges / 4);
        }
    }

    [Fact]
    public void LeavingOutBuriedTransparentBricksChangesNoPixel()
    {
        using var studio = new Studio(simple: false, 645, 363);
        for (int i = 0; i < 150; i++)
        {
            // Fills a block of 5 by 5 bricks in 6 layers, with steps of two knobs and three plates
            // so that neighbours touch. Brick 37, for example, has column 2, layer 1 and row 2,
            // which puts it at (0, -3, 0).
            studio.Add(Shapes.Brick2x2, i % 3 == 0 ? ClearRed : Blue, (i % 5 * 2) - 4, (i / 25 * 3) - 6, (i / 5 % 5 * 2) - 4);
        }

        foreach (float side in new[] { -16, 9 })
        {
            studio.LookFrom(new Vector3(side, 12, -18), Vector3.Zero);
            // The test expects draws to be left out while the capabilities say software, and the
            // same view to be drawn whole once they say otherwise. The override is set again for
            // each side because the loop ends with it switched off.
            Gpu.CapabilitiesOverride = Gpu.Capabilities with { IsSoftware = true };
            (long made, long leftOut) = TestHost.Draws;
            Texture culled = studio.Capture();
            (made, leftOut) = (TestHost.Draws.Made - made, TestHost.Draws.LeftOut - leftOut);
            Gpu.CapabilitiesOverride = Gpu.Capabilities with { IsSoftware = false };
            // Read after the culled capture, so that the subtraction below counts the draws of the
            // second capture alone.
            long whole = TestHost.Draws.Made;
            Assert.Equal(0, Pictures.Difference(culled, studio.Capture(), tolerance: 2));
            // Nothing may be lost or counted twice: if the whole view takes 200 draws and 60 were
            // left out, exactly 140 must have been made.
            Assert.Equal(TestHost.Draws.Made - whole, made + leftOut);
            Assert.True(leftOut > 0, "No buried transparent brick was left out.");
        }
    }

    [Fact]
    public void LeavingOutBuriedSolidBricksChangesNoPixel()
    {
        using var studio = new Studio(simple: false, 645, 363);
        for (int i = 0; i < 150; i++)
        {
            studio.Add(Shapes.Brick2x2, i % 3 == 0 ? Red : Blue, (i % 5 * 2) - 4, (i / 25 * 3) - 6, (i / 5 % 5 * 2) - 4);
        }

        // Each render first draws what the one before it saw, from another side.
        Vector3[] eyes = [new(-16, 12, -18), new(9, 12, -18), new(4, -9, 20), new(-16, 12, -18)];
        // The reference pictures are all taken first with nothing left out; the check in the loop
        // that LeftOut is 0 confirms that.
        Gpu.CapabilitiesOverride = Gpu.Capabilities with { IsSoftware = false };
        (Texture Picture, long Made, long LeftOut)[] whole = [.. eyes.Select(eye => Capture(studio, eye))];
        Gpu.CapabilitiesOverride = Gpu.Capabilities with { IsSoftware = true };

        // The first render draws everything, having seen nothing before.
        _ = Capture(studio, eyes[^1]);
        // The last eye equals the first, so the loop's first capture follows renders from its own
        // eye. The later ones each follow a render from a different eye, where bricks come into
        // view that were hidden before.
        _ = Capture(studio, eyes[^1]);
        for (int i = 0; i < eyes.Length; i++)
        {
            (Texture picture, long made, long leftOut) = Capture(studio, eyes[i]);
            Assert.Equal(0, Pictures.Difference(whole[i].Picture, picture, tolerance: 2));

            // Every draw is made once or left out, and from outside the block much of its inside is left out.
            Assert.Equal((whole[i].Made, 0L), (made + leftOut, whole[i].LeftOut));
            // At least a tenth must be left out, so a culling that quietly stopped working fails
            // here although its pictures would still be right.
            Assert.InRange(leftOut, whole[i].Made / 10, whole[i].Made);
        }

        // The counts in TestHost.Draws are running totals, so the values from before the capture
        // are subtracted to get those of this capture.
        static (Texture Picture, long Made, long LeftOut) Capture(Studio studio, Vector3 eye)
        {
            studio.LookFrom(eye, Vector3.Zero);
            (long made, long leftOut) = TestHost.Draws;
            Texture picture = studio.Capture();
            return (picture, TestHost.Draws.Made - made, TestHost.Draws.LeftOut - leftOut);
        }
    }

    [Fact]
    public void ALoneOutlinedBrickHasItsWholeLineAlthoughLittleElseIsBlended()
    {
        using var studio = new Studio(simple: false, 640, 360);
        studio.Outline(studio.Add(Shapes.Brick2x2, Red, 0, 0, 0));
        Texture picture = studio.Capture();

        // The line runs four pixels wide outside the brick, also beyond its outermost pixels.
        (int Low, int High) bricks = (int.MaxValue, int.MinValue), line = (int.MaxValue, int.MinValue);
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                Colour pixel = picture.GetPixel(x, y);
                // Green pixels belong to the line and reddish ones to the brick. The backdrop is
                // neither, as its blue is about 0.98 and both tests need blue below 0.3.
                if (pixel.G > 0.8f && pixel.R < 0.3f && pixel.B < 0.3f)
                {
                    line = (Math.Min(line.Low, x), Math.Max(line.High, x));
                }
                else if (pixel.R > 0.3f && pixel.B < 0.3f)
                {
                    bricks = (Math.Min(bricks.Low, x), Math.Max(bricks.High, x));
                }
            }
        }

        // With the brick starting at column 300 and the line at 296 the difference is 4. If
        // neither colour is found, both lows keep their starting value, the difference is 0 and
        // the check fails.
        Assert.InRange(bricks.Low - line.Low, 3, 5);
        Assert.InRange(line.High - bricks.High, 3, 5);
    }

    [Fact]
    public void AGhostCoversAllOfItsBricksPlace()
    {
        using var studio = new Studio(simple: false, 640, 360);
        SceneBrick brick = studio.Add(Shapes.Brick2x4, Red, 0, 0, 0);
        (int Left, int Bottom, int Right, int Top) solid = Extent(studio.Capture());
        studio.Ghost(brick);
        (int Left, int Bottom, int Right, int Top) ghost = Extent(studio.Capture());

        // Each side is compared on its own with one pixel of slack, so a ghost that is shifted
        // fails just as one that is too small does.
        Assert.InRange(solid.Left - ghost.Left, -1, 1);
        Assert.InRange(solid.Bottom - ghost.Bottom, -1, 1);
        Assert.InRange(solid.Right - ghost.Right, -1, 1);
        Assert.InRange(solid.Top - ghost.Top, -1, 1);
    }

    [Fact]
    public void TheShadowFadesInAndTheBackdropStaysAlsoForTheNextModel()
    {
        using var studio = new Studio(simple: false);
        BuildBase(studio);
        studio.Add(Shapes.Brick2x4, Orange, -1, 4, 0, turn: 90);
        studio.Add(Shapes.RoundBrick2, White, -1, 7, 1);
        studio.Add(Shapes.NoseCone2, Red, -1, 10, 1);
        studio.Add(Shapes.Brick2x2, ClearRed, 3, 1, -1);
        Print(studio.Add(Shapes.Tile2x2, White, 1, 4, -1));
        studio.LookFrom(new Vector3(9, 12, -19), new Vector3(0, 1.5f, 0));
        Texture before = studio.Capture();
        // The second round first destroys the shadow camera and the shadow plane, so CastShadow
        // has to work from nothing as well as from a rig that is already there.
        foreach (bool rigWasDestroyed in new[] { false, true })
        {
            if (rigWasDestroyed)
            {
                RenderingManager.ShadowCamera!.Owner.DestroyNow();
                RenderingManager.Instance.ShadowPlane!.DestroyNow();
                Assert.False(RenderingManager.RenderShadows);
            }

            studio.CastShadow();
            studio.Step(30, draw: true);
            // After 30 drawn steps the picture must still equal the one without a shadow. In the
            // second round this also shows that nothing of the first round's shadow is left.
            Assert.Equal(0, Pictures.Difference(before, studio.Capture()));
            // The remaining steps are not drawn, so the fade has to advance with the steps rather
            // than with rendered pictures.
            studio.Step(180, draw: false);
            Pictures.AssertMatches(studio.Capture(), "shadow");
        }
    }

    [Fact]
    public void AShadowTurnedOffGivesItsTexturesBackUntilItIsBuiltAgain()
    {
        using var studio = new Studio(simple: false);
        BuildBase(studio);
        studio.Add(Shapes.Brick2x2, ClearRed, 3, 1, -1);
        Texture plain = studio.Capture();
        studio.CastShadow();
        studio.Step(180, draw: true);
        // The set is fetched once and the same object is asked again after the shadows are turned
        // off and on, so its textures must be emptied and refilled in place.
        var textures = (RenderTextureSetDepthPeeling)RenderingManager.Instance.Pipeline!.GetRenderTextureSet()!;
        Assert.False(textures.ShadowColor.IsBlank || textures.ShadowBaseTex1.IsBlank);

        RenderingManager.ToggleShadows(false);
        Assert.True(textures.ShadowColor.IsBlank && textures.ShadowBaseTex1.IsBlank && textures.ShadowBaseTex2.IsBlank);
        studio.Step(20, draw: true);
        Assert.Equal(0, Pictures.Difference(plain, studio.Capture()));

        studio.CastShadow();
        studio.Step(180, draw: true);
        Assert.False(textures.ShadowColor.IsBlank || textures.ShadowBaseTex1.IsBlank);
        // A filled texture does not prove a visible shadow, so the picture must also differ from
        // the plain one again.
        Assert.InRange(Pictures.Difference(plain, studio.Capture()), 0.01f, 1);
    }

    [Theory]
    [InlineData("high", DEFAULT_TRANSPARENT_LAYER_NAME)]
    [InlineData("high", DEFAULT_DP_LAYER_NAME)]
    [InlineData("simple", DEFAULT_TRANSPARENT_LAYER_NAME)]
    [InlineData("simple", DEFAULT_DP_LAYER_NAME)]
    public void AGenericViewBlendsOrdinaryObjectsInsideItsViewport(string tier, string layer)
    {
        using var studio = new Studio(tier == "simple");
        // The viewport covers the right half of a screen 1024 pixels wide, so it starts at column
        // 512. That is why the test below reads column 500 for the studio's backdrop and column
        // 520 for this camera's black.
        var camera = new Camera { Viewport = new Rect(0.5f, 0, 0.5f, 1), BackgroundColour = Colour.Black, FarClip = 20 };
        Scene.Add(new SceneObject("Generic") { camera, new GenericRenderingCamera { priority = 1 } });
        var glass = new Material(Shader.UnlitTransparent) { Colour = new Colour(0, 1, 0, 0.5f) };
        Scene.Add(new SceneObject("Pane") { Position = new Vector3(0, 0, 3), Layer = Layers.Find(layer) })
            .Add(new MeshRenderer(Mesh.CreateQuad(), glass));
        studio.Step();
        Texture picture = studio.Capture();

        Pictures.AssertColour(Backdrop, picture.GetPixel(500, 288));
        Pictures.AssertColour(Colour.Black, picture.GetPixel(520, 288));

        // Peeled objects are lit, which darkens this one a little.
        float green = (tier, layer) == ("high", DEFAULT_DP_LAYER_NAME) ? 0.45f : 0.5f;
        // Pixel (768, 288) is the middle of the right half, where the pane is. Green with alpha
        // 0.5 over black gives 0.5 when it is blended without light.
        Pictures.AssertColour(new Colour(0, green, 0), picture.GetPixel(768, 288));
        // Rendering must leave the camera's own mask, colour and target as they were, whatever the
        // passes set in between.
        Assert.Equal((Layers.AllMask, Colour.Black, null), (camera.CullingMask, camera.BackgroundColour, camera.Target));
    }

    [Theory]
    [MemberData(nameof(Tiers))]
    public void ASteadyFrameAllocatesNothing(string tier)
    {
        using var studio = new Studio(tier == "simple", 320, 180);
        BuildBase(studio);
        studio.Outline(studio.Add(Shapes.Brick2x2, ClearYellow, 3, 1, -1));
        studio.Ghost(studio.Add(Shapes.Brick2x2, ClearRed, -1, 7, 1));
        AddArrow(Vector3.UnitY, Vector3.One * 2);
        AddPanel(studio);
        // Two drawn steps come first so that whatever is made at first use, such as the panel's
        // image, exists before the measuring starts.
        studio.Step(2, draw: true);

        // The counter covers this thread alone, so work on other threads cannot disturb the result
        // and is not measured either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Gpu.DrawFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The box of the pixels that differ from the backdrop.</summary>
    private static (int Left, int Bottom, int Right, int Top) Extent(Texture picture)
    {
        (int left, int bottom, int right, int top) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                // The bottom pixel of the same column stands for the backdrop, so row 0 must be
                // free of bricks in every column.
                Colour pixel = picture.GetPixel(x, y), backdrop = picture.GetPixel(x, 0);
                // The differences of the three channels are added up: 0.03, 0.02 and 0.02 make
                // 0.07 and count as a brick, while 0.05 in one channel alone does not.
                if (Math.Abs(pixel.R - backdrop.R) + Math.Abs(pixel.G - backdrop.G) + Math.Abs(pixel.B - backdrop.B) > 0.06f)
                {
                    (left, bottom, right, top) = (Math.Min(left, x), Math.Min(bottom, y), Math.Max(right, x), Math.Max(top, y));
                }
            }
        }

        return (left, bottom, right, top);
    }

    /// <summary>
    /// The plate is one unit high and the bricks on it three, so they start at y 1 and what stands
    /// on them starts at 4. The tests place their own bricks by this rule.
    /// </summary>
    private static void BuildBase(Studio studio)
    {
        studio.Add(Shapes.Plate4x8, Slate, 0, 0, 0);
        studio.Add(Shapes.Brick2x4, Blue, 0, 1, -1);
        studio.Add(Shapes.Brick2x4, Blue, 0, 1, 1);
        studio.Add(Shapes.Brick2x2, White, -3, 1, 1);
        studio.Add(Shapes.Brick2x2, ClearBlue, -3, 1, -1);
    }

    private static void Print(SceneBrick tile)
    {
        // Single throws unless exactly one renderer carries the name, so this works only for a
        // shape with one print surface.
        Renderer face = tile.Renderers.Single(renderer => renderer.Owner.Name == Archives.PrintSurface);
        using var paint = new SkiaSharp.SKPaint { Color = 0xFFE5322D, IsAntialias = true };
        // The circle of radius 22 around (32, 32) reaches from 10 to 54 and so leaves a margin of
        // 10 pixels on each side.
        face.SharedMaterial = MaterialFactory.Instance.ConstructDecorationMaterial(
            Texture.Paint(64, 64, canvas => canvas.DrawCircle(32, 32, 22, paint)), false);
        face.Owner.SetActive(true);
    }

    /// <summary>
    /// The width runs from the first position, which is the tip: it grows from 0 to 0.35 over the
    /// first quarter and then drops almost at once to the 0.1 of the shaft. On an arrow 1.8 long
    /// the head takes 0.45.
    /// </summary>
    private static void AddArrow(Vector3 head, Vector3 tail) => Scene.Create("Arrow").OnLayer(ARROW_LAYER).Add(new LineRenderer
    {
        Positions = [head, tail],
        Width = new Curve(new CurveKey(0, 0), new CurveKey(0.25f, 0.35f), new CurveKey(0.251f, 0.1f)),
        SharedMaterial = new Material(Shader.UnlitColour) { Colour = Colour.Hex(0xCC2229) },
    });

    private static void AddPanel(Studio studio)
    {
        var panel = new PanelView { priority = 1 };
        var card = new SceneObject("Card") { LocalPosition = new Vector3(0, 0, 30), LocalScale = new Vector3(20), Layer = EOP_BACKGROUND_LAYER };
        card.Add(new MeshRenderer(Mesh.CreateQuad(), new Material(Shader.UnlitColour)));
        var camera = new Camera { Orthographic = true, OrthographicSize = 1.9f, Viewport = new Rect(0.02f, 0.68f, 0.25f, 0.28f) };
        Scene.Add(new SceneObject("Panel") { camera, panel, card }).Position = new Vector3(0, 6.4f, -10);
        // Tilted down by 31 degrees from a height of 6.4, the view meets the plane z = 0, ten
        // units away, at a height of about 0.4, which is where the two bricks below stand.
        panel.Owner.EulerAngles = new Vector3(31, 0, 0);
        panel.Init();
        // These bricks stand in the same space as the main model. Their layers are what sets them
        // apart, so a brick meant for the panel needs this move after it is added.
        MoveTo(studio.Add(Shapes.Brick2x4, Orange, -1.3f, 0, 0, turn: 50), EOP_OPAQUE_LAYER, EOP_TRANSPARENT_LAYER);
        MoveTo(studio.Add(Shapes.Brick2x2, ClearYellow, 2.1f, 0, 0, turn: 50), EOP_OPAQUE_LAYER, EOP_TRANSPARENT_LAYER);
    }
}
