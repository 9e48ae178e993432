namespace Farwind.Platform.Scenes;

public partial class SceneObject
{
    /// <summary>Appended to the name of a copy's root.</summary>
    public const string CopySuffix = " (copy)";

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
        for (int i = 0; found is null && i < _children.Count; i++)
        {
            found = includeInactive || _children[i].ActiveSelf ? _children[i].GetInChildren<T>(includeInactive) : null;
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
            foreach (SceneObject child in item._children)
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
        foreach (SceneObject child in _children)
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
    public SceneObject Copy()
    {
        List<(SceneObject Original, SceneObject Copy)> pairs = new(CountTree(this));
        SceneObject root = CopyTree(this, null, pairs);

        // Only a component that points at other objects of the hierarchy asks, so the map is made at the first question.
        Dictionary<SceneObject, SceneObject>? copies = null;
        Func<SceneObject, SceneObject> counterpart = item =>
            (copies ??= pairs.ToDictionary(pair => pair.Original, pair => pair.Copy)).GetValueOrDefault(item, item);
        foreach ((SceneObject original, SceneObject made) in pairs)
        {
            foreach (Component component in original._components)
            {
                if (component.Copy(counterpart) is { } copy)
                {
                    copy.Enabled = component.Enabled;
                    made.Attach(copy);
                }
            }
        }

        return root;
    }

    private static int CountTree(SceneObject item)
    {
        int count = 1;
        foreach (SceneObject child in item._children)
        {
            count += CountTree(child);
        }

        return count;
    }

    /// <summary>Copies the objects depth first, each put under its parent's copy as soon as it is made, and lists them in that order.</summary>
    private static SceneObject CopyTree(SceneObject original, SceneObject? parent, List<(SceneObject Original, SceneObject Copy)> pairs)
    {
        var copy = new SceneObject(parent is null ? original.Name + CopySuffix : original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            ActiveSelf = original.ActiveSelf,
            _localPosition = original.LocalPosition,
            _localRotation = original._localRotation,
            _localScale = original._localScale,
        };
        copy._children.Capacity = original._children.Count;
        copy._components.Capacity = original._components.Count;
        pairs.Add((original, copy));
        parent?.Add(copy);
        foreach (SceneObject child in original._children)
        {
            CopyTree(child, copy, pairs);
        }

        return copy;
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

        foreach (SceneObject child in _children)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
