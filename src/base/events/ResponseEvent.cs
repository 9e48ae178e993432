using System.Collections;

namespace DataAssetEventSystem;

/// <summary>The callbacks with which a listener answers an event, written as a collection initialiser.</summary>
public class ResponseEvent<T> : IEnumerable<Action<T>>
{
    private readonly List<Action<T>> _responses = [];

    public void Add(Action<T> response) => _responses.Add(response);

    public void Invoke(T value)
    {
        foreach (Action<T> response in _responses.ToArray())
        {
            response(value);
        }
    }

    public IEnumerator<Action<T>> GetEnumerator() => _responses.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>The responses to an event without a value.</summary>
public sealed class VoidResponseEvent : ResponseEvent<Void>
{
    public void Add(Action response) => Add(_ => response());
}
