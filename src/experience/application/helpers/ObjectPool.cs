namespace MEVRA;

/// <summary>Reuses the objects of one template. An instance is free while it is hidden and not locked.</summary>
/// <param name="template">Makes the instances.</param>
/// <param name="root">The parent of the instances that are made in advance.</param>
public sealed class ObjectPool<T>(Template<T> template, SceneObject? root)
    where T : Component
{
    private readonly List<T> _objectPoolList = [];
    private readonly HashSet<T> _lockedObjectsList = [];

    public ObjectPool(Template<T> template, int initialSize, SceneObject? root)
        : this(template, root) => PopulatePool(initialSize);

    public void PopulatePool(int count)
    {
        for (int made = 0; made < count; made++)
        {
            Make(root).Owner.SetActive(false);
        }
    }

    /// <summary>Shows and returns the first free instance, or a new one.</summary>
    public T GetFirstAvailable(bool locked = false)
    {
        T instance = _objectPoolList.Find(item => item.IsAlive() && !item.Owner.ActiveSelf && !IsObjectLocked(item)) ?? Make(null);
        if (locked)
        {
            SetObjectLocked(instance);
        }

        instance.Owner.SetActive(true);
        return instance;
    }

    public bool IsObjectLocked(T instance) => _lockedObjectsList.Contains(instance);

    public void SetObjectLocked(T instance) => _lockedObjectsList.Add(instance);

    public void UnlockObject(T instance) => _lockedObjectsList.Remove(instance);

    public int GetPoolSize() => _objectPoolList.Count;

    public void ReleasePool()
    {
        _objectPoolList.ForEach(item => item.Owner.Destroy());
        _objectPoolList.Clear();
    }

    private T Make(SceneObject? parent)
    {
        T instance = template.Create(parent);
        _objectPoolList.Add(instance);
        return instance;
    }
}
