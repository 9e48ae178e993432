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
        List<SceneObject> originals = Descendants();
        Dictionary<SceneObject, SceneObject> copies = new(originals.Count);
        foreach (SceneObject original in originals)
        {
            copies[original] = new SceneObject(original == this ? Name + CopySuffix : original.Name)
            {
                Tag = original.Tag,
                Layer = original.Layer,
                ActiveSelf = original.ActiveSelf,
                _localPosition = original.LocalPosition,
                _localRotation = original._localRotation,
                _localScale = original._localScale,
            };
            if (original != this)
            {
                copies[original.Parent!].Add(copies[original]);
            }
        }

        Func<SceneObject, SceneObject> counterpart = item => copies.GetValueOrDefault(item, item);
        foreach (SceneObject original in originals)
        {
            foreach (Component component in original._components)
            {
                if (component.Copy(counterpart) is { } copy)
                {
                    copy.Enabled = component.Enabled;
                    copies[original].Attach(copy);
                }
            }
        }

        return copies[this];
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
