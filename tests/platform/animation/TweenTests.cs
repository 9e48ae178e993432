/*
 * Runs tweens and sequences on one float and one scene object, and checks values, completion and
 * what stops or restores them. To builds a tween over the shared value, which starts at 0.3, and
 * Quarters advances the host by frames of 0.25 s. The frames are often longer than a step of a
 * sequence, so that several steps fall into one.
 */
using Farwind.Platform.Animation;

namespace Farwind.Platform.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly SceneObject _owner = Scene.Create("owner");
    private float _value = 0.3f;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.In, 0.0625f)]
    [InlineData(Ease.Out, 0.4375f)]
    [InlineData(Ease.InOut, 0.15625f)]
    [InlineData(Ease.Overshoot, 0.8172f)]
    public void EasesAndEndsExactlyOnce(Ease ease, float afterAQuarter)
    {
        int completions = 0;
        Tween tween = To(0.7f, 1).Eased(ease).OnComplete(() => completions++);

        // After a quarter of the one-second tween, Ease.In stands at 0.25 squared: 0.3 + 0.4 *
        // 0.0625 = 0.325. The two seconds that follow run far past the end, where a second
        // completion would show.
        Quarters(1);
        Assert.Equal(0.3f + 0.4f * afterAQuarter, _value, 1e-4f);
        _host.Advance(2);
        Assert.Equal((0.7f, 1, false), (_value, completions, tween.IsPlaying));
    }

    [Fact]
    public void TheNewerTweenWinsEvenOverARestartedOlderOne()
    {
        // Both tweens write the same value and end together, so the one that writes last decides.
        // Restarting the older must not move it behind the newer.
        Tween older = To(0, 0.5f);
        To(1, 0.5f);
        older.Restart();

        Quarters(2);

        Assert.Equal(1, _value);
    }

    [Fact]
    public void OutlivesHidingButNotItsOwner()
    {
        // Two quarters while hidden take 0.3 to 0.8. Once the owner is destroyed the value must
        // stay there, not go on to 1.3.
        To(1.3f, 1).Eased(Ease.Linear);
        _owner.SetActive(false);
        Quarters(2);
        _owner.DestroyNow();
        Quarters(2);

        Assert.Equal(0.8f, _value, 1e-5f);
    }

    [Fact]
    public void ASequenceRunsEveryStepInOrderWithinOneLongFrame()
    {
        var seen = new List<float>();
        TweenSequence sequence = new TweenSequence(_owner)
            .Wait(0.05f).Then(To(5, 0.05f)).Then(_owner.ScaleTo(2, 0.05f)).Call(() => seen.Add(_value * _owner.LocalScale.X))
            .Then(To(-1, 0)).Call(() => seen.Add(_value));

        // The steps need 0.15 s in total and so fit into the first frame. Each call must see what
        // the steps before it wrote: 5 * 2 = 10, then -1 from a tween of no length.
        Quarters(2);
        Assert.Equal([10, -1], seen);

        // Rewinding puts back the values from before the first step, also those of the nested
        // tweens.
        sequence.Rewind();
        Assert.Equal((0.3f, Vector3.One), (_value, _owner.LocalScale));

        sequence.Restart();
        Quarters(1);
        Assert.Equal([10, -1, 10, -1], seen);
    }

    [Fact]
    public void AKilledSequenceNeitherGoesOnNorCompletes()
    {
        var sequence = new TweenSequence(_owner);
        // The call kills the sequence from inside its own run, after the value has reached 1.
        // Neither the step to 2 nor the completion may follow, and the later Restart must not
        // revive it.
        sequence.Then(To(1, 0.1f)).Call(sequence.Kill).Then(To(2, 0.1f)).OnComplete(() => _value = 3);

        Quarters(1);
        sequence.Restart();
        Quarters(1);

        Assert.Equal(1, _value);
    }

    [Fact]
    public void ALoopingShakeFollowsItsPlaceAndRewindsToIt()
    {
        // 500.1 has no exact float, so adding and taking away offsets could leave a remainder. The
        // last comparison is exact and would show it.
        var place = new Vector3(500.1f, 20, 0);
        Tween shake = _owner.ShakePosition(strength: 5, seconds: 0.35f, vibrato: 20).Loop().Rewind();
        _host.Step(5);
        Assert.Equal(Vector3.Zero, _owner.LocalPosition);

        shake.Play();
        _host.Step(5);
        // A position set during the shake becomes the new centre. The lower bound of 0.01 proves
        // that the shake is still going on.
        _owner.LocalPosition = place;
        _host.Step(61);
        Assert.InRange(Vector3.Distance(place, _owner.LocalPosition), 0.01f, 5);

        shake.Rewind();
        Assert.Equal(place, _owner.LocalPosition);
    }

    [Fact]
    public void OverlappingPunchesLeaveTheScaleAsItWas()
    {
        for (int i = 0; i < 5; i++)
        {
            // Each punch starts before the last has ended, yet the peak stays at 1.1. If punches
            // added up or took the current scale as their base, it would grow, and the scale would
            // not return to exactly 1.
            _owner.PunchScale(0.1f, 0.1f);
            _host.Step(3);
            Assert.Equal(1.1f, _owner.LocalScale.X, 1e-3f);
        }

        Quarters(1);
        Assert.Equal(Vector3.One, _owner.LocalScale);
    }

    private Tween To(float target, float seconds) => Tween.To(_owner, () => _value, value => _value = value, target, seconds);

    private void Quarters(int count) => _host.Step(count, seconds: 0.25f);
}
