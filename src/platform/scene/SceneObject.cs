using System.Collections;

namespace Farwind.Platform.Scenes;

/// <summary>
/// A node of the scene: a pose, children and components. A new object stands outside the scene, undrawn and without hooks,
/// until it is put under a live parent or given to <see cref="Scene.Add"/>.
/// </summary>
public partial class SceneObject(string name) : IDestroyable, IEnumerable<SceneObject>
{
    // A shared empty list stands in for the children of a leaf, which most objects are.
    private static readonly List<SceneObject> s_noChildren = [];

    private List<SceneObject>? _children;

    // Replaced, not changed, when a component comes or goes, which is rare: an object keeps its components in an array of their number.
    private Component[] _components = [];
    private int _layer;

    public string Name { get; set; } = name;

    public string Tag
    {
        get => _rare?.Tag ?? "";
        set
        {
            if (_rare is not null || value != "")
            {
                (_rare ??= new()).Tag = value;
            }
        }
    }

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer != value)
            {
                _layer = value;
                Component[] components = _components;
                for (int i = 0; i < components.Length; i++)
                {
                    components[i].OnLayerChanged();
                }
            }
        }
    }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>
    /// The live list: copy it before moving or destroying children in a loop. An object without children gives an empty list that
    /// stays empty, so ask again after adding.
    /// </summary>
    public IReadOnlyList<SceneObject> Children => ChildList;

    /// <summary>As they are now: attaching or detaching one makes a new list and leaves this one as it was.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The position among the parent's children. Setting it clamps, so <c>int.MaxValue</c> means last.</summary>
    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                List<SceneObject> siblings = parent._children ??= [];
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                parent.NoteTreeChange();
                parent.OnChildrenChanged();
            }
        }
    }

    /// <summary>Adds a child, which keeps its local pose. Collection initialisers call this.</summary>
    public void Add(SceneObject child) => child.SetParent(this, keepWorldPose: false);

    /// <summary>Makes room for this many children at once, where thousands are about to be added one by one.</summary>
    public void EnsureChildCapacity(int count) => (_children ??= new List<SceneObject>(count)).EnsureCapacity(count);

    public void Add(IEnumerable<SceneObject> children)
    {
        foreach (SceneObject child in children.ToArray())
        {
            Add(child);
        }
    }

    public void Add(Component component) => Attach(component);

    /// <summary>Adds a component and returns it. On an active object its creation and enable hooks run at once.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        MainThread.Check("SceneObject.Attach");
        component.AttachTo(this);
        _components = [.. _components, component];
        NoteTreeChange();
        if (ActiveInHierarchy)
        {
            component.Create();
            component.SyncEnabled();
        }

        return component;
    }

    /// <param name="parent">Null makes a live object a root of its screen, and leaves any other outside the scene.</param>
    /// <param name="keepWorldPose">False keeps the local pose instead.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        MainThread.Check("SceneObject.SetParent");
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsUnder(this))
        {
            throw new InvalidOperationException($"\"{Name}\" cannot be put under itself.");
        }

        (Vector3, Quaternion, Vector3)? world = keepWorldPose ? (Position, Rotation, WorldScale) : null;
        Placement? placement = Root.Placement;
        Unlink();
        Parent = parent;
        if (parent is not null)
        {
            (parent._children ??= []).Add(this);
        }

        if (parent is null && placement is not null)
        {
            Scene.AddRoot(this, placement);
        }

        InvalidatePose();
        OnParentChanged();
        parent?.NoteTreeChange();
        parent?.OnChildrenChanged();
        if (world is var (position, rotation, scale))
        {
            (Position, Rotation, LocalScale) = (position, rotation, parent is null ? scale : scale.DivideOrZero(parent.WorldScale));
        }

        RefreshActivity();
    }

    /// <summary>True for the object itself too.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>A snapshot of the children.</summary>
    public IEnumerator<SceneObject> GetEnumerator() => ChildList.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component)
    {
        if (Array.IndexOf(_components, component) is >= 0 and int index)
        {
            _components = [.. _components.AsSpan(0, index), .. _components.AsSpan(index + 1)];
        }

        NoteTreeChange();
    }

    /// <summary>The children, or the shared empty list: never to be changed through this.</summary>
    private List<SceneObject> ChildList => _children ?? s_noChildren;

    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A child was added, removed, moved, shown or hidden.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private void Unlink()
    {
        if (Parent is { } parent)
        {
            List<SceneObject> siblings = parent._children!;
            siblings.RemoveAt(siblings.LastIndexOf(this));
            Parent = null;
            parent.NoteTreeChange();
            parent.OnChildrenChanged();
        }
        else
        {
            Scene.RemoveRoot(this);
        }
    }
}
