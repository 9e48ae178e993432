/*
 * Drives an Animator through a small graph of states and compares the log its hooks and clip
 * events leave behind with the expected one. The constructor builds the graph around two shared
 * fields, the call log and the last value a clip wrote. Perform turns a word of a script into one
 * action on the animator or one frame of the host, so the order of words is the order of events.
 * The remaining tests cover long frames, posing at zero speed, failing frame hooks and misspelt
 * targets.
 */
using System.Globalization;
using Farwind.Platform.Animation;

namespace Farwind.Platform.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Holds "+" and a state's name for an entry, "-" and the name for an exit, and the clip events
    /// in between, so one comparison checks both what happened and its order.
    /// </summary>
    private readonly List<string> _calls = [];
    private readonly Animator _animator;
    /// <summary>
    /// Starts outside the progress range of 0 to 1, so a clip that wrote nothing can't pass for one
    /// that wrote 0.
    /// </summary>
    private float _written = -1;

    public AnimatorTests()
    {
        // The Vanish lambda uses the field before it is assigned, which works because it runs in a
        // later frame. Its first start event hides the owner, so "too late" must not be logged.
        // FromAny without a name makes the state's own name the trigger.
        _animator = Scene.Create("animated").Attach(new Animator(
            Traced("Idle").FromAny("Reset")
                .To("Open", When.Trigger("Go"), When.Flag("Unlocked"))
                .To("Spin", When.Integer("Mode", 2))
                .On("Decide"),
            Traced("Open", 1).FromAny("Reopen").Drive(t => _written = t)
                .At(0.5f, number => _calls.Add($"event{number}"), 7).AtEnd(() => _calls.Add("end")).Then("Idle"),
            Traced("Spin", 0.125f).Loop().AtEnd(() => _calls.Add("lap")),
            Traced("Decide").With(new Hooks { Enter = animator => animator.SetTrigger("Tip") }).On("Tip").Then("Idle"),
            Traced("Tip"),
            Traced("Vanish", 1).FromAny().AtStart(() => _animator!.Owner.SetActive(false)).AtStart(() => _calls.Add("too late"))));
    }

    public void Dispose() => _host.Dispose();

    // A script sets triggers by name, and "." runs a frame of a quarter second.
    [Theory]
    [InlineData("Go . . .", "+Idle")]
    [InlineData("Go . . Unlocked=1 .", "+Idle -Idle +Open")]
    [InlineData("Go . !Go Unlocked=1 .", "+Idle")]
    [InlineData("Unlocked=1 Go . . . . . . .", "+Idle -Idle +Open event7 end -Open +Idle")]
    [InlineData("Unknown Nonsense=3 >Nowhere . .", "+Idle")]
    [InlineData("Mode=1 . Mode=2 . . .", "+Idle -Idle +Spin lap lap lap lap")]
    [InlineData("Decide . . .", "+Idle -Idle +Decide -Decide +Tip")]
    [InlineData("Decide Reopen Reset .", "+Idle -Idle +Idle")]
    [InlineData("Decide Reopen Reset . . Reset . .", "+Idle -Idle +Idle -Idle +Open -Open +Idle -Idle +Decide")]
    [InlineData("Reopen . . . Reopen . . .", "+Idle -Idle +Open event7 -Open +Open event7")]
    [InlineData(". >Open@0.75 . .", "+Idle -Idle +Open end -Open +Idle")]
    [InlineData("Reopen . Decide hide show . .", "+Idle -Idle +Open +Idle")]
    [InlineData("Mode=2 . hide . show .", "+Idle -Idle +Spin +Idle -Idle +Spin")]
    [InlineData("hide . Reopen show .", "+Idle -Idle +Open")]
    [InlineData("hide Reopen . show .", "+Idle")]
    [InlineData("Reopen . pause . . . . resume . .", "+Idle -Idle +Open event7")]
    [InlineData("Vanish . . show .", "+Idle -Idle +Vanish +Idle")]
    public void FollowsItsRules(string script, string expected)
    {
        // A frame that enters a state doesn't advance its clip: Mode=2 enters Spin in one frame,
        // and the two frames after it give two laps of 0.125 s each. Triggers that lose stay set:
        // after Decide, Reopen and Reset, the first frame takes Reset, the next Reopen, and Decide
        // waits until Idle is current again. Hiding leaves a state without its exit hook and drops
        // pending triggers, but keeps integers. A trigger set while hidden survives only if no
        // frame passes before the showing.
        foreach (string word in script.Split(' '))
        {
            Perform(word);
        }

        Assert.Equal(expected, string.Join(' ', _calls));
    }

    [Fact]
    public void ALongFrameWritesTheLastPoseAndSkipsNoEvent()
    {
        // The first step enters Open at normal speed. The second, a hundred times faster, passes
        // the event, the end and the change to Idle at once, and must still write 1.
        _animator.SetTrigger(Animator.Id("Reopen"));
        _host.Step();
        _animator.Speed = 100;
        _host.Step(draw: false);

        Assert.Equal(["+Idle", "-Idle", "+Open", "event7", "end", "-Open", "+Idle"], _calls);
        Assert.Equal(1, _written);
    }

    [Fact]
    public void PlayPosesAClipThatStandsStill()
    {
        // At speed 0 no frame can move the clip, so the value written comes from Play alone.
        // Playing Open before the first frame skips Idle, playing it again logs no exit or entry,
        // and jumping past 0.5 fires no event.
        _animator.Speed = 0;
        foreach (float progress in new[] { 0.25f, 0.99f, 0 })
        {
            _animator.Play("Open", progress);
            _host.Step(3);
            Assert.Equal(progress, _written);
        }

        Assert.Equal(["+Open"], _calls);
    }

    [Fact]
    public void TheFrameHookSeesWhatTheClipHasJustWrittenAndMayFail()
    {
        var seen = new List<float>();
        // The throwing hook comes first, so the list fills only if its failure doesn't stop the
        // next hook. Of the four frames the first enters Run, the next two write 0.5 and 1, and
        // then Done follows.
        _host.AllowError("broken hook");
        Animator animator = Scene.Create("other").Attach(new Animator(
            new AnimatorState("Run", 0.5f).Drive(t => _written = t).Then("Done")
                .With(new Hooks { Frame = _ => throw new InvalidOperationException("broken hook") })
                .With(new Hooks { Frame = _ => seen.Add(_written) }),
            new AnimatorState("Done")));

        _host.Step(4, seconds: 0.25f);

        Assert.Equal([0.5f, 1], seen);
        Assert.Equal("Done", animator.State);
    }

    /// <summary>
    /// The constructor checks the targets of transitions, so a wrong name fails before any frame
    /// runs.
    /// </summary>
    [Fact]
    public void AMisspeltStateIsRefusedAtOnce() => Assert.Throws<ArgumentException>(() => new Animator(new AnimatorState("Idle").Then("Idel")));

    private void Perform(string word)
    {
        Action action = word switch
        {
            "." => () => _host.Step(seconds: 0.25f),
            "hide" or "show" => () => _animator.Owner.SetActive(word == "show"),
            "pause" or "resume" => () => _animator.Enabled = word == "resume",
            ['!', .. var trigger] => () => _animator.ResetTrigger(trigger),
            ['>', .. var target] => () => _animator.Play(target.Split('@')[0], target.Split('@') is [_, var at] ? Number(at) : 0),
            _ when word.Split('=') is [var name, var value] => () => _animator.SetInteger(name, (int)Number(value)),
            _ => () => _animator.SetTrigger(word),
        };
        action();

        static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
    }

    private AnimatorState Traced(string name, float seconds = 0) =>
        new AnimatorState(name, seconds).With(new Hooks { Enter = _ => _calls.Add("+" + name), Exit = _ => _calls.Add("-" + name) });

    private sealed class Hooks : StateBehaviour
    {
        public Action<Animator>? Enter { get; init; }

        public Action<Animator>? Frame { get; init; }

        public Action<Animator>? Exit { get; init; }

        public override void OnEnter(Animator animator) => Enter?.Invoke(animator);

        public override void OnFrame(Animator animator) => Frame?.Invoke(animator);

        public override void OnExit(Animator animator) => Exit?.Invoke(animator);
    }
}
