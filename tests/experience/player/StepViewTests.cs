/*
 * Checks what the step view draws, from outline colours and the closing shadow to how often the
 * view is drawn at all. Most tests open a session, go to a step, change one thing and compare
 * pictures or counters from before and after. Shadows and the frame rate are read from static
 * members of RenderingManager and FrameLoop, which are shared by the whole process. The tests of
 * the idle view start from Idle, which waits until the frame rate has dropped and hands back the
 * image whose version shows whether the model was drawn again.
 */
using Farwind.Demo.Content;
using static Farwind.Experience.Tests.PlayerTestKit;
using ColorData = MEVRA.MevraRenderingCamera.ColorData;

namespace Farwind.Experience.Tests;

public sealed class StepViewTests
{
    /// <summary>
    /// Hues run from 0 to 1 in a circle. A single hue of 0.6 expects its opposite, 0.6 + 0.5 = 1.1,
    /// which wraps to 0.1. For 0.3 and 0.1 the widest gap runs from 0.3 up through 1 to 0.1, and
    /// its middle is 0.7. White, black and near grey expect 24/360: the grey's faint blue of
    /// 240/360 does not count, or the answer would be 60/360. No bricks at all give 0.33.
    /// </summary>
    public static TheoryData<Colour[], float> Palettes => new()
    {
        { [], 0.33f },
        { [Colour.White, Colour.Black, new Colour(0.5f, 0.5f, 0.52f)], 24 / 360f },
        { [Colour.FromHsv(0.6f, 0.8f, 0.7f), Colour.White], 0.1f },
        { [Colour.FromHsv(0.3f, 1, 1), Colour.FromHsv(0.1f, 1, 1)], 0.7f },
    };

    [Theory]
    [MemberData(nameof(Palettes), DisableDiscoveryEnumeration = true)]
    public void TheOutlineTakesTheHueFurthestFromTheBricks(Colour[] bricks, float hue)
    {
        Assert.Equal(hue, GlowColours.GetBestHue(bricks), 0.001);
        // Whatever the hue, the adjusted colour has to be bright enough to stand out as a line.
        Assert.True(ColorData.GetLuma(GlowColours.AdjustColor(ColorData.MakeColor(hue, 1))) > 0.719f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnExplodedStepWithGhostsLooksRight(bool simpleTier)
    {
        using PlayerSession session = OpenLander(simpleTier: simpleTier);
        // FindLastIndex gives -1 when nothing matches, so the test relies on the lander having an
        // exploded step.
        session.JumpTo(session.Steps.FindLastIndex(step => step.Explosions.Count > 0));
        session.Player.GhostingManager.ToggleGhostMode(true);

        // The pulse is brightest at one end of its swing.
        session.Host.AdvanceUntil(() => ColorData.GetLuma(session.Player.RenderingCamera!.GetOutlineColor()) > 0.719f);
        // The two tiers draw differently, so each has a reference picture of its own.
        Pictures.AssertMatches(ModelArea(session), simpleTier ? "exploded-simple" : "exploded-high");
    }

    [Fact]
    public void TurningTheModelLeavesItsOutlineInOneColour()
    {
        using PlayerSession session = OpenLander();
        session.JumpTo(session.Steps.Count / 2);
        MevraRenderingCamera view = session.Player.RenderingCamera!;
        SceneObject eye = view.Owner;
        Vector3 centre = Utils.GetAABounds<Renderer>(session.Player.BricksRoot).Centre, start = eye.Position;

        // The line keeps the colour chosen for the path, whichever bricks are in sight; pictures are drawn without a frame passing,
        // so the pulse stands still.
        Colour outline = view.GetOutlineColor();
        foreach (float degrees in new[] { 0, 35, 110, 200, 290 })
        {
            // Each turn starts from the first eye position and not from the last one, so the
            // angles do not add up: 110 means 110 degrees from the start. Turning about the
            // vertical axis through the centre keeps distance and height.
            eye.Position = centre + Vector3.Transform(start - centre, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180));
            eye.LookAt(centre);
            Texture outlined = session.Host.Capture();
            // Two pictures from the same spot, with and without the outline, differ only where the
            // line is, which leaves its pixels for CommonestChange to count.
            view.ToggleOutline(false);
            Texture plain = session.Host.Capture();
            view.ToggleOutline(true);
            Pictures.AssertColour(outline, CommonestChange(plain, outlined));
        }

        static Colour CommonestChange(Texture before, Texture after)
        {
            Dictionary<Colour, int> counts = [];
            for (int y = 0; y < before.Height; y++)
            {
                for (int x = 0; x < before.Width; x++)
                {
                    Colour was = before.GetPixel(x, y), now = after.GetPixel(x, y);
                    // The differences of the three channels are added up. A faint change of 0.05
                    // in each makes 0.15 and is passed over, while black turning to pure red makes
                    // 1 and counts.
                    if (MathF.Abs(was.R - now.R) + MathF.Abs(was.G - now.G) + MathF.Abs(was.B - now.B) > 0.3f)
                    {
                        counts[now] = counts.GetValueOrDefault(now) + 1;
                    }
                }
            }

            // Blended pixels at the line's edge scatter over many colours, so the line's own
            // colour has the highest count. If no pixel changed, the dictionary is empty and MaxBy
            // throws, so a missing outline fails the test as well.
            return counts.MaxBy(pair => pair.Value).Key;
        }
    }

    [Fact]
    public void EveryPathEndsWithAShadowOnAnUnchangedBackground()
    {
        using PlayerSession session = Open(DemoProducts.LaunchSet, model: 1, path: 1);
        AssertShadowFadesIn();
        session.App.Click("exit");
        // The path is opened a second time because the shadow must also appear after an earlier
        // one has been torn down.
        session.Choose(0);
        AssertShadowFadesIn();

        void AssertShadowFadesIn()
        {
            session.JumpTo(session.Steps.Count - 1);
            session.Host.DrawEvery = 6;
            // Being ready is not enough: the picture is taken only at full intensity, when the
            // fade is over.
            session.Host.AdvanceUntil(() => RenderingManager.ReadyToRenderShadows && RenderingManager.GetShadowIntensity() == 1);
            session.Host.DrawEvery = 60;
            Texture shaded = session.Host.Capture();
            RenderingManager.ToggleShadows(false);
            // The lower limit proves that a shadow was visible. The upper one proves that
            // switching it off changes only a small part of the picture, so the background stayed
            // the same.
            Assert.InRange(Pictures.Difference(shaded, session.Host.Capture()), 0.01f, 0.2f);
        }
    }

    [Fact]
    public void LeavingJustBeforeTheShadowBuildsNone()
    {
        using PlayerSession session = OpenLander();
        session.JumpTo(session.Steps.Count - 1);
        session.Player.RenderingCamera!.ActivateShadows();

        session.App.Application.MevraUI.Must().StepPanelUI.BackButtonPressed();
        // A shadow still due after leaving would be built in this time. The counter of -1 below
        // shows that none is under way.
        session.Host.Advance(1);

        Assert.Null(RenderingManager.ShadowCamera);
        Assert.Equal(-1, RenderingManager.GetShadowFrameCounter());
    }

    [Fact]
    public void TheFrameRateDropsWhenNobodyTouchesAndNothingIsAnimated()
    {
        using PlayerSession session = OpenLander();
        session.Host.Advance(6);
        // An interval of 60 means that one frame in sixty is drawn, and 1 means every frame.
        Assert.Equal(60, FrameLoop.RenderInterval);

        session.Host.MouseDown(OpenSky);
        // The button stays down without moving, and a held touch alone must keep the full rate.
        session.Host.Advance(6);
        Assert.Equal(1, FrameLoop.RenderInterval);

        // Switched off before the button is lifted, so the untouched time that follows must not
        // lower the rate.
        OnDemandRenderingController.Require().StartOnDemandRendering(false);
        session.Host.MouseUp();
        session.Host.Advance(6);
        Assert.Equal(1, FrameLoop.RenderInterval);

        OnDemandRenderingController.Require().StartOnDemandRendering(true);
        session.Host.Advance(5.1f);
        Assert.Equal(60, FrameLoop.RenderInterval);
    }

    [Theory]
    [InlineData("brick moved")]
    [InlineData("brick hidden")]
    [InlineData("colour changed")]
    [InlineData("lens changed")]
    public void AnIdleViewDrawsItsModelAnewOnlyWhenSomethingInItHasChanged(string change)
    {
        using PlayerSession session = OpenLander();
        RenderTexture model = Idle(session);
        Texture before = DrawnAnew();
        // This capture brings the image up to date after DrawnAnew. Only then is the version
        // noted, so the next capture, with nothing changed, has to leave it alone.
        session.Host.Capture();
        int version = model.Version;
        Texture still = session.Host.Capture();
        Assert.Equal(version, model.Version);
        // The kept image must equal a fresh one pixel for pixel, hence the tolerance of 0.
        Assert.Equal(0, Pictures.Difference(before, still, tolerance: 0));

        StepBrick brick = session.Step.bricks[0];
        // Each case alters a different source of the picture: a position, an active flag, a
        // material or the camera. The last arm stands for "lens changed".
        Action apply = change switch
        {
            "brick moved" => () => brick.Owner.Position += new Vector3(0, 3 * brick.Renderers[0].Bounds.Size.Y, 0),
            "brick hidden" => () => brick.Owner.SetActive(false),
            "colour changed" => () => brick.Renderers[0].SharedMaterial!.Colour = new Colour(1, 0, 1),
            _ => () => session.Player.RenderingCamera!.LocalCamera.FieldOfView *= 0.8f,
        };
        apply();
        Texture changed = session.Host.Capture();
        Assert.NotEqual(version, model.Version);
        Assert.True(Pictures.Difference(still, changed) > 0, "The change was not drawn.");
        // A new version alone could still hold a half-updated picture, so the result is also
        // compared with one drawn from scratch.
        Assert.Equal(0, Pictures.Difference(DrawnAnew(), changed, tolerance: 0));

        Texture DrawnAnew()
        {
            // An interval of 1 makes the view draw without reusing its image. It must go back to
            // 60 afterwards, or later captures would draw each time and the version checks would
            // prove nothing.
            FrameLoop.RenderInterval = 1;
            Texture drawn = session.Host.Capture();
            FrameLoop.RenderInterval = 60;
            return drawn;
        }
    }

    [Fact]
    public void AnIdleViewKeepsDrawingFlashingBricks()
    {
        using PlayerSession session = OpenLander();
        RenderTexture model = Idle(session);
        session.Step.bricks[0].Renderers[0].SharedMaterial!.SetFloat(Constants.SHADER_FLASHING, 1);
        // The first capture may be drawn anew merely because the material was changed. The second
        // has no change behind it, so a new version there can come only from the flashing.
        session.Host.Capture();
        int version = model.Version;
        session.Host.Capture();
        Assert.NotEqual(version, model.Version);
    }

    [Fact]
    public void LayersAreSetByNameAndAnUnknownNameIsReported()
    {
        using var host = TestHost.Start();
        host.AllowError("Missing layer named: Nowhere");
        (int arrows, int ghosts) = (RenderingLayers.ARROW_LAYER, RenderingLayers.GHOST_LAYER);
        // The child takes the layer named on its parent. The object "own" has to stay on the
        // default layer, reached neither by the outer Layerer nor, while inactive, by its own.
        Scene.Add(new SceneObject("outer")
        {
            new Layerer { layerName = "Arrows" },
            new SceneObject("child").As(out SceneObject child),
            new SceneObject("own") { new Layerer { layerName = "GhostBrick" } }.Inactive().As(out SceneObject own),
        });
        // The unknown name must add nothing to the mask and must not stop the two names after it
        // from being applied.
        Scene.Add(new SceneObject("eye")
        {
            new Camera().As(out Camera camera),
            new CullingMaskLayer { layers = ["Nowhere", "Arrows", "GhostBrick"], maskCamera = true, overrideCurentMask = true },
        });

        Assert.Equal((arrows, Layers.Default, Layers.Mask(arrows, ghosts)), (child.Layer, own.Layer, camera.CullingMask));
        Assert.True(host.HasLogged("Missing layer named: Nowhere"));
    }

    /// <summary>Waits on the last step but one until the rate drops, and returns the opaque image of the step view.</summary>
    private static RenderTexture Idle(PlayerSession session)
    {
        session.JumpTo(session.Steps.Count - 2);
        session.Host.Advance(6);
        Assert.Equal(60, FrameLoop.RenderInterval);
        // The cast holds only for the depth-peeling set of textures. A session whose pipeline uses
        // another kind would throw here.
        return ((RenderTextureSetDepthPeeling)RenderingManager.Instance.Pipeline!.GetRenderTextureSet()!).Main;
    }

    /// <summary>The middle of the step view, which no control covers.</summary>
    private static Texture ModelArea(PlayerSession session)
    {
        // The cut-out spans x 470 to 849 and y 125 to 584. These are fixed pixels, so a change to
        // the layout or the window size calls for new numbers and new reference pictures.
        const int Width = 380, Height = 460;
        var area = new Texture(Width, Height);
        area.SetPixels(session.Host.Capture().GetPixels(470, 125, Width, Height));
        return area;
    }
}
