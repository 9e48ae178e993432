/*
 * Covers what SceneBrick.Setup makes of a parsed brick, and how the finished brick changes its
 * look and changes back. Tests build a brick through Moulds and then read its renderers, layers
 * and material names. A material's name tells its colour number, finish and use, as in
 * "5_ShinyPlastic_knobs", so names serve as the evidence for most choices. Failed set-ups go
 * through TryBuild instead, and are judged by the log and by what is left in the scene.
 */
using static Farwind.Base.Tests.Moulds;

namespace Farwind.Base.Tests;

public sealed class SceneBrickTests : IDisposable
{
    /// <summary>
    /// Colour 5 with finish 0, which comes out as the material "5_ShinyPlastic".
    /// </summary>
    private const string Red = """materials="5:0" """;

    private readonly TestHost _host = TestHost.Start(() => TOVOLogger.SetLogLevel("Verbose"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The bones at x 1 and 4 are mirrored to -1 and -4. A model brick stands at its reference
    /// part, the first or the second. Otherwise the root stays at 0 and the parts shift around it:
    /// with the second as reference, the first stands at -1 + 4 = 3.
    /// </summary>
    [Theory]
    [InlineData(true, true, -1, -1)]
    [InlineData(true, false, -4, -1)]
    [InlineData(false, false, 0, 3)]
    public void PartsStandAtTheirMirroredBonesAroundTheReferencePart(bool isModelBrick, bool useFirstPart, float rootX, float firstX)
    {
        string parts = Part(Red, """<Bone refID="#" position="1,0,0"/>""") + Part(Red, """<Bone refID="#" position="4,0,0"/>""");

        SceneBrick brick = Build(Block(), parts, isModelBrick, useFirstPart);

        Assert.Equal((rootX, firstX), (brick.Owner.Position.X, brick.BrickParts.GetAt(0).Value.Position.X));
        // The second part lies 3 to the left of the first and each cube reaches 0.5 from its
        // centre, hence 3.5. Upwards the knobs add 0.17 to the cube's 0.5.
        AssertNear(new(firstX - 3.5f, -0.5f, -0.5f), brick.GetBrickBounds().Min);
        AssertNear(new(firstX + 0.5f, 0.67f, 0.5f), brick.GetBrickBounds().Max);
    }

    [Fact]
    public void BricksOfOneShapeShareTheirMeshesWithKnobsMergedIntoOne()
    {
        // Both bricks must come from this one template, as the meshes to be shared belong to it.
        SceneObject template = Block();

        (SceneBrick? red, SceneBrick? blue) = (Build(template, Part(Red)), Build(template, Part("""materials="12:0" """)));

        // The template's two knobs have become a single renderer on their parent object.
        Assert.Equal(["Shell", "Knobs"], red.Renderers.Select(renderer => renderer.Owner.Name));
        Assert.Equal(Meshes(red), Meshes(blue));
        Assert.Equal(["5_ShinyPlastic", "5_ShinyPlastic_knobs"], red.Renderers.Select(renderer => renderer.SharedMaterial!.Name));

        static IEnumerable<Mesh?> Meshes(SceneBrick brick) => brick.Renderers.Cast<MeshRenderer>().Select(renderer => renderer.SharedMesh);
    }

    [Fact]
    public void ADeviceWithNarrowIndicesKeepsItsKnobsApart()
    {
        // Has to be set before the brick is built, since knobs are merged during the set-up.
        Gpu.CapabilitiesOverride = Gpu.Capabilities with { Supports32BitIndices = false };

        SceneBrick brick = Build(Block(), Part(Red));

        // One renderer remains for each of the template's two knobs.
        Assert.Equal(2, brick.Renderers.Count(renderer => renderer.SharedMaterial!.Name == "5_ShinyPlastic_knobs"));
        Assert.True(_host.HasLogged("32-bit index buffers"));
    }

    [Fact]
    public void SurfacesTakeTheirColoursFinishesAndLayers()
    {
        SceneObject template = Block(Node("ColourChangeSurfaces", "Exp_ColorChange_1", "Exp_ColorChange_2", "Exp_ColorChange_3"));

        // The first entry colours the shell and knobs, and the following ones go to
        // Exp_ColorChange_1 and _2. The third surface has no entry and falls back to colour 1.
        // Finish 0 leaves the choice to the colour: 297 becomes WarmMetal, 40 ShinyPlastic.
        SceneBrick brick = Build(template, Part("""materials="297:0,40:0,9999:1" """));
        Renderer clear = brick.RendererAt("ColourChangeSurfaces/Exp_ColorChange_1");

        Assert.Equal(
            ["297_WarmMetal", "297_WarmMetal_knobs", "40_ShinyPlastic", "9999_MattePlastic", "1_ShinyPlastic"],
            brick.Renderers.Select(renderer => renderer.SharedMaterial!.Name));
        // The transparent surface is listed here in addition to its place in Renderers.
        Assert.Equal([clear], brick.TransparentRendererList);
        Assert.Equal((RenderingLayers.TRANSPARENT_LAYER, 0.95f), (clear.Owner.Layer, clear.SharedMaterial!.GetFloat("_TrTransmittance")));
        // An unknown colour is logged, yet its surface still gets a material under that number.
        Assert.True(_host.HasLogged("Couldn't find material 9999"));
    }

    [Fact]
    public void OnlyPrintedSurfacesShowAndPaintEndsTheList()
    {
        // Entries are read in order and AllPaint ends the reading, so the print for Side is
        // dropped and its surface stays hidden. Picture 2 goes onto the shell as paint.
        SceneBrick brick = Build(Block(Node("DecorationSurfaces", "Top", "Side")), Part(Red + """decoration="1:Top,2:AllPaint,1:Side" """));

        Assert.Equal([true, false], brick.Owner.Find("10/DecorationSurfaces")!.Children.Select(surface => surface.ActiveSelf));
        Assert.Equal("1", brick.MaterialAt("DecorationSurfaces/Top").MainTexture!.Name);
        Assert.Equal("5_ShinyPlastic_paint_2", brick.MaterialAt("Shell").Name);
    }

    [Fact]
    public void AFoilIsDrawnByItsTwoPrintsEvenWhileSelected()
    {
        var template = new SceneObject("10") { Solid("Shell"), Node("DecorationSurfaces", "Sail_Back_1", "Sail_Front_1") };

        SceneBrick brick = Build(template, Part(Red + """decoration="1:Sail_Front_1,1:Sail_Back_1" """));
        FoilBrickHelper foil = Assert.Single(FoilBrickManager.Instance.FoilBricks);
        // Marking touches the brick's materials, so the checks below come after it: the shell must
        // not reappear.
        brick.ToggleSelectionMark(true, 0.5f);

        Assert.False(foil.Shell.Enabled);
        // Of the two prints, the front alone counts as transparent and carries the foil keyword.
        Assert.Equal("Sail_Front_1", Assert.Single(brick.TransparentRendererList).Owner.Name);
        Assert.Equal((true, false), (foil.Front.SharedMaterial!.HasKeyword("FOIL_EFFECT"), foil.Back.SharedMaterial!.HasKeyword("FOIL_EFFECT")));
    }

    [Fact]
    public void AFlexiblePartPosesItsJointsDepthFirst()
    {
        var skeleton = new SceneObject("Skeleton")
        {
            new SceneObject("a") { new SceneObject("b") { new SceneObject("c") }, new SceneObject("d") },
        };
        string bones = """<Bone refID="#" position="0,1,0"/><Bone refID="#" position="0,2,0"/><Bone refID="#" position="0,3,0"/>""";

        SceneBrick brick = Build(Block(new SceneObject("Rig") { skeleton }), Part(Red + """partType="Flex" """, bones));

        // Three bones meet four joints in the order a, b, c, d. The heights are not summed down
        // the chain, or c would be at 6. Joint d gets no bone and stays with its parent a at 1.
        Assert.Equal([1f, 2, 3, 1], brick.Owner.Find("10/Rig/Skeleton/a")!.Descendants().Select(joint => joint.Position.Y));
    }

    /// <summary>
    /// In the last three cases the first part is sound and the second fails: no bone, a picture 3
    /// that the brief lacks, or a surface that the template lacks.
    /// </summary>
    [Theory]
    [InlineData(false, "", """<Bone refID="#"/>""", "has no geometry")]
    [InlineData(true, "", "", "has no bone")]
    [InlineData(true, """decoration="3:Top" """, """<Bone refID="#"/>""", "Cannot find decoration '3'")]
    [InlineData(true, """decoration="1:Under" """, """<Bone refID="#"/>""", "Cannot find decoration surface 'Under'")]
    public void AFailedSetUpWarnsAndLeavesNothingBehind(bool hasGeometry, string attributes, string bones, string warning)
    {
        SceneObject? template = hasGeometry ? Block(Node("DecorationSurfaces", "Top")) : null;

        (SceneBrick? brick, bool built) = TryBuild(template, Part("""materials="40:0" """) + Part(Red + attributes, bones));

        Assert.False(built);
        Assert.True(_host.HasLogged(warning));
        // Inactive objects count too, so parts that were merely hidden would be found.
        Assert.Empty(Scene.FindAll<Renderer>(includeInactive: true));
        Assert.Empty(brick.Renderers.Concat(brick.TransparentRendererList));
    }

    [Fact]
    public void ACachedPrintTakesItsPictureAnewAfterAReload()
    {
        (Texture? first, Texture? reloaded) = (new Texture(2, 2) { Name = "1" }, new Texture(2, 2) { Name = "1" });
        Material material = MaterialFactory.Instance.ConstructDecorationMaterial(first, isSticker: false);
        // The cached material still refers to this picture, so it must take the new one of the
        // same name.
        first.Destroy();

        Assert.Same(material, MaterialFactory.Instance.ConstructDecorationMaterial(reloaded, isSticker: false));
        Assert.Same(reloaded, material.MainTexture);
    }

    [Fact]
    public void ABrickWithoutPartsIsRefused()
    {
        // The empty brick passes the parser and is refused by Setup, through its return value and
        // a log entry.
        Assert.False(TryBuild(Block(), parts: "").Built);
        Assert.True(_host.HasLogged("has no parts"));
    }

    [Fact]
    public void TheGhostLookMovesLayersAndHidesTheBrickWhenItEnds()
    {
        SceneBrick brick = Build(Block(Node("ColourChangeSurfaces", "Exp_ColorChange_1")), Part("""materials="5:0,40:0" """));
        int[] before = Layers();

        brick.ToggleGhost(true);
        // Shell and knobs share the ghost layer. The surface in colour 40 goes to the transparent
        // one.
        Assert.Equal([RenderingLayers.GHOST_LAYER, RenderingLayers.GHOST_LAYER, RenderingLayers.GHOST_TRANSPARENT_LAYER], Layers());

        brick.ToggleGhost(false);
        Assert.Equal(before, Layers());
        // Ending the ghost look also deactivates the brick's object, so a caller that wants to see
        // it must activate it again.
        Assert.False(brick.Owner.ActiveSelf);

        int[] Layers() => [.. brick.Renderers.Select(renderer => renderer.Owner.Layer)];
    }

    [Fact]
    public void ASelectionIsUndoneEvenOnAPartThatAVariantHasReplaced()
    {
        SceneBrick brick = Build(Block(), Part(Red));
        (Tovo.Vaxel.Part? part, SceneObject? original) = brick.BrickParts.GetAt(0);
        Material plain = brick.MaterialAt("Shell");

        // The strength enters the material's name in rounded thousandths: 0.3336 gives 334.
        brick.ToggleSelectionMark(true, 0.3336f);
        Material marked = brick.MaterialAt("Shell");
        // The part is exchanged while marked, so that ending the selection has to cope with a
        // changed set of renderers.
        brick.ReplaceRenderers(original, brick.CreatePart(part, "11", Block())!);
        brick.ToggleSelectionStencil(false);

        // The mark sits on a material of its own. Had it been written into the plain one, other
        // bricks of that colour would be marked as well.
        Assert.Equal(("5_ShinyPlastic_mark_334", 1, 0), (marked.Name, marked.GetInt("_Stencil"), plain.GetInt("_Stencil")));
        Assert.Same(plain, brick.MaterialAt("Shell"));
    }

    [Theory]
    [InlineData(1024, "old 0.5", 2)]
    [InlineData(2048, "dp 4 1", 1)]
    public void TheGhostMaterialFollowsTheDebugModeAndReverts(int memory, string mode, int materials)
    {
        // The ghost's mode follows from this size: 1024 gives two materials on the shell, 2048
        // gives one.
        TOVOApplication.MemorySize = memory;
        SceneBrick brick = Build(Block(), Part(Red));
        Renderer shell = brick.RendererAt("Shell");

        brick.ApplyGhostMaterial(shell);
        Assert.Equal((mode, materials, 0.25f), (DebugData.Instance.GetMode().Name, shell.SharedMaterials.Count, shell.SharedMaterial!.Colour.A));

        brick.RevertMaterial(shell);
        // Reverting must also take away the second material that the first mode puts on the
        // renderer.
        Assert.Equal("5_ShinyPlastic", Assert.Single(shell.SharedMaterials).Name);
    }
}
