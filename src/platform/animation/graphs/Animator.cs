namespace Farwind.Platform.Animation;

/// <summary>
/// A graph of states driven by triggers, flags and integers. It starts in its first state, takes at most one
/// transition an update and never blends. Deactivating its object resets the state and the triggers; disabling it only pauses.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly AnimatorState[] _states;
    private readonly Dictionary<int, AnimatorState> _statesById;
    private readonly AnimatorState.Transition[] _fromAnyState;
    private AnimatorState? _current;
    private (AnimatorState State, float Progress)? _requested;

    // Clip lengths played, counting every loop, and the next event due, counted the same way.
    private double _played;
    private long _nextEvent;

    // Changes at each reset, which tells an update that one of its hooks has deactivated the object.
    private int _generation;

    public Animator(params IEnumerable<AnimatorState> states)
    {
        _states = [.. states];
        ArgumentOutOfRangeException.ThrowIfZero(_states.Length, nameof(states));
        _statesById = _states.ToDictionary(state => state.Id);
        _fromAnyState = [.. _states.SelectMany(state => state.Entries)];

        foreach (AnimatorState.Transition transition in _states.SelectMany(state => state.Exits).Concat(_fromAnyState))
        {
            if (!_statesById.ContainsKey(Id(transition.Target)))
            {
                throw new ArgumentException($"A transition leads to the unknown state \"{transition.Target}\".", nameof(states));
            }

            _knownTriggers.UnionWith(transition.Conditions.Where(IsTrigger).Select(condition => condition.Parameter));
        }
    }

    /// <summary>Multiplies the frame time. At 0 clips stand still, but transitions, hooks and <see cref="Play(int, float)"/> work.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The name of the current state; null until the first update.</summary>
    public string? State => _current?.Name;

    /// <summary>How far the current clip has played, 0 to 1.</summary>
    public float Progress => (float)(_current is { Loops: true, Seconds: > 0 } ? _played % 1 : Math.Min(_played, 1));

    public void Play(string state, float progress = 0) => Play(Id(state), progress);

    /// <summary>
    /// Jumps to a point of a state's clip in the next update, in place of a transition. Events before that point are
    /// passed over. Within the current state no hook runs. An unknown state is ignored.
    /// </summary>
    public void Play(int state, float progress = 0)
    {
        if (_statesById.TryGetValue(state, out AnimatorState? target))
        {
            _requested = (target, Math.Clamp(progress, 0, 1));
        }
    }

    protected override void OnCreated() => TellBehaviours(static (behaviour, animator) => behaviour.OnCreated(animator));

    protected override void OnEnabled()
    {
        DropStaleTriggers();
        s_running.Add(this);
        TellBehaviours(static (behaviour, animator) => behaviour.OnEnabled(animator));
    }

    protected override void OnDisabled()
    {
        s_running.Remove(this);
        if (!Owner.ActiveInHierarchy)
        {
            _generation++;
            _current = null;
            _requested = null;
            _triggers.Clear();
        }
    }

    protected override void OnDestroyed() => TellBehaviours(static (behaviour, animator) => behaviour.OnDestroyed(animator));

    private void TellBehaviours(Action<StateBehaviour, Animator> hook)
    {
        foreach (AnimatorState state in _states)
        {
            RunHooks(state, hook);
        }
    }
}
