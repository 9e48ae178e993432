/*
 * Wraps each typed listener in an untyped delegate and chains the wrappers by event type. One
 * dictionary holds the chain for each type, another finds a listener's wrapper again for removal,
 * and a set marks those to be dropped after one delivery; the three must change together.
 * TriggerEvent calls the chain at once, while QueueEvent leaves the event for OnFrame.
 */
namespace Base;

/// <summary>A hub that delivers <see cref="GameEvent"/>s to the listeners of their exact type, at once or from a queue.</summary>
public sealed class EventManager : Component
{
    private static EventManager? s_Instance;

    private readonly Queue<GameEvent> _eventQueue = [];
    private readonly Dictionary<Type, EventDelegate> delegates = [];
    private readonly Dictionary<Delegate, EventDelegate> delegateLookup = [];
    private readonly HashSet<Delegate> onceLookups = [];

    public delegate void EventDelegate(GameEvent e);

    public delegate void EventDelegate<in T>(T e)
        where T : GameEvent;

    /// <summary>
    /// Searches the scene again whenever the cached manager is missing or no longer alive, so it
    /// can be null.
    /// </summary>
    public static EventManager? Instance => s_Instance = s_Instance.IfAlive() ?? Scene.FindFirst<EventManager>();

    public static EventManager Require() => SceneInstance.Require(Instance);

    /// <summary>Stops a frame's deliveries once <see cref="QueueProcessTime"/> is spent.</summary>
    public bool LimitQueueProcesing { get; set; }

    /// <summary>Seconds. Each delivery is charged one frame's duration.</summary>
    public float QueueProcessTime { get; set; }

    public void StartListening<T>(EventDelegate<T> listener)
        where T : GameEvent => AddDelegate(listener);

    public void StartListeningOnce<T>(EventDelegate<T> listener)
        where T : GameEvent
    {
        // A listener that is already registered keeps its lasting registration and is not marked.
        if (AddDelegate(listener) is not null)
        {
            onceLookups.Add(listener);
        }
    }

    public void StopListening<T>(EventDelegate<T> listener)
        where T : GameEvent
    {
        onceLookups.Remove(listener);
        if (!delegateLookup.Remove(listener, out EventDelegate? wrapper))
        {
            return;
        }

        // Subtracting the last wrapper gives null. The key must then go, because QueueEvent takes
        // its presence to mean that somebody listens.
        if (delegates[typeof(T)] - wrapper is { } remaining)
        {
            delegates[typeof(T)] = remaining;
        }
        else
        {
            delegates.Remove(typeof(T));
        }
    }

    public bool HasListener<T>(EventDelegate<T> listener)
        where T : GameEvent => delegateLookup.ContainsKey(listener);

    public void TriggerEvent(GameEvent e) => delegates.GetValueOrDefault(e.GetType())?.Invoke(e);

    /// <summary>False, and nothing is queued, when nobody listens for the event.</summary>
    public bool QueueEvent(GameEvent evt)
    {
        if (!delegates.ContainsKey(evt.GetType()))
        {
            return false;
        }

        _eventQueue.Enqueue(evt);
        return true;
    }

    /// <summary>
    /// Queued events stay and reach whoever listens when their turn comes.
    /// </summary>
    public void RemoveAll()
    {
        delegates.Clear();
        delegateLookup.Clear();
        onceLookups.Clear();
    }

    protected override void OnFrame()
    {
        float elapsed = 0f;
        // With a limit of 0.05 and frames of 0.02 seconds, three events go out: the sum passes the
        // limit only at 0.06. The rest wait in order for the next frame.
        while (!(LimitQueueProcesing && elapsed > QueueProcessTime) && _eventQueue.TryDequeue(out GameEvent? next))
        {
            TriggerEvent(next);
            elapsed += Clock.Delta;
        }
    }

    protected override void OnDestroyed()
    {
        RemoveAll();
        _eventQueue.Clear();
        if (s_Instance == this)
        {
            s_Instance = null;
        }
    }

    /// <summary>Null when the listener is registered already.</summary>
    private EventDelegate? AddDelegate<T>(EventDelegate<T> listener)
        where T : GameEvent
    {
        EventDelegate wrapper = e =>
        {
            // Removed before the call, so a listener that triggers the same event again is not
            // re-entered, and one that registers itself anew stays registered.
            if (onceLookups.Contains(listener))
            {
                StopListening(listener);
            }

            listener((T)e);
        };
        if (!delegateLookup.TryAdd(listener, wrapper))
        {
            return null;
        }

        delegates[typeof(T)] = delegates.GetValueOrDefault(typeof(T)) + wrapper;
        return wrapper;
    }
}
