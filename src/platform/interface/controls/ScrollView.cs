namespace Farwind.Platform.Interface;

/// <summary>The directions in which a view scrolls.</summary>
[Flags]
public enum ScrollAxes
{
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

/// <summary>
/// Shows part of a larger content, which is dragged, flung and wheeled. The view is its own viewport and clips with its mask.
/// While not <see cref="Element.Enabled"/> it leaves the content wherever code puts it.
/// </summary>
public partial class ScrollView : Element, IDragHandler, IWheelHandler
{
    private Vector2 _reportedPosition = new(float.NaN);
    private ScrollBar? _bar;
    private bool _settingBar;

    /// <param name="content">
    /// Unless it has been pinned or docked already, it is docked to the top of a vertical view or the left of a horizontal one.
    /// </param>
    public ScrollView(string name, Element content, ScrollAxes axes = ScrollAxes.Vertical)
        : base(name)
    {
        (Content, Axes) = (content, axes);
        Add(Mask = new Mask());
        Add(new Mover(this));
        Add(content);
        if (content.AnchorMin == new Vector2(0.5f) && content.AnchorMax == content.AnchorMin)
        {
            _ = axes switch
            {
                ScrollAxes.Vertical => content.DockTop(),
                ScrollAxes.Horizontal => content.DockLeft(),
                _ => content.Pin(Anchor.TopLeft),
            };
        }
    }

    public Element Content { get; }

    public Mask Mask { get; }

    public ScrollAxes Axes { get; set; }

    /// <summary>Raised with <see cref="ScrollPosition"/>, late in each frame in which that has changed.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>From 0 to 1 on each axis: x is 0 at the left, y is 1 at the top.</summary>
    public Vector2 ScrollPosition
    {
        get
        {
            Rect content = ContentBox;
            Vector2 hidden = content.Size - Size;
            Vector2 before = Rect.Min - content.Min;
            return new Vector2(hidden.X > 0.01f ? before.X / hidden.X : 0, hidden.Y > 0.01f ? before.Y / hidden.Y : 1);
        }

        set
        {
            RefreshLayout();
            Rect content = ContentBox;
            StopMovement();
            Content.AnchoredPosition += (Rect.Min - (value * (content.Size - Size)) - content.Min) * Freedom;
        }
    }

    /// <summary>1 is the top.</summary>
    public float VerticalPosition
    {
        get => ScrollPosition.Y;
        set => ScrollPosition = ScrollPosition with { Y = value };
    }

    private Vector2 Freedom => new(Axes.HasFlag(ScrollAxes.Horizontal) ? 1 : 0, Axes.HasFlag(ScrollAxes.Vertical) ? 1 : 0);

    /// <summary>The content in the view's space. One smaller than the view counts as grown to it, away from its pivot.</summary>
    private Rect ContentBox
    {
        get
        {
            Vector2 size = Vector2.Max(Content.Size * new Vector2(Content.LocalScale.X, Content.LocalScale.Y), Size);
            return new Rect(new Vector2(Content.LocalPosition.X, Content.LocalPosition.Y) - (size * Content.Pivot), size);
        }
    }

    /// <summary>Keeps a scroll bar, placed anywhere, in step with the view in both directions.</summary>
    public ScrollView Following(ScrollBar bar)
    {
        _bar = bar;
        bar.Changed.Bind(value =>
        {
            if (!_settingBar)
            {
                ScrollPosition = bar.IsVertical ? ScrollPosition with { Y = value } : ScrollPosition with { X = value };
            }
        });
        return this;
    }

    private void Report()
    {
        Vector2 position = ScrollPosition;
        if (_bar is not null)
        {
            int axis = _bar.IsVertical ? 1 : 0;
            _settingBar = true;
            (_bar.KnobShare, _bar.Value) = (Size[axis] / ContentBox.Size[axis], position[axis]);
            _settingBar = false;
        }

        if (position != _reportedPosition)
        {
            _reportedPosition = position;
            FrameLoop.Wake(0.1f);
            Scrolled.Raise(position);
        }
    }

    private sealed class Mover(ScrollView view) : Component
    {
        protected internal override void OnLateFrame()
        {
            if (view.Enabled)
            {
                view.RefreshLayout();
                view.Move(Clock.UnscaledDelta);
                view.Report();
            }
            else
            {
                OnDisabled();
            }
        }

        protected override void OnDisabled()
        {
            view.IsDragging = false;
            view.StopMovement();
        }
    }
}
