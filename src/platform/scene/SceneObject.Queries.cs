namespace Farwind.Platform.Scenes;

public partial class SceneObject
{
    /// <summary>Appended to the name of a copy's root.</summary>
    public const string CopySuffix = " (copy)";

    private static readonly Func<SceneObject, SceneObject> s_counterpart = Counterpart;

    /// <summary>The hierarchy whose components are being copied, its copy, and the map between them once asked for.</summary>
    private static (SceneObject Original, SceneObject Copy, Dictionary<SceneObject, SceneObject>? Map)? s_copying;

    /// <summary>The object itself if it is of that kind, as a label or a button may be; else its first such component, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        if (this is T self)
        {
            return self;
        }

        foreach (Component component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    /// <summary>Looks at this object first, then upwards.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Depth first, this object first. Descendants that are switched off are skipped unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < ChildList.Count; i++)
        {
            found = includeInactive || ChildList[i].ActiveSelf ? ChildList[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>A depth-first snapshot of the hierarchy, this object first.</summary>
    public List<SceneObject> Descendants(bool includeInactive = true)
    {
        List<SceneObject> found = [];
        Visit(this);
        return found;

        void Visit(SceneObject item)
        {
            found.Add(item);
            foreach (SceneObject child in item.ChildList)
            {
                if (includeInactive || child.ActiveSelf)
                {
                    Visit(child);
                }
            }
        }
    }

    /// <summary>A child by name, or a descendant by a path like "A/B", active or not.</summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> head = slash < 0 ? path : path.AsSpan(0, slash);
        foreach (SceneObject child in ChildList)
        {
            if (head.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Copies a hierarchy of plain objects with those components that can be copied, such as renderers.
    /// The copy has this object's local pose and stands outside the scene. Anything else is made anew from its <see cref="Template{T}"/>.
    /// </summary>
    public SceneObject Copy() => Copy(Name + CopySuffix);

    /// <inheritdoc cref="Copy()"/>
    /// <param name="name">The name of the copy's root.</param>
    public SceneObject Copy(string name)
    {
        SceneObject root = CopyTree(this, null, name);

        // A component may copy another hierarchy inside its own copy, so the one being made is put back afterwards.
        (SceneObject Original, SceneObject Copy, Dictionary<SceneObject, SceneObject>? Map)? outer = s_copying;
        s_copying = (this, root, null);
        try
        {
            CopyComponents(this, root);
        }
        finally
        {
            s_copying = outer;
        }

        return root;
    }

    /// <summary>Copies the objects depth first, each put under its parent's copy as soon as it is made.</summary>
    private static SceneObject CopyTree(SceneObject original, SceneObject? parent, string name)
    {
        var copy = new SceneObject(name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            ActiveSelf = original.ActiveSelf,
            _localPosition = original.LocalPosition,
            _localRotation = original._localRotation,
            _localScale = original._localScale,
        };
        if (original._children is { Count: > 0 } children)
        {
            copy._children = new List<SceneObject>(children.Count);
        }

        parent?.Add(copy);
        foreach (SceneObject child in original.ChildList)
        {
            CopyTree(child, copy, child.Name);
        }

        return copy;
    }

    /// <summary>Walks the original and its copy together, depth first, as the objects were made.</summary>
    private static void CopyComponents(SceneObject original, SceneObject made)
    {
        foreach (Component component in original._components)
        {
            if (component.Copy(s_counterpart) is { } copy)
            {
                copy.Enabled = component.Enabled;
                made.Attach(copy);
            }
        }

        // A component that made children of its own when it was attached put them last.
        for (int i = 0; i < original.ChildList.Count; i++)
        {
            CopyComponents(original.ChildList[i], made.ChildList[i]);
        }
    }

    /// <summary>The copy of an object of the hierarchy that is being copied, and any other object unchanged.</summary>
    private static SceneObject Counterpart(SceneObject item)
    {
        if (s_copying is not var (original, copy, map))
        {
            throw new InvalidOperationException("Counterparts are only known while a copy is being made.");
        }

        // Only a component that points at other objects of the hierarchy asks, so the map is made at the first question.
        if (map is null)
        {
            map = [];
            Pair(original, copy);
            s_copying = (original, copy, map);
        }

        return map.GetValueOrDefault(item, item);

        void Pair(SceneObject from, SceneObject to)
        {
            map[from] = to;
            for (int i = 0; i < from.ChildList.Count; i++)
            {
                Pair(from.ChildList[i], to.ChildList[i]);
            }
        }
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        if (this is T self)
        {
            found.Add(self);
        }

        foreach (Component component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (SceneObject child in ChildList)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
