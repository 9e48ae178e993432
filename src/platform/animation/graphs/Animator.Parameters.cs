namespace Farwind.Platform.Animation;

public sealed partial class Animator
{
    private readonly HashSet<int> _knownTriggers = [];
    private readonly Dictionary<int, int> _values = [];

    // Each set trigger, with the frame in which it was set while the object was inactive, or null.
    private readonly Dictionary<int, int?> _triggers = [];

    /// <summary>The number that stands for a parameter's or a state's name; the same in every run.</summary>
    public static int Id(string name)
    {
        uint hash = 2166136261;
        foreach (char letter in name)
        {
            hash = unchecked((hash ^ letter) * 16777619);
        }

        return unchecked((int)hash);
    }

    /// <summary>
    /// The trigger stays set until a transition consumes it or it is reset. One that no transition names is ignored,
    /// and one set on an inactive object counts only if the object is activated in the same frame.
    /// </summary>
    public void SetTrigger(int trigger)
    {
        if (_knownTriggers.Contains(trigger))
        {
            _triggers[trigger] = IsAttached && Owner.ActiveInHierarchy ? null : Clock.Frame;
        }
    }

    public void SetTrigger(string trigger) => SetTrigger(Id(trigger));

    public void ResetTrigger(int trigger) => _triggers.Remove(trigger);

    public void ResetTrigger(string trigger) => ResetTrigger(Id(trigger));

    public bool IsTriggerSet(int trigger) => _triggers.ContainsKey(trigger);

    public bool IsTriggerSet(string trigger) => IsTriggerSet(Id(trigger));

    public void SetFlag(int flag, bool value) => SetInteger(flag, value ? 1 : 0);

    public void SetFlag(string flag, bool value) => SetFlag(Id(flag), value);

    public bool GetFlag(int flag) => GetInteger(flag) != 0;

    public bool GetFlag(string flag) => GetFlag(Id(flag));

    public void SetInteger(int parameter, int value) => _values[parameter] = value;

    public void SetInteger(string parameter, int value) => SetInteger(Id(parameter), value);

    public int GetInteger(int parameter) => _values.GetValueOrDefault(parameter);

    public int GetInteger(string parameter) => GetInteger(Id(parameter));

    private static bool IsTrigger(When condition) => condition.Kind == When.ConditionKind.Trigger;

    private void DropStaleTriggers()
    {
        foreach ((int trigger, int? frame) in _triggers)
        {
            if (frame < Clock.Frame)
            {
                _triggers.Remove(trigger);
            }
        }
    }

    /// <summary>The target of the first transition whose conditions hold; its triggers are consumed.</summary>
    private AnimatorState? TakeFirst(IReadOnlyList<AnimatorState.Transition> transitions)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            if (AllHold(transitions[i].Conditions))
            {
                foreach (When condition in transitions[i].Conditions.Where(IsTrigger))
                {
                    ResetTrigger(condition.Parameter);
                }

                return _statesById[Id(transitions[i].Target)];
            }
        }

        return null;
    }

    private bool AllHold(When[] conditions)
    {
        foreach (When condition in conditions)
        {
            bool holds = condition.Kind switch
            {
                When.ConditionKind.Trigger => IsTriggerSet(condition.Parameter),
                When.ConditionKind.Value => GetInteger(condition.Parameter) == condition.Value,
                _ => _played >= 1,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }
}
