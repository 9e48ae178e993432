/*
 * Exercises the step camera: the limits of orbiting, panning and zooming, the glide to a step's
 * pose, and the framing of bricks above the slider. Each test opens a path through PlayerTestKit,
 * moves by mouse, buttons or JumpTo, and compares the camera or its bounds with the StepCameraData
 * of the step or with a fresh measurement. Where a test needs an unusual instruction, the edit
 * callback rewrites it before the player sets the path up.
 */
using Farwind.Demo.Content;
using Tovo.Vaxel;
using static Farwind.Experience.Tests.PlayerTestKit;

namespace Farwind.Experience.Tests;

public sealed class StepCameraTests
{
    [Fact]
    public void OrbitPanAndZoomStopAtTheirLimitsAndADoubleClickGlidesBack()
    {
        using PlayerSession session = OpenLander();
        (TestHost host, StepCamera camera, StepCameraData pose) = (session.Host, session.Camera, session.Player.GetStepCameraData(session.Step));

        // The drag is longer than the orbit allows, so the view stops 5 degrees short of straight
        // down, and after the opposite drag 5 degrees short of straight up.
        host.Drag(new Vector2(900, 620), new Vector2(900, 200));
        Assert.Equal(175, Vectors.Angle(Vectors.Up, camera.Owner.Forward), 0.1);
        host.Drag(new Vector2(900, 200), new Vector2(900, 620));
        Assert.Equal(5, Vectors.Angle(Vectors.Up, camera.Owner.Forward), 0.1);

        // More turns of the wheel than the range needs, so that the distance rests on its limit:
        // the step's own maximum outwards, a third of that inwards.
        Repeat(6, () => host.TurnWheel(OpenSky, -10));
        Assert.Equal(pose.maxZoomOutDistance, camera.FocusPointDistance);
        Repeat(12, () => host.TurnWheel(OpenSky, 10));
        Assert.Equal(pose.maxZoomOutDistance / 3, camera.FocusPointDistance, 0.01);

        Repeat(4, () => host.Drag(new Vector2(600, 400), new Vector2(1200, 400), MouseButton.Right));
        Bounds allowed = BoundsTracker.GetExtendedBoundsWithPoint(camera.BoundsTracker.ComputeVisibleBricksBounds(), pose.target, 4.01f);
        // The point looked at is found by going the focus distance along the view from the
        // camera's position.
        Vector3 focus = camera.Owner.Position + (camera.Owner.Forward * camera.FocusPointDistance);
        // The second condition shows that the drags did pan; a camera that never moved would pass
        // the first one.
        Assert.True(allowed.Contains(focus) && Vector3.Distance(focus, pose.target) > 1);

        host.Advance(1);
        host.DoubleClick(OpenSky);
        // At 0.4 seconds the glide is still under way, with all input locked and the pose not yet
        // reached. Half a second later the camera has arrived and the lock must be gone.
        host.Advance(0.4f);
        Assert.Equal(InputManager.Zone.ALL, InputManager.Require().LockedZone);
        Assert.False(pose.position.IsNear(camera.Owner.Position));
        host.Advance(0.5f);
        AssertNear(pose.position, camera.Owner.Position);
        Assert.Equal(InputManager.Zone.NONE, InputManager.Require().LockedZone);
    }

    [Fact]
    public void ADragStopsAGlideAndCompletesTheStepOnce()
    {
        using PlayerSession session = OpenLander();
        // Two before the first leg, so that Next ends on the step just before that sub-build.
        // Recording starts after the jump, which keeps the jump's own events out of the list.
        session.JumpTo(session.FirstOf("Leg").index - 2);
        List<string> events = session.RecordEvents();
        session.App.Click("next");
        // Stops early in the change, so that the drag meets a camera that is still gliding.
        session.Host.Advance(0.1f);

        session.Host.Drag(OpenSky, OpenSky + new Vector2(40, 0), frames: 3);
        // Where the drag leaves the camera. If the glide went on, the position would differ after
        // the further second.
        Vector3 left = session.Camera.Owner.Position;
        session.AssertShowsStep();
        session.Host.Advance(1);

        Assert.Equal(left, session.Camera.Owner.Position);
        // The drag completes the step, and the glide that it broke off must not add a second
        // "finalized" later.
        Assert.Equal(["pre", "post", "changed", "finalized"], events);
    }

    [Theory]
    [InlineData(DemoProducts.Lander, 0)]
    [InlineData(DemoProducts.LaunchSet, 0)]
    [InlineData(DemoProducts.LaunchSet, 1)]
    public void EveryStepsNewBricksStandOnScreenAboveTheSlider(string product, int model)
    {
        using PlayerSession session = Open(product, model);
        float slider = StepCameraProcessor.ComputeBottomOffset();
        // Screen heights count from the bottom, so the free area begins at the slider's upper edge
        // and loses that much height.
        var free = new Rect(0, slider, Display.Width, Display.Height - slider);
        foreach (StepInfo step in session.Steps)
        {
            session.JumpTo(step.index);
            // Only the centre of a brick's box has to lie in the free area; its edges may reach
            // beyond.
            Assert.All(step.bricks, brick => Assert.True(
                free.Contains(session.Camera.Camera.WorldToScreen(StepCameraProcessor.GetBounds([brick]).Centre).XY()), $"Step {step.index}"));
        }
    }

    /// <summary>
    /// The format gives a fitting box by its least and greatest corners; our own documents give the lowest and the highest point
    /// on screen instead. Either way of writing the same box frames the model alike, above the slider.
    /// </summary>
    [Fact]
    public void AFittingBoxGivenByItsLeastAndGreatestCornersIsFramedAboveTheSlider()
    {
        // Collected into a list, because the poses are compared after their session has been
        // disposed and a second one opened.
        List<StepCameraData> asWritten;
        using (PlayerSession written = OpenRover())
        {
            asWritten = written.Steps.ConvertAll(written.Player.GetStepCameraData);
        }

        using PlayerSession session = OpenRover(edit: root => Sort(root));
        float slider = StepCameraProcessor.ComputeBottomOffset();
        foreach (StepInfo step in session.Steps)
        {
            StepCameraData pose = session.Player.GetStepCameraData(step);
            AssertNear(asWritten[step.index].position, pose.position);
            AssertNear(asWritten[step.index].target, pose.target);

            session.JumpTo(step.index);
            // Undoes the placement of the model in reverse order: below, the translation is
            // subtracted first, and then this inverse takes back the rotation.
            Quaternion unturn = step.step.Must().ModelTransformation.Rotation.KestoValue.Normalized().Inverse();
            float lowest = Corners(step.CameraRangeFitting).Min(corner =>
                session.Camera.Camera.WorldToScreen(unturn.Rotate(corner - step.ModelTransformation.Translation)).Y);
            // The lowest of the eight corners decides, with half a pixel of tolerance.
            Assert.True(lowest > slider - 0.5f, $"Step {step.index} reaches {lowest} pixels up, under the slider at {slider}.");
        }

        static void Sort(SubBuild subBuild)
        {
            foreach (Step step in subBuild.Steps)
            {
                (Vector3 a, Vector3 b) = (step.CameraRangeFitting.Min.Value, step.CameraRangeFitting.Max.Value);
                // Min and Max work on each axis by itself: (3, 0, 5) and (1, 4, 2) become (1, 0,
                // 2) and (3, 4, 5), two other corners of the same box.
                step.CameraRangeFitting = new Box(Vector3.Min(a, b), Vector3.Max(a, b));
                // Sub-builds have steps with boxes of their own, so the sorting goes down through
                // all levels.
                step.SubBuilds.ForEach(Sort);
            }
        }

        // Combines both values of each axis into eight corners, so it does not matter which of the
        // two is the greater.
        static IEnumerable<Vector3> Corners(Box box) =>
            from x in new[] { box.Min.KestoValue.X, box.Max.KestoValue.X }
            from y in new[] { box.Min.KestoValue.Y, box.Max.KestoValue.Y }
            from z in new[] { box.Min.KestoValue.Z, box.Max.KestoValue.Z }
            select new Vector3(x, y, z);
    }

    [Fact]
    public void OldFilesAreFittedToWhatIsOnScreenExplosionsIncluded()
    {
        using PlayerSession session = OpenLander();
        foreach (StepInfo step in session.Steps)
        {
            session.JumpTo(step.index);
            // Measured after the jump, so exploded parts count where they are shown and not where
            // they belong.
            Bounds shown = session.Camera.BoundsTracker.ComputeVisibleBricksBounds();
            StepCameraData pose = session.Player.GetStepCameraData(step);
            AssertNear(shown.Min, pose.visibleFitting.Min.KestoValue);
            AssertNear(shown.Max, pose.visibleFitting.Max.KestoValue);
            Assert.InRange(Vector3.Distance(pose.position, pose.target), 39.99f, 1000);
        }
    }

    /// <summary>The box that limits panning is kept between steps; it must be the box of what is on screen at every step.</summary>
    [Theory]
    [MemberData(nameof(Walks), MemberType = typeof(PlayerTestKit))]
    public void TheShownBricksBoundsAreMeasuredAfreshOnEveryWayThroughAPath(string product, int model, bool ghosts)
    {
        using PlayerSession session = OpenWalk(product, model, ghosts);
        AssertFresh("the first step");
        while (!session.Player.IsLastStep)
        {
            session.Next();
            AssertFresh("forwards");
        }

        while (session.Player.CurrentStep > 0)
        {
            session.Previous();
            AssertFresh("backwards");
        }

        int last = session.Steps.Count - 1;
        // With last = 10 the order is 10, 0, 5, 6, 3, 9, 1: long jumps both ways and one to the
        // very next step.
        foreach (int index in new[] { last, 0, last / 2, (last / 2) + 1, last / 3, last - 1, 1 })
        {
            session.JumpTo(index);
            AssertFresh("after a jump");
        }

        void AssertFresh(string way)
        {
            Bounds tracked = session.Camera.BoundsTracker.ComputeVisibleBricksBounds();
            // The filter asks only whether a brick is active, so ghosted bricks count as well.
            Bounds fresh = StepCameraProcessor.GetBounds([.. session.Player.PathInfo.StepBricksList.Where(brick => brick.Owner.ActiveInHierarchy)]);
            Assert.True(tracked == fresh, $"Step {session.Player.CurrentStep}, {way}: {tracked} where the bricks measure {fresh}.");
        }
    }

    [Theory]
    [InlineData(DemoProducts.Lander)]
    [InlineData(DemoProducts.LaunchSet)]
    public void AStepWithoutAnyBrickOrbitsItsTarget(string product)
    {
        using PlayerSession session = Open(product, edit: path =>
        {
            // Gives the first step a sub-build whose single step has no brick. That step borrows
            // the camera and the model transformation of its parent, so there is still a pose to
            // show.
            path.Steps[0].SubBuilds.Add(new() { Parent = path.Steps[0] });
            Tovo.Vaxel.SubBuild empty = path.Steps[0].SubBuilds[0];
            empty.Steps.Add(new() { Parent = empty, Camera = path.Steps[0].Camera, ModelTransformation = path.Steps[0].ModelTransformation });
        });

        session.Host.Drag(OpenSky, OpenSky + new Vector2(60, 20));

        // Without bricks there is no box to orbit, so the centre must be the target of the pose.
        // The check below would catch a NaN or an infinity that an empty box had passed on to the
        // camera.
        Assert.Equal(session.Player.GetStepCameraData(session.Step).target, session.Camera.GetRotateAroundPoint());
        Assert.True(float.IsFinite(session.Camera.Owner.Position.Length()));
    }

    private static void Repeat(int times, Action action)
    {
        for (int i = 0; i < times; i++)
        {
            action();
        }
    }
}
