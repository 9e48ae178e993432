/*
 * Feeds damaged, oversized and self-multiplying VAXEL documents to BuildingInstructionFactory and
 * expects either a consistent instruction or a refusal. Two random tests start from s_rich: one
 * overwrites and cuts its bytes, the other edits its element tree through Mutate, and both hand
 * the result to ReadsSoundly. The remaining tests each build one extreme document and state its
 * outcome. Samples run on several threads, so each works on its own copy of the document.
 */
using System.Text;
using System.Xml.Linq;
using CsCheck;
using Tovo.Vaxel;
using static Farwind.Format.Tests.Documents;

namespace Farwind.Format.Tests;

public sealed class BadInputTests
{
    private const BuildingInstructionFactory.Options Expand = BuildingInstructionFactory.Options.DuplicateMultibuildMaster;

    /// <summary>
    /// Packs in parts that refer to each other, such as nested sub builds, a parent explosion and
    /// multi build masters, so that one changed number can redirect a reference. Minor 5 matters
    /// because parentRef nests explosions there.
    /// </summary>
    private static readonly string s_rich = WithSteps(
        """
        <Step refID="0" cameraRef="7" originRef="1" pivot="1,2,3" rotation="0,90,0" rangeFitting="0,0,0,1,1,1">
          <In brickRef="1"/>
          <SubBuild refID="1" cameraType="2">
            <Step refID="1"><In brickRef="2"/><SubBuild refID="2"><Step refID="3"/></SubBuild></Step>
            <Step refID="2">
              <Explode refID="1" explosionTransformation="1,0,0,0,1,0,0,0,1,0,4,0">
                <Parts partRefs="1,2"/><PartVariant partRef="1" variantID="8;A"/><Arrow boneRef="2" color="3"/>
                <PartDeformation type="1" partRef="2"><Bone index="1"/></PartDeformation>
              </Explode>
              <Explode refID="2" parentRef="1"/>
              <MultiBuild masterSubBuildRef="2"/>
            </Step>
          </SubBuild>
          <MultiBuild masterSubBuildRef="1"><MultiBuildBrick actualBrickRef="3"/></MultiBuild>
        </Step>
        """,
        minor: 5,
        groups: """<GroupSystems><BrickGroupSystem name="BOMBags"><Group name="1" brickRefs="1,2,3"/></BrickGroupSystem></GroupSystems>""");

    /// <summary>
    /// The numbers 1 to 3 are also refIDs in s_rich, so they produce duplicates and redirected
    /// references, while other values overflow, are not numeric or have the wrong count.
    /// </summary>
    private static readonly string[] s_values =
        ["", "-1", "0", "1", "2", "3", "6", "none", "NaN", "1e99", "99999999999", "1,1", "0,0,0,0", ";", "x"];

    [Fact]
    public void MutatedBytesReadOrAreRefused()
    {
        byte[] original = Encoding.UTF8.GetBytes(s_rich);
        Gen<(int, byte)[]> edits = Gen.Select(Gen.Int[0, original.Length - 1], Gen.Byte).Array[0, 3];

        // The length is drawn up to three times the real size and then capped, so about a third of
        // the range cuts the document. Of 3,000 bytes, a draw of 1,200 keeps 1,200 and a draw of
        // 7,000 keeps all.
        Gen.Select(edits, Gen.Int[0, original.Length * 3]).Sample(
            (changes, length) =>
            {
                byte[] bytes = [.. original];
                Array.ForEach(changes, change => bytes[change.Item1] = change.Item2);
                ReadsSoundly(new MemoryStream(bytes, 0, Math.Min(length, bytes.Length)));
            },
            iter: 2000);
    }

    [Fact]
    public void MutatedAttributesAndElementsReadOrAreRefused()
    {
        int read = 0;

        Gen.Select(Gen.Int[0, 4], Gen.Int[0, 9999], Gen.Int[0, 9999]).Array[1, 3].Sample(
            edits =>
            {
                var root = XElement.Parse(s_rich);
                Array.ForEach(edits, edit => Mutate(root, edit.Item1, edit.Item2, edit.Item3));
                // Samples run in parallel, so a plain increment could lose counts.
                Interlocked.Add(ref read, ReadsSoundly(Stream(root.ToString())) ? 1 : 0);
            },
            iter: 3000);

        // Guards the test itself: if nearly all samples were refused, or nearly all read, the
        // edits would no longer exercise both outcomes.
        Assert.InRange(read, 100, 2900);
    }

    [Fact]
    public void DeepNestingIsRefused()
    {
        // Two elements per level give 100,000 nested elements. Unbounded recursion would overflow
        // the stack, which ends the process and cannot be caught.
        IEnumerable<int> levels = Enumerable.Range(0, 50_000);
        string opening = string.Concat(levels.Select(i => $"""<Step refID="{i}"><SubBuild refID="{i}">"""));

        Assert.Throws<FormatException>(() => Read(WithSteps(opening + string.Concat(levels.Select(_ => "</SubBuild></Step>")))));
    }

    [Fact]
    public void MultiBuildsThatDoubleAtEveryLevelAreRefused()
    {
        // Each round wraps the steps so far in a sub build and repeats that sub build once.
        // Expanded, a level holds 1 + 2n steps, so 60 levels would reach 2^60 - 1.
        string steps = Enumerable.Range(0, 60).Aggregate("", (inner, i) =>
            $"""<Step refID="{i}"><SubBuild refID="{i}">{inner}</SubBuild><MultiBuild masterSubBuildRef="{i}"/></Step>""");

        Assert.Equal(60, Read(WithSteps(steps)).ChronologicalSteps.Count);
        Assert.Throws<FormatException>(() => Read(WithSteps(steps), Expand));
    }

    [Theory]
    [InlineData("""<!ENTITY e "text">""")]
    [InlineData("""<!ENTITY e SYSTEM "file:///etc/hostname">""")]
    public void EntitiesAreNeverResolved(string declaration)
    {
        string doctype = $"<!DOCTYPE VAXEL [{declaration}]>";

        Assert.Empty(Read(doctype + WithSteps("")).ChronologicalSteps);
        Assert.Throws<FormatException>(() => Read(doctype + WithSteps("&e;")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHugeAttributeIsRefusedBeforeItIsReadWhole(bool asText)
    {
        string text = Root($"""<Bricks><Brick refID="6" designID="3001;A" itemNos="{new string('7', 50_000_000)}"/></Bricks>""");
        MemoryStream bytes = Stream(text);

        // Counted on this thread and after the text and stream exist, so their own memory stays
        // out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Exception? error = Record.Exception(() => _ = asText ? BuildingInstructionFactory.Parse(text, out _) : BuildingInstructionFactory.Create(bytes, out _));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.StartsWith("Brick 6: the 'itemNos' attribute is longer than the 4,194,304 characters", Assert.IsType<FormatException>(error).Message);
        // The value alone would take 100 MB as a string, so a reader that built it whole would
        // exceed this.
        Assert.InRange(allocated, 0, 40_000_000);
    }

    /// <summary>
    /// The modulo turns any drawn number into a valid index. The root starts with three attributes
    /// and is not removed, so up to three edits per sample always find an attribute left to pick.
    /// </summary>
    private static void Mutate(XElement root, int kind, int first, int second)
    {
        var elements = root.DescendantsAndSelf().ToList();
        var attributes = elements.Attributes().ToList();
        (XElement? element, XElement? other) = (elements[first % elements.Count], elements[second % elements.Count]);
        XAttribute attribute = attributes[first % attributes.Count];
        switch (kind)
        {
            case 0:
                attribute.Remove();
                break;
            case 1 when element != root:
                element.Remove();
                break;
            // Moving an element into itself or its own descendant would detach it from the root.
            // Such a draw falls through to the default case, as kinds 3 and 4 do.
            case 2 when !other.AncestorsAndSelf().Contains(element):
                element.Remove();
                other.Add(element);
                break;
            default:
                attribute.Value = s_values[second % s_values.Length];
                break;
        }
    }

    /// <returns>False when the document was refused.</returns>
    private static bool ReadsSoundly(Stream document)
    {
        BuildingInstruction instruction;
        try
        {
            // An exception of any other type than the two caught below passes through and fails
            // the test.
            instruction = BuildingInstructionFactory.Create(document, out _, Expand);
        }
        catch (Exception error) when (error is FormatException or VersionException)
        {
            // The wrapper must not be hiding a fault of the reader itself.
            Assert.False(error.InnerException is NullReferenceException or IndexOutOfRangeException, error.ToString());
            return false;
        }

        // The stored order must equal a fresh walk of the tree, and below, each step must be found
        // again at its own index in its parent.
        Assert.Equal(instruction.RootSubBuild.GetSubBuildSteps(), instruction.ChronologicalSteps);
        Assert.DoesNotContain(instruction.RootSubBuild.GetBricks(), brick => brick is null);
        Assert.All(instruction.ChronologicalSteps, (step, index) =>
        {
            Assert.Equal((index, step), (step.ChronologicalIndex, step.Parent.Steps[step.LocalIndex]));
            Assert.True(instruction.RootSubBuild.IsParentOf(step.Parent));
            Assert.NotNull(step.Camera);
        });
        return true;
    }
}
