/*
 * Keeps one combined delegate for each name and turns misuse into exceptions instead of silence.
 * Adding and removing check the signature before they touch the table, and a broadcast calls
 * OnBroadcasting and then GetInvocationList. The table is static and shared by all the Messenger
 * classes, and it is emptied when the run ends.
 */
namespace Farwind.App;

/// <summary>The table behind every form of <see cref="Messenger"/>, and the checks that make the bus strict.</summary>
public static class MessengerInternal
{
    public const MessengerMode DEFAULT_MODE = MessengerMode.REQUIRE_LISTENER;

    // A name is present only while it has a listener.
    private static readonly Dictionary<string, Delegate> eventTable = [];

    static MessengerInternal() => AppRun.Ended += eventTable.Clear;

    internal static void AddListener(string name, Delegate callback)
    {
        OnListenerAdding(name, callback);
        // Combine accepts null for a new name but throws on mixed delegate types, hence the check
        // before it. A callback added twice is held twice and called twice.
        eventTable[name] = Delegate.Combine(eventTable.GetValueOrDefault(name), callback);
    }

    internal static void RemoveListener(string name, Delegate callback)
    {
        OnListenerRemoving(name, callback);
        // Takes out one matching entry, the last, so a callback added twice needs two removals. A
        // callback that is not in the list changes nothing and raises no error.
        OnListenerRemoved(name, Delegate.Remove(eventTable[name], callback));
    }

    /// <summary>A snapshot, so that listeners may come and go during a broadcast.</summary>
    internal static T[] GetInvocationList<T>(string name)
        where T : Delegate => eventTable.GetValueOrDefault(name) switch
        {
            // Reached when the mode lets a message go unheard; the caller's loop then does
            // nothing.
            null => [],
            T listeners => [.. listeners.GetInvocationList().Cast<T>()],
            _ => throw CreateBroadcastSignatureException(name),
        };

    internal static void OnBroadcasting(string name, MessengerMode mode)
    {
        if (mode == MessengerMode.REQUIRE_LISTENER && !eventTable.ContainsKey(name))
        {
            throw new BroadcastException($"Broadcasting message {name} but no listener found.");
        }
    }

    private static void OnListenerAdding(string name, Delegate callback)
    {
        // The first listener fixes the signature for a name until the last one has gone; after
        // that another signature may take it.
        if (eventTable.TryGetValue(name, out Delegate? listeners) && listeners.GetType() != callback.GetType())
        {
            throw new ListenerException(
                $"Attempting to add listener with inconsistent signature for event type {name}. " +
                $"Current listeners have type {listeners.GetType()} and listener being added has type {callback.GetType()}");
        }
    }

    private static void OnListenerRemoving(string name, Delegate callback)
    {
        // Also guards the direct lookup in RemoveListener, which would otherwise fail on a missing
        // key.
        if (!eventTable.TryGetValue(name, out Delegate? listeners))
        {
            throw new ListenerException($"Attempting to remove listener for type {name} but Messenger doesn't know about this event type.");
        }

        if (listeners.GetType() != callback.GetType())
        {
            throw new ListenerException(
                $"Attempting to remove listener with inconsistent signature for event type {name}. " +
                $"Current listeners have type {listeners.GetType()} and listener being removed has type {callback.GetType()}");
        }
    }

    private static void OnListenerRemoved(string name, Delegate? remaining)
    {
        if (remaining is null)
        {
            // Dropping the key matters, because OnBroadcasting takes its mere presence to mean
            // that somebody listens.
            eventTable.Remove(name);
        }
        else
        {
            eventTable[name] = remaining;
        }
    }

    private static BroadcastException CreateBroadcastSignatureException(string name) =>
        new($"Broadcasting message {name} but listeners have a different signature than the broadcaster.");

    /// <summary>A broadcast found no listener, or listeners of another signature.</summary>
    public sealed class BroadcastException(string message) : Exception(message);

    /// <summary>A listener could not be added or removed.</summary>
    public sealed class ListenerException(string message) : Exception(message);
}
