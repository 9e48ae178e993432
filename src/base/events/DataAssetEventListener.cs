namespace DataAssetEventSystem;

/// <summary>Passes what an event raises on to its responses, for as long as it is enabled.</summary>
public class DataAssetEventListener<T, TEvent, TResponse> : Component
    where TEvent : DataAssetEvent<T>
    where TResponse : ResponseEvent<T>, new()
{
    public required TEvent? DataAssetEvent { get; init; }

    public TResponse ResponseEvent { get; } = new();

    public void TriggerResponses(T value) => ResponseEvent.Invoke(value);

    protected override void OnEnabled() => DataAssetEvent?.EventListeners += TriggerResponses;

    protected override void OnDisabled() => DataAssetEvent?.EventListeners -= TriggerResponses;
}

/// <summary>Listens to an event without a value: <c>new() { DataAssetEvent = done, ResponseEvent = { tip.Close } }</c>.</summary>
public sealed class DataAssetEventListenerVoid : DataAssetEventListener<Void, DataAssetEventVoid, VoidResponseEvent>;
