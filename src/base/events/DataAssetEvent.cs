namespace DataAssetEventSystem;

/// <summary>A broadcast channel that belongs to no scene object, so that components can meet without knowing each other.</summary>
public class DataAssetEvent<T>
{
    /// <summary>A raise reaches the listeners of that moment, in the order in which they were added.</summary>
    public event Action<T>? EventListeners;

    public void Raise(T value) => EventListeners?.Invoke(value);
}

/// <summary>The value of an event that carries none.</summary>
public readonly struct Void;

/// <summary>An event without a value.</summary>
public sealed class DataAssetEventVoid : DataAssetEvent<Void>
{
    public void Raise() => Raise(default);
}
