namespace Farwind.Platform.Scenes;

public partial class SceneObject
{
    private static readonly Stack<List<Component>> s_spareLists = new();

    // A path holds hundreds of thousands of objects, so their yes-or-no states share one byte, and what only a few objects have,
    // a tag or a place among the screens, lies in a small object of its own.
    private States _states = States.ActiveSelf | States.PoseStale;
    private Rare? _rare;

    [Flags]
    private enum States : byte
    {
        ActiveSelf = 1,
        ActiveInHierarchy = 2,
        Destroyed = 4,
        Doomed = 8,
        Dying = 16,
        PoseStale = 32,
    }

    public bool ActiveSelf
    {
        get => Has(States.ActiveSelf);
        private set => Set(States.ActiveSelf, value);
    }

    /// <summary>In the scene, active, and under active ancestors only.</summary>
    public bool ActiveInHierarchy
    {
        get => Has(States.ActiveInHierarchy);
        private set => Set(States.ActiveInHierarchy, value);
    }

    public bool IsDestroyed
    {
        get => Has(States.Destroyed);
        private set => Set(States.Destroyed, value);
    }

    /// <summary>Set on the roots of the scene only.</summary>
    internal Placement? Placement
    {
        get => _rare?.Placement;
        set
        {
            if (_rare is not null || value is not null)
            {
                (_rare ??= new()).Placement = value;
            }
        }
    }

    private bool SelfDoomed
    {
        get => Has(States.Doomed);
        set => Set(States.Doomed, value);
    }

    private bool Dying
    {
        get => Has(States.Dying);
        set => Set(States.Dying, value);
    }

    internal bool IsDoomed => SelfDoomed || (Parent?.IsDoomed ?? false);

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            NoteTreeChange();
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    }

    /// <summary>Lets a root and its children outlive their screen. Does nothing for a child.</summary>
    public void MakePersistent()
    {
        if (Placement is not null)
        {
            Placement = Placement.Persistent;
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame. Nothing on them is enabled or started until then.</summary>
    public void Destroy()
    {
        MainThread.Check("SceneObject.Destroy");
        if (!SelfDoomed && !IsDestroyed)
        {
            SelfDoomed = true;
            Scene.Doom(DestroyNow);
        }
    }

    public void DestroyNow()
    {
        if (Dying)
        {
            return;
        }

        Dying = true;
        RefreshActivity();
        List<SceneObject> family = Descendants();
        family.ForEach(static member => member.Dying = true);
        foreach (SceneObject member in family)
        {
            Array.ForEach(member._components, static component => component.Retire());
        }

        family.ForEach(static member => member.IsDestroyed = true);
        Hooks.ForgetRetired();
        Unlink();
    }

    /// <summary>
    /// Brings the objects' activity up to date, then runs the hooks that are due: every creation hook before any enable hook.
    /// A hook that changes activity again is safe, because each component looks at the state of the moment.
    /// </summary>
    internal static void RefreshActivity(params ReadOnlySpan<SceneObject> objects)
    {
        List<Component> affected = s_spareLists.TryPop(out List<Component>? spare) ? spare : [];
        bool activated = false;
        foreach (SceneObject item in objects)
        {
            item.Propagate(item.Parent?.ActiveInHierarchy ?? item.Placement is not null, affected);
            activated |= item.ActiveInHierarchy;
        }

        if (affected.Exists(static component => component.Priority != 0))
        {
            affected = [.. affected.OrderBy(static component => component.Priority)];
        }

        affected.ForEach(activated ? static component => component.Create() : static component => component.StopSequences());
        affected.ForEach(static component => component.SyncEnabled());
        affected.Clear();
        s_spareLists.Push(affected);
    }

    private void RefreshActivity() => RefreshActivity(this);

    private bool Has(States state) => (_states & state) != 0;

    private void Set(States state, bool on) => _states = on ? _states | state : _states & ~state;

    private sealed class Rare
    {
        public string Tag { get; set; } = "";

        public Placement? Placement { get; set; }
    }

    private void Propagate(bool parentActive, List<Component> affected)
    {
        bool active = parentActive && ActiveSelf && !Dying;
        if (active != ActiveInHierarchy)
        {
            ActiveInHierarchy = active;
            _treeVersion++;
            affected.AddRange(_components);
            foreach (SceneObject child in ChildList)
            {
                child.Propagate(active, affected);
            }
        }
    }
}
