/*
 * Reads the served building documents back and checks them against their recipes, the features
 * that a player can show, and the view of each step's camera. InstructionService loads a product's
 * models, Catalogue gathers the instructions of the catalogue's products, and OnScreen projects a
 * brick to screen coordinates for the camera tests. The root sub-build's first step holds the
 * paths, and the steps that are built lie below those.
 */
using Farwind.Demo.Content;
using Tovo.Vaxel;

namespace Farwind.Demo.Tests;

public sealed class InstructionDocumentTests(InstructionService service) : IClassFixture<InstructionService>
{
    /// <summary>
    /// Product, minor format version, then the fewest and most bricks over all its models together.
    /// </summary>
    public static TheoryData<string, int, int, int> Products => new()
    {
        { DemoProducts.Lander, 5, 35, 45 },
        { DemoProducts.LaunchSet, 9, 280, 320 },
        { DemoProducts.Station, 7, 801, 1000 },
        { DemoProducts.Benchmark(500, 9), 9, 500, 500 },
        { DemoProducts.Benchmark(8000, 5), 5, 8000, 8000 },
    };

    [Theory]
    [MemberData(nameof(Products))]
    public async Task ARecipeLeadsToItsDocumentsAndCovers(string product, int minor, int fewest, int most)
    {
        int total = 0;
        foreach ((System.Xml.Linq.XElement? entry, BuildingInstruction? instruction, int version) in await service.Load(product))
        {
            Assert.Equal(minor, version);
            List<SubBuild> paths = instruction.RootSubBuild.Steps[0].SubBuilds;
            Assert.Equal(entry.Elements().Select(path => (string?)path.Attribute("name")), paths.Select(path => path.Name));
            Assert.All(paths, path => Assert.Empty(path.Steps[^1].Explosions));

            List<Brick> bricks = instruction.RootSubBuild.GetBricks();
            IEnumerable<Brick> packed = instruction.Bags.Values.SelectMany(bag => bag.Elements.Bricks).Concat(instruction.LooseElements.Bricks);
            // Sorted ids are compared as sequences, so a brick that is missing from the packing or
            // packed twice fails.
            Assert.Equal(bricks.Select(brick => brick.PersistentId).Order(), packed.Select(brick => brick.PersistentId).Order());
            total += bricks.Count;

            foreach (string cover in entry.DescendantsAndSelf().Select(element => (string)element.Attribute("imageUrl")!))
            {
                // A PNG file starts with one non-text byte, then these three letters.
                Assert.Equal("PNG"u8.ToArray(), (await service.Get(cover))[1..4]);
            }
        }

        Assert.InRange(total, fewest, most);
    }

    [Fact]
    public async Task TheCatalogueUsesEverythingThatThePlayerCanShow()
    {
        List<BuildingInstruction> all = await Catalogue();
        Step[] steps = [.. all.SelectMany(instruction => instruction.ChronologicalSteps)];
        Part[] parts = [.. all.SelectMany(instruction => instruction.RootSubBuild.GetBricks()).SelectMany(brick => brick.Parts)];
        // The root sub-build has no parent, so its steps are left out and the paths do not pass
        // for sub-builds.
        SubBuild[] subBuilds = [.. steps.Where(step => step.Parent.Parent is not null).SelectMany(step => step.SubBuilds)];
        ExplodedPart[] exploded = [.. steps.SelectMany(step => step.Explosions).SelectMany(explosion => explosion.ExplodedParts)];

        Assert.Contains(all, instruction => instruction.Bags.Count > 1 && instruction.LooseElements.Bricks.Count > 0);
        Assert.Contains(subBuilds, subBuild => subBuild.GetBricks().Count == 5);
        Assert.Contains(subBuilds, subBuild => subBuild.GetBricks().Count is >= 11 and <= 20);
        Assert.Contains(subBuilds, subBuild => subBuild.GetBricks().Count > 20);
        Assert.Contains(subBuilds, subBuild => subBuild.Multiplier > 1);
        Assert.Contains(subBuilds, subBuild => subBuild.Steps.Any(step => step.SubBuilds.Count > 0));
        Assert.Contains(steps, step => step.LocalIndex > 0 && step.Orientation!.Rotation != step.Parent.Steps[0].Orientation!.Rotation);
        Assert.Contains(exploded, part => part.Arrows.Count > 0);
        Assert.Contains(exploded, part => part.Variant is not null);
        Assert.Contains(parts, part => part.PartType == Part.Type.Flex && part.Bones.Count > 2);
        Assert.Contains(parts, part => part.PartType == Part.Type.Sticker);
        Assert.Contains(parts, part => part.Surfaces.Count == 2);
        Assert.Contains(parts, part => part.Decorations.Count == 2);
    }

    [Fact]
    public async Task EveryStepsCameraSeesItsNewBricksHoweverTheModelIsTurned()
    {
        foreach (Step step in (await Catalogue()).SelectMany(instruction => instruction.ChronologicalSteps))
        {
            // The point is the position of the brick's first bone, so the edges of a brick may
            // still reach past the screen.
            foreach (Vector2 point in step.InBricks.Select(added => OnScreen(step, added.Brick!)))
            {
                Assert.True(Math.Abs(point.X) < 1 && Math.Abs(point.Y) < 1, $"{step.Name} has a brick at {point}.");
            }
        }
    }

    [Fact]
    public async Task TheStationHasStepsThatSetOffThePanAndPinchTips()
    {
        SubBuild path = (await service.Load(DemoProducts.Station))[0].Instruction.RootSubBuild.Steps[0].SubBuilds[0];
        // Steps before this one are searched for sub-build bricks that now lie beyond 1.6
        // half-widths or 1.5 half-heights, well off the screen.
        Assert.Contains(path.Steps, step =>
            path.Steps.Take(step.LocalIndex).SelectMany(earlier => earlier.SubBuilds).SelectMany(section => section.GetBricks())
            .Any(built => Vector2.Abs(OnScreen(step, built)) is { X: > 1.6f } or { Y: > 1.5f }));

        // The parts panel covers the top left corner.
        Assert.Contains(path.Steps.Skip(path.Steps.Count / 2), step =>
            step.InBricks.Any(added => OnScreen(step, added.Brick!) is { X: < -0.7f, Y: > 0.45f }));
    }

    /// <summary>From -1 to 1 across a 3:2 screen, Y up.</summary>
    private static Vector2 OnScreen(Step step, Brick brick)
    {
        Transformation model = step.ModelTransformation, camera = step.Camera!.Transformation;
        // The model's transformation turns first and then moves; the next line undoes the camera's
        // in the reverse order, moving first and then turning back.
        Vector3 held = Vector3.Transform(brick.Parts[0].Bones[0].Transformation.Position.Value, model.Rotation.Value) + model.Position.Value;
        Vector3 seen = Vector3.Transform(held - camera.Position.Value, Quaternion.Inverse(camera.Rotation.Value));
        // The camera looks along -Z, so half is half the visible width at the brick's depth. With
        // a 90 degree field and a depth of 10 it is 10, and a brick at x 5, y 5 lands at (0.5,
        // 0.75), the height being two thirds of the width.
        float half = -seen.Z * MathF.Tan(float.DegreesToRadians(step.Camera.HorizontalFieldOfView / 2));
        return new(seen.X / half, seen.Y / half * 1.5f);
    }

    /// <summary>
    /// Products load at the same time, yet WhenAll keeps their order.
    /// </summary>
    private async Task<List<BuildingInstruction>> Catalogue() =>
    [
        .. (await Task.WhenAll(DemoProducts.Catalogue.Select(product => service.Load(product.Number)))).SelectMany(models => models)
            .Select(model => model.Instruction),
    ];
}
