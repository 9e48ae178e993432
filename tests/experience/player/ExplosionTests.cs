/*
 * Exercises exploded parts: the variant shown in place of a part, the arrow that goes with it, and
 * the return of each object to its place when the step is left. Three tests open a demo path,
 * record or check the assembled state first, move into an explosion and compare again afterwards.
 * Two of these plant their explosions through the edit callback, which runs before the player sets
 * the path up. The last one feeds ArrowController directly and measures the line it draws.
 */
using Farwind.Demo.Content;
using Tovo.Vaxel;
using static Farwind.Experience.Tests.PlayerTestKit;

namespace Farwind.Experience.Tests;

public sealed class ExplosionTests
{
    [Fact]
    public void AVariantStandsInForItsPartAndItsArrowFollowsIt()
    {
        using PlayerSession session = OpenRover();
        Dictionary<SceneObject, Matrix4x4> assembled = session.Poses();
        StepInfo step = session.Steps.First(HasVariant);
        Explode explosion = step.Explosions[0];
        (SceneObject part, SceneObject variant) = session.Player.PathInfo.ExplosionsVariantMapping[explosion].Single();
        // The way from the rigged to the exploded placement; added to the part's assembled
        // position, it gives the place where the variant must stand.
        Vector3 lift = explosion.ExplodedTransformation.Position.KestoValue - explosion.RigTransformation.Position.KestoValue;

        session.JumpTo(step.index);
        Assert.True(variant.ActiveInHierarchy && !part.ActiveSelf);
        AssertNear(assembled[part].Translation + lift, variant.Position);
        ArrowInfo arrow = Assert.Single(Scene.FindAll<ArrowRenderer>()).ArrowData;
        // The arrow is projected onto the lift as a share of its length: a lift of 10 with an
        // arrow reaching 8 along it gives 80 / 100 = 0.8. A negative share would mean that it
        // points backwards.
        Assert.InRange(Vector3.Dot(arrow.end - arrow.start, lift) / lift.LengthSquared(), 0.7f, 1);

        session.Next();
        Assert.True(part.ActiveInHierarchy && !variant.ActiveSelf);
        Assert.Empty(Scene.FindAll<ArrowRenderer>(includeInactive: true));
        Assert.Equal(assembled, session.Poses());
    }

    [Fact]
    public void ExplosionsThatAreAppliedAgainAreTakenBackFirst()
    {
        // The variant is shown both in the step before a small sub-assembly and in the first step of a multi-build.
        using PlayerSession session = OpenRover(path =>
        {
            // The same list object is given to two more steps, so the very same explosions are
            // applied more than once along the path.
            List<Explode> withVariant = path.Steps.First(step => step.Explosions.Exists(HasVariant)).Explosions;
            path.Steps[path.Steps.FindIndex(step => step.SubBuilds is [{ Name: "Camera head" }]) - 1].Explosions = withVariant;
            path.GetSubBuildSteps().First(step => step.Parent.Name == "Solar wing").Explosions = withVariant;
        });
        Dictionary<SceneObject, Matrix4x4> assembled = session.Poses();

        session.JumpTo(session.FirstOf("Camera head").index - 1);
        session.Next();
        Assert.Equal(assembled, session.Poses());

        session.JumpTo(session.FirstOf("Solar wing").index - 1);
        session.Next();
        session.JumpTo(0);
        // One arrow is on show after the first jump to step 0; a second jump to that same step
        // must end at the poses taken at the start.
        Assert.Single(Scene.FindAll<ArrowRenderer>());
        session.JumpTo(0);
        Assert.Equal(assembled, session.Poses());
    }

    [Fact]
    public void ABentPartInTwoExplosionsComesBackExactly()
    {
        // Filled in by the edit callback during Open, so it is set by the time the joints are
        // looked up.
        Part hose = null!;
        var bent = new Transformation(new Vector3(1, 2, 3), Quaternion.Identity);
        using PlayerSession session = Open(DemoProducts.LaunchSet, path: 1, edit: path =>
        {
            hose = path.GetBricks().First(brick => brick.IsFlexBrick()).Parts[0];
            var bend = new SkeletalDeformation(hose, new Dictionary<Bone, Transformation> { [hose.Bones[2]] = bent });
            path.Steps[1].Explosions = [Moving(new(0, 5, 0), Quaternion.Identity, bend), Moving(Vector3.Zero, Rotations.Euler(180, 0, 0), null)];
        });
        List<SceneObject> joints = session.Player.PathInfo.Parts[hose].Find(Constants.SKELETON_NAME)!.Children[0].Descendants();
        AssertAssembled();

        session.JumpTo(1);
        // The bone's height of 2 and the lift of 5 add up to 7, and the half turn of the second
        // explosion then makes y and z negative: -7 and -3.
        AssertNear(new Vector3(-1, -7, -3), joints[2].Position);
        session.JumpTo(0);
        AssertAssembled();

        // Bones and joints are paired by position, so this relies on the joints being listed in
        // the order of the bones.
        void AssertAssembled() =>
            Assert.All(hose.Bones.Zip(joints), pair => AssertNear(pair.First.Transformation.Position.KestoValue, pair.Second.Position));

        Explode Moving(Vector3 to, Quaternion turn, IPartDeformation? deformation) => new()
        {
            RigTransformation = new(Vector3.Zero, Quaternion.Identity),
            ExplodedTransformation = new(to, turn),
            ExplodedParts = [new() { Part = hose, PartDeformation = deformation }],
        };
    }

    [Fact]
    public void AnArrowsHeadsAreFormedByItsWidth()
    {
        using PlayerSession session = OpenLander();
        var arrows = new ArrowController(session.Player.BricksRoot);
        (Vector3 start, Vector3 end) = (Vector3.Zero, new Vector3(0, 10, 0));
        arrows.AddArrow(new ArrowInfo(start, end, new(0, -1, 0), new(0, 9, 0), 0.5f, 1, startTip: true, endTip: true, ArrowColor.Blue));
        // AddArrow only takes the arrow in; a renderer exists after ShowArrows.
        Assert.Empty(Scene.FindAll<ArrowRenderer>());
        arrows.ShowArrows();

        LineRenderer line = Assert.Single(Scene.FindAll<ArrowRenderer>()).curveRenderer;
        Assert.Equal((22, new Vector3(0, -0.5f, 0), new Vector3(0, 9, 0)), (line.Positions.Count, line.Positions[0], line.Positions[^1]));
        Assert.Equal(Colour.FromBytes(0, 172, 236), line.Material.Colour);
        // The line runs from -0.5 to 9 and is 9.5 long, so a head of 0.45 takes about 0.047 of it.
        // The width grows from 0 at the tip to 0.35 at the head's base, and is 0.1 in the middle.
        float head = 0.45f / 9.5f;
        (float At, float Width)[] profile = [(0, 0), (head, 0.35f), (0.5f, 0.1f), (1 - head, 0.35f), (1, 0)];
        Assert.All(profile, point => Assert.Equal(point.Width, line.Width.Evaluate(point.At), 0.01));
        Assert.Equal(10, ArrowRenderer.ComputeSplineLength(start, Vectors.Up, end, Vectors.Up), 0.001);
    }

    /// <summary>
    /// Exists wants a predicate on Explode here, so the name binds to the overload below and does
    /// not recurse.
    /// </summary>
    private static bool HasVariant(StepInfo step) => step.Explosions.Exists(HasVariant);

    private static bool HasVariant(Explode explosion) => explosion.ExplodedParts.Exists(part => part.Variant is not null);
}
