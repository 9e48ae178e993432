namespace Farwind.Platform.Interface;

/// <summary>
/// A scene object with a layout rectangle, y up. The rectangle hangs between two anchors, given as fractions of the parent's rectangle,
/// and follows every change at once, also while inactive.
/// </summary>
public partial class Element : SceneObject
{
    private static readonly Vector2 s_middle = new(0.5f);

    private Vector2 _anchorMin = s_middle;
    private Vector2 _anchorMax = s_middle;
    private Vector2 _pivot = s_middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100);

    public Element(string name = "element")
        : base(name) => Place();

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle, in fractions of it, that is the object's position and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors. It and the local position follow each other.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    public sealed override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            base.LocalPosition = value;
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorPoint;
        }
    }

    /// <summary>How much larger the rectangle is than the box between the anchors: its size when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            HugsWidth &= value.X == _sizeDelta.X;
            HugsHeight &= value.Y == _sizeDelta.Y;
            Change(ref _sizeDelta, value);
        }
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the element's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size
    {
        get => Rect.Size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Rect.Width;
        set
        {
            HugsWidth = false;
            Resize(new Vector2(value, Height));
        }
    }

    public float Height
    {
        get => Rect.Height;
        set
        {
            HugsHeight = false;
            Resize(new Vector2(Width, value));
        }
    }

    /// <summary>Bottom left, top left, top right and bottom right, in world space: pixels, on a canvas.</summary>
    public Vector3[] WorldCorners =>
    [
        ToWorld(Rect.Min.X, Rect.Min.Y), ToWorld(Rect.Min.X, Rect.Max.Y), ToWorld(Rect.Max.X, Rect.Max.Y), ToWorld(Rect.Max.X, Rect.Min.Y),
    ];

    /// <summary>The upright box around <see cref="WorldCorners"/>.</summary>
    public Rect WorldRect
    {
        get
        {
            Vector3[] corners = WorldCorners;
            Vector3 min = corners.Aggregate(Vector3.Min);
            Vector3 size = corners.Aggregate(Vector3.Max) - min;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The nearest canvas at or above this element.</summary>
    public Canvas? Canvas => GetInParents<Canvas>();

    private Rect ParentRect => Parent is Element parent ? parent.Rect : default;

    private Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * (_anchorMin + ((_anchorMax - _anchorMin) * _pivot)));

    /// <summary>A screen point in the element's own space; not a number while the element is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point)
    {
        Matrix3x2.Invert(Flatten(WorldMatrix), out Matrix3x2 inverse);
        return Vector2.Transform(point, inverse);
    }

    public bool ContainsScreenPoint(Vector2 point) => Rect.Contains(ScreenToLocal(point));

    internal static Matrix3x2 Flatten(in Matrix4x4 matrix) => new(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);

    /// <summary>Sets the size on behalf of a layout rule, which leaves the hugging as it is.</summary>
    internal void Resize(Vector2 size) => Change(ref _sizeDelta, size - (ParentRect.Size * (_anchorMax - _anchorMin)));

    protected override void OnParentChanged() => Place();

    private Vector3 ToWorld(float x, float y) => ToWorld(new Vector3(x, y, 0));

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (_sizeDelta * _pivot);
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            Place();
        }
    }

    private void Place()
    {
        base.LocalPosition = new Vector3(AnchorPoint + _anchoredPosition, LocalPosition.Z);

        Vector2 size = (ParentRect.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
        var rect = new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        if (rect != Rect)
        {
            Rect = rect;
            for (int i = 0; i < Children.Count; i++)
            {
                (Children[i] as Element)?.Place();
            }
        }
    }
}
