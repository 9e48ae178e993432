namespace Farwind.Platform.Scenes;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. Its fields and methods work before any hook has run.</summary>
public abstract partial class Component : IDestroyable
{
    /// <summary>Above the bits of the <see cref="HookList"/>s.</summary>
    private const int EnlistedBit = 1 << 30;

    private SceneObject? _owner;

    // A path holds tens of thousands of components, so their yes-or-no states share one byte.
    private States _states = States.Enabled;

    [Flags]
    private enum States : byte
    {
        Enabled = 1,
        Retiring = 2,
        Running = 4,
        Created = 8,
        Destroyed = 16,
        Doomed = 32,
        Started = 64,
    }

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"This {GetType().Name} is not on an object yet.");

    public bool IsAttached => _owner is not null;

    /// <summary>A disabled component is still created, but gets no enable, start or per-frame hooks. Its sequences go on.</summary>
    public bool Enabled
    {
        get => Has(States.Enabled);
        set
        {
            Set(States.Enabled, value);
            SyncEnabled();
        }
    }

    /// <summary>True between the enable hook and the disable hook.</summary>
    public bool IsRunning
    {
        get => Has(States.Running);
        private set => Set(States.Running, value);
    }

    public bool IsCreated
    {
        get => Has(States.Created);
        private set => Set(States.Created, value);
    }

    public bool IsDestroyed
    {
        get => Has(States.Destroyed);
        private set => Set(States.Destroyed, value);
    }

    /// <summary>Lower goes first, in every hook. Ties keep their order of arrival.</summary>
    public virtual int Priority => 0;

    internal bool IsDoomed
    {
        get => Has(States.Doomed);
        private set => Set(States.Doomed, value);
    }

    internal bool IsStarted
    {
        get => Has(States.Started);
        set => Set(States.Started, value);
    }

    /// <summary>Counts up in the order of creation.</summary>
    internal long Serial { get; private set; }

    /// <summary>Whether it has been due for its start hook at some time; kept among <see cref="Listings"/>, as a path makes thousands.</summary>
    internal bool WasEnlisted
    {
        get => (Listings & EnlistedBit) != 0;
        set => Listings = value ? Listings | EnlistedBit : Listings & ~EnlistedBit;
    }

    /// <summary>One bit for each <see cref="HookList"/> that holds this component, and <see cref="EnlistedBit"/>.</summary>
    internal int Listings { get; set; }

    /// <summary>Removes the component from its object at the end of the frame.</summary>
    public void Destroy()
    {
        MainThread.Check("Component.Destroy");
        if (!IsDoomed && !IsDestroyed)
        {
            IsDoomed = true;
            Scene.Doom(DestroyNow);
        }
    }

    public void DestroyNow()
    {
        Retire();
        _owner?.Detach(this);
    }

    /// <summary>A component for a copy of the hierarchy, or null to leave this one out of copies.</summary>
    /// <param name="counterpart">Gives the copy of an object in the hierarchy, and any other object unchanged; only during this call.</param>
    protected internal virtual Component? Copy(Func<SceneObject, SceneObject> counterpart) => null;

    /// <summary>When put on an object, also outside the scene. For platform components; screens use <see cref="OnCreated"/>.</summary>
    protected virtual void OnAttached()
    {
    }

    /// <summary>Once, when first on an object that is active in the scene, even if disabled.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, after the first enabling and before that frame is drawn.</summary>
    protected internal virtual void OnStarted()
    {
    }

    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnLayerChanged()
    {
    }

    protected internal virtual void OnAppPaused(bool paused)
    {
    }

    protected internal virtual void OnAppFocused(bool focused)
    {
    }

    protected internal virtual void OnAppQuit()
    {
    }

    internal void AttachTo(SceneObject owner)
    {
        if (_owner is not null)
        {
            throw new InvalidOperationException($"This {GetType().Name} is already on \"{_owner.Name}\".");
        }

        _owner = owner;
        OnAttached();
    }

    internal void Create()
    {
        if (!IsCreated && !IsDestroyed)
        {
            IsCreated = true;
            Serial = Hooks.NextSerial();
            DebugLog.Guard(static component => component.OnCreated(), this);
        }
    }

    /// <summary>Runs the enable or the disable hook if one is due.</summary>
    internal void SyncEnabled()
    {
        bool shouldRun = Has(States.Enabled) && IsCreated && !IsDestroyed && Owner.ActiveInHierarchy;
        if (shouldRun && !IsRunning && !IsDoomed && !Owner.IsDoomed)
        {
            IsRunning = true;
            Hooks.Enlist(this);
            DebugLog.Guard(static component => component.OnEnabled(), this);
        }
        else if (!shouldRun && IsRunning)
        {
            IsRunning = false;
            DebugLog.Guard(static component => component.OnDisabled(), this);
        }
    }

    internal void Retire()
    {
        if (IsDestroyed || Has(States.Retiring))
        {
            return;
        }

        // Still alive inside its last hooks, so that "if (Instance == this)" works there.
        Set(States.Retiring, true);
        Enabled = false;
        if (IsCreated)
        {
            DebugLog.Guard(static component => component.OnDestroyed(), this);
        }

        (IsDestroyed, IsRunning) = (true, false);
        StopSequences();
        CancelDelayedCalls();
        Hooks.Retired(this);
    }

    private bool Has(States state) => (_states & state) != 0;

    private void Set(States state, bool on) => _states = on ? _states | state : _states & ~state;
}
