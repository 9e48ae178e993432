/*
 * Checks the radar's turning sweep and the targets that cross it: bricks that pop and fliers that
 * swerve when tapped or when they meet. Targets come up by chance, so most tests first call
 * AwaitTarget, which lets time run until one of the wanted kind is easy to reach. They then tap
 * it, move it or start a countdown, and read the outcome from the scene and the sounds played.
 */
using Farwind.Platform.Interface;

namespace Farwind.App.Tests;

public sealed class RadarTests : IDisposable
{
    private readonly TestApp _app = TestApp.StartAtDashboard();

    /// <summary>
    /// Field initialisers run before the constructor's body, so the seed governs only what is drawn
    /// after the app has reached the dashboard.
    /// </summary>
    public RadarTests() => Chance.Seed(3);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheSweepTurnsClockwiseWithItsPictureAndHead()
    {
        Line line = _app.Find<Line>("sweep line");
        Vector2 before = line.To;
        _app.Advance(0.9f);

        // In 0.9 seconds the sweep makes a quarter turn. Clockwise, that takes (x, y) to (y, -x),
        // for example (0, 100) to (100, 0); the slack of 1 allows for whole frames.
        Assert.InRange(Vector2.Distance(new Vector2(before.Y, -before.X), line.To), 0, 1);
        Assert.InRange(Vector2.Distance(_app.Find<Element>("trail head").AnchoredPosition, line.To), 0, 0.1f);
        Assert.InRange(Vector3.Distance(_app.Find("sweep").Right * 100, new Vector3(line.To, 0)), 0, 0.1f);
    }

    [Fact]
    public void ABrickPopsAndAFlierTurnsNoseFirst()
    {
        RadarTarget brick = AwaitTarget(RadarTarget.TargetType.Tovo);
        Assert.NotEmpty(_app.Heard("radar-beep"));
        Assert.NotEmpty(_app.Find("trails").Children);
        _app.PlayedSounds.Clear();
        // The point is worked out once, so both taps land on the same spot; the second comes while
        // the brick is popping and must not pop it again.
        Vector2 point = _app.PointOn(brick.Owner);
        _app.Click(point);
        _app.Click(point);
        _app.Advance(0.3f);
        Assert.Single(_app.Heard("pop"));
        Assert.Equal(2, brick.Owner.LocalScale.X);
        _app.Advance(1);
        Assert.Equal(1, brick.Owner.LocalScale.X);

        SceneObject flier = AwaitTarget(RadarTarget.TargetType.Space).Owner;
        Quaternion heading = flier.LocalRotation;
        _app.Click(flier);
        // Taken after the tap, so that the step below measures only movement along the new
        // heading.
        Vector3 from = flier.LocalPosition;
        _app.Step();
        Assert.NotEqual(heading, flier.LocalRotation);
        // The dot product of two unit vectors is 1 only when they point the same way. The flier's
        // nose lies between its own right and up, so it must move along that diagonal.
        Assert.Equal(1, Vector3.Dot(Vector3.Normalize(flier.LocalPosition - from), Vector3.Normalize(flier.Right + flier.Up)), tolerance: 0.001);
    }

    [Fact]
    public void TargetsThatMeetReactAsIfTapped()
    {
        RadarTarget brick = AwaitTarget(RadarTarget.TargetType.Tovo);
        RadarTarget flier = _app.Find("comet").Require<RadarTarget>();
        _app.PlayedSounds.Clear();
        flier.Activate();
        // Putting the flier on top of the brick makes them meet without waiting for their paths to
        // cross.
        flier.Owner.LocalPosition = brick.Owner.LocalPosition;
        _app.Step(3);

        Assert.Equal((1, 2), (_app.Heard("pop").Count, _app.Heard("swerve").Count));
    }

    [Fact]
    public void ACountdownFreezesAndHidesTheTargets()
    {
        SceneObject target = AwaitTarget(RadarTarget.TargetType.Space).Owner;
        _app.StartCountdown();
        // Noted only now, because targets go on moving while StartCountdown is still pressing
        // Start.
        Vector3 place = target.LocalPosition;
        _app.Advance(2);

        Assert.Equal((place, 0), (target.LocalPosition, target.Require<PanelGroup>().Alpha));
        Assert.Empty(_app.Find("trails").Children);
    }

    [Fact]
    public void TargetsAndTheirSoundsComeAgainAfterTheMainScreenIsReloaded()
    {
        RadarTarget old = AwaitTarget(RadarTarget.TargetType.Tovo);
        Screens.Load(Constants.MAIN_SCENE);
        // The old target's end shows that the reload has really taken place; searching earlier
        // would find targets that are about to go.
        _app.AdvanceUntil(() => old.IsDestroyed);
        _app.Advance(30);
        _app.PlayedSounds.Clear();

        AwaitTarget(RadarTarget.TargetType.Tovo);
        _app.AdvanceUntil(() => _app.Heard("radar-beep").Count > 0);
    }

    /// <summary>Waits until a target of a kind is near the middle of the radar, with no other close by.</summary>
    private RadarTarget AwaitTarget(RadarTarget.TargetType type)
    {
        // The list is taken once per call and its members become active and inactive while time
        // runs, so call this again after a reload.
        List<RadarTarget> targets = Scene.FindAll<RadarTarget>();
        _app.AdvanceUntil(() => targets.Exists(IsClear), seconds: 180);
        return targets.First(IsClear);

        // Clear means active, fully opaque, at normal size and less than 50 from the centre. The
        // count includes the target itself, at distance 0, so 1 means that no other active target
        // is within 80.
        bool IsClear(RadarTarget target) => target.targetType == type && target.IsActive()
            && target.Owner.Require<PanelGroup>().Alpha == 1 && target.Owner.LocalScale.X == 1 && target.Owner.LocalPosition.Length() < 50
            && targets.Count(other => other.IsActive() && Vector3.Distance(other.Owner.LocalPosition, target.Owner.LocalPosition) < 80) == 1;
    }
}
