namespace Farwind.Platform.Interface;

/// <summary>Finds and calls the pointer handlers of scene objects.</summary>
internal static class Handlers
{
    /// <summary>The first object at or above a node that has an enabled handler of a kind.</summary>
    public static SceneObject? Find<T>(SceneObject? node)
        where T : class, IPointerHandler
    {
        while (node is not null && !Has<T>(node))
        {
            node = node.Parent;
        }

        return node;
    }

    /// <summary>The object that a press on a node belongs to: the first at or above it that hears presses or clicks.</summary>
    public static SceneObject? FindPressable(SceneObject? node) =>
        node is null || Has<IPressHandler>(node) || Has<IClickHandler>(node) ? node : FindPressable(node.Parent);

    public static bool Has<T>(SceneObject node)
        where T : class, IPointerHandler
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { Enabled: true } and T)
            {
                return true;
            }
        }

        return node is T and not Element { Enabled: false };
    }

    /// <summary>Calls the object itself, then its components. An object that has become inactive hears nothing.</summary>
    public static void Send<T>(SceneObject? node, Action<T> call)
        where T : class, IPointerHandler
    {
        if (node is not { ActiveInHierarchy: true })
        {
            return;
        }

        T[] components = [.. node.Components.Where(static component => component.Enabled).OfType<T>()];
        if (node is T self and not Element { Enabled: false })
        {
            DebugLog.Guard(call, self);
        }

        foreach (T component in components)
        {
            DebugLog.Guard(call, component);
        }
    }
}
