/*
 * Advances the running animators in the Animators phase of the frame loop. Update serves a pending
 * Play request and stops there; otherwise it moves the clip on, runs the frame hooks and tries the
 * transitions. Switch changes the state, and PlayClip writes the pose and raises the events that
 * are due. A hook, writer or event can deactivate the object midway, which clears _current, so the
 * steps compare _generation with the value they started from.
 */
namespace Farwind.Platform.Animation;

public sealed partial class Animator
{
    private static readonly List<Animator> s_running = [];
    private static readonly List<Animator> s_updating = [];

    static Animator() => FrameLoop.On(FramePhase.Animators, UpdateAll);

    private static void UpdateAll()
    {
        // An object activated earlier in this frame is posed before it is drawn, and its state hooks follow its start hooks.
        Hooks.RunStart();
        // Enabling or disabling an animator alters s_running, so a hook that did either would
        // break a loop over that list itself.
        s_updating.AddRange(s_running);
        foreach (Animator animator in s_updating)
        {
            if (animator.IsRunning)
            {
                animator.Update();
            }
        }

        s_updating.Clear();
    }

    private void Update()
    {
        int generation = _generation;
        if (_requested is var (state, progress))
        {
            _requested = null;
            Switch(state, progress, runHooks: state != _current);
            return;
        }

        if (_current is { } playing)
        {
            _played += playing.Seconds > 0 ? Clock.Delta * Speed / playing.Seconds : 0;
            PlayClip(playing);
            if (generation == _generation)
            {
                RunHooks(playing, static (behaviour, animator) => behaviour.OnFrame(animator));
            }
        }
        else
        {
            Switch(_states[0], 0, runHooks: true);
        }

        // The generation check must come first, because a reset leaves _current null.
        if (generation == _generation && (TakeFirst(_fromAnyState) ?? TakeFirst(_current!.Exits)) is { } next)
        {
            Switch(next, 0, runHooks: true);
        }
    }

    private void Switch(AnimatorState state, float progress, bool runHooks)
    {
        int generation = _generation;
        if (runHooks && _current is not null)
        {
            RunHooks(_current, static (behaviour, animator) => behaviour.OnExit(animator));
        }

        if (generation != _generation)
        {
            return;
        }

        _current = state;
        _played = state.Seconds > 0 ? progress : 1;
        // An event exactly at the starting point stays due: with events at 0, 0.5 and 1 and a
        // start at 0.5 the count is 1, so the middle one is raised at once.
        _nextEvent = state.Seconds > 0 ? state.Events.Count(clipEvent => clipEvent.Fraction < progress) : 0;
        if (runHooks)
        {
            RunHooks(state, static (behaviour, animator) => behaviour.OnEnter(animator));
        }

        if (generation == _generation)
        {
            PlayClip(state);
        }
    }

    private void PlayClip(AnimatorState state)
    {
        int generation = _generation;
        float progress = Progress;
        foreach (Action<float> write in state.Writers)
        {
            DebugLog.Guard(write, progress);
        }

        while (generation == _generation && state.Events.Count > 0)
        {
            (long loop, long index) = Math.DivRem(_nextEvent, state.Events.Count);
            (float fraction, Action raise) = state.Events[(int)index];
            // With two events, a _nextEvent of 5 gives loop 2, index 1; at fraction 0.5 that is
            // due once _played reaches 2.5. A clip that does not loop, or has no length, stops
            // after one round, since its events would otherwise come due again.
            if (loop + fraction > _played || (loop > 0 && state is not { Loops: true, Seconds: > 0 }))
            {
                break;
            }

            _nextEvent++;
            DebugLog.Guard(raise);
        }
    }

    private void RunHooks(AnimatorState state, Action<StateBehaviour, Animator> hook)
    {
        foreach (StateBehaviour behaviour in state.Behaviours)
        {
            DebugLog.Guard(static call => call.hook(call.behaviour, call.animator), (hook, behaviour, animator: this));
        }
    }
}
