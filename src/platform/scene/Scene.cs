namespace Farwind.Platform.Scenes;

/// <summary>Every live object: those of the loaded screens and the persistent ones.</summary>
public static class Scene
{
    private static readonly List<SceneObject> s_roots = [];
    private static readonly Queue<Action> s_doomed = new();

    public static IReadOnlyList<SceneObject> Roots => s_roots;

    /// <summary>Makes an object a root of the active screen. Its creation and enable hooks run before this returns.</summary>
    public static T Add<T>(T root)
        where T : SceneObject
    {
        MainThread.Check("Scene.Add");
        root.SetParent(null);
        if (root.Placement is null)
        {
            AddAll([root], Screens.Active);
        }

        return root;
    }

    /// <summary>A new, empty root of the active screen.</summary>
    public static SceneObject Create(string name) => Add(new SceneObject(name));

    /// <summary>The first object with that name, or at the end of a path like "A/B".</summary>
    public static SceneObject? Find(string path, bool includeInactive = false)
    {
        string[] parts = path.Split('/', 2);
        return All(includeInactive)
            .Where(item => item.Name == parts[0])
            .Select(item => parts.Length == 1 ? item : item.Find(parts[1]))
            .FirstOrDefault(item => item is not null && (includeInactive || item.ActiveInHierarchy));
    }

    public static List<SceneObject> FindTagged(string tag) => [.. All(includeInactive: false).Where(item => item.Tag == tag)];

    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class => RootsOf(includeInactive).Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. RootsOf(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>Every object, depth first.</summary>
    public static IEnumerable<SceneObject> All(bool includeInactive) => RootsOf(includeInactive).SelectMany(root => root.Descendants(includeInactive));

    /// <summary>Adds roots together, so that priorities hold across them and every one can be found from the first hook.</summary>
    internal static void AddAll(SceneObject[] roots, Placement placement)
    {
        Array.ForEach(roots, root => AddRoot(root, placement));
        SceneObject.RefreshActivity(roots);
    }

    internal static void AddRoot(SceneObject root, Placement placement)
    {
        root.Placement = placement;
        s_roots.Add(root);
    }

    internal static void RemoveRoot(SceneObject root)
    {
        if (root.Placement is not null)
        {
            root.Placement = null;
            s_roots.RemoveAt(s_roots.LastIndexOf(root));
        }
    }

    internal static void Doom(Action destroy) => s_doomed.Enqueue(destroy);

    internal static void DestroyDoomed()
    {
        while (s_doomed.TryDequeue(out Action? destroy))
        {
            destroy();
        }
    }

    /// <summary>Also takes the roots that destruction hooks add on the way.</summary>
    internal static void DestroyRoots(Predicate<Placement> leaving)
    {
        while (s_roots.Find(root => leaving(root.Placement!)) is { } root)
        {
            root.DestroyNow();
            RemoveRoot(root);
        }
    }

    internal static void NotifyAll(Action<Component> hook)
    {
        foreach (Component component in FindAll<Component>().Where(component => component is { IsCreated: true, IsDestroyed: false }))
        {
            DebugLog.Guard(hook, component);
        }
    }

    internal static void Clear()
    {
        // Screens go first, as they do in every other change of screen: their last hooks may need the persistent services.
        DestroyRoots(placement => placement != Placement.Persistent);
        DestroyRoots(_ => true);
        DestroyDoomed();
    }

    private static SceneObject[] RootsOf(bool includeInactive) => [.. s_roots.Where(root => includeInactive || root.ActiveSelf)];
}
