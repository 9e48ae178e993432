/*
 * Checks what the reader works out beyond the literal attributes: step order, copies of multi
 * builds, bags, and cameras and model poses that pass from step to step. Each test reads a small
 * document made by Documents and compares the derived values. The expected positions follow from
 * bone 1 of the shared bricks, which stands at x = 10 and is turned 90° about Y.
 */
using Tovo.Vaxel;
using static Farwind.Format.Tests.Documents;

namespace Farwind.Format.Tests;

public sealed class DerivationTests
{
    /// <summary>
    /// Sub build 1 is the master and two MultiBuild elements repeat it, so it occurs 1 + 2 = 3
    /// times.
    /// </summary>
    private const string Repeated = """
        <Step refID="0" name="R">
          <MultiBuild masterSubBuildRef="1"><MultiBuildBrick actualBrickRef="2"/></MultiBuild>
          <MultiBuild masterSubBuildRef="1"><MultiBuildBrick actualBrickRef="3"/></MultiBuild>
          <SubBuild refID="1">
            <Step refID="1" name="M" cameraRef="7"><In brickRef="1"/><Explode refID="0"><Parts partRefs="1"/></Explode></Step>
          </SubBuild>
        </Step>
        """;

    [Fact]
    public void SubAssembliesComeBeforeTheStepThatMountsThem()
    {
        BuildingInstruction instruction = Read(WithSteps("""
            <Step refID="0" name="R1"/>
            <Step refID="1" name="R2">
              <SubBuild refID="0" explosionArrowColor="5">
                <Step refID="2" name="A1"/>
                <Step refID="3" name="A2"><SubBuild refID="1"><Step refID="4" name="B1"/></SubBuild></Step>
              </SubBuild>
            </Step>
            """));
        List<Step> steps = instruction.ChronologicalSteps;

        // Sub build 0 comes before R2, which mounts it, and B1 before A2 for the same reason.
        Assert.Equal("R1 A1 B1 A2 R2", Names(steps));
        Assert.Equal([0, 1, 2, 3, 4], steps.Select(step => step.ChronologicalIndex));
        Assert.Equal("A1 B1 A2", Names(steps[1].Parent.ChronologicalSteps));
        // Colour 5 is set on sub build 0 and reaches B1 in the sub build nested inside it; the
        // steps outside keep 1.
        Assert.Equal([1, 5, 5, 5, 1], steps.Select(step => step.ArrowDesign.ColorId));
    }

    [Fact]
    public void MultiBuildsAreCopiedOnlyOnRequest()
    {
        Assert.Equal(3, Read(WithSteps(Repeated)).ChronologicalSteps[0].Parent.Multiplier);

        List<Step> steps = Read(WithSteps(Repeated), BuildingInstructionFactory.Options.DuplicateMultibuildMaster).ChronologicalSteps;

        Assert.Equal("M M M R", Names(steps));
        // The three steps named M must belong to three separate sub builds, listed in R in the
        // same order.
        Assert.Equal(steps[3].SubBuilds, steps.Take(3).Select(step => step.Parent).Distinct());
        Assert.All(steps.Take(3), step =>
        {
            Assert.Equal((1, steps[3], "close"), (step.Parent.Multiplier, step.Parent.Parent, step.Camera.Name));
            Assert.Same(steps[0].InBricks[0].Brick, step.InBricks[0].Brick);
            // The parts in a copy must point to the explosion of that copy, not back to the one in
            // the master.
            Assert.Same(step.Explosions[0], step.Explosions[0].ExplodedParts[0].Parent);
        });
    }

    [Fact]
    public void BagsMergeByNumberAndKeepTheirOrder()
    {
        static string Bags(string groups) =>
            WithSteps("", groups: $"""<GroupSystems><BrickGroupSystem name="BOMBags">{groups}</BrickGroupSystem></GroupSystems>""");

        // The name " +2" is read as the number 2 and joins the first bag, while "Loose bricks"
        // becomes no bag. Brick 1 is put in both bag 2 and bag 1.
        BuildingInstruction instruction = Read(Bags("""
            <Group name="2" brickRefs="1"/><Group name="Loose bricks" brickRefs="3"/><Group name="1" brickRefs="1"/><Group name=" +2" brickRefs="2"/>
            """));
        (Brick? bagged, Brick? loose) = (instruction.GetBricksForBag(1)[0], instruction.LooseElements.Bricks[0]);

        Assert.Equal([(2u, "ab"), (1u, "a")], instruction.Bags.Select(bag => (bag.Key, Ids(bag.Value.Elements.Bricks))));
        Assert.Empty(instruction.BrickGroupsSystems);
        // Of the two bags that hold brick a, the one listed first is given.
        Assert.Equal(2u, instruction.GetBagForBrick(bagged)?.Number);
        // A brick passed twice gets one entry, and a loose brick maps to null.
        Assert.Equal([2u, null], instruction.GetBrickBagMapping([bagged, loose, bagged]).Values.Select(bag => bag?.Number));
        Assert.Throws<FormatException>(() => Read(Bags("""<Group name="-1"/>""")));
    }

    [Fact]
    public void StepsInheritTheCameraButNotItsFocusOrDistance()
    {
        List<CameraInfo> cameras = Read(WithSteps("""
            <Step refID="0" cameraFocusPoint="1,2,3" cameraDistance="100"/>
            <Step refID="1" cameraType="StandardReverse" cameraDistance="100"/>
            <Step refID="2"/>
            <Step refID="3" cameraRef="7"/>
            <Step refID="4"/>
            """)).ChronologicalSteps.ConvertAll(step => step.Camera);

        // The offset from the focus point (1, 2, 3) has length 100, the cameraDistance of the
        // step.
        AssertNear(new(1 - 46.878204f, 2 + 57.630396f, 3 + 66.941553f), cameras[0].Transformation.Position.Value);
        // Step 2 keeps the reversed orientation of step 1 but not its distance, so the position
        // falls back to the default.
        Assert.Equal(cameras[1].Transformation with { Position = default }, cameras[2].Transformation);
        Assert.Same(cameras[3], cameras[4]);
        Assert.Equal((1200.5f, true), (cameras[4].Distance, cameras[4].Orthographic));
        Assert.Equal(14.426, CameraInfo.GetVerticalFieldOfView(cameras[0].HorizontalFieldOfView, 16 / 9f), 2);
    }

    /// <summary>
    /// With a pivot p the position is p - Rp. For rotation 90,0,90, Z turns (1,0,0) to (0,1,0) and
    /// X then to (0,0,1), giving (1,0,-1). With bone 1, minor 4 turns (1 - 10, 0, 0) back to
    /// (0,0,-9), and minor 6 adds the bone's 10. Minor 7 leaves the position unturned: 10 + 1 in x
    /// and -10 in z.
    /// </summary>
    [Theory]
    [InlineData(9, """pivot="1,0,0" rotation="0,90,0" """, 1, 0, 1)]
    [InlineData(9, """pivot="1,0,0" rotation="90,0,90" """, 1, 0, -1)]
    [InlineData(4, """originRef="1" position="1,0,0" """, 0, 0, -9)]
    [InlineData(6, """originRef="1" position="1,0,0" """, 10, 0, -9)]
    [InlineData(7, """originRef="1" position="1,0,0" """, 11, 0, -10)]
    public void TheModelPoseFollowsTheFormulaOfItsVersionAndIsInherited(int minor, string attributes, float x, float y, float z)
    {
        List<Step> steps =
            Read(WithSteps($"""<Step refID="0" {attributes}/><Step refID="1"/><Step refID="2" originRef="none"/><Step refID="3"/>""", minor))
            .ChronologicalSteps;

        AssertNear(new(x, y, z), steps[0].ModelTransformation.Position.Value);
        Assert.Equal(steps[0].ModelTransformation, steps[1].ModelTransformation);
        // Step 2 clears the reference with "none", and step 3 inherits that instead of the bone of
        // step 0.
        Assert.Null(steps[3].OrientationReference.ReferenceBone);
    }

    [Fact]
    public void AReferenceBoneThatCannotBeInvertedCountsByItsPosition()
    {
        // This quaternion is not of unit length, and the usual matrix made from it has two equal
        // rows, hence no inverse. The replaced text must match ThreeBricks exactly, or the
        // document stays unchanged.
        string document = WithSteps("""<Step refID="0" originRef="1"/>""", minor: 4).Replace("0,0.70710678,0,0.70710678", "0.5,0.5,0,0");

        Transformation pose = Read(document).ChronologicalSteps[0].ModelTransformation;

        Assert.Equal(new Transformation(new Vector3(-10, 0, 0), Quaternion.Identity), pose);
    }
}
