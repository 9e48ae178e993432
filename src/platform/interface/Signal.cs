namespace Farwind.Platform.Interface;

/// <summary>
/// The listeners of a control's event. Those the layout has bound run first and survive <see cref="RemoveAll"/>.
/// An error in one listener is logged and does not stop the others.
/// </summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    private TListener[] _bound = [];
    private TListener[] _added = [];

    /// <summary>Adds a listener for good.</summary>
    public void Bind(TListener listener) => _bound = [.. _bound, listener];

    public void Add(TListener listener) => _added = [.. _added, listener];

    public void Remove(TListener listener) => _added = [.. _added.Where(other => !other.Equals(listener))];

    public void RemoveAll() => _added = [];

    private protected void Raise(Action<TListener> call)
    {
        foreach (TListener listener in (TListener[])[.. _bound, .. _added])
        {
            DebugLog.Guard(() => call(listener));
        }
    }
}

/// <summary>An event without a value.</summary>
public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Raise(listener => listener());
}

/// <summary>An event with a value.</summary>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Raise(listener => listener(value));
}
