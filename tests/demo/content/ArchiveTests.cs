/*
 * Checks the demo service's archives from both ends: what the manifest lists can be fetched and
 * matches its checksum, and what a building document names is present in the archive it points to.
 * Requests go through the InstructionService that the tests share as a fixture, and Contents turns
 * an archive into a set of entry names and node paths, failing on invalid glTF on the way. Two
 * further tests need no service and hold the shapes to triangle budgets.
 */
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Xml.Linq;
using Farwind.Demo.Content;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;
using Tovo.Vaxel;

namespace Farwind.Demo.Tests;

public sealed class ArchiveTests(InstructionService service) : IClassFixture<InstructionService>
{
    [Fact]
    public async Task TheConfigurationLeadsToAManifestWhoseArchivesAreAllValid()
    {
        // The service root is read from the configuration, and ids and revisions from the
        // manifest, so a mismatch along the way fails the test.
        XElement configuration = await service.GetXml("/go/77/android/1");
        string root = configuration.Element("endpoints")!.Element("mevraservice")!.Value;
        Assert.Equal("rotations", (await service.GetXml(configuration.Element("stickersrotation")!.Value)).Name);
        Assert.NotNull((await service.GetXml(configuration.Element("endpoints")!.Element("biexceptionlist")!.Value)).Element("customvalues"));

        XElement manifest = await service.GetXml($"{root}/assetbundles/manifest");
        Assert.Equal(["Bricks", "Decorations", "StickerSheets"], manifest.Elements().Select(section => section.Name.LocalName));
        foreach (XElement entry in manifest.Elements().Elements())
        {
            string kind = entry.Parent!.Name.LocalName.ToLowerInvariant();
            byte[] bytes = await service.Get($"{root}/{kind}/{entry.Attribute("id")!.Value}?Revision={entry.Attribute("revision")!.Value}&Platform=android");
            // The checksum is the first 32 of the 64 hex digits of the archive's SHA-256, in lower
            // case. Single also requires exactly one child under the entry.
            Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(bytes))[..32], entry.Elements().Single().Attribute("checksum")!.Value);
            Assert.NotEmpty(Contents(bytes));
        }
    }

    [Theory]
    [InlineData(DemoProducts.Lander)]
    [InlineData(DemoProducts.LaunchSet)]
    [InlineData(DemoProducts.Station)]
    public async Task TheArchivesHoldEverythingThatADocumentNames(string product)
    {
        async Task<HashSet<string>> Fetch(string kind, Identifier id, string prefix = "") =>
            Contents(await service.Get($"/api/v1/{kind}/{prefix}{id.Id}?Revision={id.Revision}&Platform=android"));

        foreach ((XElement? entry, BuildingInstruction? instruction, int _) in await service.Load(product))
        {
            foreach (Brick brick in instruction.RootSubBuild.GetBricks().DistinctBy(brick => brick.ResourceTag()))
            {
                Part part = brick.Parts.Single();
                if (brick.IsStickerBrick())
                {
                    // A sticker's archive carries a shell for the design, a second one under the
                    // brick's own PersistentId, and the picture. Superset takes the required names
                    // first and allows the archive to hold more.
                    HashSet<string> needed = [$"{part.Design.Id}/Shell", $"{brick.PersistentId}/Shell",
                        $"{brick.GetStickerDecorationDescription().ImageId}.png"];
                    Assert.Superset(needed,
                        await Fetch("stickersheets", brick.GetStickerSheet(), $"{product}_{entry.Attribute("vxId")!.Value}_"));
                    continue;
                }

                HashSet<string> geometry = await Fetch("bricks", part.Shape);
                Assert.Contains($"{part.Shape.Id}/Shell", geometry);
                // Comparing two booleans checks both directions: a part with two surfaces needs
                // the colour change node, and any other part must not have it.
                Assert.Equal(part.Surfaces.Count == 2, geometry.Contains($"{part.Shape.Id}/ColourChangeSurfaces/Exp_ColorChange_1"));
                // Each node below Skeleton adds one path, and Skeleton itself adds none that
                // matches, so the count is the number of bones. A part without a skeleton counts 0
                // there but has one bone in the document, hence the Max.
                Assert.Equal(part.Bones.Count, Math.Max(1, geometry.Count(path => path.Contains("/Rig/Skeleton/", StringComparison.Ordinal))));
                foreach (DecorationDescription decoration in part.Decorations)
                {
                    Assert.Contains($"{part.Shape.Id}/DecorationSurfaces/{decoration.SurfaceName}", geometry);
                    Assert.Contains($"{decoration.ImageId}.png", await Fetch("decorations", brick.DecorationBrief));
                }
            }
        }
    }

    /// <summary>
    /// Well-formed but unknown names get 404, while a missing product number, one that is not a
    /// number or an unrecognised platform gets 400. A brick may be asked for without a revision.
    /// The slashes in the cover address are encoded so that the dots reach the service instead of
    /// being folded away by Uri.
    /// </summary>
    [Theory]
    [InlineData("buildinginstructions?ProductNumber=1", HttpStatusCode.NotFound)]
    [InlineData("buildinginstructions?ProductNumber=rocket", HttpStatusCode.BadRequest)]
    [InlineData("buildinginstructions", HttpStatusCode.BadRequest)]
    [InlineData("models/88101/ROCKET.vaxel", HttpStatusCode.NotFound)]
    [InlineData("bricks/20102?Platform=android", HttpStatusCode.OK)]
    [InlineData("bricks/20102?Revision=Z", HttpStatusCode.NotFound)]
    [InlineData("bricks/20102?Platform=toaster", HttpStatusCode.BadRequest)]
    [InlineData("bricks/40001", HttpStatusCode.NotFound)]
    [InlineData("covers/..%2F..%2FFarwind.Demo.Content.dll", HttpStatusCode.NotFound)]
    public async Task UnknownAndMalformedRequestsAreRefused(string address, HttpStatusCode expected) =>
        Assert.Equal(expected, (await service.Client.GetAsync($"/api/v1/{address}")).StatusCode);

    [Fact]
    public void BricksAreLean()
    {
        // The app supplies knobs, tubes and pins; these are the most triangles that it may spend on each.
        static int Triangles(Shape shape) =>
            shape.Shell.TriangleCount + (shape.Accent?.TriangleCount ?? 0) + 60 * shape.Knobs.Count + 48 * shape.Tubes.Count + 24 * shape.Pins.Count;

        // Bricks are counted as often as they are placed, so a common brick weighs more in the
        // average than a rare one.
        IEnumerable<PlacedBrick> bricks = DemoProducts.Catalogue.SelectMany(product => product.Models).SelectMany(model => model.Bricks);
        Assert.InRange(Triangles(Shapes.Brick2x4), 1, 700);
        Assert.InRange(bricks.Average(brick => Triangles(brick.Shape)), 1, 400);
    }

    [Fact]
    public void RoundPartsHaveAFinerShellOfTheSameSizeForWhereTheyAreSeenLarge()
    {
        HashSet<Shape> round = [.. Shapes.All.Where(shape => shape.DetailedShell is not null)];
        Assert.Superset(new HashSet<Shape> { Shapes.RoundBrick1, Shapes.Hull4, Shapes.Cone2, Shapes.Dish4 }, round);
        Assert.DoesNotContain(Shapes.Brick2x4, round);
        Assert.All(round, shape =>
        {
            Extent usual = shape.Shell.Extent, finer = shape.DetailedShell!.Extent;
            // One shell can stand in for the other without a visible jump only if their boxes
            // agree; the limit covers the shift of both corners together.
            Assert.True(Vector3.Distance(usual.Min, finer.Min) + Vector3.Distance(usual.Max, finer.Max) < 0.001f, shape.Name);
            Assert.InRange(shape.DetailedShell.TriangleCount, 2 * shape.Shell.TriangleCount, 4 * shape.Shell.TriangleCount);

            // A part on a large screen covers some tens of pixels for each unit; one filling the screen, some hundreds.
            Assert.InRange(shape.DetailFromPixels, 20, 200);
        });
    }

    /// <summary>
    /// The names of an archive's entries and the paths of the nodes in its templates, each of which must be strictly valid glTF.
    /// </summary>
    private static HashSet<string> Contents(byte[] archive)
    {
        // Children come first, and each path is extended by the parent on the way up: a node A
        // with a child B gives A/B and A.
        static IEnumerable<string> Paths(Node node) =>
            node.VisualChildren.SelectMany(Paths).Select(path => $"{node.Name}/{path}").Append(node.Name);

        using var zip = new ZipArchive(new MemoryStream(archive));
        HashSet<string> contents = [.. zip.Entries.Select(entry => entry.Name)];
        foreach (ZipArchiveEntry entry in zip.Entries.Where(entry => Path.GetExtension(entry.Name) == ".glb"))
        {
            using Stream stream = entry.Open();
            // Strict validation throws on a bad template, and Single requires one root node in the
            // scene.
            contents.UnionWith(Paths(ModelRoot.ReadGLB(stream, new ReadSettings { Validation = ValidationMode.Strict })
                .DefaultScene.VisualChildren.Single()));
        }

        return contents;
    }
}
