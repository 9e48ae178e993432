namespace Farwind.Platform.Animation;

/// <summary>One state of an <see cref="Animator"/>: its clip, its hooks and the ways into and out of it.</summary>
/// <param name="name">What transitions and <see cref="Animator.Play(string, float)"/> call it.</param>
/// <param name="seconds">The clip's length. A state without one counts as ended at once.</param>
public sealed class AnimatorState(string name, float seconds = 0)
{
    public string Name { get; } = name;

    public float Seconds { get; } = seconds;

    internal int Id { get; } = Animator.Id(name);

    internal bool Loops { get; private set; }

    internal List<Action<float>> Writers { get; } = [];

    internal List<(float Fraction, Action Raise)> Events { get; } = [];

    internal List<StateBehaviour> Behaviours { get; } = [];

    internal List<Transition> Exits { get; } = [];

    internal List<Transition> Entries { get; } = [];

    /// <summary>Repeats the clip, with its events. Otherwise it holds its last pose and goes on writing that.</summary>
    public AnimatorState Loop()
    {
        Loops = true;
        return this;
    }

    /// <summary>In every update, hands the eased progress of the clip (0 to 1) to <paramref name="write"/>.</summary>
    public AnimatorState Drive(Action<float> write, Ease ease = Ease.Linear) => Drive(write, 0, 1, ease);

    /// <summary>In every update, writes a value on its way from one number to another.</summary>
    public AnimatorState Drive(Action<float> write, float from, float to, Ease ease = Ease.InOut)
    {
        Writers.Add(t => write(float.Lerp(from, to, ease.Apply(t))));
        return this;
    }

    /// <summary>In every update, writes the curve's value at the clip's progress (0 to 1).</summary>
    public AnimatorState Drive(Action<float> write, Curve curve)
    {
        Writers.Add(t => write(curve.Evaluate(t)));
        return this;
    }

    /// <summary>Writes a fixed pose in every update.</summary>
    public AnimatorState Hold(Action write)
    {
        Writers.Add(_ => write());
        return this;
    }

    /// <summary>A clip event, so many seconds into the clip. A long frame never skips it.</summary>
    public AnimatorState At(float time, Action raise)
    {
        float fraction = Seconds > 0 ? Math.Clamp(time / Seconds, 0, 1) : 0;
        Events.Insert(Events.FindLastIndex(other => other.Fraction <= fraction) + 1, (fraction, raise));
        return this;
    }

    public AnimatorState At(float time, Action<int> raise, int argument) => At(time, () => raise(argument));

    public AnimatorState AtStart(Action raise) => At(0, raise);

    public AnimatorState AtEnd(Action raise) => At(Seconds, raise);

    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    /// <summary>Leaves for a state when all the conditions hold. The transition declared first wins.</summary>
    public AnimatorState To(string state, params When[] conditions)
    {
        Exits.Add(new Transition(state, conditions));
        return this;
    }

    /// <summary>Leaves on a trigger, for the given state or else the one named like the trigger.</summary>
    public AnimatorState On(string trigger, string? state = null) => To(state ?? trigger, When.Trigger(trigger));

    /// <summary>Leaves when the clip has ended.</summary>
    public AnimatorState Then(string state) => To(state, When.ClipEnded);

    /// <summary>
    /// Is entered from any state, itself included, on the given trigger or else the one named like the state.
    /// These transitions come before a state's own, in the order of the states.
    /// </summary>
    public AnimatorState FromAny(string? trigger = null)
    {
        Entries.Add(new Transition(Name, [When.Trigger(trigger ?? Name)]));
        return this;
    }

    internal sealed record Transition(string Target, When[] Conditions);
}
