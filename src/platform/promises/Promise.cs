namespace Farwind.Platform.Promises;

/// <summary>An outcome without a value. It follows the rules of <see cref="Promise{T}"/>.</summary>
public sealed class Promise
{
    private readonly Promise<bool> _core = new();

    public Promise()
    {
    }

    /// <summary>Runs the resolver at once; what it throws rejects the promise.</summary>
    public Promise(Action<Action, Action<Exception>> resolver)
    {
        Guard(() => resolver(Resolve, Reject));
    }

    public PromiseState State => _core.State;

    public static Promise Resolved() => new((resolve, _) => resolve());

    public static Promise<T> Resolved<T>(T value) => Promise<T>.Resolved(value);

    public static Promise Rejected(Exception error) => new((_, reject) => reject(error));

    /// <summary>Resolves when all have resolved; the first rejection rejects it.</summary>
    public static Promise All(params IEnumerable<Promise> promises) => All(promises.Select(promise => promise._core)).Then(_ => { });

    /// <summary>Resolves with the values in the order given; the first rejection rejects it.</summary>
    public static Promise<IReadOnlyList<T>> All<T>(params IEnumerable<Promise<T>> promises)
    {
        Promise<T>[] parts = [.. promises];
        var values = new T[parts.Length];
        var all = new Promise<IReadOnlyList<T>>();
        int remaining = parts.Length;
        if (remaining == 0)
        {
            all.Resolve(values);
        }

        foreach ((int index, Promise<T> part) in parts.Index())
        {
            part.Subscribe(
                value =>
                {
                    values[index] = value;
                    if (--remaining == 0)
                    {
                        all.Resolve(values);
                    }
                },
                all.Reject);
        }

        return all;
    }

    public void Resolve() => _core.Resolve(true);

    public void Reject(Exception error) => _core.Reject(error);

    public Promise Then(Action onResolved) => _core.Then(_ => onResolved());

    public Promise Then(Action onResolved, Action<Exception> onRejected) => _core.Then(_ => onResolved(), onRejected);

    public Promise Then(Func<Promise> next) => _core.Then(_ => next());

    public Promise<TNext> Then<TNext>(Func<TNext> produce) => _core.Then(_ => produce());

    public Promise<TNext> Then<TNext>(Func<Promise<TNext>> next) => _core.Then(_ => next());

    /// <summary>Handles a rejection; the derived promise resolves unless the handler throws.</summary>
    public Promise Catch(Action<Exception> onRejected) => _core.Catch(onRejected);

    public Promise Catch(Func<Exception, Promise> recover) => _core.Catch(error => recover(error)._core).Then(_ => { });

    public Promise Finally(Action always) => _core.Finally(always).Then(_ => { });

    /// <summary>Ends a chain: a rejection that reaches it is logged as an error.</summary>
    public void Done() => _core.Done();

    public void Done(Action onResolved) => Then(onResolved).Done();

    public void Done(Action onResolved, Action<Exception> onRejected) => Then(onResolved, onRejected).Done();

    internal void Follow(Promise source) => source._core.Subscribe(_core.Resolve, Reject);

    internal void Guard(Action step) => _core.Guard(step);
}
