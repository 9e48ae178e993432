namespace Farwind.Platform;

/// <summary>The state of a set of keys or buttons in one frame.</summary>
internal sealed class Switches<T>
    where T : struct, Enum
{
    public HashSet<T> Held { get; } = [];

    public HashSet<T> Pressed { get; } = [];

    public HashSet<T> Released { get; } = [];

    /// <summary>Pressed, or repeated by the keyboard.</summary>
    public HashSet<T> Struck { get; } = [];

    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        Struck.Clear();
    }

    /// <summary>False if the switch has already changed in this frame; the change then has to wait for the next.</summary>
    public bool TrySet(T which, bool down)
    {
        if (Struck.Contains(which) || Released.Contains(which))
        {
            return false;
        }

        if (down)
        {
            Struck.Add(which);
        }

        if (down ? Held.Add(which) : Held.Remove(which))
        {
            (down ? Pressed : Released).Add(which);
        }

        return true;
    }
}
