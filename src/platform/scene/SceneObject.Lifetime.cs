namespace Farwind.Platform.Scenes;

public partial class SceneObject
{
    private static readonly Stack<List<Component>> s_spareLists = new();

    private bool _doomed;
    private bool _dying;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the scene, active, and under active ancestors only.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Set on the roots of the scene only.</summary>
    internal Placement? Placement { get; set; }

    internal bool IsDoomed => _doomed || (Parent?.IsDoomed ?? false);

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
        if (!_doomed && !IsDestroyed)
        {
            _doomed = true;
            Scene.Doom(DestroyNow);
        }
    }

    public void DestroyNow()
    {
        if (_dying)
        {
            return;
        }

        _dying = true;
        RefreshActivity();
        List<SceneObject> family = Descendants();
        family.ForEach(static member => member._dying = true);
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

    private void Propagate(bool parentActive, List<Component> affected)
    {
        bool active = parentActive && ActiveSelf && !_dying;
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
