/*
 * Calls one per-frame hook on the running components whose type overrides it, by priority, then
 * serial. Hooks.Enlist offers each component as it is enabled, and it waits among the arrivals
 * until Refresh merges, sorts and prunes. Run then walks a list that Offer never touches, so a
 * hook can enable other components during the loop.
 */
using System.Reflection;

namespace Farwind.Platform.Scenes;

/// <summary>The running components that override one per-frame hook. Thousands that do not cost a frame nothing.</summary>
internal sealed class HookList
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _arrivals = [];
    private readonly Dictionary<Type, bool> _overrides = [];
    private readonly int _bit;
    private readonly string _hookName;
    private readonly Action<Component> _hook;

    public HookList(int bit, string hookName, Action<Component> hook)
    {
        (_bit, _hookName, _hook) = (bit, hookName, hook);
        AppRun.Ended += _members.Clear;
        AppRun.Ended += _arrivals.Clear;
    }

    public void Offer(Component component)
    {
        // The bit stays set until Refresh drops the member, so one that is disabled and enabled
        // again in between is not listed twice.
        if ((component.Listings & _bit) == 0 && Overrides(component.GetType()))
        {
            component.Listings |= _bit;
            _arrivals.Add(component);
        }
    }

    /// <summary>Takes in the arrivals and drops what has stopped running. The list then stays as it is for the frame.</summary>
    public void Refresh()
    {
        if (_arrivals.Count > 0)
        {
            _members.AddRange(_arrivals);
            _members.Sort(Hooks.Compare);
            _arrivals.Clear();
        }

        // Compacts in place, keeping the order: if B of A, B, C has stopped, C moves to index 1
        // and the tail from 2 is cut.
        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            Component member = _members[i];
            if (member.IsRunning)
            {
                _members[kept++] = member;
            }
            else
            {
                member.Listings &= ~_bit;
            }
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }

    public void Run()
    {
        foreach (Component member in _members)
        {
            // Asked per member, as an earlier hook in this pass may have stopped it.
            if (member is { IsRunning: true, IsStarted: true } && (FrameLoop.Modal is not { } modal || member.Owner.IsUnder(modal)))
            {
                DebugLog.Guard(_hook, member);
            }
        }
    }

    private bool Overrides(Type type)
    {
        if (!_overrides.TryGetValue(type, out bool overrides))
        {
            MethodInfo? method = type.GetMethod(_hookName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // The lookup yields the most derived declaration, so Component here means no override.
            _overrides[type] = overrides = method?.DeclaringType != typeof(Component);
        }

        return overrides;
    }
}
