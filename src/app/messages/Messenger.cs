/*
 * Typed front doors to the single table in MessengerInternal, one class for each number of
 * arguments. Adding and removing pass straight through; a broadcast first checks that the name has
 * a listener, if the mode demands one, then takes a snapshot and calls each entry on the caller's
 * stack. The classes share their names, so one name can serve only one signature at a time.
 */
namespace Farwind.App;

/// <summary>The shell's bus of named messages (see <see cref="Constants"/>). Listeners are called at once, in the order they were added.</summary>
public static class Messenger
{
    public static void AddListener(string name, Action callback) => MessengerInternal.AddListener(name, callback);

    public static void RemoveListener(string name, Action callback) => MessengerInternal.RemoveListener(name, callback);

    public static void Broadcast(string name, MessengerMode mode = MessengerInternal.DEFAULT_MODE)
    {
        MessengerInternal.OnBroadcasting(name, mode);
        // The list is fixed before the first call: a listener removed by an earlier one is still
        // called this time, and one added meanwhile waits for the next broadcast. An exception
        // from a listener ends the loop, so those after it are not reached.
        foreach (Action listener in MessengerInternal.GetInvocationList<Action>(name))
        {
            listener();
        }
    }
}

/// <summary>Messages with one argument.</summary>
public static class Messenger<T>
{
    public static void AddListener(string name, Action<T> callback) => MessengerInternal.AddListener(name, callback);

    public static void RemoveListener(string name, Action<T> callback) => MessengerInternal.RemoveListener(name, callback);

    /// <summary>
    /// With listeners added through Messenger&lt;int&gt;, a broadcast of the same name through
    /// Messenger&lt;long&gt; throws instead of converting the value.
    /// </summary>
    public static void Broadcast(string name, T value, MessengerMode mode = MessengerInternal.DEFAULT_MODE)
    {
        MessengerInternal.OnBroadcasting(name, mode);
        foreach (Action<T> listener in MessengerInternal.GetInvocationList<Action<T>>(name))
        {
            listener(value);
        }
    }
}

/// <summary>Messages with two arguments.</summary>
public static class Messenger<T, TSecond>
{
    public static void AddListener(string name, Action<T, TSecond> callback) => MessengerInternal.AddListener(name, callback);

    public static void RemoveListener(string name, Action<T, TSecond> callback) => MessengerInternal.RemoveListener(name, callback);

    public static void Broadcast(string name, T first, TSecond second, MessengerMode mode = MessengerInternal.DEFAULT_MODE)
    {
        MessengerInternal.OnBroadcasting(name, mode);
        foreach (Action<T, TSecond> listener in MessengerInternal.GetInvocationList<Action<T, TSecond>>(name))
        {
            listener(first, second);
        }
    }
}

/// <summary>Messages with three arguments.</summary>
public static class Messenger<T, TSecond, TThird>
{
    /// <summary>
    /// Throws if the name already has listeners with fewer arguments, since they are held as
    /// another delegate type.
    /// </summary>
    public static void AddListener(string name, Action<T, TSecond, TThird> callback) => MessengerInternal.AddListener(name, callback);

    public static void RemoveListener(string name, Action<T, TSecond, TThird> callback) => MessengerInternal.RemoveListener(name, callback);

    public static void Broadcast(string name, T first, TSecond second, TThird third, MessengerMode mode = MessengerInternal.DEFAULT_MODE)
    {
        MessengerInternal.OnBroadcasting(name, mode);
        foreach (Action<T, TSecond, TThird> listener in MessengerInternal.GetInvocationList<Action<T, TSecond, TThird>>(name))
        {
            listener(first, second, third);
        }
    }
}
