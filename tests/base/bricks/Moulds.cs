/*
 * Builds bricks for the tests in memory. Part and Document write the model's XML, Block, Node and
 * Solid make the geometry, and Prints supplies the pictures. TryBuild parses the XML, joins it
 * with these ready assets in a BrickDraft and sets up a SceneBrick. Build does the same and
 * insists on success, after which RendererAt and MaterialAt look into the result.
 */
using Tovo.Vaxel;

namespace Farwind.Base.Tests;

/// <summary>Makes geometry templates out of cubes, and bricks out of those, without any archive.</summary>
internal static class Moulds
{
    public static readonly AssetProvider Provider = new(WebBackend.NONE, null, LoadMethod.WEB, new BaseEndpoints());

    /// <summary>
    /// The name matters: bricks pick the surfaces to colour or print by it, and RendererAt finds
    /// them by it.
    /// </summary>
    public static SceneObject Solid(string name) => new(name) { new MeshRenderer(Mesh.CreateCube(), new Material(Shader.Lit)) };

    public static SceneObject Node(string name, params string[] solids) => new(name) { solids.Select(Solid) };

    /// <summary>Design 10: a unit cube with two knobs on top.</summary>
    public static SceneObject Block(params SceneObject[] extras) => new("10")
    {
        Solid("Shell"),
        new SceneObject("Knobs")
        {
            new SceneObject("Knob_1") { LocalPosition = new(-0.25f, 0.5f, 0) },
            new SceneObject("Knob_2") { LocalPosition = new(0.25f, 0.5f, 0) },
        },
        extras,
    };

    /// <summary>Decoration brief 70, which holds the pictures "1" and "2".</summary>
    public static CompoundDecorationAsset Prints() => new(new AssetArgs { ID = "70" })
    {
        // A part's decoration attribute refers to these by Name, so "1:Top" puts the first on the
        // surface Top.
        Decorations = [new Texture(2, 2) { Name = "1" }, new Texture(2, 2) { Name = "2" }],
    };

    /// <summary>
    /// The attributes go into the tag as they stand. Each "#" stays until Document numbers it, so
    /// this text is no finished document.
    /// </summary>
    public static string Part(string attributes, string bones = """<Bone refID="#"/>""") =>
        $"""<Part refID="#" designID="10;" {attributes}>{bones}</Part>""";

    /// <param name="bricks">Each "#" becomes a number of its own.</param>
    public static string Document(string bricks) =>
        $"""<VAXEL versionMajor="5" versionMinor="9"><Bricks>{string.Concat(bricks.Select((c, i) => c == '#' ? $"{i}" : $"{c}"))}</Bricks></VAXEL>""";

    /// <returns>The brick, in the scene whether or not it could be set up.</returns>
    public static (SceneBrick Brick, bool Built) TryBuild(
        SceneObject? template, string parts, bool isModelBrick = true, bool useFirstPart = true)
    {
        // The numbers are character positions in the text, so they are distinct but have gaps.
        string document = Document($"""<Brick refID="#" designID="10;" decorationBriefId="70;">{parts}</Brick>""");
        Brick brick = ModelFactory.Create(Utils.GenerateStreamFromString(document)).Bricks[0];
        // The assets are handed over as if already loaded. A null template stands for a design
        // whose geometry is missing.
        var draft = new BrickDraft(Provider, brick, [new BrickGeometryAsset(new AssetArgs { ID = "10" }) { FbxGeometry = template }, Prints()]);
        // Made before Setup runs, so that a failed brick can still be examined by the caller.
        SceneBrick sceneBrick = Scene.Create("Brick").Attach(new SceneBrick());
        return (sceneBrick, sceneBrick.Setup(draft, brick, useFirstPart, isModelBrick));
    }

    public static SceneBrick Build(SceneObject template, string parts, bool isModelBrick = true, bool useFirstPart = true)
    {
        (SceneBrick? brick, bool built) = TryBuild(template, parts, isModelBrick, useFirstPart);
        Assert.True(built);
        return brick;
    }

    /// <summary>
    /// Paths start below the part's object, which bears the design's name "10", as in
    /// "DecorationSurfaces/Top".
    /// </summary>
    public static Renderer RendererAt(this SceneBrick brick, string path) => brick.Owner.Find($"10/{path}")!.Require<Renderer>();

    /// <summary>
    /// Gives what the renderer draws with at that moment, so a selected brick yields its marked
    /// material.
    /// </summary>
    public static Material MaterialAt(this SceneBrick brick, string path) => brick.RendererAt(path).SharedMaterial!;

    /// <summary>
    /// The tolerance applies to the distance between the points, not to each axis.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, found {actual}");
}
