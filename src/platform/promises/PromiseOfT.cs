namespace Farwind.Platform.Promises;

/// <summary>
/// A value that arrives later, on the frame thread. Settling runs the handlers at once and in order, a handler added afterwards runs
/// before the call returns, and only the first settlement counts. What a handler throws rejects the promise derived from it.
/// </summary>
public sealed class Promise<T>
{
    private readonly Queue<(Action<T> Resolved, Action<Exception> Rejected)> _handlers = new();
    private T _value = default!;
    private Exception? _error;

    public Promise()
    {
    }

    /// <summary>Runs the resolver at once; what it throws rejects the promise.</summary>
    public Promise(Action<Action<T>, Action<Exception>> resolver)
    {
        Guard(() => resolver(Resolve, Reject));
    }

    public PromiseState State { get; private set; }

    public static Promise<T> Resolved(T value) => new((resolve, _) => resolve(value));

    public static Promise<T> Rejected(Exception error) => new((_, reject) => reject(error));

    public void Resolve(T value) => Settle(PromiseState.Resolved, value, null);

    public void Reject(Exception error) => Settle(PromiseState.Rejected, default!, error);

    public Promise Then(Action<T> onResolved) => Then(value =>
    {
        onResolved(value);
        return Promise.Resolved();
    });

    /// <summary>Exactly one of the handlers runs; the derived promise resolves unless it throws.</summary>
    public Promise Then(Action<T> onResolved, Action<Exception> onRejected)
    {
        var derived = new Promise();
        Subscribe(value => Finish(() => onResolved(value)), error => Finish(() => onRejected(error)));
        return derived;

        void Finish(Action handler)
        {
            derived.Guard(handler);
            derived.Resolve();
        }
    }

    public Promise Then(Func<T, Promise> next)
    {
        var derived = new Promise();
        Subscribe(value => derived.Guard(() => derived.Follow(next(value))), derived.Reject);
        return derived;
    }

    public Promise<TNext> Then<TNext>(Func<T, TNext> convert) => Then<TNext>(value => Promise<TNext>.Resolved(convert(value)));

    public Promise<TNext> Then<TNext>(Func<T, Promise<TNext>> next)
    {
        var derived = new Promise<TNext>();
        Subscribe(value => derived.Guard(() => derived.Follow(next(value))), derived.Reject);
        return derived;
    }

    /// <summary>Handles a rejection; the derived promise resolves, without a value, unless the handler throws.</summary>
    public Promise Catch(Action<Exception> onRejected) => Then(_ => { }, onRejected);

    /// <summary>Recovers from a rejection with a value.</summary>
    public Promise<T> Catch(Func<Exception, T> recover) => Recover(error => Resolved(recover(error)));

    /// <summary>Recovers from a rejection with another attempt.</summary>
    public Promise<T> Catch(Func<Exception, Promise<T>> recover) => Recover(recover);

    /// <summary>Runs on either outcome and passes that outcome on.</summary>
    public Promise<T> Finally(Action always)
    {
        var derived = new Promise<T>();
        Subscribe(_ => Finish(), _ => Finish());
        return derived;

        void Finish()
        {
            derived.Guard(always);
            derived.Follow(this);
        }
    }

    /// <summary>Ends a chain: a rejection that reaches it is logged as an error.</summary>
    public void Done() => Subscribe(_ => { }, DebugLog.Exception);

    public void Done(Action<T> onResolved) => Then(onResolved).Done();

    public void Done(Action<T> onResolved, Action<Exception> onRejected) => Then(onResolved, onRejected).Done();

    internal void Subscribe(Action<T> resolved, Action<Exception> rejected)
    {
        switch (State)
        {
            case PromiseState.Resolved:
                resolved(_value);
                break;
            case PromiseState.Rejected:
                rejected(_error!);
                break;
            default:
                _handlers.Enqueue((resolved, rejected));
                break;
        }
    }

    internal void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Reject(error);
        }
    }

    private void Follow(Promise<T> source) => source.Subscribe(Resolve, Reject);

    private Promise<T> Recover(Func<Exception, Promise<T>> recover)
    {
        var derived = new Promise<T>();
        Subscribe(derived.Resolve, error => derived.Guard(() => derived.Follow(recover(error))));
        return derived;
    }

    private void Settle(PromiseState state, T value, Exception? error)
    {
        if (State != PromiseState.Pending)
        {
            return;
        }

        (State, _value, _error) = (state, value, error);
        while (_handlers.TryDequeue(out (Action<T> Resolved, Action<Exception> Rejected) handler))
        {
            Subscribe(handler.Resolved, handler.Rejected);
        }
    }
}
