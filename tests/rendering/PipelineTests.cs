/*
 * Checks how the pipeline is put together rather than how whole scenes look: which pass a tier
 * returns for an interface, how large its textures are, what the viewport copy covers and whether
 * the shaders compile. A Studio starts the tier under test, and the tests then ask the running
 * pipeline directly or read single pixels.
 */
namespace Farwind.Rendering.Tests;

public sealed class PipelineTests
{
    /// <summary>
    /// Ordinal sorting keeps the order of the cases the same under every culture.
    /// </summary>
    public static TheoryData<string> ShaderNames => [.. Shader.Names.Order(StringComparer.Ordinal)];

    [Theory]
    [InlineData(typeof(IRenderingInstructionBlendAlpha), typeof(RenderingInstructionBlendAlphaDP), typeof(RenderingInstructionBlendAlphaS))]
    [InlineData(typeof(IRenderingInstructionTransparent), typeof(RenderingInstructionTransparentStep), null)]
    [InlineData(typeof(IRenderingInstructionGhost), typeof(RenderingInstructionGhostDP), typeof(RenderingInstructionGhostS))]
    [InlineData(typeof(IRenderingInstructionUI), typeof(RenderingInstructionUIDP), null)]
    public void AViewGetsItsTiersFirstPassForAnInterface(Type asked, Type high, Type? simple)
    {
        // An expected null means that the simple tier has no pass for the interface. The lookup
        // then returns null, and the ?. before GetType carries it through to the comparison.
        foreach ((bool low, Type? expected) in new[] { (false, high), (true, simple) })
        {
            using var studio = new Studio(low);
            Assert.Equal(expected, RenderingManager.Instance.Pipeline!.GetRenderingInstruction(asked)?.GetType());
        }
    }

    [Theory]
    [InlineData(1280, 720, "main 640x360, ghost 640x360, temp 640x360")]
    [InlineData(960, 640, "main 960x640, ghost 960x640")]
    public void TheSimpleTierHalvesOnlyLargeScreens(int width, int height, string expected)
    {
        using var studio = new Studio(simple: true, width, height);
        IEnumerable<RenderTexture> textures = RenderingManager.Instance.Pipeline!.GetRenderTextureSet()!.Textures;

        // The names are joined in the order of the set, so an extra, missing or reordered texture
        // fails as well as a wrong size.
        Assert.Equal(expected, string.Join(", ", textures.Select(texture => $"{texture.Name} {texture.Width}x{texture.Height}")));
        // The farthest corner shows the backdrop only if the halved picture is spread over the
        // whole screen again.
        Pictures.AssertColour(Studio.Backdrop, studio.Capture().GetPixel(width - 1, height - 1));
    }

    [Fact]
    public void WithoutABackgroundObjectTheOpaquePassClearsToTheManagersColour()
    {
        using var studio = new Studio(simple: false, 64, 36);
        // With the backdrop's renderer off, the manager's colour is all that can make the pixel
        // white.
        studio.View.Background.Require<Renderer>().Enabled = false;
        RenderingManager.BackgroundColor = Colour.White;
        RenderingManager.SupressBackground(true);
        Pictures.AssertColour(Colour.White, studio.Capture().GetPixel(5, 5));
    }

    [Theory]
    [InlineData(false, 0.25f, 0.5f)]
    [InlineData(true, 0.5f, 0.25f)]
    public void TheViewportCopyCoversWhatIsOnScreen(bool flip, float firstV, float lastV)
    {
        using var studio = new Studio(simple: false, 64, 36);
        var panel = new PanelView { priority = 1, MustFlipImage = flip };
        // The viewport starts at 0.5 and is 1 wide, so it would end at 1.5 and is cut at the
        // screen's edge to a width of 0.5. Its height runs from 0.25 to 0.5, and flipping swaps
        // these two values in the mesh but leaves the shader's viewport alone.
        Scene.Add(new SceneObject("Panel") { new Camera { Viewport = new Rect(0.5f, 0.25f, 1, 0.25f) }, panel });
        studio.Step(draw: true);

        Assert.Equal([new(0.5f, firstV), new(1, firstV), new(1, lastV), new(0.5f, lastV)], RenderingManager.GetCopyRectMesh()!.Uv0.ToArray());
        Assert.Equal(new Vector4(0.5f, 0.25f, 0.5f, 0.25f), ShaderValues.Global.GetVector(Constants.SHADER_VIEWPORT));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AListViewShowsItsInterfaceOverItsBackdrop(bool simple)
    {
        using var studio = new Studio(simple, 64, 36);
        Camera camera = studio.View.LocalCamera;
        var label = new SceneObject("Label") { LocalPosition = new Vector3(0, 0, 5), Layer = ONBOARDING_UI_LAYER };
        label.Add(new MeshRenderer(Mesh.CreateQuad(), new Material(Shader.UnlitTransparent) { Colour = Colour.Black }));
        camera.Owner.Add(label);
        RenderingPipeline2 pipeline = RenderingManager.Instance.Pipeline!;
        IRenderingInstructionBlendAlpha blend = pipeline.GetRenderingInstruction<IRenderingInstructionBlendAlpha>()!;
        var source = new RenderTexture(64, 36, depth: true);

        studio.View.SetViewport();
        pipeline.GetRenderingInstruction<IRenderingInstructionOpaqueLiteEList>()!.Render(source, null, camera);
        blend.SetAlpha(1);
        blend.Render(source, null, camera);
        // The simple tier has no interface pass, as the first test expects, so there the label
        // must already come from one of the passes above.
        pipeline.GetRenderingInstruction<IRenderingInstructionUI>()?.Render(source, null, camera);

        Pictures.AssertColour(Colour.Black, Gpu.ReadScreen().GetPixel(32, 18));
        Pictures.AssertColour(Studio.Backdrop, Gpu.ReadScreen().GetPixel(2, 2));
    }

    /// <summary>A pass is compiled when it first draws, and some draw only in rare situations.</summary>
    [Theory]
    [MemberData(nameof(ShaderNames))]
    public void EveryPassOfEveryShaderCompiles(string name)
    {
        using var host = TestHost.Start(width: 16, height: 9);
        // Blit makes the shader draw, and Record.Exception turns a failure into a value, so the
        // assertion reports the exception itself.
        Assert.Null(Record.Exception(() => Gpu.Blit(null, null, new Material(Shader.Get(name)))));
    }
}
