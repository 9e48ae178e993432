/*
 * Checks the questions that can be asked of a model once it is read: brick keys, sort order,
 * lookups in the tree of sub builds, and the conversion to scene coordinates. The bricks and trees
 * come from documents read through Documents, while the conversion test builds its pose directly.
 */
using Tovo.Vaxel;
using static Farwind.Format.Tests.Documents;

namespace Farwind.Format.Tests;

public sealed class QueryTests
{
    /// <summary>
    /// The second row joins variant 5 and decoration brief 7 without a separator, giving 12_57. In
    /// the third row the sticker is keyed by the uuid of its brick, u, in place of a design number.
    /// </summary>
    [Theory]
    [InlineData("", """materials="1:0,5:1" decoration="9:A" """, "12", "12_1:ShinyPlastic_5:MattePlastic_9:A", "30")]
    [InlineData("""decorationBriefId="7;" """, """variantID="5;" """, "12_57", "12", "5")]
    [InlineData("", """partType="Sticker" decoration="4_1:S" """, "u", "12_u", "u")]
    public void BricksAreKeyedForCachingCountingAndGeometry(string onBrick, string onPart, string resource, string counted, string geometry)
    {
        Brick brick = ReadBricks($"""<Brick refID="0" uuid="u" designID="12;" {onBrick}><Part refID="0" designID="30;" {onPart}/></Brick>""")[0];

        Assert.Equal((resource, counted), (brick.ResourceTag(), brick.UniqueEOPTag()));
        Assert.Equal(geometry, brick.GetBrickPartInstanceID(brick.Parts[0], isModelBrick: true));
        // Outside a model brick, the variant and the uuid play no part and the design of the part
        // is the key.
        Assert.Equal("30", brick.GetBrickPartInstanceID(brick.Parts[0], isModelBrick: false));
    }

    [Fact]
    public void BricksOrderByColourThenByMorePartsThenByShape()
    {
        // The bricks stand in the reverse of the expected order. Brick a wins among colour 1 by
        // its two parts, and b precedes c although its material has the higher second number.
        List<Brick> bricks = ReadBricks("""
            <Brick refID="0" uuid="d"><Part refID="0" materials="9:0"/></Brick>
            <Brick refID="1" uuid="c"><Part refID="1" materials="1:0" designID="2;"/></Brick>
            <Brick refID="2" uuid="b"><Part refID="2" materials="1:4"/></Brick>
            <Brick refID="3" uuid="a"><Part refID="3" materials="1:0"/><Part refID="4"/></Brick>
            """);

        bricks.Sort(BrickExtensions.CompareTo);

        Assert.Equal("abcd", Ids(bricks));
    }

    [Fact]
    public void TheTreeAnswersForPathsAndNestedSubBuilds()
    {
        SubBuild root = Read(WithSteps("""
            <Step refID="0" name="R">
              <SubBuild refID="0" name="other"/>
              <SubBuild refID="1" name="path">
                <Step refID="1" name="P">
                  <MultiBuild masterSubBuildRef="2"><MultiBuildBrick actualBrickRef="3"/></MultiBuild>
                  <SubBuild refID="2">
                    <Step refID="2" name="S"><SubBuild refID="3"><Step refID="3" name="T"><In brickRef="2"/></Step></SubBuild></Step>
                  </SubBuild>
                  <In brickRef="1"/>
                  <Explode refID="0"><Parts partRefs="1"/><PartVariant partRef="1" variantID="8;"/></Explode>
                </Step>
              </SubBuild>
            </Step>
            """)).RootSubBuild;
        SubBuild path = root.GetSubBuildWithName("path")!;
        List<Step> steps = path.GetSubBuildSteps();

        // The index is the place among the sub builds of the root, and names are matched by case.
        Assert.Equal((1, -1), (root.GetPathIndex("path"), root.GetPathIndex("Path")));
        // Brick c counts although just a MultiBuildBrick names it. Bricks do not follow the step
        // order, in which b from T would come first.
        Assert.Equal(("T S P", "abc"), (Names(steps), Ids(path.GetBricks())));
        Assert.Equal([false, true, true], steps.Select(step => step.Parent.IsTopSubBuild()));
        // A step counts as its own parent here, and so does a sub build in the next check.
        Assert.Equal([true, true, false], steps.Select(steps[1].IsParentOf));
        Assert.Equal([true, true, false], steps.Select(step => steps[1].Parent.IsParentOf(step.Parent)));
        // The variant stands in P, yet it is also found from the sub build that P mounts, but not
        // from the one nested deeper.
        Assert.Equal([0, 1, 1], steps.Select(step => step.Parent.GetVariantsInSteps().Count));
    }

    [Fact]
    public void SceneValuesAreTheMirrorImageOfInstructionValues()
    {
        var pose = new Transformation(new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(0.4f, 1.1f, -0.7f));
        var point = new Position3D(4, 5, 6);

        // Moving a point and then converting it must equal converting it and then moving it by the
        // scene matrix. Three different angles let a wrong sign on any axis show.
        var moved = new Position3D(Vector3.Transform(point.Value, pose.Rotation.Value) + pose.Position.Value);

        AssertNear(moved.KestoValue, Vector3.Transform(point.KestoValue, pose.ToTRSMatrix4x4()));
    }
}
