using Farwind.Platform.Graphics;

namespace Farwind.Platform.Interface;

/// <summary>
/// The root of a piece of interface. It covers the screen, or its camera's viewport, and world positions below it are pixels.
/// Inside another canvas it is an ordinary element, which a <see cref="SortOrder"/> lifts out of its parent's drawing order.
/// </summary>
public class Canvas : Element
{
    private readonly Registration _registration;
    private bool _isFittedAsRoot;

    public Canvas(string name = "canvas", int? sortOrder = null)
        : base(name)
    {
        SortOrder = sortOrder;
        Scaler = new CanvasScaler(Fit);
        Add(_registration = new Registration(this));
        Fit();
    }

    /// <summary>Higher is drawn later and hit first. Among equals, the canvas activated last is on top.</summary>
    public int? SortOrder { get; set; }

    public CanvasScaler Scaler { get; }

    /// <summary>The camera whose viewport this canvas covers and with whose picture it is drawn; null lays it over the whole screen.</summary>
    public Camera? Camera
    {
        get;
        set
        {
            field?.Painters.Remove(_registration);
            field = value;
            field?.Painters.Add(_registration);
            Fit();
        }
    }

    /// <summary>Whether a camera's canvas is painted before what the camera sees, as a backdrop.</summary>
    public bool IsBehindScene { get; set; }

    /// <summary>Tells at which screen points something in front, such as a brick, keeps the pointer from this canvas.</summary>
    public Func<Vector2, bool>? Shield { get; set; }

    /// <summary>The outermost canvas, which decides the size and the scale.</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (SceneObject? node = Parent; node is not null; node = node.Parent)
            {
                root = node as Canvas ?? root;
            }

            return root;
        }
    }

    /// <summary>The pixels it covers: its camera's, or else the whole screen, safe area or not.</summary>
    public Rect PixelRect => RootCanvas.Camera is { IsDestroyed: false } camera ? camera.PixelRect : new Rect(Vector2.Zero, Display.Size);

    /// <summary>Pixels to a unit.</summary>
    public float ScaleFactor => RootCanvas.Scaler.FactorFor(PixelRect.Size);

    /// <summary>Whether the canvas takes its own place in the drawing order.</summary>
    internal bool IsLayer => SortOrder is not null || RootCanvas == this;

    /// <summary>Brings the layout of every active canvas up to date now.</summary>
    public static void RefreshAll() => CanvasStack.RefreshLayouts();

    internal void Fit()
    {
        if (RootCanvas != this)
        {
            // Built as a root, it has since come under another canvas together with its parent.
            if (_isFittedAsRoot)
            {
                FillParent();
            }

            return;
        }

        _isFittedAsRoot = true;
        Rect pixels = PixelRect;
        float scale = ScaleFactor;
        AnchorMin = AnchorMax = Pivot = new Vector2(0.5f);
        Resize(pixels.Size / scale);

        // Setting a pose makes every descendant work out its own again, so an unchanged one is left alone.
        if (LocalScale != new Vector3(scale) || Position != new Vector3(pixels.Centre, 0))
        {
            (LocalScale, Position) = (new Vector3(scale), new Vector3(pixels.Centre, 0));
        }
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        if (RootCanvas == this)
        {
            Fit();
            return;
        }

        FillParent();
    }

    private void FillParent()
    {
        _isFittedAsRoot = false;
        LocalScale = Vector3.One;
        this.Fill();
    }

    private sealed class Registration(Canvas canvas) : Component, ICameraPainter
    {
        public int Layer => canvas.Layer;

        public bool IsBehindScene => canvas.IsBehindScene;

        public void Paint(Camera camera, PaintTarget target)
        {
            // The camera may have got another target or viewport since the layout pass.
            canvas.Fit();
            CanvasStack.Paint(target, canvas);
        }

        protected override void OnDestroyed() => canvas.Camera?.Painters.Remove(this);

        protected override void OnEnabled()
        {
            canvas.Fit();
            CanvasStack.Add(canvas);
        }

        protected override void OnDisabled() => CanvasStack.Remove(canvas);
    }
}
