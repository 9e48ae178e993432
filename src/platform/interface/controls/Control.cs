namespace Farwind.Platform.Interface;

/// <summary>What the user is doing with a control.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>An element that can be hovered, pressed, focused and disabled. It has the hooks of a component.</summary>
public partial class Control : Element, IPressHandler, IHoverHandler
{
    private bool _hovered;
    private bool _pressed;

    public Control(string name)
        : base(name) => Add(new Lifecycle(this));

    /// <summary>Off, the control looks disabled and does not react, but still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control and all the groups above it are interactable.</summary>
    public bool IsInteractable
    {
        get
        {
            SceneObject? node = this;
            while (node is not null && node.Get<PanelGroup>() is not { Enabled: true, Interactable: false })
            {
                node = node.Parent;
            }

            return Interactable && node is null;
        }
    }

    public Navigation Navigation { get; set; }

    public bool HasFocus => Focus.Current == this;

    public ControlState State =>
        !IsInteractable ? ControlState.Disabled
        : _pressed ? ControlState.Pressed
        : _hovered || (HasFocus && Focus.IsShown) ? ControlState.Hovered
        : ControlState.Normal;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _pressed = true;
        if (IsInteractable)
        {
            Focus.Set(this, shown: false);
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer) => _pressed = false;

    public virtual void OnHover(bool over) => _hovered = over;

    protected internal virtual void OnFocused()
    {
    }

    protected internal virtual void OnFocusLost()
    {
    }

    /// <summary>Runs in every frame while the control has the focus.</summary>
    protected internal virtual void ReadKeys()
    {
        Control? next = Input.WasPressedOrRepeated(Key.Up) ? Navigation.Up
            : Input.WasPressedOrRepeated(Key.Down) ? Navigation.Down
            : Input.WasPressedOrRepeated(Key.Left) ? Navigation.Left
            : Input.WasPressedOrRepeated(Key.Right) ? Navigation.Right
            : null;
        if (next is { ActiveInHierarchy: true })
        {
            Focus.Set(next);
        }
        else if (Input.WasPressed(Key.Enter) && Focus.IsShown)
        {
            OnSubmit();
        }
    }

    /// <summary>Enter was pressed while the control visibly had the focus.</summary>
    protected virtual void OnSubmit()
    {
    }

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStarted()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    private sealed class Lifecycle(Control control) : Component
    {
        protected internal override void OnStarted() => control.OnStarted();

        protected internal override void OnFrame() => control.OnFrame();

        protected internal override void OnLateFrame() => control.ShowState();

        protected override void OnCreated() => control.OnCreated();

        protected override void OnEnabled()
        {
            control._lookIsSettled = false;
            control.OnEnabled();
        }

        protected override void OnDisabled()
        {
            control._hovered = control._pressed = false;
            if (control.HasFocus)
            {
                Focus.Clear();
            }

            control.OnDisabled();
        }

        protected override void OnDestroyed() => control.OnDestroyed();
    }
}
