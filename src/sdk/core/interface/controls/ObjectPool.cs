namespace Corvel;

/// <summary>Objects made from one template. One is in use while it is active, and comes back by being deactivated.</summary>
public sealed class ObjectPool<T>
    where T : class, IDestroyable
{
    private readonly Template<T>? _template;
    private readonly SceneObject? _parent;
    private readonly List<T> _objectsList = [];

    public ObjectPool(Template<T>? template, int initialSize)
        : this(template, null, initialSize)
    {
    }

    public ObjectPool(Template<T>? template, SceneObject? parent, int initialSize)
    {
        _template = template;
        _parent = parent;
        if (template is null)
        {
            DebugLog.Error("Prefab is null");
            return;
        }

        for (int i = 0; i < initialSize; i++)
        {
            InstantiateObject(template);
        }
    }

    /// <summary>A free object, still inactive; the pool grows when there is none. Only a pool without a template gives null.</summary>
    public T GetFirstAvailable()
    {
        // An object dies with the parent that it was last lent to.
        _objectsList.RemoveAll(item => item.IsDestroyed);
        return _objectsList.Find(item => !ObjectOf(item).ActiveSelf) ?? (_template is null ? null! : InstantiateObject(_template));
    }

    private static SceneObject ObjectOf(T item) => item as SceneObject ?? ((Component)(object)item).Owner;

    private T InstantiateObject(Template<T> template)
    {
        T item = template.Create(_parent);
        ObjectOf(item).SetActive(false);
        _objectsList.Add(item);
        return item;
    }
}
