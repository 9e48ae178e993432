namespace Farwind.Platform.Graphics;

/// <summary>Draws a mesh with materials for every camera whose mask holds its object's layer.</summary>
public abstract class Renderer : Component
{
    private const string InstanceSuffix = " (Instance)";

    private Material[] _materials = [];
    private (int Pose, Bounds Local, Bounds World) _bounds;

    // Few renderers get a material of their own or a listener, and a path has a hundred thousand, so those lie apart.
    private Rare? _rare;

    /// <summary>The first material, which other renderers may use too.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            Version++;
            if (value is null)
            {
                _materials = [];
            }
            else if (_materials.Length == 0)
            {
                _materials = [value];
            }
            else
            {
                _materials[0] = value;
            }
        }
    }

    /// <summary>One for each sub-mesh; any beyond those draw the last sub-mesh again.</summary>
    public IReadOnlyList<Material> SharedMaterials
    {
        get => _materials;
        set => (_materials, Version) = ([.. value], Version + 1);
    }

    /// <summary>
    /// The first material, safe to change: asking for it replaces a shared one by a copy named with " (Instance)".
    /// Assigning is the same as assigning <see cref="SharedMaterial"/>.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!HasOwnMaterial)
            {
                OwnMaterial = SharedMaterial is { } shared ? new Material(shared) : new Material(Shader.Lit);
                OwnMaterial.Name += InstanceSuffix;
                SharedMaterial = OwnMaterial;
            }

            return OwnMaterial!;
        }

        set => SharedMaterial = value;
    }

    public bool HasOwnMaterial => OwnMaterial is not null && OwnMaterial == SharedMaterial;

    /// <summary>Among blended renderers of one queue, a lower order is drawn first whatever the distance.</summary>
    public int SortingOrder
    {
        get;
        set => (field, Version) = (value, Version + 1);
    }

    /// <summary>The box in the world. Right at any time, also while inactive or outside the scene.</summary>
    public Bounds Bounds
    {
        get
        {
            Bounds local = LocalBounds;
            if (_bounds.Pose != Owner.PoseVersion || _bounds.Local != local)
            {
                _bounds = (Owner.PoseVersion, local, local.Transformed(ModelMatrix));
            }

            return _bounds.World;
        }
    }

    /// <summary>Whether any camera had it in view in the last frame that was drawn.</summary>
    public bool IsVisible => LastSeenFrame >= RendererRegistry.Frame - 1;

    /// <summary>Raised with the new <see cref="IsVisible"/> at the end of the drawn frame that changed it.</summary>
    public event Action<bool>? VisibilityChanged
    {
        add
        {
            WasVisible = VisibilityListeners is null ? IsVisible : WasVisible;
            VisibilityListeners += value;
            RendererRegistry.Watch(this);
        }

        remove => VisibilityListeners -= value;
    }

    internal ReadOnlySpan<Material> Materials => _materials;

    internal int LastSeenFrame { get; set; } = int.MinValue;

    /// <summary>Changes whenever materials are assigned or the order changes.</summary>
    internal int Version { get; private set; }

    internal (int Layer, int Index) Listing { get; set; }

    /// <summary>From the mesh's space to the world.</summary>
    protected internal virtual Matrix4x4 ModelMatrix => Owner.WorldMatrix;

    /// <summary>The box in the mesh's space.</summary>
    protected abstract Bounds LocalBounds { get; }

    /// <summary>Tells the object's branch that the box may have changed for another reason than a pose.</summary>
    protected void NoteShapeChange()
    {
        if (IsAttached)
        {
            Owner.NoteTreeChange();
        }
    }

    /// <summary>Returns false once nobody listens any more.</summary>
    internal bool ReportVisibility()
    {
        if (!IsDestroyed && WasVisible != IsVisible)
        {
            WasVisible = IsVisible;
            DebugLog.Guard(VisibilityListeners, WasVisible);
        }

        return !IsDestroyed && VisibilityListeners is not null;
    }

    /// <summary>What to draw for a camera that has the renderer in view.</summary>
    protected internal abstract Mesh? GetMesh(Camera camera);

    protected override void OnEnabled() => RendererRegistry.Add(this);

    protected override void OnDisabled() => RendererRegistry.Remove(this);

    protected internal override void OnLayerChanged()
    {
        if (IsRunning)
        {
            RendererRegistry.Remove(this);
            RendererRegistry.Add(this);
        }
    }

    private Material? OwnMaterial
    {
        get => _rare?.OwnMaterial;
        set => Rarely(value is not null)?.OwnMaterial = value;
    }

    private Action<bool>? VisibilityListeners
    {
        get => _rare?.VisibilityListeners;
        set => Rarely(value is not null)?.VisibilityListeners = value;
    }

    private bool WasVisible
    {
        get => _rare?.WasVisible ?? false;
        set => Rarely(value)?.WasVisible = value;
    }

    /// <summary>The rare part, made only when something other than its default is to be kept.</summary>
    private Rare? Rarely(bool needed) => needed ? _rare ??= new() : _rare;

    private sealed class Rare
    {
        public Material? OwnMaterial { get; set; }

        public Action<bool>? VisibilityListeners { get; set; }

        public bool WasVisible { get; set; }
    }
}
