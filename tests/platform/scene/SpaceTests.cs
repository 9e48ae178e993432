/*
 * Checks the geometry and structure of scene objects: the order of Euler angles, poses under a
 * parent, and copying and finding nodes. The objects are built loose, without a host or a frame,
 * so poses must be right as soon as they are read. Vectors are compared with a small tolerance
 * through AssertNear.
 */
using CsCheck;

namespace Farwind.Platform.Tests;

public sealed class SpaceTests
{
    /// <summary>
    /// Forward is +Z at rest. In the last case the 77 about Z leaves it alone, 45 about X tips it
    /// to (0, -0.7071, 0.7071), and 90 about Y turns that to (0.7071, -0.7071, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(45, 90, 77, 0.7071f, -0.7071f, 0)]
    public void EulerAnglesTurnAboutZThenXThenY(float x, float y, float z, float forwardX, float forwardY, float forwardZ) =>
        AssertNear(new(forwardX, forwardY, forwardZ), new SceneObject("a") { EulerAngles = new(x, y, z) }.Forward);

    [Fact]
    public void EulerAnglesReadBackAsTheSameRotation()
    {
        // Multiples of 15 from -360 to 360 include the poles at 90 degrees about X, where
        // different angles give the same rotation.
        Gen<float> angle = Gen.Int[-24, 24].Select(step => step * 15f);
        Gen.Select(angle, angle, angle).Sample((x, y, z) =>
        {
            Vector3 read = Rotations.Euler(x, y, z).ToEuler();
            // Rotations are compared instead of angles, as -90 may rightly read back as 270.
            return Rotations.Angle(Rotations.Euler(read), Rotations.Euler(x, y, z)) < 0.3f
                && new[] { read.X, read.Y, read.Z }.All(degrees => degrees is >= 0 and < 360);
        });
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndChildrenFollowAtOnce()
    {
        var parent = new SceneObject("parent") { Position = new(1, 2, 3), EulerAngles = new(0, 90, 0), LocalScale = new(2) };
        var child = new SceneObject("child") { Position = new(3, 2, 3) };
        child.LookAt(new(3, 2, -9));

        child.SetParent(parent);
        // The child is 2 along X from the parent. That is the parent's forward after its quarter
        // turn, and its scale of 2 halves the distance, giving (0, 0, 1).
        AssertNear(new(0, 0, 1), child.LocalPosition);
        AssertNear(-Vectors.Forward, child.Forward);
        AssertNear(Vector3.One, child.WorldScale);

        int version = child.PoseVersion;
        parent.Position = Vector3.Zero;
        AssertNear(new(2, 0, 0), child.Position);
        Assert.NotEqual(version, child.PoseVersion);
        // An object cannot go under its own descendant, which would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void ACopyHasTheSameShapeAndLookUpsSeeHiddenNodes()
    {
        var original = new SceneObject("A") { new SceneObject("B"), new SceneObject("B") { new SceneObject("C").Inactive() }, new SceneObject("D") };
        // The first "B" has no "C", so the search must go on to the second, and it must find "C"
        // although that is inactive.
        original.Find("B/C")!.LocalPosition = Vectors.Up;

        SceneObject copy = original.Copy();

        Assert.Equal(["A (copy)", "B", "B", "C", "D"], copy.Descendants().Select(item => item.Name));
        Assert.Equal((false, Vectors.Up), (copy.Find("B/C")!.ActiveSelf, copy.Find("B/C")!.Position));
        Assert.NotSame(original.Find("B/C"), copy.Find("B/C"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
