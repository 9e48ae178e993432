/*
 * Builds VAXEL documents as text and reads them through the factories, for use by the other test
 * classes. WithSteps puts the steps after ThreeBricks and wraps both with Root; Read and
 * ReadBricks turn text into objects through Stream. Names and Ids shorten results to strings, so
 * that order can be compared at a glance.
 */
using System.Text;
using Tovo.Vaxel;

// The log channel is process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Farwind.Format.Tests;

/// <summary>Writes small documents around the piece that a test is about.</summary>
internal static class Documents
{
    /// <summary>Bricks 1 to 3, each with the part and bone of the same number. Bone 1 stands at x = 10, turned 90° about Y.</summary>
    public const string ThreeBricks = """
        <Cameras><Camera refID="7" name="close" fieldOfView="30" distance="1,200.5" orthographic="Yes" position="1,2,3"/></Cameras>
        <Bricks>
          <Brick refID="1" uuid="a"><Part refID="1"><Bone refID="1" position="10,0,0" rotation="0,0.70710678,0,0.70710678"/></Part></Brick>
          <Brick refID="2" uuid="b"><Part refID="2" partType="flex"><Bone refID="2"/><Bone refID="20"/></Part></Brick>
          <Brick refID="3" uuid="c"><Part refID="3"><Bone refID="3"/></Part></Brick>
        </Bricks>
        """;

    public static string Root(string content, int minor = 9) =>
        $"""<VAXEL versionMajor="5" versionMinor="{minor}" name="sample">{content}</VAXEL>""";

    /// <summary>
    /// The groups go between the bricks and the instruction. The steps can refer to bricks 1 to 3,
    /// bones 1, 2, 3 and 20, and camera 7.
    /// </summary>
    public static string WithSteps(string steps, int minor = 9, string groups = "") =>
        Root($"{ThreeBricks}{groups}<BuildingInstruction><Steps>{steps}</Steps></BuildingInstruction>", minor);

    public static BuildingInstruction Read(string text, BuildingInstructionFactory.Options options = default) =>
        BuildingInstructionFactory.Create(Stream(text), out _, options);

    /// <summary>
    /// Goes through ModelFactory, so no building instruction is needed in the document.
    /// </summary>
    public static List<Brick> ReadBricks(string bricks, int minor = 9) =>
        ModelFactory.Create(Stream(Root($"<Bricks>{bricks}</Bricks>", minor))).Bricks;

    public static MemoryStream Stream(string text) => new(Encoding.UTF8.GetBytes(text));

    public static string Names(IEnumerable<Step> steps) => string.Join(' ', steps.Select(step => step.Name));

    /// <summary>
    /// Joins without a separator, which stays readable as long as the uuids are single letters.
    /// </summary>
    public static string Ids(IEnumerable<Brick> bricks) => string.Concat(bricks.Select(brick => brick.PersistentId));

    /// <summary>
    /// The tolerance of 0.001 absorbs rounding in rotations.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, found {actual}");
}
