namespace Farwind.Platform.Animation;

/// <summary>One condition of a transition between animator states.</summary>
public readonly record struct When
{
    private When(ConditionKind kind, int parameter, int value) => (Kind, Parameter, Value) = (kind, parameter, value);

    internal enum ConditionKind
    {
        Trigger,
        Value,
        ClipEnded,
    }

    /// <summary>The state's clip has played through at least once.</summary>
    public static When ClipEnded { get; } = new(ConditionKind.ClipEnded, 0, 0);

    internal ConditionKind Kind { get; }

    internal int Parameter { get; }

    internal int Value { get; }

    /// <summary>The trigger is set. Taking the transition consumes it.</summary>
    public static When Trigger(string name) => new(ConditionKind.Trigger, Animator.Id(name), 0);

    public static When Flag(string name, bool value = true) => Integer(name, value ? 1 : 0);

    public static When Integer(string name, int value) => new(ConditionKind.Value, Animator.Id(name), value);
}
